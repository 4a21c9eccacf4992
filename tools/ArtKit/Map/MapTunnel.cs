namespace Vimo.ArtKit.Map;

/// <summary>
/// The tunnel over the top road from Jean's yard to the castle: a mossy rock ridge over an arcade of stone
/// arches, one arch round each door, the dark passage the figure walks through and a stone ledge below.
/// It is drawn where it lies in the map view.
/// </summary>
public static class MapTunnel
{
    public const int Left = 50, Top = 12, Width = 268, Height = 42;

    const int Lintel = 10, ArchStart = 12, Floor = 35, Ledge = 37;

    public static Canvas Draw(Palette p)
    {
        var c = new Canvas(Width, Height);
        for (int x = 0; x < Width; x++)
        {
            // The ridge's top undulates; rounded ends taper it into the ground.
            int end = Math.Min(x, Width - 1 - x);
            int top = 2 + (int)(2f * MathF.Sin(x * 0.11f) + 1.5f * MathF.Sin(x * 0.037f)) + Math.Max(0, 6 - end);
            int bottom = Height - 1 - Math.Max(0, 5 - end);
            float fromDoor = FromDoor(x);
            int arch = ArchStart + (int)MathF.Round(9f * fromDoor * fromDoor);
            bool pier = fromDoor > 0.86f;
            for (int y = top; y <= bottom; y++) c.Set(x, y, p[Key(x, y, top, arch, pier)]);
        }
        // Torches on the piers.
        for (int i = 0; i < 6; i++)
        {
            int x = (int)MathF.Round(FirstDoor + (i + 0.5f) * Span);
            if (x <= 2 || x >= Width - 3) continue;
            c.Set(x, 24, p['Y']); c.Set(x, 25, p['y']); c.Set(x, 26, p['O']); c.Set(x, 27, p['n']);
        }
        return c;
    }

    const float Span = 44.8f;
    static float FirstDoor => MapLayout.Door(14).X - Left;

    // 0 at a door, 1 half-way to the next.
    static float FromDoor(int x)
    {
        float t = ((x - FirstDoor) % Span + Span) % Span / Span;
        return Math.Min(t, 1f - t) * 2f;
    }

    static char Key(int x, int y, int top, int arch, bool pier)
    {
        if (y == top) return 'h';
        if (y == top + 1) return x % 5 == 0 ? 'h' : 'G';
        if (y < Lintel) return (x + y) % 7 == 0 ? 'n' : y - top < 4 ? 'm' : 'N';
        if (y == Lintel) return x % 4 == 0 ? '2' : '3';
        if (y < Floor && (pier || y < arch))
        {
            // Stone: the arch ring is lit on its underside edge; piers lit on the left.
            if (!pier && y == arch - 1) return '4';
            if (pier && FromDoorEdge(x)) return '4';
            return (x + y * 3) % 7 == 0 ? '2' : '3';
        }
        if (y < Floor) return y == arch ? 'p' : '1';
        if (y < Ledge) return 'n';
        return (x + y * 2) % 6 == 0 ? '2' : y == Ledge ? '4' : '3';
    }

    static bool FromDoorEdge(int x) => FromDoor(x - 1) <= 0.86f;
}
