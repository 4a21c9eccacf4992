using System.Text;

namespace Vimo.FontKit;

/// <summary>
/// Makes the large font from the small one's glyph file: every grid doubled, with the Scale2x rule filling the
/// notches of diagonal steps (smooth 2 px strokes instead of staircases) but never removing ink, so outer corners
/// stay square and D, B, E keep their shape; every metric, offset and kerning amount doubled.
/// The derived file is regenerated whenever the small font changes, never edited by hand.
/// </summary>
public static class LargeFontDeriver
{
    static readonly string[] Metrics = ["ascent", "descent", "lineHeight", "spacing", "markGap"];
    static readonly string[] Options = ["down=", "width=", "dx=", "dy="];

    public static string Derive(string smallSource)
    {
        var output = new StringBuilder();
        output.Append("# Vimo large font: titles. Derived from small.glyphs by tools/FontKit (Scale2x); regenerate, do not edit.\n");
        var grid = new List<string>();
        foreach (string raw in smallSource.Replace("\r", "").Split('\n'))
        {
            string line = raw.Trim();
            if (IsGridRow(line)) { grid.Add(line); continue; }
            Flush(grid, output);
            if (line.StartsWith('#')) continue; // the small font's own comments
            output.Append(Transform(line)).Append('\n');
        }
        Flush(grid, output);
        return output.ToString();
    }

    static bool IsGridRow(string line)
    {
        if (line.Length == 0) return false;
        foreach (char c in line) if (c != '#' && c != '.') return false;
        return true;
    }

    static string Transform(string line)
    {
        if (line == "name small") return "name large";
        string[] words = line.Split(' ');
        if (words.Length == 2 && Array.IndexOf(Metrics, words[0]) >= 0) return words[0] + " " + int.Parse(words[1]) * 2;
        if (line.StartsWith("kern ", StringComparison.Ordinal)) return line[..8] + int.Parse(line[8..].Trim()) * 2;
        if (line.StartsWith(": ", StringComparison.Ordinal))
        {
            for (int i = 1; i < words.Length; i++)
                foreach (string option in Options)
                    if (words[i].StartsWith(option, StringComparison.Ordinal))
                        words[i] = option + int.Parse(words[i][option.Length..]) * 2;
            return string.Join(' ', words);
        }
        return line;
    }

    static void Flush(List<string> grid, StringBuilder output)
    {
        if (grid.Count == 0) return;
        foreach (string row in Scale2x(grid)) output.Append(row).Append('\n');
        grid.Clear();
    }

    /// <summary>Doubles a grid: each pixel becomes four; a paper corner is inked where two inked neighbours meet across it.</summary>
    internal static string[] Scale2x(IReadOnlyList<string> rows)
    {
        int h = rows.Count, w = rows[0].Length;
        bool At(int x, int y) => x >= 0 && y >= 0 && x < w && y < h && rows[y][x] == '#';
        var result = new char[h * 2][];
        for (int i = 0; i < result.Length; i++) result[i] = new char[w * 2];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                bool p = At(x, y), a = At(x, y - 1), b = At(x + 1, y), c = At(x - 1, y), d = At(x, y + 1);
                bool e0 = p || (c == a && c != d && a != b && a);
                bool e1 = p || (a == b && a != c && b != d && b);
                bool e2 = p || (d == c && d != b && c != a && c);
                bool e3 = p || (b == d && b != a && d != c && d);
                result[2 * y][2 * x] = e0 ? '#' : '.';
                result[2 * y][2 * x + 1] = e1 ? '#' : '.';
                result[2 * y + 1][2 * x] = e2 ? '#' : '.';
                result[2 * y + 1][2 * x + 1] = e3 ? '#' : '.';
            }
        var lines = new string[result.Length];
        for (int i = 0; i < lines.Length; i++) lines[i] = new string(result[i]);
        return lines;
    }
}
