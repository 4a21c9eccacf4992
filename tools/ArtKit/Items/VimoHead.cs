using Vimo.ArtKit.Characters;

namespace Vimo.ArtKit.Items;

/// <summary>Vimo's helmeted head from the hero's own parts (helmet with a happy face, plume), 14 × 16 with outline.</summary>
public static class VimoHead
{
    public const int Width = 14, Height = 16;

    /// <summary>Draws the head with its top-left (outline included) at (x, y).</summary>
    public static void Draw(Canvas c, Palette p, int x, int y)
    {
        Ink.Part(c, p['k'], t => Characters.Drawing.Px.Stamp(t, p, x + 1, y + 1, HeroParts.PlumeRest));
        Ink.Part(c, p['k'], t => Characters.Drawing.Px.Stamp(t, p, x + 1, y + 5, HeroParts.Helmet(HeroParts.FaceHappy)));
    }
}
