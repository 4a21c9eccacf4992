/*
 * Draws the cave world: slate ground read from a fixed pixel table, a rim in the same stone keys,
 * plank walks, and decorations built from stamps and shaded blobs. Body only looks up the table;
 * edges, rounded corners and shadows come from GroundPainter, which then has Surface lay the rim
 * on tiles with an open top. The Decor actions depend on their order of steps, since clearing,
 * stamping and outlining all work on what is already in the grid.
 */
namespace Vimo.ArtKit.World.Themes;

/// <summary>Caves: slate rock with a worn lighter rim, mine planks, crystals, stalagmites and glowing mushrooms, an inky pool.</summary>
public sealed class CaveTiles : WorldTileset
{
    // Slabs of slate split by cracks; each slab's top edge catches the light.
    static readonly string[] Rock =
    [
        "2223331333333222",
        "2222221222222222",
        "2222221222222222",
        "2222212222222221",
        "1111112222221111",
        "3333331111113333",
        "2222222333332222",
        "2222222222222222",
        "2222222222222222",
        "1122222222222111",
        "3311111111111333",
        "2233333322223322",
        "2222222212222222",
        "2222222212222222",
        "2222222221222222",
        "1111111111111111",
    ];

    /// <summary>
    /// The depths at both ends matter twice: they meet the next tile's rim, and
    /// GroundPainter.InnerTop copies columns 0 to 2 or 13 to 15 of a rimmed tile into inner
    /// corners, no lower than row 5 in the outermost column and row 7 in the third.
    /// </summary>
    static readonly int[] RimDepth = [3, 3, 4, 4, 3, 3, 3, 4, 5, 4, 3, 3, 4, 4, 3, 3];

    public override string World => "cave";

    public override string SampleBackground => "#0a0c24";

    /// <summary>
    /// Needs 16 rows of 16 keys, as x and y run from 0 to 15 unchecked. Rock's last row is all '1',
    /// a crack that parts a tile from the slab at the top of the one below.
    /// </summary>
    public override char Body(int x, int y) => Rock[y][x];

    /// <summary>
    /// An open left side becomes one ramp step lighter, '2' to '3' for example, except where a
    /// nearby open right or bottom side has already darkened the pixel.
    /// </summary>
    public override int LitEdgeStep => 1;

    public override void FillDetail(TileGrid t, int variant)
    {
        switch (variant)
        {
            case 0: // a vein of teal ore
                t.Stamp(3, 4, "a.....", ".QA...", "..QaA.", "....Q.");
                break;
            case 1: // a fossil in the slate
                t.Stamp(5, 5, ".344.", "3...4", "3.3.4", "3..4.", ".33..");
                break;
            default: // a deep fissure
                t.Stamp(7, 2, "K.", "K.", ".K", ".K", "K.", "K1", ".K");
                break;
        }
    }

    public override void Surface(TileGrid t, bool left, bool right, bool alt) =>
        Turf.Draw(t, left, right, RimDepth, light: '4', mid: '3', dark: '2', shadow: '1', tip: '5',
            alt ? [(3, 0, 'Q'), (4, 0, 'a'), (5, 0, 'Q'), (11, 0, 'Q'), (12, 0, 'Q')] : []);

    public override void Oneway(TileGrid t, bool leftEnd, bool rightEnd) => Planks.Draw(t, leftEnd, rightEnd, 'M', 'm', 'N', 'n');

    public override WaterLook Water { get; } = new('x', 'X', 'z', 'c', 'C');

    public override IReadOnlyList<(string name, Action<TileGrid> draw)> Decor { get; } =
    [
        ("stalagmite", t =>
        {
            t.Stamp(4, 3,
                "...3....",
                "...32...",
                "..432...",
                "..3322..",
                "..4322..",
                ".43322..",
                ".433221.",
                ".4332221",
                "44332221",
                "43332221",
                "43322221",
                "33322211",
                "3332221.");
            t.Outline('k');
        }),
        ("teal_crystals", t =>
        {
            t.Stamp(3, 4,
                "....A.....",
                "...AaQ....",
                "...AaQ..A.",
                "...AaQ.AaQ",
                ".A.AaQ.AaQ",
                "AaQAaQ.AaQ",
                "AaQAaQAaQq",
                "AaqAaqAaqq",
                "QaqQaqQaqq",
                "QqqQqqQqqq",
                "q2222222qq",
                "22222222221");
            t.Outline('k');
        }),
        ("purple_crystals", t =>
        {
            // In the ninth row the space is replaced before stamping, which gives ten '2' keys,
            // one pixel more than the row beneath.
            t.Stamp(4, 6,
                "..V......",
                ".VvP.....",
                ".VvP..V..",
                ".VvP.VvP.",
                "VVvPPVvP.",
                "VvvPPVvPP",
                "PvPPPPPPP",
                "PPPppPPpp",
                "22222222 2".Replace(' ', '2'),
                "222222221");
            t.Outline('k');
        }),
        ("rock", t =>
        {
            Props.Blob(t, 8f, 13f, 5.5f, 3.5f, "1234");
            t.Fill(0, 15, 16, 1, Palette.Transparent);
            t.Stamp(5, 11, "a", "Q");
            t.Outline('k');
        }),
        ("glow_mushrooms", t =>
        {
            // Each cap is a whole ellipse whose lower part is cleared to leave a dome: here rows
            // 11 and 12 go and rows 9 and 10 stay. The second cap must come after this first
            // clearing, which reaches x = 10 and would cut into its columns 9 and 10. The second
            // clearing starts at x = 8 and so spares the first stem at x = 5.
            Props.Blob(t, 6f, 10.5f, 3f, 2f, "QaA");
            t.Fill(2, 11, 9, 2, Palette.Transparent);
            t.Stamp(5, 11, "5", "4", "4", "4");
            Props.Blob(t, 10.5f, 12f, 2f, 1.5f, "QaA");
            t.Fill(8, 13, 8, 1, Palette.Transparent);
            t.Stamp(10, 13, "5", "4");
            t.Outline('k');
            t.Stamp(4, 9, "w");
            t.Stamp(10, 11, "w");
        }),
        ("bones", t =>
        {
            t.Stamp(1, 11, "..555....", ".5p5p5...", ".55555.5.", "..4.4..w5555w", ".......4....4");
            t.Outline('k');
        }),
        ("pebbles", t =>
        {
            t.Stamp(3, 13, "34...43..", "22.3232.34", "..........");
            t.Outline('k');
        }),
        ("stalactite", t =>
        {
            t.Stamp(3, 0,
                "2222222222",
                "1322222221",
                ".322222 1.".Replace(' ', '2'),
                ".32222211.",
                "..32221...",
                "..3221....",
                "..322.....",
                "...21.....",
                "...2......",
                "...1......");
            t.Stamp(9, 2, "21", "2", "1");
            t.Outline('k');
            // Takes the outline off the top row so that the rock joins the ceiling without a dark
            // line between. It has to follow Outline, and it can test for 'k' alone because the
            // stamps above use no such key.
            for (int x = 0; x < TileGrid.Size; x++) if (t[x, 0] == 'k') t[x, 0] = Palette.Transparent;
        }),
    ];
}
