using Vimo.ArtKit.Items;

namespace Vimo.ArtKit.Enemies;

/// <summary>
/// Enemy parts drawn the house way: a mask painted in three steps of one ramp (shadow, base, light),
/// its details, then its own 1 px outline, so a part in front keeps its line over the part behind.
/// </summary>
public static class Layer
{
    /// <summary>Paints the mask with the ramp keys "shadow base light", runs the details and outlines it.</summary>
    public static void Part(Canvas target, Palette p, Mask m, string ramp, Action<Canvas>? details = null)
    {
        var t = new Canvas(target.Width, target.Height);
        Ink.Paint(t, m, p[ramp[0]], p[ramp[1]], p[ramp[2]]);
        details?.Invoke(t);
        t.Outline(p['k']);
        target.Blit(t, 0, 0);
    }

    /// <summary>Sets one key at each (x, y) pair that lies inside the mask.</summary>
    public static void Dots(Canvas t, Mask m, uint col, params int[] xy)
    {
        for (int i = 0; i + 1 < xy.Length; i += 2)
            if (m[xy[i], xy[i + 1]]) t.Set(xy[i], xy[i + 1], col);
    }

    /// <summary>The canvas trimmed to its opaque pixels (body parts pivot at the centre of this box).</summary>
    public static Canvas Crop(Canvas c)
    {
        int x0 = c.Width, y0 = c.Height, x1 = -1, y1 = -1;
        for (int y = 0; y < c.Height; y++)
            for (int x = 0; x < c.Width; x++)
                if (c.Get(x, y) >> 24 != 0)
                {
                    x0 = Math.Min(x0, x); y0 = Math.Min(y0, y);
                    x1 = Math.Max(x1, x); y1 = Math.Max(y1, y);
                }
        if (x1 < 0) return new Canvas(1, 1);
        var r = new Canvas(x1 - x0 + 1, y1 - y0 + 1);
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++) r.Set(x - x0, y - y0, c.Get(x, y));
        return r;
    }
}
