/*
 * Turns the text of a sheet source into a SheetBuilder in a single pass from top to bottom. Read
 * handles one directive per line and adds sprites, mirrors and animations to the builder as it
 * meets them. It also keeps each finished canvas by name, so a mirror can only refer to a sprite
 * defined above it. Format errors that it detects itself are thrown as FormatException with the
 * path and the line number.
 */
namespace Vimo.ArtKit;

/// <summary>
/// Reads a hand-drawn sheet source (content/art/*.art). Format, one directive per line:
/// <code>
/// sheet hero                                  (once, first: the output sheet name)
/// sprite hero_idle_0 16x24 pivot 8,23         (then exactly 24 rows of 16 palette keys; '.' = clear)
/// mirror hero_idle_0_l hero_idle_0            (a horizontally flipped copy)
/// anim hero_idle 12 loop hero_idle_0 hero_idle_1 ...   (fps, loop|once, frames)
/// # comment
/// </code>
/// </summary>
public static class ArtFile
{
    public static SheetBuilder Read(string path, Palette palette)
    {
        var lines = File.ReadAllLines(path);
        SheetBuilder? sheet = null;
        // Canvas and pivot of each sprite so far, mirrored ones included, so a mirror can itself
        // be mirrored.
        var images = new Dictionary<string, (Canvas c, int px, int py)>();
        for (int i = 0; i < lines.Length; i++)
        {
            var line = lines[i].Trim();
            if (line.Length == 0 || line[0] == '#') continue;
            var t = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            // Reads i at the moment of the call and adds 1, because editors count lines from 1. It
            // names the directive's line only as long as i has not yet moved past the sprite rows.
            string Where() => $"{path}:{i + 1}";
            switch (t[0])
            {
                case "sheet":
                    if (sheet != null) throw new FormatException($"{Where()}: second 'sheet' line");
                    sheet = new SheetBuilder(t[1]);
                    break;
                case "sprite":
                {
                    if (sheet == null) throw new FormatException($"{Where()}: 'sprite' before 'sheet'");
                    if (t.Length != 5 || t[3] != "pivot") throw new FormatException($"{Where()}: expected 'sprite NAME WxH pivot X,Y'");
                    var size = t[2].Split('x'); var pivot = t[4].Split(',');
                    int w = int.Parse(size[0]), h = int.Parse(size[1]);
                    var canvas = new Canvas(w, h);
                    for (int y = 0; y < h; y++)
                    {
                        // The rows are counted from the directive's line, so i must stay unchanged
                        // until they have all been read.
                        int row = i + 1 + y;
                        if (row >= lines.Length) throw new FormatException($"{path}:{row + 1}: sprite '{t[1]}' needs {h} rows");
                        // Only the end is trimmed, since a leading space would count as a column.
                        // Blank lines and '#' get no special treatment inside a sprite: each line
                        // is taken as a row of pixels.
                        var r = lines[row].TrimEnd();
                        if (r.Length != w) throw new FormatException($"{path}:{row + 1}: sprite '{t[1]}' row is {r.Length} wide, expected {w}");
                        for (int x = 0; x < w; x++)
                        {
                            if (!palette.TryGet(r[x], out var c)) throw new FormatException($"{path}:{row + 1}: sprite '{t[1]}' uses '{r[x]}', not in the palette");
                            canvas.Set(x, y, c);
                        }
                    }
                    // Skips the rows just read; the loop's own i++ then steps past the last one.
                    // With the directive at index 10 and 24 rows, i becomes 34 and the next line
                    // read is 35.
                    i += h;
                    images[t[1]] = (canvas, int.Parse(pivot[0]), int.Parse(pivot[1]));
                    sheet.Add(t[1], canvas, int.Parse(pivot[0]), int.Parse(pivot[1]));
                    break;
                }
                case "mirror":
                {
                    if (sheet == null || !images.TryGetValue(t[2], out var src)) throw new FormatException($"{Where()}: mirror of unknown sprite '{t.ElementAtOrDefault(2)}'");
                    var m = new Canvas(src.c.Width, src.c.Height);
                    m.Blit(src.c, 0, 0, flipX: true);
                    // The pivot is flipped with the picture: in a sprite 16 wide, column 8 becomes
                    // 16 - 1 - 8 = 7. The row stays the same.
                    images[t[1]] = (m, src.c.Width - 1 - src.px, src.py);
                    sheet.Add(t[1], m, src.c.Width - 1 - src.px, src.py);
                    break;
                }
                case "anim":
                    // Five words are the least that leave one frame name after the name, the speed
                    // and the loop word.
                    if (sheet == null || t.Length < 5) throw new FormatException($"{Where()}: expected 'anim NAME FPS loop|once FRAMES...'");
                    // The invariant culture makes "12.5" read the same on every machine, whatever
                    // its decimal sign.
                    sheet.AddAnimation(t[1], float.Parse(t[2], System.Globalization.CultureInfo.InvariantCulture), t[3] == "loop", t[4..]);
                    break;
                default:
                    throw new FormatException($"{Where()}: unknown directive '{t[0]}'");
            }
        }
        // Reached without a sheet only if the file holds nothing but blank lines and comments, as
        // the other directives throw when no sheet is open.
        return sheet ?? throw new FormatException($"{path}: no 'sheet' line");
    }
}
