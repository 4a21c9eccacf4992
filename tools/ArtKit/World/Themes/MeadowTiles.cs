/*
 * Paints the meadow world's tiles as palette keys, by overriding the members of WorldTileset. Body
 * yields the soil, over which FillDetail stamps buried objects and Surface has Turf.Draw lay the
 * grass; both need the soil to be there first. Decor holds painters for single tiles, whereas
 * Shapes pairs larger painters from MeadowShapes with their size in tiles. Later strokes overwrite
 * earlier ones, so the order inside a painter is part of the picture.
 */
namespace Vimo.ArtKit.World.Themes;

/// <summary>Meadow and village: thick bright turf over warm soil with pebbles, plank bridges, fences and flowers.</summary>
public sealed class MeadowTiles : WorldTileset
{
    static readonly string[] Soil =
    [
        "mmmmmmmmmmmmmmmm",
        "mmmmmmmmmmmmmmmm",
        "mmmmmmmmmmmMMmmm",
        "mmMMmmmmmmMmmNmm",
        "mMmmNmmmmmmNNmmm",
        "mmNNmmmmmmmmmmmm",
        "mmmmmmmmmmmmmmmm",
        "NNmmmmmmmmmmmmNN",
        "mmNNNmmmmmmNNNmm",
        "mmmmmNNNNNNmmmmm",
        "mmmmmmmmmmmmmmmm",
        "mmmmmmmMMmmmmmmm",
        "mmmmmmMmmNmmmmmm",
        "mmmmmmmNNmmmmmmm",
        "mmmmmmmmmmmmmmmm",
        "mmmmmmmmmmmmmmmm",
    ];

    public override string World => "meadow";

    public override char Body(int x, int y) => Soil[y][x];

    /// <summary>
    /// The dots in the stamps let the soil show, and the objects stop short of the tile's edges so
    /// that neighbouring tiles still join. Any variant other than 0 or 1 draws the bone.
    /// </summary>
    public override void FillDetail(TileGrid t, int variant)
    {
        switch (variant)
        {
            case 0: // a buried stone
                t.Stamp(4, 5, ".4444.", "455443", "344332", ".2222.");
                break;
            case 1: // a root curling through
                t.Stamp(3, 4, "n.......", ".n....n.", "..nnnn..", "......n.");
                break;
            default: // an old bone
                t.Stamp(5, 8, "5.....5", "w55555w", "4.....4");
                break;
        }
    }

    /// <summary>
    /// Needs one entry for each of the 16 columns. The first and last are both 5, so the lower edge
    /// of the turf stays level where two tiles meet.
    /// </summary>
    static readonly int[] TurfDepth = [5, 5, 4, 4, 5, 6, 6, 5, 4, 4, 4, 5, 5, 6, 5, 5];

    /// <summary>
    /// With alt set, four flower pixels are written after the shading. The one at (3, 2) replaces
    /// the dark key that Turf puts in row 2 of every fourth column.
    /// </summary>
    public override void Surface(TileGrid t, bool left, bool right, bool alt) =>
        Turf.Draw(t, left, right, TurfDepth, light: 'H', mid: 'h', dark: 'G', shadow: 'N', tip: 'j',
            alt ? [(3, 2, 'e'), (4, 1, 'E'), (10, 2, 'Y'), (11, 3, 'y')] : []);

    public override void Oneway(TileGrid t, bool leftEnd, bool rightEnd) => Planks.Draw(t, leftEnd, rightEnd, 'u', 'M', 'm', 'N');

    public override WaterLook Water { get; } = new('B', 'c', 'C', 'l', 'w');

