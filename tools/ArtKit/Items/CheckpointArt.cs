namespace Vimo.ArtKit.Items;

/// <summary>
/// The checkpoint: a steel pole with a gold knob on a stone foot. Down, a grey pennant hangs furled
/// at the foot; up, a red pennant with a gold star flies at the top and waves.
/// </summary>
public static class CheckpointArt
{
    public const int Width = 20, Height = 34, PoleX = 4, PivotX = 5, PivotY = Height;
    const int FlagW = 13, FlagH = 8;

    static readonly string[] Star = [".y.", "yYy", ".y."];

    public static Canvas Down(Palette p)
    {
        var c = Pole(p);
        // The lowered pennant hangs slack from a low ring: narrow, drooping, in dull cloth.
        Ink.Part(c, p['k'], t =>
        {
            // Folds run down the slack cloth: lit ridges, shaded valleys.
            var m = new Mask(Width, Height).Rows(PoleX + 2, 17,
                "#####", "#####", "#####", "#####", "#####", "#####", "######", ".#####", ".#####", "..####", "..#.##");
            Ink.Paint(t, m, p['2'], p['3'], p['4']);
            for (int y = 18; y < 28; y++)
            {
                if (m[PoleX + 4, y]) t.Set(PoleX + 4, y, p['2']);
                if (m[PoleX + 3, y] && y > 18) t.Set(PoleX + 3, y, p['4']);
            }
        });
        return c;
    }

    /// <summary>The raised pennant at a phase of its wave (0..1 loops).</summary>
    public static Canvas Up(Palette p, float phase)
    {
        var c = Pole(p);
        Ink.Part(c, p['k'], t =>
        {
            int top = 3;
            var m = new Mask(Width, Height);
            var offs = new int[FlagW];
            for (int i = 0; i < FlagW; i++)
            {
                // The wave grows towards the free end; the hoist stays tied to the pole.
                float amp = i / (float)FlagW * 1.6f;
                offs[i] = (int)MathF.Round(MathF.Sin((phase - i / 9f) * MathF.Tau) * amp);
                int h = FlagH - i * 3 / FlagW; // tapers a little to the fly end
                int y0 = top + offs[i] + (FlagH - h) / 2;
                m.Rect(PoleX + 2 + i, y0, 1, h);
            }
            // Swallowtail notch at the fly end.
            int tip = PoleX + 2 + FlagW - 1, mid = top + offs[FlagW - 1] + FlagH / 2;
            m[tip, mid - 1] = false; m[tip, mid] = false; m[tip - 1, mid] = false;
            Ink.Paint(t, m, p['r'], p['R'], p['e']);
            // Cloth falling away from the wind is in shade; facing the light it catches it.
            for (int i = 1; i < FlagW; i++)
            {
                int slope = offs[i] - offs[i - 1];
                if (slope == 0) continue;
                for (int y = 0; y < Height; y++)
                    if (m[PoleX + 2 + i, y] && t.Get(PoleX + 2 + i, y) == p['R']) t.Set(PoleX + 2 + i, y, slope > 0 ? p['r'] : p['e']);
            }
            var star = Characters.Drawing.Px.Rows(p, Star);
            t.Blit(star, PoleX + 5, top + offs[4] + 2);
        });
        return c;
    }

    static Canvas Pole(Palette p)
    {
        var c = new Canvas(Width, Height);
        Ink.Part(c, p['k'], t =>
        {
            // Stone foot.
            var foot = new Mask(Width, Height).Rect(PoleX - 3, Height - 4, 8, 3).Rect(PoleX - 2, Height - 5, 6, 1);
            Ink.Paint(t, foot, p['2'], p['3'], p['4']);
        });
        Ink.Part(c, p['k'], t =>
        {
            for (int y = 3; y < Height - 5; y++)
            {
                t.Set(PoleX, y, p['5']);
                t.Set(PoleX + 1, y, p['3']);
            }
        });
        Ink.Part(c, p['k'], t =>
        {
            var knob = new Mask(Width, Height).Ellipse(PoleX + 1f, 2.5f, 1.6f, 1.6f);
            Ink.Paint(t, knob, p['O'], p['y'], p['Y']);
        });
        return c;
    }
}
