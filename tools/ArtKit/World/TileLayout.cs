namespace Vimo.ArtKit.World;

/// <summary>
/// Where each kind of tile sits in every world's sheet (8 columns × 6 rows), so maps can swap one world's
/// tileset for another's. The ground block is laid out by open sides: columns 0–2 left/middle/right, column 3
/// open on both sides; rows 0–2 top/middle/bottom, row 3 open top and bottom.
/// </summary>
public static class TileLayout
{
    public const int Columns = 8, Rows = 6, Count = Columns * Rows;

    public const int Fill = 9;
    public const int InnerTopLeft = 4, InnerTopRight = 5, InnerBottomLeft = 12, InnerBottomRight = 13;
    public const int TopAlt = 6, FillAltA = 7, FillAltB = 14, FillAltC = 15;
    public const int OnewayLeft = 20, OnewayMiddle = 21, OnewayRight = 22, OnewaySingle = 23;
    public const int WaterSurface = 28, WaterFrames = 4, WaterBody = 32, WaterDeep = 33;
    public const int FirstDecor = 34, MaxDecor = Count - FirstDecor;

    /// <summary>The ground tile whose open sides (no ground beyond them) are the given ones.</summary>
    public static int Ground(bool top, bool right, bool bottom, bool left)
    {
        int row = top && bottom ? 3 : top ? 0 : bottom ? 2 : 1;
        int col = left && right ? 3 : left ? 0 : right ? 2 : 1;
        return row * Columns + col;
    }

    /// <summary>The open sides of ground tile <paramref name="id"/>, or false when it is not in the ground block.</summary>
    public static bool TryOpenSides(int id, out bool top, out bool right, out bool bottom, out bool left)
    {
        int row = id / Columns, col = id % Columns;
        top = row is 0 or 3; bottom = row is 2 or 3;
        left = col is 0 or 3; right = col is 2 or 3;
        return col < 4 && row < 4;
    }

    public static bool IsSolid(int id) =>
        TryOpenSides(id, out _, out _, out _, out _) || id is InnerTopLeft or InnerTopRight or InnerBottomLeft or InnerBottomRight
        or TopAlt or FillAltA or FillAltB or FillAltC;

    public static bool IsOneway(int id) => id is >= OnewayLeft and <= OnewaySingle;

    public static bool IsWater(int id) => id is >= WaterSurface and < WaterSurface + WaterFrames or WaterBody or WaterDeep;
}
