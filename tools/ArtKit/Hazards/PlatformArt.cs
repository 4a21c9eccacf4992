using Vimo.ArtKit.Characters.Drawing;

namespace Vimo.ArtKit.Hazards;

/// <summary>
/// Platforms three tiles wide. The falling ones are slabs of each world's material with a cap, cracks and a
/// ragged underside; the moving one is planks bound in iron. The top of the sprite is the top of the collider.
/// </summary>
public static class PlatformArt
{
    public const int W = 48, H = 13;
    const int PivotY = 5; // one outline row, then the 8 px collider's top half

    enum Pattern { Earth, Planks, Bricks, Blocks }

    /// <summary>Cap and body ramps run dark, mid, light; the accent marks pebbles, moss or mortar.</summary>
    readonly record struct Look(string World, string Cap, string Body, Pattern Pattern, char Accent, char Crack);

    static readonly Look[] Looks =
    [
        new("meadow", "GhH", "nNm", Pattern.Earth, '3', 'n'),
        new("forest", "GhH", "NmM", Pattern.Planks, 'n', 'n'),
        new("town", "345", "rRe", Pattern.Bricks, '2', 'r'),
        new("graveyard", "G23", "123", Pattern.Blocks, 'P', 'k'),
        new("castle", "oOy", "123", Pattern.Bricks, 'k', 'k'),
    ];

    // Depth of the ragged underside per column, repeating; fixed so each bake is the same.
    static readonly int[] Ragged = [0, 1, 2, 1, 0, 0, 1, 2, 2, 1, 0, 1];

    public static void Add(CheckedSheet sheet, Palette p)
    {
        foreach (var look in Looks) sheet.Add("platform_" + look.World, Slab(p, look), W / 2, PivotY);
        sheet.Add("moving_platform", Moving(p), W / 2, PivotY);
    }

    static Canvas Slab(Palette p, Look look)
    {
        var c = new Canvas(W, H);
        uint[] cap = Px.Ramp(p, look.Cap), body = Px.Ramp(p, look.Body);
        for (int x = 1; x < W - 1; x++)
        {
            int end = Math.Min(x - 1, W - 2 - x); // rounded ends
            int bottom = 8 + Ragged[(x * 5 + 3) % Ragged.Length] - (end < 2 ? 2 - end : 0);
            int top = end == 0 ? 2 : 1;
            for (int y = top; y <= bottom; y++) c.Set(x, y, body[1]);
            // Light from the upper left: the right end and the deepest rows take the dark step.
            for (int y = Math.Max(top, bottom - 1); y <= bottom; y++) c.Set(x, y, body[0]);
            if (x >= W - 5) for (int y = top; y <= bottom; y++) c.Set(x, y, body[0]);
            // The cap: light top row, mid row, and a shadow it throws on the body.
            c.Set(x, top, cap[2]);
            c.Set(x, top + 1, x >= W - 5 ? cap[0] : cap[1]);
            if (look.Pattern is Pattern.Earth or Pattern.Planks && x % 7 == 3) c.Set(x, top + 2, cap[0]); // tufts over the edge
            else c.Set(x, top + 2, body[0]);
        }
        DrawPattern(c, p, look, body);
        Cracks(c, p[look.Crack]);
        c.Outline(p['k']);
        return c;
    }

    static void DrawPattern(Canvas c, Palette p, Look look, uint[] body)
    {
        uint accent = p[look.Accent];
        for (int y = 4; y < H - 1; y++)
            for (int x = 2; x < W - 2; x++)
            {
                if (c.Get(x, y) != body[1]) continue;
                switch (look.Pattern)
                {
                    case Pattern.Earth:
                        if ((x * 3 + y * 5) % 17 == 0) { c.Set(x, y, accent); c.Set(x + 1, y, p['4']); }
                        else if (y == 4 && x % 4 == 1) c.Set(x, y, body[2]);
                        break;
                    case Pattern.Planks:
                        if (y == 6) c.Set(x, y, body[0]); // seam between the two planks
                        else if (y == 4 || y == 7) c.Set(x, y, body[2]);
                        else if ((x + (y > 6 ? 9 : 0)) % 16 == 0) c.Set(x, y, accent);
                        else if ((x * 7 + y * 3) % 11 == 0) c.Set(x, y, body[0]); // grain
                        break;
                    case Pattern.Bricks:
                    case Pattern.Blocks:
                        Masonry(c, x, y, look.Pattern == Pattern.Blocks ? 12 : 8, look.Pattern == Pattern.Blocks ? 4 : 3, accent, body);
                        break;
                }
            }
    }

    static void Masonry(Canvas c, int x, int y, int width, int height, uint mortar, uint[] body)
    {
        int row = (y - 4) / height, inRow = (y - 4) % height;
        int shifted = x + (row % 2) * (width / 2);
        int inBrick = shifted % width;
        if (inRow == height - 1 || inBrick == 0) c.Set(x, y, mortar);
        else if (inRow == 0 || inBrick == 1) c.Set(x, y, body[2]);
    }

    static void Cracks(Canvas c, uint crack)
    {
        (int x, int y)[] lines = [(13, 4), (14, 5), (14, 6), (15, 7), (33, 5), (32, 6), (33, 7), (34, 8)];
        foreach (var (x, y) in lines) if (c.Get(x, y) >> 24 != 0) c.Set(x, y, crack);
    }

    static Canvas Moving(Palette p)
    {
        var c = new Canvas(W, H);
        uint[] wood = Px.Ramp(p, "NmM"), iron = Px.Ramp(p, "1234");
        for (int x = 1; x < W - 1; x++)
        {
            for (int y = 1; y <= 7; y++) c.Set(x, y, wood[1]);
            c.Set(x, 1, wood[2]);
            c.Set(x, 4, wood[0]); // seam between two boards
            if ((x * 5) % 13 == 0) c.Set(x, 2, wood[0]);
            if ((x * 3 + 1) % 11 == 0) c.Set(x, 6, wood[0]);
            c.Set(x, 7, wood[0]);
            c.Set(x, 8, iron[1]); // iron band under the boards
        }
        // Iron end caps and straps, with a bolt each.
        foreach (int x0 in new[] { 1, 14, 30, 43 })
        {
            int w = x0 == 1 || x0 == 43 ? 4 : 3;
            for (int x = x0; x < x0 + w; x++)
                for (int y = 1; y <= 8; y++) c.Set(x, y, y == 1 ? iron[3] : x == x0 ? iron[2] : iron[1]);
            c.Set(x0 + 1, 3, iron[3]);
            c.Set(x0 + 1, 6, iron[3]);
            c.Set(x0 + 2, 3, iron[0]);
            c.Set(x0 + 2, 6, iron[0]);
        }
        // Two brackets below, where it hangs on its track.
        foreach (int x0 in new[] { 10, 35 })
        {
            for (int x = x0; x < x0 + 3; x++) { c.Set(x, 9, iron[1]); c.Set(x, 10, iron[0]); }
            c.Set(x0, 9, iron[2]);
        }
        c.Outline(p['k']);
        return c;
    }
}
