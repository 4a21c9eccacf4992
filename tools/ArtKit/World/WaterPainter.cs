namespace Vimo.ArtKit.World;

/// <summary>
/// Water tiles: the surface rolls one wave (16 px long) by 4 px per frame, so four frames loop and every
/// frame joins its neighbours; the body has still, flat bands of light.
/// </summary>
public static class WaterPainter
{
    static readonly int[] Crest = [4, 4, 3, 3, 3, 3, 4, 4, 5, 5, 6, 6, 6, 6, 5, 5];

    public static TileGrid Surface(WaterLook look, int frame)
    {
        var t = Body(look, deep: false);
        for (int x = 0; x < TileGrid.Size; x++)
        {
            int phase = (x + 4 * frame) % TileGrid.Size;
            int h = Crest[phase];
            for (int y = 0; y < h; y++) t[x, y] = Palette.Transparent;
            t[x, h] = phase is 3 or 4 ? look.Foam : look.Crest;
            t[x, h + 1] = look.Light;
            if (phase is 2 or 3 or 4 or 5) t[x, h + 2] = look.Light;
        }
        // Glints drifting the other way under the surface make it shimmer.
        for (int i = 0; i < 3; i++)
        {
            int gx = (2 + i * 6 - 2 * frame + 32) % TileGrid.Size;
            t[gx, 10 + i % 2 * 2] = look.Light;
            t[(gx + 1) % TileGrid.Size, 10 + i % 2 * 2] = look.Light;
        }
        return t;
    }

    public static TileGrid Body(WaterLook look, bool deep)
    {
        var t = new TileGrid();
        t.Fill(0, 0, TileGrid.Size, TileGrid.Size, deep ? look.Deep : look.Body);
        char band = deep ? look.Body : look.Light;
        // Short flat streaks; they wrap, so a body of many tiles shows them in rows.
        foreach (var (x, y, len) in new[] { (1, 3, 4), (9, 7, 5), (4, 12, 3), (13, 14, 3) })
            for (int i = 0; i < len; i++) t[(x + i) % TileGrid.Size, y] = band;
        return t;
    }
}
