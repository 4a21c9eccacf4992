namespace Vimo.ArtKit.Items;

/// <summary>Rounded boxes for slots, panels and buttons: the body of every nine-slice sprite.</summary>
public static class Frames
{
    /// <summary>A w × h box with its corners cut by a radius of <paramref name="round"/> pixels.</summary>
    public static Mask Rounded(int canvasW, int canvasH, int x, int y, int w, int h, int round)
    {
        var m = new Mask(canvasW, canvasH).Rect(x, y, w, h);
        for (int j = 0; j < round - 1; j++)
            for (int i = 0; i < round - 1 - j; i++)
            {
                m[x + i, y + j] = false; m[x + w - 1 - i, y + j] = false;
                m[x + i, y + h - 1 - j] = false; m[x + w - 1 - i, y + h - 1 - j] = false;
            }
        return m;
    }

    /// <summary>Sets the edge pixels of a box mask: light along top and left, shadow along bottom and right.</summary>
    public static void Bevel(Canvas c, Mask m, uint light, uint shadow)
    {
        for (int y = 0; y < m.Height; y++)
            for (int x = 0; x < m.Width; x++)
            {
                if (!m[x, y]) continue;
                if (!m[x, y - 1] || !m[x - 1, y]) c.Set(x, y, light);
                else if (!m[x, y + 1] || !m[x + 1, y]) c.Set(x, y, shadow);
            }
    }
}
