/*
 * Turns the text of a glyph file into a FontSource in two passes. The first feeds each line to a
 * Reader, which stores metrics at once but only collects glyph blocks and kerning pairs, because
 * either may name a glyph that comes later. The second, Finish, builds every glyph's pixel grid,
 * composing accented ones from a base and a mark, then checks heights and kerning and hands over
 * the font. A Reader holds the state of one file, so it needs the lines in file order and a single
 * Finish after the last.
 */
using System.Globalization;

namespace Vimo.Engine.Text;

/// <summary>
/// Reads our glyph files: the font's metrics, then one block per glyph drawn with '#' (ink) and '.' (paper).
/// <code>
/// name small          ascent 10     descent 2     lineHeight 12     spacing 1     markGap 1
/// kern T, -1          (a pair of characters and the columns to add between them)
/// : A                 (the character itself, U+00E9, or @name for a piece such as an accent)
/// .##.
/// #..#
/// : g down=2          (rows below the baseline)      : U+0020 width=3      (an empty glyph)
/// : @cedilla below    (a mark placed under its base instead of over it)
/// : é = e @acute dx=1 (a base glyph with a mark centred over it, moved by dx/dy)
/// </code>
/// Errors name the file and the line.
/// </summary>
public static class GlyphFile
{
    /// <summary>The glyph drawn for characters the font lacks.</summary>
    public const string MissingPiece = "missing";

    /// <summary>
    /// Only the file name is passed on, so errors show no folder, and it supplies the default font
    /// name: "small.glyphs" gives "small".
    /// </summary>
    public static FontSource Load(string path) => Parse(File.ReadAllText(path), Path.GetFileName(path));

    public static FontSource Parse(string text, string sourceName)
    {
        var reader = new Reader(sourceName);
        string[] lines = text.Split('\n');
        // Splitting on '\n' and trimming '\r' accepts both kinds of line ending; i + 1 makes
        // reported lines start at 1.
        for (int i = 0; i < lines.Length; i++) reader.Line(lines[i].TrimEnd('\r'), i + 1);
        return reader.Finish();
    }

    sealed class PendingGlyph
    {
        public required string key;
        public required int line;
        /// <summary>
        /// A width of -1 means none was given, which differs from width=0, a legal empty glyph
        /// without columns.
        /// </summary>
        public int down, width = -1, dx, dy;
        public bool below;
        public string? composeBase, composeMark;
        public readonly List<string> rows = new();
    }

    sealed class Reader(string source)
    {
        readonly FontSource font = new() { name = Path.GetFileNameWithoutExtension(source) };
        readonly List<PendingGlyph> pending = new();
        readonly Dictionary<string, PendingGlyph> byKey = new(StringComparer.Ordinal);
        readonly List<(string pair, int amount, int line)> kerns = new();
        /// <summary>
        /// The block that receives grid rows. A blank line or a directive closes it, but a '#'
        /// comment does not, so comments may stand between rows.
        /// </summary>
        PendingGlyph? current;

        /// <summary>
        /// Returns the exception instead of throwing it, so callers write 'throw' themselves and
        /// the compiler sees that the path ends.
        /// </summary>
        Exception Error(int line, string message) => new FormatException($"{source}:{line}: {message}");

        public void Line(string raw, int number)
        {
            string line = raw.Trim();
            if (line.Length == 0) { current = null; return; }
            // Must come before the comment test, as a row like "#..#" also starts with '#', and
            // after the blank-line test, as IsGridRow is true for an empty line.
            if (IsGridRow(line))
            {
                if (current == null) throw Error(number, "a glyph row outside a glyph block (start one with ': X')");
                if (current.composeBase != null) throw Error(number, $"glyph '{current.key}' is composed and cannot also be drawn");
                // The first row sets the width. Resolve relies on equal lengths when it indexes
                // the rows by column.
                if (current.rows.Count > 0 && current.rows[0].Length != line.Length)
                    throw Error(number, $"glyph '{current.key}': row is {line.Length} wide, the first row is {current.rows[0].Length}");
                current.rows.Add(line);
                return;
            }
            if (line[0] == '#') return; // a comment (grid rows never hold a space or another character)
            if (line.StartsWith(": ", StringComparison.Ordinal)) { current = Header(line.Substring(2), number); return; }

            current = null;
            string[] words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            switch (words[0])
            {
                case "name": font.name = line.Substring(5).Trim(); break;
                case "ascent": font.ascent = Number(words, 1, number); break;
                case "descent": font.descent = Number(words, 1, number); break;
                case "lineHeight": font.lineHeight = Number(words, 1, number); break;
                case "spacing": font.spacing = Number(words, 1, number); break;
                case "markGap": font.markGap = Number(words, 1, number); break;
                case "kern":
                    // "kern T, -1": the pair is the two characters after "kern " (either may be a comma or a dot).
                    if (line.Length < 9 || line[7] != ' ') throw Error(number, "kerning reads 'kern XY amount'");
                    // Cut by position, not taken from words, so a space can be half of the pair.
                    // "kern T, -1" gives "T," from columns 5 and 6, and -1 from column 8 on.
                    kerns.Add((line.Substring(5, 2), Number([line.Substring(8).Trim()], 0, number), number));
                    break;
                default: throw Error(number, $"unknown directive '{words[0]}'");
            }
        }

