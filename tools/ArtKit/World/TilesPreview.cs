using Vimo.ArtKit.Characters.Preview;

namespace Vimo.ArtKit.World;

/// <summary>
/// docs/art/WORLD-tiles.png: every tile of a world enlarged with its id, once on the day sky and once on the
/// night sky, so the tiles can be judged one by one and against both ends of the day-time range.
/// </summary>
public static class TilesPreview
{
    const int Zoom = 4, Gap = 3, Label = 8, Margin = 6;

    public static void Write(SortedDictionary<int, TileGrid> tiles, Palette palette, int rows, string path)
    {
        int cell = TileGrid.Size * Zoom;
        int blockW = TileLayout.Columns * (cell + Gap), blockH = rows * (cell + Gap + Label);
        var c = new Canvas(Margin * 3 + blockW * 2, Margin * 2 + blockH);
        c.FillRect(0, 0, c.Width, c.Height, palette['1']);
        var one = new Canvas(TileGrid.Size, TileGrid.Size);
        int bx = Margin;
        foreach (char sky in new[] { 'l', 'X' })
        {
            for (int id = 0; id < rows * TileLayout.Columns; id++)
            {
                int x = bx + id % TileLayout.Columns * (cell + Gap), y = Margin + id / TileLayout.Columns * (cell + Gap + Label);
                c.FillRect(x, y, cell, cell, palette[sky]);
                LabelFont.Draw(c, id.ToString(), x, y + cell + 2, palette['4']);
                if (!tiles.TryGetValue(id, out var t)) continue;
                Array.Clear(one.Pixels);
                t.DrawInto(one, palette, 0, 0);
                for (int j = 0; j < cell; j++)
                    for (int i = 0; i < cell; i++)
                    {
                        uint p = one.Pixels[j / Zoom * TileGrid.Size + i / Zoom];
                        if (p >> 24 != 0) c.Set(x + i, y + j, p);
                    }
            }
            bx += blockW + Margin;
        }
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        Png.Write(path, c.Width, c.Height, c.Pixels);
    }
}
