namespace Vimo.ArtKit.Items;

/// <summary>
/// Paints masks the house way: a base colour, a shadow band on the bottom-right edge, a light band
/// on the top-left edge (light from the upper left), and a 1 px outline around each part.
/// </summary>
public static class Ink
{
    /// <summary>Fills the mask: shadow where the pixel below-right is outside, light where the one above-left is.</summary>
    public static void Paint(Canvas c, Mask m, uint shadow, uint baseColour, uint light, int ox = 0, int oy = 0)
    {
        for (int y = 0; y < m.Height; y++)
            for (int x = 0; x < m.Width; x++)
            {
                if (!m[x, y]) continue;
                uint col = baseColour;
                if (m.Edge(x, y, 1, 1) || m.Edge(x, y, 0, 1) && m.Edge(x, y, 1, 0)) col = shadow;
                else if (m.Edge(x, y, -1, -1)) col = light;
                c.Set(x + ox, y + oy, col);
            }
    }

    /// <summary>Like <see cref="Paint"/> with a second, deeper shadow step on the outermost bottom-right pixels.</summary>
    public static void Paint3(Canvas c, Mask m, uint deep, uint shadow, uint baseColour, uint light)
    {
        Paint(c, m, shadow, baseColour, light);
        for (int y = 0; y < m.Height; y++)
            for (int x = 0; x < m.Width; x++)
                if (m.Edge(x, y, 1, 1) && (m.Edge(x, y, 0, 1) || m.Edge(x, y, 1, 0)) && !m.Edge(x, y, -1, -1)) c.Set(x, y, deep);
    }

    /// <summary>Fills every mask pixel with one colour.</summary>
    public static void Fill(Canvas c, Mask m, uint col, int ox = 0, int oy = 0)
    {
        for (int y = 0; y < m.Height; y++)
            for (int x = 0; x < m.Width; x++)
                if (m[x, y]) c.Set(x + ox, y + oy, col);
    }

    /// <summary>Draws a part on its own layer, outlines it and lays it over the canvas.</summary>
    public static void Part(Canvas target, uint outline, Action<Canvas> draw, bool diagonal = false)
    {
        var t = new Canvas(target.Width, target.Height);
        draw(t);
        if (diagonal) Characters.Drawing.Px.Outline8(t, outline);
        else t.Outline(outline);
        target.Blit(t, 0, 0);
    }

    /// <summary>A ring of one colour around everything opaque (a glow or a second outline).</summary>
    public static void Halo(Canvas c, uint col, bool diagonal = true)
    {
        if (diagonal) Characters.Drawing.Px.Outline8(c, col);
        else c.Outline(col);
    }

    /// <summary>A mask of the canvas's opaque pixels.</summary>
    public static Mask Opaque(Canvas c)
    {
        var m = new Mask(c.Width, c.Height);
        for (int y = 0; y < c.Height; y++)
            for (int x = 0; x < c.Width; x++)
                if (c.Get(x, y) >> 24 != 0) m[x, y] = true;
        return m;
    }
}