        static bool IsGridRow(string line)
        {
            foreach (char c in line) if (c != '#' && c != '.') return false;
            // "#" alone or "# text" is a comment; a row made only of '#' is ink, so comments need a space.
            return true;
        }

        PendingGlyph Header(string rest, int number)
        {
            string[] words = rest.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (words.Length == 0) throw Error(number, "a glyph header needs a character");
            string key = Key(words[0], number);
            // Key has already turned "U+00E9" and "é" into the same string, so defining both
            // counts as a duplicate.
            if (byKey.ContainsKey(key)) throw Error(number, $"glyph '{words[0]}' is defined twice");
            var glyph = new PendingGlyph { key = key, line = number };
            for (int i = 1; i < words.Length; i++)
            {
                string w = words[i];
                if (w == "=")
                {
                    if (i + 2 >= words.Length) throw Error(number, "a composed glyph reads ': X = base @mark'");
                    // Each ++i consumes a word, so the loop goes on after the mark and can still
                    // read dx= and dy=.
                    glyph.composeBase = Key(words[++i], number);
                    glyph.composeMark = Key(words[++i], number);
                }
                else if (w == "below") glyph.below = true;
                else if (w.StartsWith("down=", StringComparison.Ordinal)) glyph.down = Number([w.Substring(5)], 0, number);
                else if (w.StartsWith("width=", StringComparison.Ordinal)) glyph.width = Number([w.Substring(6)], 0, number);
                else if (w.StartsWith("dx=", StringComparison.Ordinal)) glyph.dx = Number([w.Substring(3)], 0, number);
                else if (w.StartsWith("dy=", StringComparison.Ordinal)) glyph.dy = Number([w.Substring(3)], 0, number);
                else throw Error(number, $"unknown glyph option '{w}'");
            }
            pending.Add(glyph);
            byKey.Add(key, glyph);
            return glyph;
        }

        /// <summary>"A" → "A", "U+00E9" → "é", "@acute" stays a piece name.</summary>
        string Key(string word, int number)
        {
            // A lone "@" fails the length test and is read further down as an ordinary character.
            if (word.Length > 1 && word[0] == '@') return word;
            if (word.StartsWith("U+", StringComparison.OrdinalIgnoreCase) && word.Length > 2)
            {
                if (!int.TryParse(word.AsSpan(2), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out int cp) || !System.Text.Rune.IsValid(cp))
                    throw Error(number, $"'{word}' is not a codepoint");
                return char.ConvertFromUtf32(cp);
            }
            // Comparing used with the word's length accepts one codepoint stored as two chars, but
            // refuses a letter followed by a combining accent.
            if (System.Text.Rune.DecodeFromUtf16(word, out _, out int used) == System.Buffers.OperationStatus.Done && used == word.Length)
                return word;
            throw Error(number, $"'{word}' is neither one character, U+XXXX nor @name");
        }

        int Number(string[] words, int index, int number)
        {
            // Allows a sign but no blanks, decimals or separators; a number too big for int gives
            // the same error.
            if (index >= words.Length || !int.TryParse(words[index], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value))
                throw Error(number, "a whole number is missing");
            return value;
        }

        public FontSource Finish()
        {
            if (font.lineHeight <= 0 || font.ascent <= 0) throw Error(1, "the font needs 'ascent' and 'lineHeight'");
            var resolved = new Dictionary<string, GlyphArt>(StringComparer.Ordinal);
            foreach (PendingGlyph g in pending) Resolve(g, resolved, 0);

            foreach (PendingGlyph g in pending)
            {
                GlyphArt art = resolved[g.key];
                // Named pieces are checked too, so an accent taller than the ascent is refused
                // even if no glyph uses it.
                if (art.up > font.ascent || art.down > font.descent)
                    throw Error(g.line, $"glyph '{g.key}' is {art.up} rows above and {art.down} below the baseline; the font has {font.ascent} and {font.descent}");
                // Other '@' pieces serve only as ingredients and stay out of the font. The length
                // test keeps the real character "@".
                if (g.key == "@" + MissingPiece) font.missing = art;
                else if (g.key[0] != '@' || g.key.Length == 1) font.glyphs.Add(char.ConvertToUtf32(g.key, 0), art);
            }
            foreach (var (pair, amount, line) in kerns)
            {
                if (!byKey.ContainsKey(pair.Substring(0, 1)) || !byKey.ContainsKey(pair.Substring(1, 1)))
                    throw Error(line, $"kerning pair '{pair}' names a glyph the font lacks");
                font.kerning.Add((pair[0], pair[1], amount));
            }
            return font;
        }

