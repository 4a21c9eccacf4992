using Vimo.ArtKit.Characters.Drawing;

namespace Vimo.ArtKit.Hazards;

/// <summary>
/// A tyre lying flat, seen a little from above: the top of the ring with its dark hole and the treaded side below.
/// A bounce squashes it and throws it tall; landing it wobbles back. Pivot at the bottom centre.
/// </summary>
public static class TireArt
{
    const int W = 30, H = 20;

    // Ring half-width, top-face half-height, side-band height.
    static readonly (float rx, float ry, float band)[] Idle = [(12f, 4.5f, 5f)];
    static readonly (float rx, float ry, float band)[] Bounce = [(13.5f, 3.8f, 3f), (11f, 5f, 7f), (12f, 4.5f, 5f)];
    static readonly (float rx, float ry, float band)[] Land = [(12.8f, 4.2f, 4f), (11.6f, 4.7f, 5.5f), (12f, 4.5f, 5f)];

    public static void Add(CheckedSheet sheet, Palette p)
    {
        sheet.AddFrames("tire_idle", "tire_idle", 1f, true, Frames(p, Idle), W / 2, H);
        sheet.AddFrames("tire_bounce", "tire_bounce", 12f, false, Frames(p, Bounce), W / 2, H);
        sheet.AddFrames("tire_land", "tire_land", 10f, false, Frames(p, Land), W / 2, H);
    }

    static Canvas[] Frames(Palette p, (float rx, float ry, float band)[] shapes)
    {
        var frames = new Canvas[shapes.Length];
        for (int i = 0; i < shapes.Length; i++) frames[i] = Tyre(p, shapes[i].rx, shapes[i].ry, shapes[i].band);
        return frames;
    }

    static Canvas Tyre(Palette p, float rx, float ry, float band)
    {
        var c = new Canvas(W, H);
        float cx = W / 2f, bottom = H - 1.5f;
        float bandBottom = bottom - ry * 0.8f, top = bandBottom - band;
        // The side: a band between the top face and the lower rim, darker to the right.
        Px.Ellipse(c, cx, bandBottom, rx, ry * 0.8f, p['2']);
        for (int y = (int)top; y <= (int)bandBottom; y++)
            for (int x = (int)(cx - rx + 0.5f); x < (int)(cx + rx + 0.5f); x++) c.Set(x, y, x > cx + rx * 0.55f ? p['1'] : p['2']);
        for (int x = (int)(cx - rx + 1); x < (int)(cx + rx); x += 3)
            for (int y = (int)top + 2; y <= (int)(bandBottom + ry * 0.5f); y++)
                if (c.Get(x, y) >> 24 != 0) c.Set(x, y, x < cx ? p['3'] : p['1']); // tread blocks
        // The top of the ring, lit from the upper left, and the hole in its middle.
        Px.ShadedEllipse(c, cx, top, rx, ry, Px.Ramp(p, "234"));
        Px.Ellipse(c, cx, top + 0.3f, rx * 0.5f, ry * 0.45f, p['K']);
        for (int x = (int)(cx - rx * 0.45f); x <= (int)(cx + rx * 0.45f); x++)
            if (c.Get(x, (int)(top + ry * 0.45f)) == p['K']) c.Set(x, (int)(top + ry * 0.45f), p['1']); // the inner wall
        c.Set((int)(cx - rx * 0.6f), (int)(top - ry * 0.5f), p['5']);
        c.Set((int)(cx - rx * 0.6f) + 1, (int)(top - ry * 0.6f), p['5']);
        c.Outline(p['k']);
        return c;
    }
}
