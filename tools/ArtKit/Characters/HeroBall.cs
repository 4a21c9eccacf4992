namespace Vimo.ArtKit.Characters;

/// <summary>Vimo curled into a ball for the cannon flight (placeholder, drawn in HeroSpin).</summary>
public static class HeroBall
{
    public static Canvas Draw(Palette p) { var c = new Canvas(14, 14); Drawing.Px.Disc(c, 7, 7, 6, p['4']); c.Outline(p['k']); return c; }
}
