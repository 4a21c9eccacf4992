namespace Vimo.ArtKit.Backdrops;

/// <summary>Window panes: after dusk most are lit (yellow, a pale core, an orange sill), by day they show glass.</summary>
public static class Windows
{
    public static void Pane(Canvas c, Palette p, Tone t, int x, int y, int w, int h, int salt)
    {
        int chance = t.Look switch { Look.Day => 0, Look.Sunset => 45, _ => 85 };
        if (Periodic.Hash(x, y, salt) % 100 < chance)
        {
            Wrap.Box(c, x, y, w, h, p['y']);
            if (w >= 2 && h >= 2) Wrap.Box(c, x, y, (w + 1) / 2, (h + 1) / 2, p['Y']);
            if (t.Depth != Depth.Far) Wrap.Box(c, x, y + h, w, 1, p['O']);
            return;
        }
        Wrap.Box(c, x, y, w, h, t.Glass.Dark);
        if (w >= 2 && h >= 2) Wrap.Set(c, x, y, t.Glass.Light);
    }
}
