namespace Vimo.ArtKit.Items;

/// <summary>Hearts: the health pickup (two sizes for its pulse) and the HUD's full and empty hearts.</summary>
public static class HeartArt
{
    static readonly string[] Small =
    [
        ".###...###.",
        "#####.#####",
        "###########",
        "###########",
        "###########",
        ".#########.",
        "..#######..",
        "...#####...",
        "....###....",
        ".....#.....",
    ];

    static readonly string[] Big =
    [
        ".####...####.",
        "######.######",
        "#############",
        "#############",
        "#############",
        "#############",
        ".###########.",
        "..#########..",
        "...#######...",
        "....#####....",
        ".....###.....",
        "......#......",
    ];

    /// <summary>A red heart centred in a size × size frame; <paramref name="big"/> takes the larger shape.</summary>
    public static Canvas Full(Palette p, int size, bool big) => Draw(p, size, big, empty: false);

    /// <summary>The same outline, emptied: a dark socket with a dim rim, for lost health in the HUD.</summary>
    public static Canvas Empty(Palette p, int size, bool big) => Draw(p, size, big, empty: true);

    static Canvas Draw(Palette p, int size, bool big, bool empty)
    {
        var rows = big ? Big : Small;
        int w = rows[0].Length, h = rows.Length;
        int x0 = (size - w) / 2, y0 = (size - h) / 2 + 1;
        var c = new Canvas(size, size);
        Ink.Part(c, p['k'], t =>
        {
            var m = new Mask(size, size).Rows(x0, y0, rows);
            if (empty)
            {
                Ink.Paint(t, m, p['2'], p['1'], p['3']);
                return;
            }
            Ink.Paint3(t, m, p['r'], p['R'], p['e'], p['E']);
            // Shine on the left lobe.
            t.Set(x0 + 2, y0 + 1, p['w']);
            t.Set(x0 + 1, y0 + 2, p['E']); t.Set(x0 + 2, y0 + 2, p['E']);
            t.Set(x0 + 1, y0 + 3, p['E']);
        });
        return c;
    }
}
