/*
 * Draws the graveyard world: purple earth from a fixed pixel table, teal grass on open tops, stone
 * slabs as one-way platforms, and headstones, bones and dead plants as decorations. GroundPainter
 * reads Body pixel by pixel and calls Surface afterwards, so the grass always lies over earth that
 * is already shaded. SampleMap can place an entry of Decor by its index; the last one, index 7, is
 * drawn from row 0 down because the sample plan hangs it under a ceiling.
 */
namespace Vimo.ArtKit.World.Themes;

/// <summary>Graveyard and swamp: withered teal grass over purple grave earth with old bones, stone slabs, headstones, murky green water.</summary>
public sealed class GraveyardTiles : WorldTileset
{
    /// <summary>
    /// 'P' is the ground tone, 'v' a step lighter and 'p' a step darker on the same ramp. Rows 0
    /// and 15 are plain and row 7 has 'pp' at both ends, so streaks and borders carry on into the
    /// next tile. Body indexes this by row and then column, which needs 16 rows of 16 keys.
    /// </summary>
    static readonly string[] Earth =
    [
        "PPPPPPPPPPPPPPPP",
        "PPPPPPPPPPPPPPPP",
        "PPPPPPPPPPPvPPPP",
        "PPvvPPPPPPvPpPPP",
        "PvPPpPPPPPPppPPP",
        "PPppPPPPPPPPPPPP",
        "PPPPPPPPPPPPPPPP",
        "ppPPPPPPPPPPPPpp",
        "PPpppPPPPPPpppPP",
        "PPPPPppppppPPPPP",
        "PPPPPPPPPPPPPPPP",
        "PPPPPPPvvPPPPPPP",
        "PPPPPPvPPpPPPPPP",
        "PPPPPPPppPPPPPPP",
        "PPPPPPPPPPPPPPPP",
        "PPPPPPPPPPPPPPPP",
    ];

    static readonly int[] GrassDepth = [4, 5, 5, 4, 4, 4, 5, 6, 5, 4, 4, 5, 5, 4, 4, 5];

    public override string World => "graveyard";

    public override string SampleBackground => "#c85a78";

    public override char Body(int x, int y) => Earth[y][x];

    public override void FillDetail(TileGrid t, int variant)
    {
        switch (variant)
        {
            case 0: // a buried skull
                t.Stamp(5, 4, ".555.", "55555", "5p5p5", "45554", ".4.4.");
                break;
            case 1: // a bone
                t.Stamp(3, 8, "5.......5", "w5555555w", "4.......4");
                break;
            default: // a sunken stone
                t.Stamp(4, 5, ".3333.", "343332", "333322", ".2222.");
                break;
        }
    }

    public override void Surface(TileGrid t, bool left, bool right, bool alt) =>
        Turf.Draw(t, left, right, GrassDepth, light: 'a', mid: 'Q', dark: 'q', shadow: 'p', tip: 'A',
            alt ? [(3, 1, 'M'), (4, 2, 'm'), (11, 1, 'V'), (12, 1, 'v')] : []);

    public override void Oneway(TileGrid t, bool leftEnd, bool rightEnd)
    {
        // A cracked stone slab on short corbels.
        for (int x = 0; x < TileGrid.Size; x++)
        {
            t[x, 0] = '4'; t[x, 1] = '3'; t[x, 2] = '3'; t[x, 3] = '2'; t[x, 4] = '1';
        }
        t.Stamp(5, 1, "1", ".1", ".1");
        t.Stamp(11, 0, "5", ".", ".1");
        // This tuft hangs below the slab in rows 5 and 6 of each platform tile, between the places
        // where the end corbels go.
        t.Stamp(8, 5, "q", "Q");
        // An end loses its top corner pixel and gains a corbel in rows 5 to 7. Both come before
        // Outline so that it works on the final shape; with both flags set, the corbels stand at
        // columns 1 to 3 and 12 to 14.
        if (leftEnd) { t[0, 0] = Palette.Transparent; t.Stamp(1, 5, "322", "21", "1"); }
        if (rightEnd) { t[15, 0] = Palette.Transparent; t.Stamp(12, 5, "322", ".21", "..1"); }
        t.Outline('k');
        // Keeps the walking edge free of outline, so a corner cut away above stays open. Row 0
        // holds only slab keys before Outline runs, so any 'k' found here came from it.
        for (int x = 0; x < TileGrid.Size; x++) if (t[x, 0] == 'k') t[x, 0] = Palette.Transparent;
    }

