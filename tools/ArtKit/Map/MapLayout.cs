namespace Vimo.ArtKit.Map;

/// <summary>
/// The map's door points in sheet pixels (the 320 × 180 view, y down). They are the game's door positions
/// (three rows of seven, 2.8 units apart, rows at y −3.6, −0.4 and 2.8) seen through the fixed camera at (0, 0).
/// </summary>
public static class MapLayout
{
    public const int Width = 320, Height = 180;
    public const int Doors = 21, PerRow = 7;
    static readonly float[] RowY = [-3.6f, -0.4f, 2.8f];

    public static (int X, int Y) Door(int level)
    {
        int row = level / PerRow, column = level % PerRow;
        if (row == 1) column = PerRow - 1 - column;
        float x = -8.4f + column * 2.8f;
        return ((int)MathF.Round((x + 10f) * 16f), (int)MathF.Round((5.625f - RowY[row]) * 16f));
    }

    /// <summary>The path's centre line, sampled every pixel or so: along each row, gentle waves between doors, round turns at the ends.</summary>
    public static List<(float X, float Y)> Path()
    {
        var points = new List<(float, float)>();
        for (int row = 0; row < 3; row++)
        {
            var (ax, ay) = Door(row * PerRow);
            var (bx, _) = Door(row * PerRow + PerRow - 1);
            int dir = bx > ax ? 1 : -1;
            float y = ay - 1;
            for (float x = ax; dir > 0 ? x <= bx : x >= bx; x += dir * 0.5f)
            {
                float between = (x - 25.6f) / 44.8f * MathF.PI;
                points.Add((x, y + 2.5f * MathF.Sin(between) * (row == 1 ? -1 : 1)));
            }
            if (row == 2) break;
            var (_, ny) = Door((row + 1) * PerRow);
            float cy = (y + ny - 1) / 2f, ry = (y - (ny - 1)) / 2f;
            for (float a = 0f; a <= MathF.PI; a += 0.02f)
                points.Add((bx + dir * 17f * MathF.Sin(a), cy + ry * MathF.Cos(a)));
        }
        return points;
    }
}
