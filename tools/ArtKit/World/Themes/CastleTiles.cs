/*
 * Supplies the castle look to the shared tile painters. GroundPainter.Paint asks Body for a key at
 * each pixel inside a tile's outline, shifts it along its ramp near open sides, and calls Surface
 * last when the top is open. Oneway, FillDetail and the Decor actions draw straight into the grid
 * they are given, later strokes over earlier ones. An entry's position in Decor is the digit that
 * places it in a plan, so reordering the list changes what existing plans show.
 */
namespace Vimo.ArtKit.World.Themes;

/// <summary>Castle lake: big dressed stone blocks under a thin mossy crown, a plank walk with iron bands, torches and chains.</summary>
public sealed class CastleTiles : WorldTileset
{
    static readonly int[] MossDepth = [3, 3, 2, 2, 3, 4, 3, 3, 2, 2, 3, 3, 4, 4, 3, 3];

    public override string World => "castle";

    public override string SampleBackground => "#181c48";

    /// <summary>Ashlar blocks 16 px wide and 8 high, every other course shifted by half a block.</summary>
    public override char Body(int x, int y)
    {
        // Two courses fill the 16 rows and one block the 16 columns, so the wall joins up from
        // tile to tile. In the lower course x = 7 gives bx 15 and x = 8 gives bx 0, half a block
        // away from the upper course's joint at x = 15.
        int course = y / 8, row = y % 8;
        int bx = (x + (course % 2) * 8) % 16;
        // The first hit wins, from joint to shade to light: at bx 15, row 0 the joint's '1' beats
        // the light '4'.
        if (row == 7 || bx == 15) return '1';
        if (row == 6 || bx == 14) return '2';
        if (row == 0 || bx == 0) return '4';
        // A few chips and a worn patch so the wall does not look stamped.
        if ((bx, row, course % 2) is (4, 2, 0) or (10, 4, 1) or (5, 3, 1)) return '2';
        if ((bx, row, course % 2) is (3, 2, 0) or (9, 4, 1) or (4, 3, 1)) return '4';
        return '3';
    }

    /// <summary>
    /// Zero leaves the pixels along an open left side at the key Body gave them; other worlds can
    /// lighten them here.
    /// </summary>
    public override int LitEdgeStep => 0;

    public override void FillDetail(TileGrid t, int variant)
    {
        switch (variant)
        {
            case 0: // ivy over the joints
                t.Stamp(3, 2, ".hH.", "hGh.", ".G.h", "Gh.G", ".G..", "..g.");
                break;
            case 1: // an arrow slit
                t.Stamp(6, 3, "1111", "1KK2", "1KK2", "1KK2", "1KK2", "1KK2", "1KK2", "2222");
                break;
            default: // a cracked block
                t.Stamp(9, 1, "1..", ".1.", ".11", "..1", ".1.");
                break;
        }
    }

    public override void Surface(TileGrid t, bool left, bool right, bool alt) =>
        Turf.Draw(t, left, right, MossDepth, light: 'h', mid: 'G', dark: 'g', shadow: '1', tip: 'H',
            alt ? [(5, 1, 'w'), (6, 0, 'Y'), (12, 1, 'V')] : []);

    public override void Oneway(TileGrid t, bool leftEnd, bool rightEnd)
    {
        Planks.Draw(t, leftEnd, rightEnd, 'M', 'm', 'N', 'n');
        // The bands must follow the planks they cover. Columns 3 and 11 are 8 px apart, and so are
        // 11 and the next tile's 3, so the rhythm holds along a walk.
        foreach (int bx in new[] { 3, 11 }) { t[bx, 1] = '3'; t[bx, 2] = '2'; t[bx, 3] = '2'; t[bx, 0] = '4'; }
    }

    public override WaterLook Water { get; } = new('b', 'B', 'c', 'C', 'l');

    public override IReadOnlyList<(string name, Action<TileGrid> draw)> Decor { get; } =
    [
        ("moss_tuft", t => Props.Tuft(t, 4, [2, 3, 4, 2, 0, 3, 5, 2], 'g', 'G', 'h')),
        ("reeds", t =>
        {
            // The heads stamped below must sit on the blades at x = 4 and x = 10. Heights 9 and 10
            // put those tips at rows 7 and 6, inside the heads' rows 5 to 7; a changed height
            // needs the stamp moved too.
            Props.Tuft(t, 2, [5, 0, 9, 6, 0, 11, 0, 7, 10, 4, 0, 6], 'G', 'h', 'H');
            t.Stamp(4, 5, "n", "N", "N");
            t.Stamp(10, 5, "n", "N", "N");
        }),
        ("rock", t =>
        {
            Props.Blob(t, 7.5f, 13f, 5f, 3.5f, "12345");
            Props.Blob(t, 12f, 14f, 2.5f, 2f, "1234");
            t.Fill(0, 15, 16, 1, Palette.Transparent);
            t.Outline('k');
        }),
        ("torch", t =>
        {
            t.Stamp(6, 1, ".Y..", "YyY.", "yOyY", "OoOy", ".oO.");
            t.Stamp(6, 6, "NMMN", ".mN.", ".mN.", ".mN.", ".mN.", ".mN.", ".mN.", "3332", "2221", ".21.");
            t.Outline('k');
        }),
        ("broken_pillar", t =>
        {
            // A fluted column snapped off, a piece of its shaft fallen beside it.
            t.Stamp(2, 3,
                "....4...",
                "..4.453.",
                ".4454332",
                ".4543322",
                ".4543322",
                ".4543322",
                ".4543322",
                ".4543322",
                ".4543322",
                "44444333",
                "43333322",
                "32222221");
            t.Stamp(11, 12, ".443", "4543", "4332", "3221");
            t.Outline('k');
        }),
        ("cannonballs", t =>
        {
            Props.Blob(t, 5.5f, 13.5f, 2.5f, 2.5f, "K123");
            Props.Blob(t, 10.5f, 13.5f, 2.5f, 2.5f, "K123");
            // Drawn last so that it lies in front of the two lower balls where they overlap, as at
            // (9, 11).
            Props.Blob(t, 8f, 10f, 2.5f, 2.5f, "K123");
            t.Fill(0, 16, 16, 1, Palette.Transparent);
            t.Outline('k');
        }),
        ("banner", t =>
        {
            t.HLine(3, 12, 2, 'N');
            t.Stamp(3, 1, "M........M");
            t.Stamp(4, 3,
                "RRRRRRRR",
                "ReeeeeRr",
                "ReyyyeRr",
                "ReyYyeRr",
                "ReeyeeRr",
                "ReeeeeRr",
                "RReeeRrr",
                "RRR.RRrr",
                "RR...Rrr",
                "R.....rr");
            t.Outline('k');
        }),
        ("hanging_chain", t =>
        {
            for (int y = 0; y < 12; y += 3) t.Stamp(7, y, ".3.", "3.2", ".2.");
            t.Stamp(6, 12, ".33.", "3..2", "2..1", ".21.");
            t.Outline('k');
        }),
    ];
}
