/*
 * Paints the forest world's 16 × 16 tiles as palette keys, by overriding the members of
 * WorldTileset. Body supplies the earth one key at a time, while FillDetail and Surface expect a
 * grid that already holds that earth: stamps leave it showing through their dots, and Turf draws
 * its shadow only on pixels that are not clear. Oneway and the Decor painters bring their own
 * pixels, and in several props the order of painting, clearing and outlining decides the final
 * shape.
 */
namespace Vimo.ArtKit.World.Themes;

/// <summary>Forest and river: deep moss over dark loam with roots and stones, log walks, ferns and toadstools, teal river water.</summary>
public sealed class ForestTiles : WorldTileset
{
    /// <summary>
    /// Looked up row first, then column, so it must hold 16 rows of 16 keys. Row 6 has n in its
    /// first and last column, which carries the dark line across the seam between two tiles set
    /// side by side.
    /// </summary>
    static readonly string[] Loam =
    [
        "NNNNNNNNNNNNNNNN",
        "NNNNNNNNNNNNNNNN",
        "NNNNNNNNNNNNmNNN",
        "NNmNNNNNNNNmNNNN",
        "NNNmmNNNNNNnNNNN",
        "NNNNnmNNNNnNNNNN",
        "nNNNNnNNNNNNNNNn",
        "NnnNNNNNNNNNNnNN",
        "NNNnnNNNNNNnnNNN",
        "NNNNNnnnnnnNNNNN",
        "NNNNNNNNNNNNNNNN",
        "NNNNNNNNNNNNmNNN",
        "NNmNNNNNNNNmNNNN",
        "NNNmNNNNNmmnNNNN",
        "NNNnNNNNNnnNNNNN",
        "NNNNNNNNNNNNNNNN",
    ];

    /// <summary>
    /// Turf.Draw reads one depth per column, so 16 entries are needed. Column 9 has depth 6: rows 0
    /// and 1 become h, rows 2 to 4 G, row 5 g, and the soil in row 6 turns to the shadow n.
    /// </summary>
    static readonly int[] MossDepth = [4, 4, 5, 5, 5, 4, 4, 4, 5, 6, 6, 5, 4, 4, 5, 5];

    public override string World => "forest";

    public override char Body(int x, int y) => Loam[y][x];

    /// <summary>
    /// Each stamp stays at least two pixels inside the tile, so the edges still match plain earth.
    /// A variant other than 0 or 1 gets the shell.
    /// </summary>
    public override void FillDetail(TileGrid t, int variant)
    {
        switch (variant)
        {
            case 0: // a thick root
                t.Stamp(2, 5, "mm.......", ".Mmm.....", "...mmmm..", "......mM.", ".......m.");
                break;
            case 1: // a big buried stone
                t.Stamp(4, 4, ".3333.", "345543", "344432", "233321", ".2222.");
                break;
            default: // a fossil shell
                t.Stamp(6, 6, ".445", "4..5", "4.45", ".44.");
                break;
        }
    }

    /// <summary>
    /// Turf.Draw writes the accents last, over the finished moss, so their positions must avoid the
    /// end columns 0 and 15, where an accent would overwrite the curled lip.
    /// </summary>
    public override void Surface(TileGrid t, bool left, bool right, bool alt) =>
        Turf.Draw(t, left, right, MossDepth, light: 'h', mid: 'G', dark: 'g', shadow: 'n', tip: 'H',
            alt ? [(4, 1, 'O'), (5, 2, 'o'), (11, 1, 'y'), (12, 2, 'O')] : []);

    public override void Oneway(TileGrid t, bool leftEnd, bool rightEnd)
    {
        const int n = TileGrid.Size;
        for (int x = 0; x < n; x++)
        {
            t[x, 0] = 'm'; t[x, 1] = 'M'; t[x, 2] = 'm'; t[x, 3] = 'm'; t[x, 4] = 'N'; t[x, 5] = 'n'; t[x, 6] = 'k';
            // Columns 1, 7 and 13 get a dark notch in the bark, and columns 4 and 10 a darker
            // underside, which breaks up the straight rows painted just above.
            if (x % 6 == 1) { t[x, 2] = 'N'; t[x, 3] = 'N'; }
            if (x % 6 == 4) t[x, 4] = 'n';
        }
        t.Stamp(6, 0, "hhGG");
        t.Stamp(7, 1, "g");
        // The faces are five columns wide, 0 to 4 and 11 to 15, so both fit on a single-tile log
        // and leave the moss in columns 6 to 9 untouched.
        if (leftEnd) CutFace(t, 0);
        if (rightEnd) CutFace(t, n - 5);

        static void CutFace(TileGrid g, int x)
        {
            g.Stamp(x, 0, ".kMMk", "kMuuM", "kuMNu", "kuNMu", "kuMNu", "kMuuM", ".kMMk");
            // A dot in a stamp keeps what is below it, so the bark pixel in this corner has to be
            // cleared explicitly.
            g.Fill(x, 0, 1, 1, Palette.Transparent);
        }
    }

    public override WaterLook Water { get; } = new('q', 'Q', 'a', 'A', 'w');

