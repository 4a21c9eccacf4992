namespace Vimo.ArtKit.Map;

/// <summary>
/// The tunnel over the top road from Jean's yard to the castle: a mossy rock ridge, a stone lintel with torches,
/// the dark passage the figure walks through and a stone ledge below. It is drawn where it lies in the map view.
/// </summary>
public static class MapTunnel
{
    public const int Left = 56, Top = 28, Width = 262, Height = 30;

    public static Canvas Draw(Palette p)
    {
        var c = new Canvas(Width, Height);
        for (int x = 0; x < Width; x++)
        {
            // The ridge's top undulates; rounded ends taper it into the ground.
            int end = Math.Min(x, Width - 1 - x);
            int top = 2 + (int)(2f * MathF.Sin(x * 0.11f) + 1.5f * MathF.Sin(x * 0.037f)) + Math.Max(0, 6 - end);
            int bottom = Height - 1 - Math.Max(0, 5 - end);
            for (int y = top; y <= bottom; y++) c.Set(x, y, p[Key(x, y, top)]);
        }
        // Torches on the lintel.
        for (int x = 18; x < Width - 10; x += 44)
        {
            c.Set(x, 8, p['y']); c.Set(x, 7, p['Y']); c.Set(x, 9, p['O']); c.Set(x, 10, p['n']);
            c.Set(x - 1, 12, p['p']); c.Set(x + 1, 12, p['p']);
        }
        return c;
    }

    static char Key(int x, int y, int top)
    {
        if (y == top) return 'h';
        if (y == top + 1) return (x % 5 == 0) ? 'h' : 'G';
        if (y < 10) return (x + y) % 7 == 0 ? 'n' : y - top < 4 ? 'm' : 'N';
        if (y == 10) return x % 4 == 0 ? '2' : '3';
        if (y == 11) return '2';
        if (y < 24) return y == 12 ? 'p' : y >= 22 ? 'n' : '1';
        if (y == 24) return '3';
        return (x + y * 2) % 6 == 0 ? '2' : y == 25 ? '4' : '3';
    }
}
