/*
 * Paints the boards across all 16 columns first, then lets End rework the edge of each open side.
 * End overwrites board pixels, so it has to run second.
 */
namespace Vimo.ArtKit.World.Themes;

/// <summary>A one-way plank walk: boards with joints and nails, a dark underside, brackets under the ends.</summary>
public static class Planks
{
    public static void Draw(TileGrid t, bool leftEnd, bool rightEnd, char lit, char top, char mid, char dark)
    {
        const int n = TileGrid.Size;
        for (int x = 0; x < n; x++)
        {
            // Joints fall on columns 7 and 15, so the 8-pixel boards carry on unbroken into the
            // next tile.
            bool joint = x % 8 == 7;
            t[x, 0] = joint ? mid : lit;
            t[x, 1] = joint ? dark : top;
            t[x, 2] = joint ? dark : mid;
            t[x, 3] = joint ? dark : (x % 8 == 3 ? top : mid);
            t[x, 4] = dark;
            t[x, 5] = 'k';
        }
        foreach (int nx in new[] { 1, 6, 9, 14 }) t[nx, 2] = '4';
        if (leftEnd) End(t, 0, 1);
        if (rightEnd) End(t, n - 1, -1);

        void End(TileGrid g, int edge, int dir)
        {
            g[edge, 0] = 'k';
            for (int y = 1; y <= 5; y++) g[edge, y] = 'k';
            g[edge, 0] = Palette.Transparent;
            g[edge + dir, 0] = 'k';
            // A bracket under the board's end.
            int bx = edge + dir * 3;
            // The bracket's centre is column 3 on the left and 12 on the right; its inner outline
            // stops one row early, at row 8.
            for (int y = 6; y <= 9; y++) { g[bx, y] = dark; g[bx + dir, y] = y < 9 ? 'k' : g[bx + dir, y]; g[bx - dir, y] = 'k'; }
            g[bx, 10] = 'k';
        }
    }
}
