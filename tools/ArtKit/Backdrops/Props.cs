namespace Vimo.ArtKit.Backdrops;

/// <summary>Small things along the strips: fences, grass, flowers, bushes, rocks, a windmill.</summary>
public static class Props
{
    /// <summary>A post-and-rail fence following the ground's surface mask.</summary>
    public static void Fence(Canvas c, Tone t, Mask ground, int x0, int length, int height)
    {
        var m = new Mask(c.Width, c.Height);
        for (int x = x0; x < x0 + length; x++)
        {
            int s = Hills.Surface(ground, x);
            if ((x - x0) % 8 == 0) m.Box(x, s - height, 2, height + 1);
            m.Set(x, s - height + 2);
            m.Set(x, s - height / 2 + 1);
        }
        m.Paint(c, t.Trunk, 1, 1);
    }

    /// <summary>Blades of grass poking up from the surface, two to four pixels tall, in the lit and base step.</summary>
    public static void Grass(Canvas c, Tone t, Mask ground, int salt, int density = 3)
    {
        for (int x = 0; x < c.Width; x++)
        {
            if (Periodic.Hash(x, 0, salt) % 10 >= density) continue;
            int s = Hills.Surface(ground, x);
            int tall = 1 + Periodic.Hash(x, 1, salt) % 3;
            for (int i = 1; i <= tall; i++) Wrap.Set(c, x, s - i, i == tall ? t.Land.Light : t.Land.Body);
        }
    }

    /// <summary>Dots of colour on the grass: a petal pixel over a stem pixel.</summary>
    public static void Flowers(Canvas c, Palette p, Tone t, Mask ground, int salt, string petals)
    {
        for (int x = 0; x < c.Width; x += 3)
        {
            if (Periodic.Hash(x, 5, salt) % 10 >= 3) continue;
            int s = Hills.Surface(ground, x) + 2 + Periodic.Hash(x, 6, salt) % 10;
            char key = petals[Periodic.Hash(x, 7, salt) % petals.Length];
            Wrap.Set(c, x, s, p[key]);
            Wrap.Set(c, x, s + 1, t.Leaf.Dark);
        }
    }

    /// <summary>A line of small shrubs running along the ground a few pixels below its surface, with gaps.</summary>
    public static void Hedgerow(Canvas c, Tone t, Mask ground, int below, int salt)
    {
        var m = new Mask(c.Width, c.Height);
        for (int x = 0; x < c.Width; x += 4)
        {
            if (Periodic.Hash(x / 24, 0, salt) % 4 == 0) continue;
            int s = Hills.Surface(ground, x) + below;
            m.Ellipse(x + 0.5f, s, 2.6f + Periodic.Hash(x, 1, salt) % 2, 2f);
        }
        m.Paint(c, new Ramp(t.Leaf.Dark, t.Leaf.Dark, t.Leaf.Body), 1, 0);
    }

    /// <summary>Fern fronds: little fans of lines rising from the ground every few steps.</summary>
    public static void Ferns(Canvas c, Tone t, Mask ground, int salt)
    {
        for (int x = 0; x < c.Width; x += 9)
        {
            if (Periodic.Hash(x, 3, salt) % 3 == 0) continue;
            int s = Hills.Surface(ground, x) + 1, h = 5 + Periodic.Hash(x, 4, salt) % 4;
            for (int f = -2; f <= 2; f++)
                for (int i = 0; i < h - Math.Abs(f); i++)
                {
                    int fx = x + f * i / 3, fy = s - i;
                    Wrap.Set(c, fx, fy, f < 0 ? t.Leaf.Light : f == 0 ? t.Leaf.Body : t.Leaf.Dark);
                }
        }
    }

    /// <summary>A low bush: three clumps side by side.</summary>
    public static void Bush(Canvas c, Tone t, int x, int baseY, int size)
    {
        var m = new Mask(c.Width, c.Height)
            .Ellipse(x - size * 0.8f, baseY - size * 0.5f, size * 0.8f, size * 0.7f)
            .Ellipse(x + size * 0.9f, baseY - size * 0.55f, size * 0.8f, size * 0.75f)
            .Ellipse(x, baseY - size * 0.8f, size, size)
            .Box(x - size, baseY - size / 2, size * 2, size / 2);
        m.Paint(c, t.Leaf, t.LightDepth + 1, 2);
    }

    /// <summary>A boulder lit on its upper left.</summary>
    public static void Rock(Canvas c, Tone t, int x, int baseY, int w, int h)
    {
        var m = new Mask(c.Width, c.Height).Ellipse(x, baseY - h / 2f, w / 2f, h / 2f + 0.5f).Box(x - w / 2 + 1, baseY - 2, w - 2, 2);
        m.Paint(c, t.Stone, t.LightDepth + 1, 2);
    }

    /// <summary>A windmill: a tapering body, a cap and four sails.</summary>
    public static void Windmill(Canvas c, Palette p, Tone t, int x, int baseY, int h, float turn)
    {
        var body = new Mask(c.Width, c.Height);
        for (int y = 0; y < h; y++)
        {
            float half = 3 + y * 0.16f;
            for (int i = (int)(x - half); i <= (int)(x + half); i++) body.Set(i, baseY - h + y);
        }
        body.Paint(c, t.Wall, 1, 2);
        new Mask(c.Width, c.Height).Triangle(x - 5, x + 6, baseY - h + 1, x + 0.5f, baseY - h - 5).Paint(c, t.Roof, 1, 1);
        if (t.Depth != Depth.Far) Windows.Pane(c, p, t, x - 1, baseY - h / 2, 2, 3, 4);
        int hx = x, hy = baseY - h - 1;
        var sails = new Mask(c.Width, c.Height);
        for (int s = 0; s < 4; s++)
        {
            float a = turn + s * MathF.PI / 2;
            float dx = MathF.Cos(a), dy = MathF.Sin(a);
            for (float r = 0; r < h * 0.75f; r += 0.5f) sails.Set((int)MathF.Round(hx + dx * r), (int)MathF.Round(hy + dy * r));
            // The sail cloth: a narrow band on one side of the outer half of each arm.
            for (float r = h * 0.3f; r < h * 0.75f; r += 0.5f)
                for (float o = 1; o <= 2.5f; o += 0.5f)
                    sails.Set((int)MathF.Round(hx + dx * r - dy * o), (int)MathF.Round(hy + dy * r + dx * o));
        }
        sails.Paint(c, t.Trunk.Light == t.Wall.Light ? t.Roof : new Ramp(t.Trunk.Dark, t.Trunk.Body, t.Wall.Light), 1, 0);
        Wrap.Set(c, hx, hy, t.Stone.Light);
    }
}
