/*
 * Draws short effect animations and tiny particle sprites from code and hands them to a sheet.
 * Build is the way in: it calls one method per effect, each returning its canvases in playing
 * order, then makes the particles itself. Explosion, Dust and Smoke paint nested puff layers whose
 * sizes come from a table, Splash and Burst compute positions from the frame number, and HitSpark
 * and Sparkle are typed in as rows of palette keys. Pivots are literals in Build, so resizing a
 * canvas in a drawing method means changing its pivot there too.
 */
using Vimo.ArtKit.Characters.Drawing;

namespace Vimo.ArtKit.Items;

/// <summary>
/// Bakes "fx": explosion (7), splash (5), dust (4), hit_spark (3), burst (4), sparkle (4), smoke_puff (4),
/// and one-pixel to three-pixel particles named particle_COLOUR_SIZE. Effects have no black outline;
/// their darkest step is their edge. All pivot at their centre except splash and dust (bottom centre).
/// </summary>
public sealed class FxSheet : ItemSheet
{
    /// <summary>
    /// Generate saves a sheet only when its name equals that of the generator being run; the others
    /// are built just for the preview.
    /// </summary>
    public override string Name => "fx";

    /// <summary>Particle colours by name: the few the particle templates pick from.</summary>
    public static readonly (string name, char key, char shade)[] ParticleColours =
    [
        ("white", 'w', '5'), ("yellow", 'Y', 'y'), ("gold", 'y', 'O'), ("orange", 'O', 'o'), ("red", 'e', 'R'),
        ("green", 'H', 'h'), ("goo", 'h', 'G'), ("blue", 'C', 'c'), ("purple", 'V', 'v'), ("grey", '4', '3'),
        ("brown", 'M', 'm'), ("teal", 'A', 'a'), ("pink", 'i', 'F'), ("sand", 'u', 'M'),
    ];

    /// <summary>
    /// Runs whenever any item sheet is generated, because the shared preview needs all of them.
    /// </summary>
    public override void Build(CheckedSheet sheet, Palette p)
    {
        sheet.AddFrames("explosion", "explosion", 14f, false, Explosion(p), 16, 16);
        // The splash canvas is 24 × 16, so a pivot of (12, 16) lies just below the last row and
        // the water stands on the ground point. Dust does the same with (8, 12) on 16 × 12.
        sheet.AddFrames("splash", "splash", 14f, false, Splash(p), 12, 16);
        sheet.AddFrames("dust", "dust", 12f, false, Dust(p), 8, 12);
        sheet.AddFrames("hit_spark", "hit_spark", 18f, false, HitSpark(p), 6, 6);
        sheet.AddFrames("burst", "burst", 14f, false, Burst(p), 12, 12);
        sheet.AddFrames("sparkle", "sparkle", 10f, true, Sparkle(p), 4, 4);
        sheet.AddFrames("smoke_puff", "smoke_puff", 8f, false, Smoke(p), 8, 8);
        foreach (var (name, key, shade) in ParticleColours)
            for (int s = 1; s <= 3; s++)
            {
                var c = new Canvas(s, s);
                // Size 3 is a plus with its corners left out and its right and bottom arms in the
                // shade; for white the rows are ".w.", "ww5" and ".5.".
                if (s == 3) Px.Stamp(c, p, 0, 0, $".{key}.", $"{key}{key}{shade}", $".{shade}.");
                else c.FillRect(0, 0, s, s, p[key]);
                // Size 2 is a full square, shaded only at its bottom-right pixel; size 1 stays one
                // flat colour.
                if (s == 2) c.Set(1, 1, p[shade]);
                // Added as bare sprites with no clip, so the preview lists each one under its own
                // name. The halved size rounds down, giving pivots 0, 1 and 1.
                sheet.Add($"particle_{name}_{s}", c, s / 2, s / 2);
            }
    }

