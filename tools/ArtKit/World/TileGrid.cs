namespace Vimo.ArtKit.World;

/// <summary>
/// One 16 × 16 tile as palette keys, so painters can read a pixel back and shade it along its ramp; or a shape of
/// several tiles, painted whole and cut into tiles (<see cref="Cut"/>).
/// </summary>
public sealed class TileGrid
{
    public const int Size = 16;
    readonly char[] keys;

    public int Width { get; }
    public int Height { get; }

    public TileGrid() : this(Size, Size) { }

    public TileGrid(int width, int height)
    {
        Width = width; Height = height;
        keys = new char[width * height];
        Array.Fill(keys, Palette.Transparent);
    }

    public bool Inside(int x, int y) => x >= 0 && y >= 0 && x < Width && y < Height;

    public char this[int x, int y]
    {
        get => Inside(x, y) ? keys[y * Width + x] : Palette.Transparent;
        set { if (Inside(x, y)) keys[y * Width + x] = value; }
    }

    /// <summary>The tile at column <paramref name="col"/>, row <paramref name="row"/> (from the top) of a shape.</summary>
    public TileGrid Cut(int col, int row)
    {
        var t = new TileGrid();
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++) t[x, y] = this[col * Size + x, row * Size + y];
        return t;
    }

    public bool IsBlank => Array.TrueForAll(keys, k => k == Palette.Transparent);

    public bool Clear(int x, int y) => this[x, y] == Palette.Transparent;

    /// <summary>Rows of keys with their top-left at (x, y); '.' and ' ' leave what is there.</summary>
    public void Stamp(int x, int y, params string[] rows)
    {
        for (int j = 0; j < rows.Length; j++)
            for (int i = 0; i < rows[j].Length; i++)
                if (rows[j][i] is not ('.' or ' ')) this[x + i, y + j] = rows[j][i];
    }

    /// <summary>Rows whose last row sits on the tile's bottom edge, centred on column <paramref name="cx"/>.</summary>
    public void StampBottom(int cx, params string[] rows) => Stamp(cx - rows.Max(r => r.Length) / 2, Height - rows.Length, rows);

    public void Fill(int x, int y, int w, int h, char key)
    {
        for (int j = y; j < y + h; j++)
            for (int i = x; i < x + w; i++) this[i, j] = key;
    }

    public void HLine(int x0, int x1, int y, char key) => Fill(x0, y, x1 - x0 + 1, 1, key);

    public void VLine(int x, int y0, int y1, char key) => Fill(x, y0, 1, y1 - y0 + 1, key);

    /// <summary>Replaces every opaque key by what <paramref name="map"/> makes of it.</summary>
    public void Map(Func<char, char> map)
    {
        for (int i = 0; i < keys.Length; i++)
            if (keys[i] != Palette.Transparent) keys[i] = map(keys[i]);
    }

    /// <summary>A 1 px outline of <paramref name="key"/> around the opaque pixels (4-neighbours, clear pixels only).</summary>
    public void Outline(char key)
    {
        var copy = (char[])keys.Clone();
        bool Solid(int x, int y) => Inside(x, y) && copy[y * Width + x] != Palette.Transparent;
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
                if (!Solid(x, y) && (Solid(x - 1, y) || Solid(x + 1, y) || Solid(x, y - 1) || Solid(x, y + 1)))
                    keys[y * Width + x] = key;
    }

    public TileGrid FlipX()
    {
        var t = new TileGrid(Width, Height);
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++) t[Width - 1 - x, y] = this[x, y];
        return t;
    }

    /// <summary>Copies the opaque keys onto <paramref name="other"/> at the same places.</summary>
    public void DrawInto(TileGrid other)
    {
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
                if (this[x, y] != Palette.Transparent) other[x, y] = this[x, y];
    }

    public void DrawInto(Canvas sheet, Palette palette, int ox, int oy)
    {
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
            {
                char k = keys[y * Width + x];
                if (k != Palette.Transparent) sheet.Set(ox + x, oy + y, palette[k]);
            }
    }
}
