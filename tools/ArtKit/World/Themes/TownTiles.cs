/*
 * Supplies the pixel keys and drawings of the town tileset. Body computes the brick pattern from
 * the coordinates alone, and FillDetail and Surface stamp over a grid that already holds it, with
 * dots letting the bricks show through. Oneway builds an awning on its own and outlines it, so it
 * expects a clear grid. The Decor entries are separate drawings, and those that call Outline do so
 * last, once their shape is complete.
 */
namespace Vimo.ArtKit.World.Themes;

/// <summary>Town: a cobbled street edge over red brick, striped shop awnings to jump through, canal water, street clutter.</summary>
public sealed class TownTiles : WorldTileset
{
    static readonly string[] Cobbles =
    [
        "5555255552555552",
        "4444244442444442",
        "3333233332333332",
        "1111111111111111",
    ];

    public override string World => "town";

    /// <summary>Running-bond bricks 8 × 4 in dark red with grey mortar (it stands out from every sky); a few brown bricks break the grid.</summary>
    public override char Body(int x, int y)
    {
        // Odd courses shift by half a brick. For x = 5, y = 6: course 1, row 2, bx = (5 + 4) % 8 =
        // 1, so the pixel is brick face, not mortar.
        int course = y / 4, row = y % 4;
        int bx = (x + (course % 2) * 4) % 8;
        if (row == 3 || bx == 7) return '2';
        // Numbers the bricks so that number 2 is brown. Within a tile only the right brick of
        // course 2 gets it: (8 / 8 + 2 * 3) % 5 = 2. Bricks cut by the tile's edge carry different
        // numbers on each side (3 and 0 in course 1, 4 and 1 in course 3), but none is 2, so both
        // halves stay red across the seam.
        int brick = ((x + (course % 2) * 4) / 8 + course * 3) % 5;
        char face = brick == 2 ? 'N' : 'r';
        if (row == 0) return brick == 2 ? 'm' : bx < 2 ? 'e' : 'R';
        return face;
    }

    public override void FillDetail(TileGrid t, int variant)
    {
        switch (variant)
        {
            case 0: // moss creeping over the bricks
                t.Stamp(2, 3, "..hH..", ".hhhG.", "GhG.G.", ".G..g.", "....g.");
                t.Stamp(10, 9, ".hH", "hhG", ".G.");
                break;
            case 1: // a crack through two courses
                t.Stamp(5, 2, "..1", ".1.", ".1.", "1..", "1..", ".1.", "..1", "..1");
                break;
            default: // a barred cellar vent
                t.Stamp(4, 5, "22222222", "2K1K1K12", "2K1K1K12", "2K1K1K12", "23333332");
                break;
        }
    }

    public override void Surface(TileGrid t, bool left, bool right, bool alt)
    {
        t.Stamp(0, 0, Cobbles);
        // Column 4 is a gap between cobbles; the nine dots skip down to row 11 for one last leaf.
        if (alt) t.Stamp(4, 0, "h", "G", ".", ".", ".", ".", ".", ".", ".", ".", ".", "g"); // a weed in a gap
        if (left) { t[0, 0] = Palette.Transparent; t[0, 1] = '3'; t[0, 2] = '2'; }
        if (right) { t[15, 0] = Palette.Transparent; t[15, 1] = '2'; t[15, 2] = '1'; }
    }

    public override int LitEdgeStep => 0;

