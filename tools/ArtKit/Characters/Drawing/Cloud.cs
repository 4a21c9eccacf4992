namespace Vimo.ArtKit.Characters.Drawing;

/// <summary>Puffy cartoon clouds made of overlapping lit blobs, outlined as one shape.</summary>
public static class Cloud
{
    /// <summary>
    /// Draws the blobs (centre x, centre y, radius) shaded with the ramp (dark to light) and
    /// outlined in <paramref name="outline"/>; blobs later in the list sit in front.
    /// </summary>
    public static Canvas Draw(int width, int height, (float X, float Y, float R)[] blobs, uint[] ramp, uint outline)
    {
        var c = new Canvas(width, height);
        foreach (var (x, y, r) in blobs) Px.ShadedEllipse(c, x, y, r, r, ramp, 0.15f);
        c.Outline(outline);
        return c;
    }

    /// <summary>Punches round holes (a thinning puff), then re-outlines the edges of the holes.</summary>
    public static void Holes(Canvas c, (float X, float Y, float R)[] holes, uint outline)
    {
        foreach (var (x, y, r) in holes) Px.Disc(c, x, y, r, 0u);
        // Edge pixels next to a fresh hole become outline so the hole reads as a gap, not a cut.
        var copy = (uint[])c.Pixels.Clone();
        for (int y = 0; y < c.Height; y++)
            for (int x = 0; x < c.Width; x++)
            {
                if (copy[y * c.Width + x] >> 24 == 0 || copy[y * c.Width + x] == outline) continue;
                bool edge = false;
                foreach (var (hx, hy, hr) in holes)
                {
                    float dx = x + 0.5f - hx, dy = y + 0.5f - hy;
                    if (dx * dx + dy * dy <= (hr + 1.2f) * (hr + 1.2f)) edge = true;
                }
                if (edge && (Clear(x - 1, y) || Clear(x + 1, y) || Clear(x, y - 1) || Clear(x, y + 1)))
                    c.Pixels[y * c.Width + x] = outline;
            }
        bool Clear(int x, int y) => x >= 0 && y >= 0 && x < c.Width && y < c.Height && copy[y * c.Width + x] >> 24 == 0;
    }
}