    /// <summary>
    /// An entry's index is its offset from TileLayout.FirstDecor, so order counts. Index 7 hangs
    /// from the top edge, matching the sample map, which places decoration 7 under a ceiling.
    /// </summary>
    public override IReadOnlyList<(string name, Action<TileGrid> draw)> Decor { get; } =
    [
        ("grass_tuft", t => Props.Tuft(t, 4, [2, 4, 3, 0, 2, 5, 3, 2], 'G', 'h', 'H')),
        ("tall_grass", t =>
        {
            Props.Tuft(t, 2, [3, 6, 9, 5, 0, 4, 8, 11, 6, 3, 7, 4], 'G', 'h', 'H');
            t[4, 5] = 'j'; t[9, 3] = 'j';
        }),
        ("red_flowers", t =>
        {
            Props.Tuft(t, 3, [2, 3, 0, 2, 3, 2, 0, 3, 2], 'G', 'h', 'H');
            Props.Flower(t, 5, 8, 'G', 'e', 'R', 'y');
            Props.Flower(t, 10, 10, 'G', 'e', 'R', 'y');
        }),
        ("yellow_flowers", t =>
        {
            Props.Tuft(t, 4, [2, 3, 2, 0, 3, 2, 3], 'G', 'h', 'H');
            Props.Flower(t, 6, 9, 'G', 'Y', 'y', 'O');
            Props.Flower(t, 9, 7, 'G', 'w', '5', 'y');
        }),
        ("rock", t =>
        {
            Props.Blob(t, 8f, 13.5f, 5.5f, 3.5f, "12345");
            // Frees the bottom row under the rock for the outline, which fills only clear pixels.
            t.Fill(2, 15, 12, 1, Palette.Transparent);
            t.Stamp(3, 11, "..H", ".Hh");
            t.Outline('k');
        }),
        ("bush", t =>
        {
            Props.Blob(t, 5.5f, 11.5f, 4.5f, 4f, "GhH");
            Props.Blob(t, 10.5f, 11f, 4.5f, 4.5f, "GhHj");
            Props.Blob(t, 8f, 13f, 6.5f, 3f, "gGh");
            // The middle row is only a spacer: the berries land at (5, 10) and (7, 12).
            t.Stamp(5, 10, "e", ".", "..e");
            t.Stamp(11, 9, "e");
            t.Outline('k');
        }),
        ("fence", t =>
        {
            foreach (int px in new[] { 2, 12 })
            {
                t.Stamp(px, 4, ".M.", "MMm", "Mmm", "Mmm", "Mmm", "Mmm", "Mmm", "Mmm", "Mmm", "Mmm", "mmN", "mNN");
            }
            // The rails skip the post columns so the posts stay in front, yet reach columns 0 and
            // 15 so that they run on into a neighbouring fence tile.
            for (int x = 0; x < TileGrid.Size; x++)
                if (x is not (2 or 3 or 4 or 12 or 13 or 14))
                {
                    t[x, 7] = 'M'; t[x, 8] = 'N';
                    t[x, 11] = 'M'; t[x, 12] = 'N';
                }
            // Pixels beyond the grid are never outlined, so the rail ends stay open at the tile's
            // sides.
            t.Outline('k');
        }),
        ("hanging_roots", t =>
        {
            t.Stamp(2, 0,
                "N.NN...N..NN.",
                "n.N...Nn...N.",
                "..n...N....n.",
                "..N...n.....N",
                "...n..N.....n",
                "...N...n.....",
                "...n...N.....",
                ".......n.....");
        }),
        ("mushrooms", t =>
        {
            t.Stamp(5, 12, "5w5", "545");
            t.Stamp(10, 13, "w5", "45");
            Props.Blob(t, 6.5f, 10.5f, 3.5f, 2.5f, "rRe");
            // Flattens the underside of the big cap by clearing row 12 in columns 3 to 10, which
            // also wipes the top row of the stem stamped earlier.
            t.Fill(3, 12, 8, 1, Palette.Transparent);
            // Puts back the stem's top row, lost to the clear above.
            t.Stamp(5, 12, "5w5");
            Props.Blob(t, 11f, 12.5f, 2.5f, 1.5f, "rRe");
            t.Stamp(5, 9, "w..w", "..w.");
            t.Stamp(10, 12, "w");
            t.Outline('k');
        }),
        ("bridge_rail", MeadowShapes.BridgeRail),
    ];

    /// <summary>
    /// The size must cover what the painter draws, since TileGrid silently drops writes outside it.
    /// The windmill's tower reaches row 63, the last row of 4 × 16.
    /// </summary>
    public override IReadOnlyList<(string name, int cols, int rows, Action<TileGrid> draw)> Shapes { get; } =
    [
        ("apple_tree", 3, 3, MeadowShapes.AppleTree),
        ("windmill", 3, 4, MeadowShapes.Windmill),
        ("bridge_pier", 1, 4, MeadowShapes.BridgePier),
    ];
}