    /// <summary>
    /// Each row of the table pairs keys with shrink by index, so both must keep the same length:
    /// "OyYw" goes with four shrink values, "23" with two.
    /// </summary>
    static Canvas[] Explosion(Palette p)
    {
        // (size, spread, colours outer → core, shrink per layer); fire cools into smoke that breaks up.
        var steps = new (float size, float spread, string keys, float[] shrink)[]
        {
            (4.5f, 0.6f, "Yw", [0f, 0.35f]),
            (7.5f, 0.8f, "OyYw", [0f, 0.18f, 0.36f, 0.55f]),
            (10f, 0.9f, "oOyY", [0f, 0.16f, 0.32f, 0.5f]),
            (11.5f, 1f, "roOy", [0f, 0.14f, 0.3f, 0.48f]),
            (12f, 1.08f, "1roO", [0f, 0.12f, 0.3f, 0.5f]),
            (11.5f, 1.22f, "12o", [0f, 0.2f, 0.5f]),
            (9.5f, 1.5f, "23", [0f, 0.3f]),
        };
        var frames = new Canvas[steps.Length];
        for (int f = 0; f < steps.Length; f++)
        {
            var (size, spread, keys, shrink) = steps[f];
            var c = new Canvas(32, 32);
            // The hole has to be cut from every layer before painting, or an inner colour would
            // still fill it. It grows and drifts right: radii 2.5 × 2 at x 16.5 in frame 4, 6.9 ×
            // 5.6 at x 18.5 in frame 6.
            var layers = Puffs.Layers(32, 32, 16f, 16.5f, size, Puffs.Burst, spread, shrink);
            // Late frames tear open in the middle as the smoke thins.
            if (f >= 4) foreach (var m in layers) m.Ellipse(16.5f + (f - 4), 17f, 2.5f + (f - 4) * 2.2f, 2f + (f - 4) * 1.8f, on: false);
            Puffs.Paint(c, layers, keys.Select(k => p[k]).ToArray());
            frames[f] = c;
        }
        return frames;
    }

    // Droplets: start offset from the centre and speed, in pixels per frame; gravity pulls them back.
    static readonly (float x, float vx, float vy, int size)[] Drops =
    [
        (-2, -1.6f, 5.2f, 2), (2, 1.7f, 5.0f, 2), (-4, -2.8f, 3.6f, 1), (4, 2.9f, 3.8f, 1),
        (0, -0.3f, 6.4f, 2), (-6, -3.4f, 2.4f, 1), (6, 3.6f, 2.2f, 1), (1, 0.9f, 4.4f, 1),
    ];

    static Canvas[] Splash(Palette p)
    {
        var frames = new Canvas[5];
        for (int f = 0; f < 5; f++)
        {
            var c = new Canvas(24, 16);
            // Starting at 0.6 rather than 0 means the drops have already left the surface in the
            // first frame.
            float t = f + 0.6f;
            Ink.Part(c, p['B'], l =>
            {
                // The crown: a ring of water thrown up at the start that sinks back.
                int crown = f switch { 0 => 4, 1 => 5, 2 => 3, 3 => 1, _ => 0 };
                for (int i = 0; i < 24; i++)
                {
                    // Only columns 3 to 8 pixels from the middle hold water, with uneven tops: a
                    // crown of 5 gives heights 3, 5, 5, 4, 5, 4 going outwards. Late crowns can
                    // give zero or less, and then the column loop simply draws nothing.
                    int dx = Math.Abs(i - 12), hgt = dx < 3 || dx > 8 ? 0 : crown - (dx == 3 || dx == 8 ? 1 : 0) - (dx % 3 == 0 ? 1 : 0);
                    for (int j = 0; j < hgt; j++) l.Set(i, 15 - j, j == hgt - 1 ? p['l'] : i < 12 ? p['C'] : p['c']);
                }
                foreach (var d in Drops)
                {
                    // Height is vy · t − t², so a drop is back at the base row when t equals its
                    // vy. With vy 5.2 it is 2.76 px up at t 0.6 and again at t 4.6.
                    float x = 12 + d.x + d.vx * t, y = 15 - (d.vy * t - 1.0f * t * t);
                    // Drops below the base row are gone for good, and the small ones wait until
                    // frame 1 to appear.
                    if (y > 15 || f == 0 && d.size == 1) continue;
                    int ix = (int)MathF.Round(x), iy = (int)MathF.Round(y);
                    l.Set(ix, iy, p['l']);
                    if (d.size == 2) { l.Set(ix + 1, iy, p['C']); l.Set(ix, iy + 1, p['C']); l.Set(ix + 1, iy + 1, p['c']); }
                }
                // Two ripples slide apart by a pixel a frame, from columns 4–7 and 17–20 to 3–6
                // and 18–21. They come last so that they cover the crown's remains on the bottom
                // row.
                if (f >= 3) { l.FillRect(12 - 5 - f, 15, 4, 1, p['C']); l.FillRect(12 + 2 + f, 15, 4, 1, p['c']); }
            });
            frames[f] = c;
        }
        return frames;
    }

    static Canvas[] Dust(Palette p)
    {
        // The centre climbs from 8.5 to 6.5 and the spread keeps growing, while the puff size
        // peaks in the third frame, so the cloud lifts and then thins.
        var steps = new (float size, float spread, float cy)[] { (2.6f, 0.9f, 8.5f), (3.6f, 1.1f, 7.8f), (4.2f, 1.3f, 7f), (3.2f, 1.8f, 6.5f) };
        var frames = new Canvas[steps.Length];
        for (int f = 0; f < steps.Length; f++)
        {
            var c = new Canvas(16, 12);
            var layers = Puffs.Layers(16, 12, 8f, steps[f].cy, steps[f].size, Puffs.Cloud, steps[f].spread * 1.3f, [0f, 0.18f, 0.4f], 0.6f);
            if (f == 3) foreach (var m in layers) m.Ellipse(8f, 7f, 3.5f, 2.5f, on: false);
            Puffs.Paint(c, layers, [p['m'], p['M'], p['u']]);
            frames[f] = c;
        }
        return frames;
    }