    /// <summary>
    /// Position matters: SampleMap compares a tile id minus TileLayout.FirstDecor with this list's
    /// length, so inserting an entry shifts the later ones. The sheet has room for 14 (ids 34 to
    /// 47).
    /// </summary>
    public override IReadOnlyList<(string name, Action<TileGrid> draw)> Decor { get; } =
    [
        ("fern", t =>
        {
            t.Stamp(1, 5,
                "......H.......",
                "....h.hH.h....",
                "..H.hhhhh.H...",
                "...hhhHhhhh...",
                ".H..hGhGhh.H..",
                "..hhhhGhhhhh..",
                "hh..hGGGhH.hh.",
                ".hhhhGgGhhhhH.",
                "...hhGgGhh....",
                "....GgGgG.....",
                ".....gGg......");
        }),
        ("stump", t =>
        {
            t.Stamp(3, 6,
                "..MuuuuM..",
                ".MuMMNMuM.",
                ".mMuuuuMm.",
                ".mmmmNmmN.",
                ".mNmmNmNN.",
                ".mNmmNmNN.",
                ".mNmmmmNN.",
                "mmNmmNmNNn",
                "mNNmNNNNNn",
                "hGNn.nNnGg");
            t.Outline('k');
        }),
        ("mossy_rock", t =>
        {
            Props.Blob(t, 8f, 12.5f, 6f, 4.5f, "12345");
            // Outline paints only clear pixels inside the grid. Emptying the bottom row lets the
            // dark line under the rock land there instead of falling off the tile.
            t.Fill(0, 15, 16, 1, Palette.Transparent);
            Props.Blob(t, 6.5f, 9.5f, 4f, 1.8f, "GhH");
            t.Stamp(3, 10, "h..h", ".G..G");
            t.Outline('k');
        }),
        ("brown_mushrooms", t =>
        {
            Props.Blob(t, 6f, 9.5f, 4f, 2.5f, "NmMu");
            // Cuts the cap off flat below row 10 before the stem goes in. It must come before the
            // small cap is painted, because the cleared columns 1 to 10 could bite into that one.
            t.Fill(1, 11, 10, 2, Palette.Transparent);
            t.Stamp(5, 11, "5w", "54", "54", "44");
            Props.Blob(t, 11.5f, 11.5f, 2.5f, 1.5f, "NmM");
            t.Fill(8, 12, 8, 2, Palette.Transparent);
            t.Stamp(11, 13, "w", "4");
            t.Outline('k');
        }),
        ("reeds", t =>
        {
            Props.Tuft(t, 3, [6, 0, 10, 4, 0, 12, 7, 0, 9, 5], 'G', 'h', 'H');
            // The dark heads go on after the tuft so that they replace any blade pixels they
            // overlap.
            t.Stamp(5, 4, "n", "N", "N", "n");
            t.Stamp(11, 5, "n", "N", "N", "n");
        }),
        ("dark_tuft", t => Props.Tuft(t, 3, [2, 3, 5, 2, 0, 3, 4, 2, 3, 2], 'g', 'G', 'h')),
        ("bluebells", t =>
        {
            Props.Tuft(t, 3, [2, 3, 0, 2, 3, 2, 0, 3, 2, 2], 'g', 'G', 'h');
            Props.Flower(t, 5, 9, 'G', 'C', 'c', 'l');
            Props.Flower(t, 10, 8, 'G', 'V', 'v', 'w');
        }),
        ("hanging_moss", HangingMoss),
        // The back wall of a hollow under an earth roof, where the daylight does not reach (plans' "back" lines).
        ("hollow_back", HollowBack),
    ];

    static void HangingMoss(TileGrid t)
    {
        // One strand length per column from 1 to 14; a zero leaves a gap. Column 2 has length 6: g
        // in rows 0 and 1, h in rows 2 to 4, and the bright tip H in row 5. The tip test comes
        // first, so a strand of length 2 still ends in H.
        int[] len = [3, 6, 9, 4, 0, 7, 11, 5, 2, 8, 4, 0, 6, 3];
        for (int i = 0; i < len.Length; i++)
            for (int y = 0; y < len[i]; y++) t[1 + i, y] = y == len[i] - 1 ? 'H' : y < 2 ? 'g' : (i % 2 == 0 ? 'G' : 'h');
    }

    static void HollowBack(TileGrid t)
    {
        // No row contains a dot, so this covers the whole tile and nothing behind it shows
        // through.
        t.Stamp(0, 0,
            "xxxxxxxxxxxxxxxx",
            "xxxxxnxxxxxxxxxx",
            "xxxxxxnxxxxxxxxx",
            "xxnxxxxxxxxxxnxx",
            "xxxxxxxxxxxxnxxx",
            "xxxxxxxxxxxxxxxx",
            "xxxxxxxxxxnxxxxx",
            "xnxxxxxxxxxnxxxx",
            "xxnxxxxxxxxxxxxx",
            "xxxxxxxxxxxxxxxx",
            "xxxxxxxnxxxxxxxx",
            "xxxxxxxxnxxxxxxx",
            "xxxxxxxxxxxxxxnx",
            "xxxnxxxxxxxxxxxx",
            "xxxxxxxxxxxxxxxx",
            "xxxxxxxxxxxnxxxx");
    }
}
