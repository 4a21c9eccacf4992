using Vimo.ArtKit.Backdrops;

namespace Vimo.ArtKit.Screens;

/// <summary>
/// The two end screens' backdrops, 320 × 180 each (shown ×2 on the 640 × 360 canvas): a moonlit graveyard hill
/// with the hero's helmet left on a fresh grave for the game over, and the heroine's castle at sunset under
/// fireworks for the game won. The middle stays calm so the texts on top of it read.
/// </summary>
public sealed class EndScreensArt : IGenerator
{
    public const string SheetName = "endscreens";
    const int W = SkyPainter.Width, H = SkyPainter.Height;

    public string Name => SheetName;

    public void Generate(Palette palette, string spritesDir)
    {
        Canvas over = GameOver(palette), won = GameWon(palette);
        var sheet = new SheetBuilder(SheetName);
        sheet.Add("gameover_backdrop", over, 0, 0);
        sheet.Add("gamewon_backdrop", won, 0, 0);
        sheet.Save(spritesDir);

        string docs = ArtPaths.PreviewFolder(spritesDir);
        WritePreview(palette, [over, won], Path.Combine(docs, "endscreens-preview.png"));
    }

    // Both backdrops doubled, as the screens show them, one above the other.
    static void WritePreview(Palette p, Canvas[] views, string path)
    {
        const int Zoom = 2, Margin = 8;
        int width = W * Zoom + Margin * 2, height = Margin + views.Length * (H * Zoom + Margin);
        var sheet = new Canvas(width, height);
        sheet.FillRect(0, 0, width, height, p['1']);
        for (int v = 0; v < views.Length; v++)
        {
            int top = Margin + v * (H * Zoom + Margin);
            for (int j = 0; j < H; j++)
                for (int i = 0; i < W; i++) sheet.FillRect(Margin + i * Zoom, top + j * Zoom, Zoom, Zoom, views[v].Get(i, j));
        }
        Png.Write(path, width, height, sheet.Pixels);
    }

    static Canvas GameOver(Palette p)
    {
        Canvas c = SkyPainter.Paint(p, Look.Night, 7);
        Tone far = Tones.For(p, Look.Night, Depth.Far), mid = Tones.For(p, Look.Night, Depth.Mid), near = Tones.For(p, Look.Night, Depth.Near);
        Hills.Ridge(c, far.Haze, 128, [(2, 6, 0.1f), (5, 2, 0.4f)], 2, 16, 3);
        Hills.Ridge(c, far.Land, 142, [(3, 5, 0.6f)], 2, 16, 5);
        for (int i = 0; i < 6; i++) Trees.Bare(c, far, 20 + i * 53 + Periodic.Hash(i, 0, 11) % 14, 140, 18 + Periodic.Hash(i, 1, 11) % 10, i);
        Hills.Ridge(c, mid.Land, 154, [(2, 4, 0.3f)], 1, 16, 9);
        GraveProps.Mist(c, far.Haze, 146, 10, 4);

        // The near hill in the lower left carries the grave; the right side stays open under the texts.
        Mask hill = new(W, H);
        for (int x = 0; x < W; x++)
        {
            float top = 166 - 16 * MathF.Exp(-MathF.Pow((x - 70) / 60f, 2));
            hill.Column(x, (int)MathF.Round(top));
        }
        hill.Paint(c, near.Land, 1, 1);
        Trees.Bare(c, near, 22, 160, 46, 3);
        GraveProps.Cross(c, near, 118, 160, 12);
        GraveProps.Headstone(c, near, 36, 163, 7, 11, 1);
        FreshGrave(c, p, 64, 152);
        for (int i = 0; i < 8; i++) Grass(c, p, 160 + i * 19 + Periodic.Hash(i, 5, 3) % 9, 168, i);
        return c;
    }

    // A mound of dug earth with a headstone, the hero's helmet resting on it and a sword stuck in beside it.
    static void FreshGrave(Canvas c, Palette p, int x, int baseY)
    {
        new Mask(W, H).Ellipse(x + 10, baseY + 1, 15, 4).Paint(c, Ramp.Of(p, "nNm"), 1, 1);
        var stone = new Mask(W, H).Box(x + 4, baseY - 16, 12, 16).Disc(x + 10, baseY - 16, 6);
        stone.Paint(c, Ramp.Of(p, "234"), 1, 2);
        Outline(c, p, stone);
        // "R.I.P." would be a text; a small carved cross keeps the stone wordless.
        c.FillRect(x + 9, baseY - 17, 2, 9, p['2']);
        c.FillRect(x + 7, baseY - 15, 6, 2, p['2']);
        // Helmet: a rounded steel cap with a red plume, lit from the upper left.
        var helm = new Mask(W, H).Ellipse(x + 10, baseY - 24, 5, 4).Box(x + 5, baseY - 24, 11, 3);
        helm.Paint(c, Ramp.Of(p, "345"), 1, 1);
        Outline(c, p, helm);
        c.FillRect(x + 6, baseY - 22, 9, 1, p['2']);
        c.FillRect(x + 8, baseY - 30, 3, 2, p['e']);
        c.FillRect(x + 10, baseY - 31, 4, 2, p['R']);
        c.Set(x + 8, baseY - 30, p['E']);
        // Sword, blade down into the mound.
        c.FillRect(x + 25, baseY - 20, 2, 18, p['4']);
        c.FillRect(x + 26, baseY - 20, 1, 18, p['3']);
        c.FillRect(x + 22, baseY - 21, 8, 2, p['m']);
        c.FillRect(x + 25, baseY - 25, 2, 4, p['N']);
        c.Set(x + 25, baseY - 26, p['y']);
        c.Set(x + 26, baseY - 26, p['y']);
    }

