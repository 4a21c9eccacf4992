using Vimo.ArtKit.Characters.Drawing;

namespace Vimo.ArtKit.Characters.Preview;

/// <summary>
/// Renders a look-at sheet for a baked character: per clip a label, every frame enlarged on the
/// pale day sky and on the night sky, and a timeline strip at double size that plays the clip's ticks
/// (holds included) left to right, so rhythm and volume can be judged at a glance.
/// </summary>
public static class SheetPreview
{
    const int Zoom = 6, StripZoom = 2, Gap = 4, Margin = 8, LabelScale = 2;
    const uint CellLine = 0xFF8EA8C0u, Ink = 0xFFF4F1E8u, Dim = 0xFFA3A1B8u, Back = 0xFF2E2A3Fu;

    public static void Write(CheckedSheet sheet, Palette palette, string path, float stripSeconds = 1.5f)
    {
        var byName = sheet.Frames.ToDictionary(f => f.Name);
        uint day = palette['l'], night = palette['X'];
        var rows = sheet.Clips.Select(c => new Row(c, c.Frames.Distinct().Select(n => byName[n]).ToArray(), stripSeconds)).ToList();

        int labelH = LabelFont.GlyphHeight * LabelScale + Gap;
        int width = 0, height = Margin;
        foreach (var r in rows)
        {
            width = Math.Max(width, Math.Max(r.FramesWidth * 2 + Gap * 3, r.StripWidth) + Margin * 2);
            height += labelH + r.CellH * Zoom + Gap + r.CellH * StripZoom + Margin * 2;
        }
        var c = new Canvas(width, height);
        c.FillRect(0, 0, width, height, Back);

        int y = Margin;
        foreach (var r in rows)
        {
            string loop = r.Clip.Loop ? "loop" : "once";
            LabelFont.Draw(c, $"{r.Clip.Name}  {r.Unique.Length} frames  {r.Clip.Fps:0.#} fps {loop}", Margin, y, Ink, LabelScale);
            y += labelH;
            int x = Margin;
            foreach (uint bg in new[] { day, night })
            {
                foreach (var f in r.Unique)
                {
                    Cell(c, f, r, x, y, Zoom, bg, groundLine: bg == day);
                    x += r.CellW * Zoom + Gap;
                }
                x += Gap * 2;
            }
            y += r.CellH * Zoom + Gap;
            x = Margin;
            foreach (var name in r.Ticks)
            {
                Cell(c, byName[name], r, x, y, StripZoom, day, groundLine: true);
                x += r.CellW * StripZoom + 1;
            }
            y += r.CellH * StripZoom + Margin * 2;
        }
        Png.Write(path, c.Width, c.Height, c.Pixels);
    }

    /// <summary>One frame in a cell: pivots line up across the row, a faint line marks the ground.</summary>
    static void Cell(Canvas c, SheetFrame f, Row r, int x, int y, int zoom, uint bg, bool groundLine)
    {
        c.FillRect(x, y, r.CellW * zoom, r.CellH * zoom, bg);
        int ox = r.PivotX - f.PivotX, oy = r.PivotY - f.PivotY;
        if (groundLine) c.FillRect(x, y + r.PivotY * zoom, r.CellW * zoom, 1, CellLine);
        for (int j = 0; j < f.Image.Height; j++)
            for (int i = 0; i < f.Image.Width; i++)
            {
                uint p = f.Image.Get(i, j);
                if (p >> 24 != 0) c.FillRect(x + (ox + i) * zoom, y + (oy + j) * zoom, zoom, zoom, p);
            }
    }

    /// <summary>The cell shared by every frame of a clip, big enough for each frame around a common pivot.</summary>
    sealed class Row
    {
        public readonly SheetClip Clip;
        public readonly SheetFrame[] Unique;
        public readonly string[] Ticks;
        public readonly int PivotX, PivotY, CellW, CellH;

        public Row(SheetClip clip, SheetFrame[] unique, float seconds)
        {
            Clip = clip; Unique = unique;
            PivotX = unique.Max(f => f.PivotX);
            PivotY = unique.Max(f => f.PivotY);
            CellW = PivotX + unique.Max(f => f.Image.Width - f.PivotX);
            CellH = PivotY + unique.Max(f => f.Image.Height - f.PivotY);
            int count = clip.Loop ? Math.Max(clip.Frames.Length, (int)(seconds * clip.Fps)) : clip.Frames.Length + 2;
            Ticks = Enumerable.Range(0, count).Select(i => clip.Frames[clip.Loop ? i % clip.Frames.Length : Math.Min(i, clip.Frames.Length - 1)]).ToArray();
        }

        public int FramesWidth => Unique.Length * (CellW * Zoom + Gap);
        public int StripWidth => Ticks.Length * (CellW * StripZoom + 1);
    }
}