    /// <summary>
    /// The darkest key is from the teal ramp that the grass also uses; the other four climb the
    /// green ramp in order.
    /// </summary>
    public override WaterLook Water { get; } = new('q', 'g', 'G', 'h', 'H');

    public override IReadOnlyList<(string name, Action<TileGrid> draw)> Decor { get; } =
    [
        ("headstone", t =>
        {
            t.Stamp(3, 3,
                "...4444...",
                "..455443..",
                ".45544332.",
                ".45443332.",
                ".44.1.132.",
                ".4311.132.",
                ".43.1.132.",
                ".43.1.132.",
                ".43333332.",
                ".4333Q332.",
                ".433QQ322.",
                "QQ3322222Q",
                "qQQqQQQqQq");
            for (int y = 7; y < 11; y++) if (t[6, y] == Palette.Transparent) t[6, y] = '3';
            // The engraving is stamped with gaps beside its '1' strokes, such as x = 8 in rows 7
            // to 10. They are filled with the stone key '3' before Outline, which would otherwise
            // meet transparent pixels inside the stone. The bounds stay within the slab, so the
            // empty columns on either side of it, such as x = 3, are left transparent.
            for (int x = 0; x < TileGrid.Size; x++)
                for (int y = 0; y < TileGrid.Size; y++)
                    if (t[x, y] == Palette.Transparent && x > 3 && x < 11 && y > 5 && y < 11) t[x, y] = '3';
            t.Outline('k');
        }),
        ("cross_stone", t =>
        {
            t.Stamp(5, 1,
                "..44..",
                "..43..",
                "445433",
                "433332",
                "..43..",
                "..43..",
                "..43..",
                "..42..",
                "..42..",
                "..42..",
                ".4432.",
                "443322",
                "Q33222",
                "qQqQQq");
            t.Outline('k');
        }),
        ("dead_grass", t => Props.Tuft(t, 3, [3, 5, 2, 0, 4, 6, 3, 0, 2, 4], 'N', 'm', 'M')),
        ("bones", t =>
        {
            t.Stamp(2, 11, "5.....5......", "w55555w..555.", "4.....4.5p5p5", "...5...44554.", "..w55555w.4.4");
            t.Outline('k');
        }),
        ("dead_bush", t =>
        {
            t.Stamp(2, 4,
                "n.......N...",
                ".N..n..N..n.",
                "..N.N.N..N..",
                "n..NNNN.N...",
                ".N..NNNN...n",
                "..NN.NN..NN.",
                "....NNN.N...",
                "N...NNNN....",
                ".NNNNNN.....",
                "....NNN.....",
                "....nNn.....",
                "...nnNnn....");
        }),
        ("iron_fence", t => Props.Railing(t, '2', '1', 'K')),
        ("toadstools", t =>
        {
            // The cap spans rows 7 to 12 until the next line clears rows 11 and 12, leaving a dome
            // with room for the stem. The smaller cap occupies just those two rows from x = 9 on,
            // so it must be drawn after that clearing.
            Props.Blob(t, 6.5f, 10f, 3.5f, 2.5f, "pPvV");
            t.Fill(2, 11, 10, 2, Palette.Transparent);
            t.Stamp(5, 11, "55", "54", "54", "44");
            Props.Blob(t, 11f, 12f, 2.5f, 1.5f, "pPv");
            t.Fill(8, 13, 8, 1, Palette.Transparent);
            t.Stamp(11, 13, "5", "4");
            // The two spots lie on the large cap at x = 5 and x = 8, so they have to come after
            // its blob, which would paint over them.
            t.Stamp(5, 8, "Y..A");
            t.Outline('k');
        }),
        ("cobweb", t =>
        {
            // Starts at row 0 to touch the ceiling, with a thread at x = 7 that drops to the
            // spider in rows 10 and 11. The spider's dark keys are part of the stamp, and Outline
            // is not called, which keeps the web's lines one pixel thin.
            t.Stamp(1, 0,
                "4444444444444",
                ".4..4..4..4..",
                "..4.4..4.4...",
                ".4.444444.4..",
                "....4.44.4...",
                "..4..444.....",
                ".....4.4.....",
                "......4......",
                "......4......",
                "......3......",
                ".....k1k.....",
                "......k......");
        }),
    ];
}