    public override void Oneway(TileGrid t, bool leftEnd, bool rightEnd)
    {
        // A striped shop awning with a scalloped hem.
        for (int x = 0; x < TileGrid.Size; x++)
        {
            // Stripes are 4 pixels wide, red first, so two pairs fill the tile and the pattern
            // repeats. The middle two columns of each stripe hang to row 5, the outer two stop at
            // row 4, which makes the scallops.
            bool red = (x / 4) % 2 == 0;
            t[x, 0] = red ? 'e' : 'w';
            t[x, 1] = red ? 'e' : 'w';
            t[x, 2] = red ? 'R' : '5';
            t[x, 3] = red ? 'R' : '5';
            int s = x % 4;
            if (s is 1 or 2) { t[x, 4] = red ? 'R' : '5'; t[x, 5] = red ? 'r' : '4'; }
            else t[x, 4] = red ? 'r' : '4';
        }
        // Clears the end column so that the outline can run down it. The support goes under column
        // 1 (14 on the right), where the hem reaches row 5 and meets it.
        if (leftEnd) { t.Fill(0, 0, 1, 5, Palette.Transparent); t.Stamp(1, 6, "N", "N", "N"); }
        if (rightEnd) { t.Fill(15, 0, 1, 5, Palette.Transparent); t.Stamp(14, 6, "N", "N", "N"); }
        t.Outline('k');
        // At an open end Outline also fills the cleared corner in row 0; removing it keeps the top
        // edge free of outline.
        for (int x = 0; x < TileGrid.Size; x++) if (t[x, 0] == 'k') t[x, 0] = Palette.Transparent;
    }

    public override WaterLook Water { get; } = new('b', 'B', 'c', 'C', 'l');

    /// <summary>
    /// As in the other worlds, an entry's index plus 34 is its tile id, so append new ones at the
    /// end.
    /// </summary>
    public override IReadOnlyList<(string name, Action<TileGrid> draw)> Decor { get; } =
    [
        ("crate", t =>
        {
            t.Stamp(3, 5,
                "MMMMMMMMMM",
                "MuuuuuuuNM",
                "MuMmmmmNmN",
                "MmmMmmmNmN",
                "MmmmMmNmmN",
                "MmmmmNmmmN",
                "MmmmNmMmmN",
                "MmmNmmmMmN",
                "MmNmmmmmMN",
                "MNNNNNNNNN",
                "NNNNNNNNNN");
            t.Outline('k');
        }),
        ("barrel", t =>
        {
            t.Stamp(4, 4,
                ".MMMMMM.",
                "MuMMmmmN",
                "24444332",
                "MuMmmmNN",
                "MMMmmmNN",
                "MuMmmmNN",
                "MMMmmmNN",
                "24444332",
                "MuMmmmNN",
                "MMMmmmNN",
                ".MNNNNN.");
            t.Outline('k');
        }),
        ("bollard", t =>
        {
            t.Stamp(6, 7, ".44.", "4553", "3332", ".32.", ".32.", ".32.", ".32.", "4432");
            t.Outline('k');
        }),
        ("flower_pot", t =>
        {
            Props.Flower(t, 6, 5, 'G', 'e', 'R', 'y');
            Props.Flower(t, 9, 6, 'G', 'V', 'v', 'Y');
            t.Stamp(4, 8, ".hh..hh.");
            // Stamped after the flowers, so the pot covers whatever of them reaches into it.
            t.Stamp(3, 10, "OOOOOOOOOO", ".OyOOOOoo.", ".OOOOOooo.", "..OOOooo..", "..oooooo..", "...oooo...");
            t.Outline('k');
        }),
        ("weeds", t => Props.Tuft(t, 5, [2, 4, 0, 3, 5, 2], 'G', 'h', 'H')),
        ("railing", t => Props.Railing(t, '3', '2', '1')),
        ("rubble", t =>
        {
            t.Stamp(2, 11, "....eR.....", "..eRRr..44.", ".RRrr2.4532", "eRr.r2233321", "RRr22r222211");
            t.Outline('k');
        }),
        ("hanging_sign", t =>
        {
            t.HLine(2, 13, 0, '1');
            t.Stamp(4, 1, "1......1", "1......1");
            t.Stamp(2, 3,
                "MMMMMMMMMMMM",
                "MuuuuuuuuumN",
                "Mmm.mmmmmmmN",
                "Mm.yy.yy.mmN",
                "Mm.yyyyy.mmN",
                "Mmm.yyy.mmmN",
                "Mmmm.y.mmmmN",
                "MNNNNNNNNNNN");
            // Fills the dots left around the sign's emblem with board colour. It must come before
            // Outline, which would otherwise draw dark pixels into those holes.
            for (int x = 0; x < TileGrid.Size; x++)
                for (int y = 5; y < 10; y++)
                    if (t[x, y] == Palette.Transparent && x > 3 && x < 12) t[x, y] = 'm';
            t.Outline('k');
        }),
    ];
}
