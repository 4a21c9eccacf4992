/*
 * Renders built sheets into one PNG for checking by eye. Write first gathers blocks (a label plus
 * frames), then assigns each a position, and only then creates the canvas, since its size is known
 * once all blocks are placed. Size gives the space a block takes and must agree with the way Write
 * draws it, or blocks will overlap.
 */
using Vimo.ArtKit.Characters.Drawing;
using Vimo.ArtKit.Characters.Preview;

namespace Vimo.ArtKit.Items;

/// <summary>
/// The look-at sheet for every item sheet: per sheet a title, then each clip (and each sprite no clip
/// uses) with its frames enlarged ×4 on the day sky and again on the night sky, clips packed in lines.
/// </summary>
public static class ItemsPreview
{
    const int Zoom = 4, Gap = 3, Margin = 10, MaxWidth = 1800;
    /// <summary>
    /// Colours are ARGB. Inside this class Ink means this text colour, not the Ink painting class.
    /// </summary>
    const uint Back = 0xFF2E2A3Fu, Ink = 0xFFF4F1E8u, Title = 0xFFFFF0A0u;

    public static void Write(IReadOnlyList<CheckedSheet> sheets, Palette palette, string path)
    {
        uint light = palette['l'], dark = palette['X'];
        var blocks = new List<(int sheet, string label, SheetFrame[] frames)>();
        for (int s = 0; s < sheets.Count; s++)
        {
            // Frame names must be unique within a sheet, as a duplicate key throws here; a clip
            // naming an unknown frame throws at the lookup below.
            var byName = sheets[s].Frames.ToDictionary(f => f.Name);
            var used = new HashSet<string>();
            foreach (var clip in sheets[s].Clips)
            {
                // A frame that a clip repeats is shown once.
                var unique = clip.Frames.Distinct().ToArray();
                used.UnionWith(unique);
                blocks.Add((s, $"{clip.Name} {clip.Fps:0.#}{(clip.Loop ? "" : " once")}", unique.Select(n => byName[n]).ToArray()));
            }
            foreach (var f in sheets[s].Frames)
                if (!used.Contains(f.Name)) blocks.Add((s, f.Name, [f]));
        }

        // Lay out: a block is its label over two rows of cells (light, dark).
        var placed = new List<(int x, int y, int b)>();
        var titles = new List<(int y, string text)>();
        // Starting current at −1 makes the first block open its sheet's title without adding a gap
        // above it.
        int x = Margin, y = Margin, lineH = 0, width = 0, current = -1;
        for (int b = 0; b < blocks.Count; b++)
        {
            var (s, label, frames) = blocks[b];
            if (s != current)
            {
                if (current >= 0) { y += lineH + Margin * 2; }
                x = Margin; lineH = 0; current = s;
                titles.Add((y, "sheet " + sheets[s].Name));
                y += LabelFont.GlyphHeight * 3 + Gap * 2;
            }
            var (w, h) = Size(label, frames);
            // The second test keeps a block wider than MaxWidth from wrapping off an already empty
            // line; the image widens to hold it.
            if (x + w > MaxWidth && x > Margin) { x = Margin; y += lineH + Margin; lineH = 0; }
            placed.Add((x, y, b));
            x += w + Margin * 2;
            lineH = Math.Max(lineH, h);
            width = Math.Max(width, x);
        }
        // The last line's height has not been added to y yet.
        int height = y + lineH + Margin;

        var c = new Canvas(width, height);
        c.FillRect(0, 0, width, height, Back);
        foreach (var (ty, text) in titles) LabelFont.Draw(c, text, Margin, ty, Title, 3);
        foreach (var (bx, by, b) in placed)
        {
            var (_, label, frames) = blocks[b];
            LabelFont.Draw(c, label, bx, by, Ink, 1);
            int cellW = frames.Max(f => f.Image.Width), cellH = frames.Max(f => f.Image.Height);
            int row = by + LabelFont.GlyphHeight + Gap;
            foreach (uint bg in new[] { light, dark })
            {
                int fx = bx;
                foreach (var f in frames)
                {
                    c.FillRect(fx, row, cellW * Zoom, cellH * Zoom, bg);
                    // Smaller frames are centred in the clip's largest cell: 16 px in a 24 px cell
                    // starts 4 px in, or 16 after zoom.
                    int ox = (cellW - f.Image.Width) / 2, oy = (cellH - f.Image.Height) / 2;
                    for (int j = 0; j < f.Image.Height; j++)
                        for (int i = 0; i < f.Image.Width; i++)
                        {
                            uint p = f.Image.Get(i, j);
                            if (p >> 24 != 0) c.FillRect(fx + (ox + i) * Zoom, row + (oy + j) * Zoom, Zoom, Zoom, p);
                        }
                    fx += cellW * Zoom + Gap;
                }
                row += cellH * Zoom + Gap;
            }
        }
        Png.Write(path, c.Width, c.Height, c.Pixels);
    }

    /// <summary>
    /// For seven 32 × 32 frames the cells take 7 · (128 + 3) = 917 px, unless the label is wider.
    /// An empty frame array makes Max throw.
    /// </summary>
    static (int w, int h) Size(string label, SheetFrame[] frames)
    {
        int cellW = frames.Max(f => f.Image.Width), cellH = frames.Max(f => f.Image.Height);
        int w = Math.Max(LabelFont.Measure(label), frames.Length * (cellW * Zoom + Gap));
        return (w, LabelFont.GlyphHeight + Gap + 2 * (cellH * Zoom + Gap));
    }
}