        GlyphArt Resolve(PendingGlyph g, Dictionary<string, GlyphArt> done, int depth)
        {
            if (done.TryGetValue(g.key, out GlyphArt? art)) return art;
            // A glyph enters done only when finished, so a loop such as A from B from A ends here
            // at depth 9. Links of a straight chain count too, unless already resolved.
            if (depth > 8) throw Error(g.line, $"glyph '{g.key}' is composed from itself");
            if (g.composeBase != null)
            {
                GlyphArt baseArt = Resolve(Find(g.composeBase, g), done, depth + 1);
                // The mark's block is needed besides its art, because the below flag is not part
                // of GlyphArt.
                PendingGlyph markGlyph = Find(g.composeMark!, g);
                GlyphArt mark = Resolve(markGlyph, done, depth + 1);
                art = Compose(baseArt, mark, markGlyph.below, g.dx, g.dy, font.markGap);
            }
            else
            {
                int height = g.rows.Count;
                int width = height > 0 ? g.rows[0].Length : Math.Max(g.width, 0);
                if (height == 0 && g.width < 0) throw Error(g.line, $"glyph '{g.key}' has no rows; give an empty glyph 'width=N'");
                // A negative down lifts a glyph: 2 rows with down=-3 give up = 5, leaving three
                // blank rows above the baseline.
                if (g.down > height) throw Error(g.line, $"glyph '{g.key}' hangs {g.down} rows but has only {height}");
                var ink = new bool[width * height];
                for (int y = 0; y < height; y++)
                    for (int x = 0; x < width; x++)
                        ink[y * width + x] = g.rows[y][x] == '#';
                art = new GlyphArt(width, height, g.down, ink);
            }
            done[g.key] = art;
            return art;
        }

        PendingGlyph Find(string key, PendingGlyph user) =>
            byKey.TryGetValue(key, out var g) ? g : throw Error(user.line, $"glyph '{user.key}' is composed from '{key}', which the file lacks");
    }

    /// <summary>Puts <paramref name="mark"/> centred over (or under) the ink of <paramref name="baseArt"/>, growing the grid as needed.</summary>
    internal static GlyphArt Compose(GlyphArt baseArt, GlyphArt mark, bool below, int dx, int dy, int gap)
    {
        baseArt.GetInkBounds(out int bl, out int bt, out int br, out int bb);
        mark.GetInkBounds(out int ml, out int mt, out int mr, out int mb);
        // A base without ink is treated as inked across its full width in the row just above the
        // baseline, so a mark still has something to sit on.
        if (br < 0) { bl = 0; br = baseArt.width - 1; bt = bb = baseArt.up - 1; }
        if (mr < 0) return baseArt;

        // Rows are counted from the baseline: row -1 is the first row above it.
        int markX = (bl + br - ml - mr + 1) / 2 + dx;
        // Over a base with top ink at row -5, gap 1 and a mark whose last ink row is 1 give -8:
        // the mark fills rows -8 and -7, and -6 stays empty. Below, the gap is not used and the
        // ink touches.
        int markY = below ? bb - baseArt.up + 1 - mt + dy : bt - baseArt.up - gap - 1 - mb + dy;

        // A mark that sticks out sideways widens the grid, and with it the glyph's advance.
        int left = Math.Min(0, markX), right = Math.Max(baseArt.width, markX + mark.width);
        // Because row 0 is the first below the baseline, the exclusive bottom is also the new
        // glyph's down.
        int top = Math.Min(-baseArt.up, markY), bottom = Math.Max(baseArt.down, markY + mark.height);
        int width = right - left, height = bottom - top;
        var ink = new bool[width * height];
        Stamp(baseArt, -left, -baseArt.up - top);
        Stamp(mark, markX - left, markY - top);
        return new GlyphArt(width, height, bottom, ink);

        // Only sets pixels, so overlapping ink merges. left and top are minimums over both grids,
        // which keeps the offsets from going negative.
        void Stamp(GlyphArt art, int ox, int oy)
        {
            for (int y = 0; y < art.height; y++)
                for (int x = 0; x < art.width; x++)
                    if (art[x, y]) ink[(y + oy) * width + x + ox] = true;
        }
    }
}

/// <summary>A font as read from its glyph file, before it is packed onto a texture.</summary>
public sealed class FontSource
{
    public string name = "";
    /// <summary>
    /// A file may omit spacing and markGap. Without a descent it stays 0, and a glyph reaching
    /// below the baseline is refused.
    /// </summary>
    public int ascent, descent, lineHeight, spacing = 1, markGap = 1;
    public readonly Dictionary<int, GlyphArt> glyphs = new();
    public readonly List<(char first, char second, int amount)> kerning = new();
    public GlyphArt? missing;
}
