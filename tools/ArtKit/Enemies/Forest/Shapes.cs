using Vimo.ArtKit.Items;

namespace Vimo.ArtKit.Enemies.Forest;

/// <summary>The few shapes these foes need beyond the item mask's own: discs, boxes and triangles.</summary>
internal static class Shapes
{
    public static Mask Disc(this Mask m, float cx, float cy, float r) => m.Ellipse(cx, cy, r, r);

    public static Mask Box(this Mask m, int x, int y, int w, int h) => m.Rect(x, y, w, h);

    public static void Set(this Mask m, int x, int y, bool on) => m[x, y] = on;

    /// <summary>A triangle on the flat side (x0..x1, baseY) with its tip at (apexX, apexY), above or below the base.</summary>
    public static Mask Triangle(this Mask m, float x0, float x1, float baseY, float apexX, float apexY)
    {
        int from = (int)MathF.Floor(MathF.Min(apexY, baseY)), to = (int)MathF.Ceiling(MathF.Max(apexY, baseY));
        for (int y = from; y < to; y++)
        {
            float t = (y + 0.5f - apexY) / (baseY - apexY);
            if (t < 0 || t > 1) continue;
            float l = apexX + (x0 - apexX) * t, r = apexX + (x1 - apexX) * t;
            for (int x = (int)MathF.Round(MathF.Min(l, r)); x < (int)MathF.Round(MathF.Max(l, r)); x++) m[x, y] = true;
        }
        return m;
    }
}
