namespace Vimo.ArtKit.Backdrops;

/// <summary>Pixel writes onto a strip that tiles horizontally: x is taken modulo the width.</summary>
public static class Wrap
{
    public static void Set(Canvas c, int x, int y, uint col) => c.Set(Periodic.Wrap(x, c.Width), y, col);

    public static void Box(Canvas c, int x, int y, int w, int h, uint col)
    {
        for (int j = y; j < y + h; j++)
            for (int i = x; i < x + w; i++) Set(c, i, j, col);
    }

    /// <summary>Stamps rows of palette keys ('.' clear) with the top-left at (x, y).</summary>
    public static void Stamp(Canvas c, Palette p, int x, int y, params string[] rows)
    {
        for (int j = 0; j < rows.Length; j++)
            for (int i = 0; i < rows[j].Length; i++)
                if (rows[j][i] != '.' && rows[j][i] != ' ') Set(c, x + i, y + j, p[rows[j][i]]);
    }
}
