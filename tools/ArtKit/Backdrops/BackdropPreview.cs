using Vimo.ArtKit.Characters.Preview;

namespace Vimo.ArtKit.Backdrops;

/// <summary>
/// The look-at sheet for a world: each look stacked as the game shows it at 320 × 180, doubled, over a plain
/// ground strip. The strips are shifted by different amounts (as if the camera had moved), so their seams land
/// inside the picture where a mismatch would show.
/// </summary>
public static class BackdropPreview
{
    const int Zoom = 2, Margin = 8, LabelScale = 2, GroundH = 24;
    static readonly int[] Shift = [0, 97, 211];

    public static void Write(Palette p, IReadOnlyList<BackdropLayers> looks, string path)
    {
        int viewW = SkyPainter.Width, viewH = SkyPainter.Height;
        int labelH = LabelFont.GlyphHeight * LabelScale + 4;
        int width = viewW * Zoom + Margin * 2, height = Margin + looks.Count * (labelH + viewH * Zoom + Margin);
        var sheet = new Canvas(width, height);
        sheet.FillRect(0, 0, width, height, p['1']);
        int y = Margin;
        foreach (var look in looks)
        {
            LabelFont.Draw(sheet, look.Label, Margin, y, p['w'], LabelScale);
            y += labelH;
            var view = Compose(p, look, viewW, viewH);
            for (int j = 0; j < viewH; j++)
                for (int i = 0; i < viewW; i++) sheet.FillRect(Margin + i * Zoom, y + j * Zoom, Zoom, Zoom, view.Get(i, j));
            y += viewH * Zoom + Margin;
        }
        Png.Write(path, sheet.Width, sheet.Height, sheet.Pixels);
    }

    static Canvas Compose(Palette p, BackdropLayers look, int w, int h)
    {
        var view = new Canvas(w, h);
        view.Blit(look.Sky, 0, 0);
        Canvas[] strips = [look.Far, look.Mid, look.Near];
        for (int s = 0; s < strips.Length; s++)
        {
            var strip = strips[s];
            int top = h - strip.Height;
            for (int j = 0; j < strip.Height; j++)
                for (int i = 0; i < w; i++)
                {
                    uint c = strip.Get(Periodic.Wrap(i + Shift[s], strip.Width), j);
                    if (c >> 24 != 0) view.Set(i, top + j, c);
                }
        }
        // A plain ground strip where the level's tiles will be.
        view.FillRect(0, h - GroundH, w, GroundH, p['N']);
        view.FillRect(0, h - GroundH, w, 3, p['h']);
        view.FillRect(0, h - GroundH, w, 1, p['H']);
        view.FillRect(0, h - GroundH + 3, w, 1, p['G']);
        return view;
    }
}
