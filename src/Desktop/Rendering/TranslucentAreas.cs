using Microsoft.Xna.Framework;

namespace Vimo.Desktop.Rendering;

/// <summary>
/// Where in the world's picture anything partly clear was drawn this frame, as a few rectangles of target pixels
/// that cover it (never less, sometimes more): only there can the picture's alpha be lower than whole.
/// </summary>
internal sealed class TranslucentAreas
{
    const int Most = 4;
    readonly Rectangle[] areas = new Rectangle[Most];

    public int count { get; private set; }

    public Rectangle this[int i] => areas[i];

    public void Clear() => count = 0;

    /// <summary>Adds the box from (x0, y0) to (x1, y1), a pixel wider all round for rounding.</summary>
    public void Add(float x0, float y0, float x1, float y1)
    {
        int left = (int)MathF.Floor(MathF.Min(x0, x1)) - 1, top = (int)MathF.Floor(MathF.Min(y0, y1)) - 1;
        int right = (int)MathF.Ceiling(MathF.Max(x0, x1)) + 1, bottom = (int)MathF.Ceiling(MathF.Max(y0, y1)) + 1;
        var box = new Rectangle(left, top, right - left, bottom - top);
        if (count < Most)
        {
            areas[count++] = box;
            return;
        }
        // Full: the box joins the area it grows least.
        int best = 0;
        long bestGrowth = long.MaxValue;
        for (int i = 0; i < count; i++)
        {
            var joined = Rectangle.Union(areas[i], box);
            long growth = (long)joined.Width * joined.Height - (long)areas[i].Width * areas[i].Height;
            if (growth < bestGrowth) (best, bestGrowth) = (i, growth);
        }
        areas[best] = Rectangle.Union(areas[best], box);
    }
}
