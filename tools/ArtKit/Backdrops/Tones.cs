namespace Vimo.ArtKit.Backdrops;

/// <summary>The shared colour table: one <see cref="Tone"/> per look and depth.</summary>
public static class Tones
{
    public static Tone For(Palette p, Look look, Depth depth)
    {
        // Keys: land, leaf, wall, roof, trunk, stone, water, glass (dark, body, light each).
        var (land, leaf, wall, roof, trunk, stone, water, glass) = (look, depth) switch
        {
            (Look.Day, Depth.Far) => ("QaA", "QaA", "aAl", "QQa", "QQa", "QaA", "cCl", "QQa"),
            (Look.Day, Depth.Mid) => ("GhH", "GhH", "Muw", "rRe", "nNm", "345", "cCl", "BBc"),
            (Look.Day, Depth.Near) => ("gGh", "gGh", "NmM", "rRe", "nNm", "234", "BcC", "bBc"),
            (Look.Sunset, Depth.Far) => ("PfF", "PfF", "fFi", "PPf", "PPf", "PfF", "fFi", "PPf"),
            (Look.Sunset, Depth.Mid) => ("pPF", "pPF", "PfF", "ppf", "ppP", "pPF", "fFi", "yyY"),
            (Look.Sunset, Depth.Near) => ("pgO", "pgO", "nNO", "nrO", "nnO", "k1O", "PfF", "yyY"),
            (Look.Night, Depth.Far) => ("pPv", "pPv", "pPv", "ppP", "ppP", "pPv", "XzP", "yyY"),
            (Look.Night, Depth.Mid) => ("xpP", "xpP", "pPv", "xXz", "xxp", "xpP", "xXz", "yyY"),
            _ => ("xbz", "xbz", "bBz", "xXz", "xxb", "x12", "xXz", "yyY"),
        };
        // The haze is the farthest ridge of a world, almost the colour of the sky behind it.
        string haze = look switch { Look.Day => "aCl", Look.Sunset => "fFi", _ => "XzP" };
        return new Tone(look, depth, R(land), R(leaf), R(wall), R(roof), R(trunk), R(stone), R(water), R(glass), R(haze));
        Ramp R(string keys) => Ramp.Of(p, keys);
    }
}
