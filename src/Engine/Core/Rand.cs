namespace Vimo.Engine;

/// <summary>
/// The game's random draws. A whole-number range a..b excludes b; a fraction range a..b includes both ends.
/// Seed it for reproducible runs and tests.
/// </summary>
public static class Rand
{
    [ThreadStatic] static Random? rng;

    static Random R => rng ??= new Random();

    public static void Seed(int seed) => rng = new Random(seed);

    public static int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : R.Next(minInclusive, maxExclusive);

    public static float Range(float min, float max)
    {
        if (max < min) (min, max) = (max, min);
        // NextDouble never returns 1; scale over 2^24 steps so the top end can be drawn.
        int step = R.Next(0, (1 << 24) + 1);
        return min + (max - min) * (step / (float)(1 << 24));
    }

    /// <summary>A fraction 0..1, both ends included.</summary>
    public static float value => Range(0f, 1f);
}
