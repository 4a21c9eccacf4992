namespace Vimo.Engine.Text;

/// <summary>
/// A text's lines and their widths for one font and width, kept until one of them changes, so that drawing an
/// unchanged text allocates nothing.
/// </summary>
public sealed class WrappedLines
{
    readonly List<string> lines = new();
    readonly List<int> widths = new();
    string? text;
    PixelFont? font;
    int maxWidth;

    public int Count => lines.Count;
    public string this[int index] => lines[index];

    /// <summary>The width of line <paramref name="index"/> in font pixels.</summary>
    public int WidthOf(int index) => widths[index];

    /// <summary>The widest line, in font pixels.</summary>
    public int widest { get; private set; }

    /// <summary>Re-wraps only when the text, the font or the width differs from last time; true when it did.</summary>
    public bool Update(string? newText, PixelFont newFont, int newMaxWidth)
    {
        newText ??= "";
        if (ReferenceEquals(font, newFont) && maxWidth == newMaxWidth && string.Equals(text, newText, StringComparison.Ordinal)) return false;
        text = newText; font = newFont; maxWidth = newMaxWidth;
        newFont.Wrap(newText, newMaxWidth, lines);
        widths.Clear();
        widest = 0;
        foreach (string line in lines)
        {
            int w = newFont.MeasureWidth(line);
            widths.Add(w);
            if (w > widest) widest = w;
        }
        return true;
    }
}