    static Canvas GameWon(Palette p)
    {
        Canvas c = SkyPainter.Paint(p, Look.Sunset, 3);
        Tone far = Tones.For(p, Look.Sunset, Depth.Far), mid = Tones.For(p, Look.Sunset, Depth.Mid), near = Tones.For(p, Look.Sunset, Depth.Near);
        Firework(c, p, 40, 36, 13, "Yyw", 1);
        Firework(c, p, 290, 26, 14, "lCw", 2);
        Firework(c, p, 238, 44, 8, "iFY", 3);
        Firework(c, p, 30, 102, 8, "AaY", 4);
        Hills.Ridge(c, far.Haze, 130, [(2, 5, 0.2f), (4, 2, 0.7f)], 2, 16, 8);
        Castle(c, p, far, 272, 136);
        Hills.Ridge(c, mid.Land, 150, [(3, 4, 0.1f)], 1, 16, 2);
        Hills.Ridge(c, near.Land, 164, [(2, 3, 0.5f)], 1, 16, 6);
        for (int i = 0; i < 10; i++) Grass(c, p, 8 + i * 33 + Periodic.Hash(i, 5, 7) % 11, 166, i);
        return c;
    }

    // The heroine's castle: a keep with a pointed roof between two towers and a wall, pennants flying.
    static void Castle(Canvas c, Palette p, Tone t, int cx, int baseY)
    {
        Buildings.Tower(c, p, t, cx - 40, baseY, 12, 34, 10, 1, flag: true);
        Buildings.Tower(c, p, t, cx + 28, baseY, 12, 34, 10, 2, flag: true);
        new Mask(W, H).Box(cx - 28, baseY - 20, 56, 20).Paint(c, t.Stone, 1, 2);
        Buildings.Battlements(c, t, cx - 28, baseY - 20, 56);
        Buildings.Tower(c, p, t, cx - 10, baseY, 20, 52, 16, 3, flag: true);
        // The gate, lit from inside.
        new Mask(W, H).Box(cx - 5, baseY - 10, 10, 10).Disc(cx, baseY - 10, 5).Fill(c, p['k']);
        new Mask(W, H).Box(cx - 3, baseY - 8, 6, 8).Disc(cx, baseY - 8, 3).Fill(c, p['O']);
    }

    // A burst: rays of single pixels from a bright core, the outer third in the darker step, a few sparks past it.
    static void Firework(Canvas c, Palette p, int cx, int cy, int r, string keys, int salt)
    {
        Ramp ramp = Ramp.Of(p, keys);
        const int Rays = 16;
        for (int i = 0; i < Rays; i++)
        {
            float a = i * MathF.Tau / Rays + salt * 0.2f;
            float len = r - Periodic.Hash(i, salt, 31) % 3;
            for (int s = 3; s <= len; s++)
            {
                if (s % 2 == 1 && s > len * 0.6f) continue;
                int x = cx + (int)MathF.Round(MathF.Cos(a) * s), y = cy + (int)MathF.Round(MathF.Sin(a) * s);
                c.Set(x, y, s > len * 0.66f ? ramp.Dark : s > len * 0.33f ? ramp.Body : ramp.Light);
            }
            int sx = cx + (int)MathF.Round(MathF.Cos(a) * (len + 3)), sy = cy + (int)MathF.Round(MathF.Sin(a) * (len + 3)) + 2;
            if (i % 3 == 0) c.Set(sx, sy, ramp.Dark);
        }
        c.FillRect(cx - 1, cy, 3, 1, ramp.Light);
        c.FillRect(cx, cy - 1, 1, 3, ramp.Light);
    }

    static void Grass(Canvas c, Palette p, int x, int baseY, int salt)
    {
        uint dark = p['g'], light = p['G'];
        for (int i = 0; i < 5; i++)
        {
            int h = 2 + Periodic.Hash(i, salt, 13) % 4;
            for (int y = 0; y < h; y++) c.Set(x + i * 2 - (y > 2 ? 1 : 0), baseY - y, y == h - 1 ? light : dark);
        }
    }

    static void Outline(Canvas c, Palette p, Mask m)
    {
        uint k = p['k'];
        for (int y = 0; y < H; y++)
            for (int x = 0; x < W; x++)
            {
                if (m[x, y]) continue;
                if (m[x + 1, y] || m[x - 1, y] || m[x, y + 1] || m[x, y - 1]) c.Set(x, y, k);
            }
    }
}