    static Canvas[] Smoke(Palette p)
    {
        var steps = new (float size, float spread, string keys)[] { (3.5f, 0.8f, "45w"), (5.5f, 0.9f, "45w"), (6.5f, 1.05f, "345"), (6f, 1.35f, "34") };
        var frames = new Canvas[steps.Length];
        for (int f = 0; f < steps.Length; f++)
        {
            var c = new Canvas(16, 16);
            var (size, spread, keys) = steps[f];
            // The shrink list is chosen by the number of keys, keeping one colour per layer; the
            // last frame has only two.
            var layers = Puffs.Layers(16, 16, 8f, 8.5f, size, Puffs.Cloud, spread * 1.2f, keys.Length == 3 ? [0f, 0.16f, 0.36f] : [0f, 0.25f], 0.7f);
            if (f == 3) foreach (var m in layers) m.Ellipse(8.5f, 9f, 3f, 2.5f, on: false);
            Puffs.Paint(c, layers, keys.Select(k => p[k]).ToArray());
            frames[f] = c;
        }
        return frames;
    }

    /// <summary>
    /// The frames are 12 × 12 but the cross is centred on pixel (5, 5), and its solid core opens
    /// into loose points flying outwards.
    /// </summary>
    static Canvas[] HitSpark(Palette p) =>
    [
        Px.Rows(p, "............", ".....Y......", ".....Y......", ".....w......", "..y..w..y...", ".YYwwwwwYY..",
                   "..y..w..y...", ".....w......", ".....Y......", ".....Y......", "............", "............"),
        Px.Rows(p, "Y..........Y", ".y...Y....y.", "..y..Y...y..", "............", ".....w......", "YY..w.w..YY.",
                   ".....w......", "............", "..y..Y...y..", ".y...Y....y.", "Y..........Y", "............"),
        Px.Rows(p, "O..........O", "............", ".....y......", "..y......y..", "............", "y.........y.",
                   "............", "..y......y..", ".....y......", "............", "O..........O", "............"),
    ];

    static Canvas[] Burst(Palette p)
    {
        var frames = new Canvas[4];
        float[] radius = [3f, 6.5f, 9f, 11f];
        string[] keys = ["wY", "Yy", "yO", "O"];
        for (int f = 0; f < 4; f++)
        {
            var c = new Canvas(24, 24);
            if (f == 0) { Px.Disc(c, 12f, 12f, 3.5f, p['Y']); Px.Disc(c, 11.5f, 11.5f, 2f, p['w']); }
            // Frame 0 is only the flash; later frames place eight dots 45° apart, with frame 2
            // turned by 0.12 radians so the ring doesn't just scale.
            for (int i = 0; i < 8 && f > 0; i++)
            {
                float a = i * MathF.PI / 4 + (f == 2 ? 0.12f : 0f);
                float x = 12 + MathF.Cos(a) * radius[f], y = 12 + MathF.Sin(a) * radius[f];
                float r = f switch { 1 => 2f, 2 => 1.4f, _ => 0.8f };
                // The last key colours the dot and the first its highlight, so a single key, as in
                // the final frame, means no highlight.
                Px.Disc(c, x, y, r, p[keys[f][^1]]);
                if (keys[f].Length > 1) c.Set((int)(x - 0.5f), (int)(y - 0.5f), p[keys[f][0]]);
            }
            if (f == 1) { Px.Disc(c, 12f, 12f, 2f, p['Y']); c.Set(11, 11, p['w']); }
            frames[f] = c;
        }
        return frames;
    }

    /// <summary>
    /// This clip loops, so the fading last frame must lead back into the tiny first one.
    /// </summary>
    static Canvas[] Sparkle(Palette p) =>
    [
        Px.Rows(p, ".........", ".........", ".........", "....l....", "...lYl...", "....l....", ".........", ".........", "........."),
        Px.Rows(p, ".........", ".........", "....Y....", "....Y....", "..YYwYY..", "....Y....", "....Y....", ".........", "........."),
        Px.Rows(p, "....l....", "....Y....", "....Y....", "...YwY...", "lYYwwwYYl", "...YwY...", "....Y....", "....Y....", "....l...."),
        Px.Rows(p, ".........", "....l....", ".l..Y..l.", "....Y....", ".lYYwYYl.", "....Y....", ".l..Y..l.", "....l....", "........."),
    ];
}
