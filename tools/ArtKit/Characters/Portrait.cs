/*
 * Draw paints the bust on one transparent canvas and a night-sky disc on another, then copies the
 * bust onto the disc so that the circle crops it. The bust is a stack of Layer calls, back to
 * front: shoulders, plume, helmet, face, visor. They share one set of 32 x 32 coordinates, so
 * parts meet only because their numbers agree.
 */
using Vimo.ArtKit.Characters.Drawing;

namespace Vimo.ArtKit.Characters;

/// <summary>Vimo's head and shoulders in a night-blue roundel, for the pause panel (32 x 32).</summary>
public static class Portrait
{
    public const int Size = 32;

    public static Canvas Draw(Palette p)
    {
        var bust = new Canvas(Size, Size);
        var steel = Px.Ramp(p, "23445w");
        Layer(bust, p, c => Px.ShadedEllipse(c, 16f, 33f, 12f, 7.5f, Px.Ramp(p, "BcC")));
        Layer(bust, p, c =>
        {
            // The tufts share one canvas, so a single outline runs round the whole cluster.
            Px.ShadedEllipse(c, 10f, 6.5f, 3.2f, 2.6f, Px.Ramp(p, "rRe"));
            Px.ShadedEllipse(c, 6.5f, 9.5f, 2.6f, 2.4f, Px.Ramp(p, "rRe"));
            Px.ShadedEllipse(c, 14f, 4.5f, 3.2f, 2.8f, Px.Ramp(p, "rReE"));
        });
        Layer(bust, p, c =>
        {
            Px.ShadedEllipse(c, 16.5f, 15.5f, 9.5f, 9.5f, steel);
            c.FillRect(8, 16, 18, 8, 0); // cheek guards are drawn square below the dome
            Px.ShadedEllipse(c, 16.5f, 15.5f, 9.5f, 9.5f, steel);
            // The guards fill columns 7 to 9 and 24 to 26, which leaves 10 to 23 for the
            // 14-pixel-wide face; change these together.
            c.FillRect(7, 18, 3, 6, p['4']); c.FillRect(7, 18, 1, 6, p['5']);
            c.FillRect(24, 18, 3, 6, p['2']); c.FillRect(24, 18, 1, 6, p['3']);
        });
        // Face in the opening: skin lit from the left, shadow under the brim.
        Layer(bust, p, c =>
        {
            c.FillRect(10, 14, 14, 10, p['s']);
            c.FillRect(21, 14, 3, 10, p['S']);
            c.FillRect(10, 14, 14, 1, p['S']);
            c.FillRect(10, 22, 14, 2, p['S']);
            Eye(c, p, 13, 16); Eye(c, p, 19, 16);
            c.FillRect(11, 20, 2, 1, p['E']); c.FillRect(21, 20, 2, 1, p['E']);
            c.FillRect(16, 21, 2, 1, p['t']);
        }, outline: false);
        // The raised visor: a band across the brow with rivets.
        Layer(bust, p, c =>
        {
            c.FillRect(8, 11, 18, 3, p['3']);
            c.FillRect(8, 11, 18, 1, p['5']);
            c.FillRect(24, 12, 2, 2, p['2']);
            c.Set(9, 12, p['w']); c.Set(24, 12, p['4']);
        });

        var roundel = new Canvas(Size, Size);
        Px.Disc(roundel, 16f, 16f, 15f, p['X']);
        // Offset up and left but still inside the first disc, so the darker band left showing is
        // thickest at the lower right.
        Px.Disc(roundel, 15f, 14.5f, 12.5f, p['z']);
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                uint c = bust.Get(x, y);
                // Copies only where both canvases are opaque: this clips the shoulders, which run
                // past the circle, and keeps the sky around him.
                if (c >> 24 != 0 && roundel.Get(x, y) >> 24 != 0) roundel.Set(x, y, c);
            }
        // Drawn after the copy so the rim stays unbroken where the bust reaches it.
        Px.EllipseRing(roundel, 16f, 16f, 15f, 15f, p['k']);
        // Two stars in the sky behind him.
        roundel.Set(26, 8, p['Y']); roundel.Set(5, 20, p['l']);
        return roundel;
    }

    static void Eye(Canvas c, Palette p, int x, int y)
    {
        c.FillRect(x, y, 2, 3, p['k']);
        c.Set(x, y, p['w']);
    }

    static void Layer(Canvas target, Palette p, Action<Canvas> draw, bool outline = true)
    {
        // A fresh canvas per layer makes the outline follow this part alone, not everything
        // painted so far.
        var t = new Canvas(target.Width, target.Height);
        draw(t);
        if (outline) t.Outline(p['k']);
        target.Blit(t, 0, 0);
    }
}
