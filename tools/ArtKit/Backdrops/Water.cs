namespace Vimo.ArtKit.Backdrops;

/// <summary>Still water across a strip: the base colour with short bright streaks, and the light's reflection.</summary>
public static class Water
{
    public static void Band(Canvas c, Palette p, Tone t, int top, int bottom, int salt, int glintX = -1)
    {
        Wrap.Box(c, 0, top, c.Width, bottom - top, t.Water.Body);
        Wrap.Box(c, 0, top, c.Width, 1, t.Water.Light);
        for (int y = top + 2; y < bottom; y += 2)
            for (int x = 0; x < c.Width; x += 4)
            {
                int h = Periodic.Hash(x, y, salt) % 100;
                if (h < 12) Wrap.Box(c, x, y, 3 + h % 5, 1, t.Water.Light);
                else if (h > 80) Wrap.Box(c, x, y, 4 + h % 6, 1, t.Water.Dark);
            }
        if (glintX < 0) return;
        // The sun's or moon's path on the water: broken bright dashes under it, narrowing towards us.
        uint glint = p[t.Look == Look.Sunset ? 'Y' : t.Look == Look.Night ? 'Y' : 'w'];
        for (int y = top + 1; y < bottom; y += 2)
        {
            int half = 6 - (y - top) / 4;
            if (half < 1) break;
            int shift = Periodic.Hash(y, 0, salt) % 5 - 2;
            Wrap.Box(c, glintX - half + shift, y, half * 2 - (y % 3), 1, glint);
        }
    }
}
