namespace Vimo.ArtKit.World;

/// <summary>
/// Cuts a world's body texture into ground tiles: open sides get a slightly wobbly edge that darkens towards the
/// far (bottom-right) side (one shallow dent per side, so a wall is not ruler-straight), corners between two open sides are rounded, and a top side gets the world's surface.
/// The wobble is 0 at both ends of each side, so an edge runs on unbroken from one tile into the next.
/// </summary>
public static class GroundPainter
{
    static readonly int[] LeftWobble = [0, 0, 0, 0, 0, 1, 1, 1, 1, 0, 0, 0, 0, 0, 0, 0];
    static readonly int[] RightWobble = [0, 0, 0, 0, 0, 0, 0, 0, 0, 1, 1, 1, 1, 0, 0, 0];
    static readonly int[] BottomWobble = [0, 0, 0, 1, 1, 1, 1, 1, 0, 0, 0, 0, 0, 0, 0, 0];

    public static TileGrid Paint(WorldTileset world, bool top, bool right, bool bottom, bool left, bool alt = false)
    {
        const int n = TileGrid.Size;
        var inside = new bool[n, n];
        for (int y = 0; y < n; y++)
            for (int x = 0; x < n; x++)
                inside[x, y] = !(left && x < LeftWobble[y]) && !(right && n - 1 - x < RightWobble[y])
                    && !(bottom && n - 1 - y < BottomWobble[x]) && !Corner(x, y, top, right, bottom, left);

        bool Outside(int x, int y)
        {
            if (x < 0) return left;
            if (x >= n) return right;
            if (y < 0) return top;
            if (y >= n) return bottom;
            return !inside[x, y];
        }

        var t = new TileGrid();
        for (int y = 0; y < n; y++)
            for (int x = 0; x < n; x++)
            {
                if (!inside[x, y]) continue;
                int step = 0;
                if (Outside(x + 1, y)) step = -2; else if (Outside(x + 2, y)) step = -1;
                if (Outside(x, y + 1)) step = -2; else if (Outside(x, y + 2)) step = Math.Min(step, -1);
                if (step == 0 && Outside(x - 1, y)) step = world.LitEdgeStep;
                t[x, y] = Ramp.Shift(world.Body(x, y), step);
            }
        if (top) world.Surface(t, left, right, alt);
        return t;
    }

    static bool Corner(int x, int y, bool top, bool right, bool bottom, bool left)
    {
        int dx = left ? x : right ? TileGrid.Size - 1 - x : 99;
        int dy = top ? y : bottom ? TileGrid.Size - 1 - y : 99;
        if (left && right) dx = Math.Min(x, TileGrid.Size - 1 - x);
        if (top && bottom) dy = Math.Min(y, TileGrid.Size - 1 - y);
        return dx + dy < 2;
    }

    /// <summary>
    /// Fill that meets a surface at one top corner (ground beside and above, open diagonally): the neighbour's
    /// surface runs a few pixels on into this tile, where it tucks under the wall above.
    /// </summary>
    public static TileGrid InnerTop(WorldTileset world, bool left)
    {
        var t = Paint(world, false, false, false, false);
        var band = Paint(world, true, false, false, false);
        var plain = Paint(world, false, false, false, false);
        for (int y = 0; y < TileGrid.Size; y++)
            for (int i = 0; i < 3; i++)
            {
                int x = left ? i : TileGrid.Size - 1 - i;
                if (band[x, y] != plain[x, y] && y - i < 6) t[x, y] = band[x, y];
            }
        // The wall above throws its shadow onto the corner.
        int wx = left ? 0 : TileGrid.Size - 1;
        t[wx, 0] = Ramp.Shift(t[wx, 0], -1);
        return t;
    }

    /// <summary>Fill under an overhang's inner bottom corner: the shadow of the underside carries into the corner.</summary>
    public static TileGrid InnerBottom(WorldTileset world, bool left)
    {
        var t = Paint(world, false, false, false, false);
        int x0 = left ? 0 : TileGrid.Size - 1, dir = left ? 1 : -1;
        const int b = TileGrid.Size - 1;
        t[x0, b] = Ramp.Shift(t[x0, b], -2);
        t[x0 + dir, b] = Ramp.Shift(t[x0 + dir, b], -1);
        t[x0, b - 1] = Ramp.Shift(t[x0, b - 1], -1);
        return t;
    }
}
