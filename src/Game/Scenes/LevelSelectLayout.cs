using Microsoft.Xna.Framework;

namespace Vimo.Game.Scenes;

/// <summary>
/// Where the 21 doors stand on the one fixed map view: three rows of seven joined by turns at the ends, the path
/// running right along the bottom row, back left along the middle and right again along the top. The map
/// painting (tools/ArtKit/Map) draws its path through the same points.
/// </summary>
public static class LevelSelectLayout
{
    public const int DoorsPerRow = 7;
    public const float FirstX = -8.4f;
    public const float Spacing = 2.8f;
    static readonly float[] RowY = [-3.6f, -0.4f, 2.8f];

    public static readonly int[] BossLevels = [5, 10, 15, 20];

    public static Vector3 Door(int level)
    {
        int row = level / DoorsPerRow, column = level % DoorsPerRow;
        if (row == 1) column = DoorsPerRow - 1 - column;
        return new Vector3(FirstX + column * Spacing, RowY[row], 0f);
    }

    public static bool IsBoss(int level) => Array.IndexOf(BossLevels, level) >= 0;
}
