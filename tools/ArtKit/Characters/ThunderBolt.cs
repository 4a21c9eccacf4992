using Vimo.ArtKit.Characters.Drawing;

namespace Vimo.ArtKit.Characters;

/// <summary>
/// The lightning that strikes Vimo when he comes back: a white core with a pale-blue glow and a
/// blue edge, zigzagging down to his feet. Frame 2 is the fading after-image.
/// </summary>
public static class ThunderBolt
{
    public const int Width = 24, Height = 88;

    // Each path runs from the top of the screen to his feet (12, 87); branches fork off it.
    static readonly (int X, int Y)[][] Paths =
    [
        [(14, 0), (10, 10), (15, 18), (8, 30), (13, 38), (9, 50), (14, 60), (10, 70), (13, 79), (12, 87)],
        [(9, 0), (14, 9), (9, 20), (15, 28), (11, 40), (16, 48), (10, 58), (14, 68), (11, 78), (12, 87)],
        [(14, 0), (10, 10), (15, 18), (8, 30), (13, 38), (9, 50), (14, 60), (10, 70), (13, 79), (12, 87)],
    ];

    static readonly (int X, int Y)[][][] Branches =
    [
        [[(8, 30), (3, 38), (4, 45)], [(14, 60), (19, 66), (20, 73)]],
        [[(15, 28), (20, 34), (19, 41)], [(10, 58), (5, 64), (3, 71)], [(9, 20), (4, 24)]],
        [],
    ];

    public static Canvas[] Draw(Palette p)
    {
        var frames = new Canvas[Paths.Length];
        for (int f = 0; f < Paths.Length; f++)
        {
            bool fading = f == Paths.Length - 1;
            var c = new Canvas(Width, Height);
            Polyline(c, Paths[f], p[fading ? 'l' : 'w'], thick: !fading);
            foreach (var b in Branches[f]) Polyline(c, b, p['w'], thick: false);
            if (!fading) c.Outline(p['l']);
            c.Outline(p[fading ? 'c' : 'C']);
            // A splash of light where it hits the ground.
            if (!fading)
            {
                Px.Stamp(c, p, 6, 83,
                    "..C.......C.",
                    "...Cl...lC..",
                    "..Clwwwwl...",
                    ".Clwwwwwwl..");
            }
            frames[f] = c;
        }
        return frames;
    }

    static void Polyline(Canvas c, (int X, int Y)[] points, uint col, bool thick)
    {
        for (int i = 1; i < points.Length; i++)
        {
            Px.Line(c, points[i - 1].X, points[i - 1].Y, points[i].X, points[i].Y, col);
            if (thick) Px.Line(c, points[i - 1].X + 1, points[i - 1].Y, points[i].X + 1, points[i].Y, col);
        }
    }
}
