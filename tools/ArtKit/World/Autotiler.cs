namespace Vimo.ArtKit.World;

/// <summary>
/// Picks tile ids for a character plan of a map: '#' ground, '=' one-way platform, '~' water, a digit the
/// decoration of that index. Ground beyond the left, right and bottom borders counts as ground (a level goes on),
/// open sky above the top border. Fill variants are sprinkled by a fixed hash, so the same plan gives the same map.
/// </summary>
public static class Autotiler
{
    public const int None = -1;

    /// <summary>The ninth decoration of a world, which plans place with "back" lines: the forest's hollow back wall.</summary>
    public const int HollowBack = TileLayout.FirstDecor + 8;

    public static int Ground(string[] plan, int x, int y)
    {
        bool G(int i, int j) => j >= plan.Length || i < 0 || i >= plan[0].Length || (j >= 0 && plan[j][i] == '#');
        if (!G(x, y)) return None;
        bool top = !G(x, y - 1), right = !G(x + 1, y), bottom = !G(x, y + 1), left = !G(x - 1, y);
        if (top || right || bottom || left)
            return top && !right && !bottom && !left && Hash(x, y) % 5 == 0 ? TileLayout.TopAlt : TileLayout.Ground(top, right, bottom, left);
        if (!G(x - 1, y - 1)) return TileLayout.InnerTopLeft;
        if (!G(x + 1, y - 1)) return TileLayout.InnerTopRight;
        if (!G(x - 1, y + 1)) return TileLayout.InnerBottomLeft;
        if (!G(x + 1, y + 1)) return TileLayout.InnerBottomRight;
        return (Hash(x, y) % 19) switch { 0 => TileLayout.FillAltA, 1 => TileLayout.FillAltB, 2 => TileLayout.FillAltC, _ => TileLayout.Fill };
    }

    public static int Oneway(string[] plan, int x, int y)
    {
        bool O(int i) => i >= 0 && i < plan[y].Length && plan[y][i] == '=';
        if (!O(x)) return None;
        bool l = !O(x - 1), r = !O(x + 1);
        return l && r ? TileLayout.OnewaySingle : l ? TileLayout.OnewayLeft : r ? TileLayout.OnewayRight : TileLayout.OnewayMiddle;
    }

    public static int Water(string[] plan, int x, int y)
    {
        bool W(int j) => j >= 0 && j < plan.Length && plan[j][x] == '~';
        if (!W(y)) return None;
        if (!W(y - 1)) return TileLayout.WaterSurface;
        return W(y - 2) ? TileLayout.WaterDeep : TileLayout.WaterBody;
    }

    public static int Decor(string[] plan, int x, int y) =>
        char.IsAsciiDigit(plan[y][x]) ? TileLayout.FirstDecor + plan[y][x] - '0' : None;

    static int Hash(int x, int y)
    {
        unchecked
        {
            uint h = (uint)(x * 73856093) ^ (uint)(y * 19349663);
            h ^= h >> 13; h *= 0x5bd1e995; h ^= h >> 15;
            return (int)(h & 0x7fffffff);
        }
    }
}
