namespace Vimo.ArtKit.Backdrops;

/// <summary>Rolling ground lines that tile: a base height, whole-period waves and wrapped noise.</summary>
public static class Hills
{
    /// <summary>
    /// Paints land from a ridge down to the bottom. <paramref name="waves"/> are (cycles per strip, amplitude, phase);
    /// <paramref name="rough"/> adds noise with knots every <paramref name="step"/> px.
    /// </summary>
    public static Mask Ridge(Canvas c, Ramp ramp, float baseY, (int Cycles, float Amp, float Phase)[] waves,
        float rough = 0, int step = 16, int salt = 0, int light = 1)
    {
        var m = new Mask(c.Width, c.Height);
        for (int x = 0; x < c.Width; x++) m.Column(x, (int)MathF.Round(Top(x, c.Width, baseY, waves, rough, step, salt)));
        m.Paint(c, ramp, light);
        return m;
    }

    public static float Top(int x, int width, float baseY, (int Cycles, float Amp, float Phase)[] waves, float rough, int step, int salt)
    {
        float y = baseY;
        foreach (var (cycles, amp, phase) in waves) y -= amp * Periodic.Wave(x, width, cycles, phase);
        if (rough != 0) y -= rough * Periodic.Noise(x, width, step, salt);
        return y;
    }

    /// <summary>The top row of a mask in a column (Height when the column is empty).</summary>
    public static int Surface(Mask m, int x)
    {
        for (int y = 0; y < m.Height; y++) if (m[x, y]) return y;
        return m.Height;
    }
}
