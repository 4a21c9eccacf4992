namespace Vimo.ArtKit.Items;

/// <summary>The golden bonus letters V, I, M, O: chunky capitals, each 10 px tall.</summary>
public static class LetterArt
{
    public static readonly string Letters = "vimo";

    static string[] Shape(char letter) => letter switch
    {
        'v' =>
        [
            "###....###", "###....###", "###....###", ".###..###.", ".###..###.",
            "..######..", "..######..", "...####...", "...####...", "....##....",
        ],
        'i' => ["######", "######", "..##..", "..##..", "..##..", "..##..", "..##..", "..##..", "######", "######"],
        'm' =>
        [
            "###....###", "####..####", "##########", "##.####.##", "##..##..##",
            "##......##", "##......##", "##......##", "##......##", "##......##",
        ],
        'o' =>
        [
            "..######..", ".########.", "###....###", "##......##", "##......##",
            "##......##", "##......##", "###....###", ".########.", "..######..",
        ],
        _ => throw new ArgumentOutOfRangeException(nameof(letter)),
    };

    /// <summary>The letter's pixels centred in a frame, at (dx, dy) from centre.</summary>
    public static Mask Mask(char letter, int width, int height, int dx = 0, int dy = 0)
    {
        var rows = Shape(letter);
        return new Mask(width, height).Rows((width - rows[0].Length) / 2 + dx, (height - rows.Length) / 2 + dy, rows);
    }

    /// <summary>
    /// A gold letter with its outline. <paramref name="shine"/> ≥ 0 puts a pale diagonal band across
    /// it at that position (x + y), for the shimmer.
    /// </summary>
    public static Canvas Gold(Palette p, char letter, int width, int height, int shine = -1, int dy = 0)
    {
        var c = new Canvas(width, height);
        var m = Mask(letter, width, height, 0, dy);
        Ink.Part(c, p['k'], t =>
        {
            Ink.Paint(t, m, p['O'], p['y'], p['Y']);
            if (shine < 0) return;
            for (int y = 0; y < height; y++)
                for (int x = 0; x < width; x++)
                {
                    int d = x + y - shine;
                    if (!m[x, y] || d < 0 || d > 1) continue;
                    t.Set(x, y, d == 0 ? p['w'] : p['Y']);
                }
        });
        return c;
    }
}
