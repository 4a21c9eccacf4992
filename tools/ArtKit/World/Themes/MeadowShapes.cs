namespace Vimo.ArtKit.World.Themes;

/// <summary>The meadow's big decorations: an apple tree, a windmill and a bridge pier, lit from the upper left.</summary>
public static class MeadowShapes
{
    /// <summary>3 × 3 tiles: a round crown of leaves hung with apples on a short trunk with a root flare.</summary>
    public static void AppleTree(TileGrid t)
    {
        // Trunk first, so the crown covers its top; a fork shows where it splits into boughs.
        for (int y = 24; y < 48; y++)
        {
            int flare = y >= 44 ? y - 43 : 0;
            for (int x = 21 - flare; x <= 26 + flare; x++)
                t[x, y] = x <= 21 - flare + 1 ? 'M' : x >= 26 + flare - 1 ? 'n' : 'm';
        }
        t.Stamp(17, 22, "NN.......NN.", ".NNm...mNN..", "..NNm.mNN...");
        t.Stamp(23, 30, "N", "N", ".", "N", "N", "N");
        t.Stamp(23, 40, ".N", "N");

        Props.Blob(t, 12.5f, 21f, 10f, 8f, "gGGh");
        Props.Blob(t, 35.5f, 20f, 11f, 8.5f, "gGGh");
        Props.Blob(t, 24f, 15f, 18f, 11.5f, "gGhH");
        Props.Blob(t, 17f, 9f, 9f, 6.5f, "GhHj");
        Props.Blob(t, 31f, 10f, 8f, 6f, "GhhH");
        // Leaf clusters break the round edge and the flat shading.
        foreach (var (x, y) in new[] { (9, 14), (14, 20), (22, 12), (30, 17), (36, 13), (27, 23), (18, 16), (40, 21), (6, 21) })
            t.Stamp(x, y, ".h", "hG");
        foreach (var (x, y) in new[] { (12, 7), (20, 5), (26, 7), (15, 11) })
            t.Stamp(x, y, "j");
        foreach (var (x, y) in new[] { (8, 18), (16, 13), (24, 19), (33, 11), (38, 18), (20, 24), (30, 25), (12, 24), (28, 14), (42, 22) })
            t.Stamp(x, y, "eR", "Rr");
        t.Outline('k');
    }

    /// <summary>3 × 4 tiles: a whitewashed tower narrowing to a red cap, a door and a window, four latticed sails.</summary>
    public static void Windmill(TileGrid t)
    {
        const int top = 21, bottom = 63;
        for (int y = top; y <= bottom; y++)
        {
            float f = (y - top) / (float)(bottom - top);
            int l = (int)MathF.Round(17 - 5 * f), r = (int)MathF.Round(30 + 5 * f);
            for (int x = l; x <= r; x++)
            {
                float u = (x - l) / (float)(r - l);
                t[x, y] = u < 0.18f ? 'w' : u < 0.62f ? '5' : u < 0.9f ? '4' : '3';
            }
        }
        // Courses of stone in the wash.
        foreach (var (x, y) in new[] { (18, 28), (25, 31), (16, 40), (27, 44), (19, 49), (29, 56), (15, 58) })
            t.Stamp(x, y, "44.4");
        t.Stamp(21, 33, ".mm.", "mBBm", "mbbm", "mbbm", "MMMM");
        t.Stamp(20, 52, ".NNNN.", "NnnnnN", "NnnnnN", "NnnMnN", "NnnnnN", "NnnnnN", "NnnnnN", "NnnnnN", "NnnnnN", "NnnnnN", "NnnnnN", "MMMMMM");
        // The cap: a rounded roof of red boards with a ridge.
        Props.Blob(t, 23.5f, 21f, 9.5f, 7f, "rRRe");
        t.Fill(12, 21, 24, 8, Palette.Transparent);
        t.HLine(14, 33, 21, 'N');
        t.HLine(15, 32, 20, 'r');
        t[23, 13] = 'k'; t[23, 12] = 'N'; t[24, 13] = 'k';

        // Sails: each arm a spar with a latticed cloth on its leading side.
        const float hubX = 24f, hubY = 20f, length = 24f;
        for (int y = 0; y < t.Height; y++)
            for (int x = 0; x < t.Width; x++)
                foreach (var (dx, dy) in new[] { (-1f, -1f), (1f, -1f), (1f, 1f), (-1f, 1f) })
                {
                    float px = x + 0.5f - hubX, py = y + 0.5f - hubY;
                    float along = (px * dx + py * dy) / MathF.Sqrt(2f), across = (-px * dy + py * dx) / MathF.Sqrt(2f);
                    if (along < 0 || along > length) continue;
                    if (MathF.Abs(across) < 0.8f) t[x, y] = 'N';
                    else if (along > 6f && across > 0.8f && across < 4.6f)
                        t[x, y] = across > 3.6f || (int)along % 4 == 0 ? 'm' : dy < 0 ? 'w' : 'u';
                }
        t.Stamp(22, 18, ".n.", "nMn", ".n.");
        t.Outline('k');
    }

    /// <summary>
    /// 1 × 4 tiles: a tarred post with iron bands and two knee braces, standing in the water; its top tile shares
    /// the cell of the bridge's plank and stays clear of the boards.
    /// </summary>
    public static void BridgePier(TileGrid t)
    {
        for (int y = 8; y < t.Height; y++)
            t.Stamp(6, y, y % 16 is 3 or 4 ? "M544" : "Mmmn");
        t.HLine(5, 10, 8, 'N');
        t.Stamp(1, 8, "nN.....", ".nN....", "..nN...", "...nN..", "....nN.");
        t.Stamp(9, 8, ".....Nn", "....Nn.", "...Nn..", "..Nn...", ".Nn....");
        t.Outline('k');
    }

    /// <summary>A handrail with balusters that runs on into the next tile, over a bridge's planks.</summary>
    public static void BridgeRail(TileGrid t)
    {
        t.HLine(0, 15, 5, 'M');
        t.HLine(0, 15, 6, 'm');
        t.HLine(0, 15, 7, 'N');
        for (int x = 2; x < TileGrid.Size; x += 4) t.VLine(x, 8, 15, x % 8 == 2 ? 'm' : 'N');
        t.Stamp(9, 8, "M", "m", "m", "m", "m", "m", "m", "N");
        t.Stamp(10, 8, "N", "N", "N", "N", "N", "N", "N", "N");
        t.Outline('k');
    }
}
