namespace Vimo.Engine.Maps;

/// <summary>A global tile id as stored in a map: the tile number in the low bits, flip flags in the top three.</summary>
public static class Gid
{
    public const uint FlipHorizontal = 0x80000000u;
    public const uint FlipVertical = 0x40000000u;
    public const uint FlipDiagonal = 0x20000000u;
    public const uint FlagMask = FlipHorizontal | FlipVertical | FlipDiagonal;

    /// <summary>The tile number without flip flags (0 = empty cell).</summary>
    public static uint Tile(uint gid) => gid & ~FlagMask;

    public static bool IsFlippedHorizontally(uint gid) => (gid & FlipHorizontal) != 0;
    public static bool IsFlippedVertically(uint gid) => (gid & FlipVertical) != 0;
    public static bool IsFlippedDiagonally(uint gid) => (gid & FlipDiagonal) != 0;
}
