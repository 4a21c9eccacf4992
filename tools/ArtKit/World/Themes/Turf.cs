namespace Vimo.ArtKit.World.Themes;

/// <summary>
/// A grassy top band with a ragged lower edge, lit rows on top, a dark lip that curls over open ends and a line
/// of shadow on the soil under it. Shared by the worlds with turf (meadow, forest, graveyard, castle).
/// </summary>
public static class Turf
{
    public static void Draw(TileGrid t, bool left, bool right, int[] depth, char light, char mid, char dark, char shadow, char tip,
        (int x, int y, char key)[] accents)
    {
        const int n = TileGrid.Size;
        for (int x = 0; x < n; x++)
        {
            int d = depth[x];
            for (int y = 0; y < d; y++)
                t[x, y] = y == 0 ? light : y == 1 ? ((x * 5) % 7 == 0 ? tip : light) : y < d - 1 ? mid : dark;
            if (!t.Clear(x, d)) t[x, d] = shadow;
            // Blades hanging over the soil at a few places.
            if (x % 5 == 2 && !t.Clear(x, d)) { t[x, d] = dark; if (!t.Clear(x, d + 1)) t[x, d + 1] = shadow; }
        }
        // The far (right) half of each blade cluster is one step darker: a little volume without pillow shading.
        for (int x = 0; x < n; x++)
            if (x % 4 == 3) t[x, 2] = dark;
        if (left) Lip(t, 0, 1, depth);
        if (right) Lip(t, n - 1, -1, depth);
        foreach (var (x, y, key) in accents) t[x, y] = key;

        void Lip(TileGrid g, int edge, int dir, int[] dp)
        {
            g[edge, 0] = Palette.Transparent;
            int d = dp[edge] + 1;
            for (int y = 1; y <= d; y++) g[edge, y] = y == 1 ? mid : dark;
            g[edge + dir, d] = dark;
            if (dir < 0) for (int y = 1; y < d; y++) g[edge + dir, y] = y < 2 ? mid : g[edge + dir, y];
        }
    }
}
