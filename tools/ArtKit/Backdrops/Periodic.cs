namespace Vimo.ArtKit.Backdrops;

/// <summary>
/// Fixed-seed noise that repeats every <c>period</c> pixels, so a ridge drawn from it meets itself at the
/// seam of a tiling strip. Whole sine periods plus wrapped value noise; no random generator involved.
/// </summary>
public static class Periodic
{
    public static int Hash(int x, int y, int salt)
    {
        unchecked
        {
            int h = x * 374761393 + y * 668265263 + salt * 982451653;
            h = (h ^ (h >> 13)) * 1274126177;
            return (h ^ (h >> 16)) & 0xFFFF;
        }
    }

    /// <summary>0..1 from the hash.</summary>
    public static float Unit(int x, int y, int salt) => Hash(x, y, salt) / 65535f;

    /// <summary>Smooth value noise in −1..1 with knots every <paramref name="step"/> px, wrapping at <paramref name="period"/>.</summary>
    public static float Noise(float x, int period, int step, int salt)
    {
        int knots = Math.Max(1, period / step);
        float u = x / step;
        int i = (int)MathF.Floor(u);
        float f = u - i;
        float a = Unit(((i % knots) + knots) % knots, 0, salt) * 2 - 1;
        float b = Unit((((i + 1) % knots) + knots) % knots, 0, salt) * 2 - 1;
        float s = f * f * (3 - 2 * f);
        return a + (b - a) * s;
    }

    /// <summary>A sine that fits <paramref name="cycles"/> whole times into the period.</summary>
    public static float Wave(float x, int period, int cycles, float phase) =>
        MathF.Sin((x / period * cycles + phase) * MathF.Tau);

    public static int Wrap(int x, int period) => ((x % period) + period) % period;
}
