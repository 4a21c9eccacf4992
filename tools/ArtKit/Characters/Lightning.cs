using Vimo.ArtKit.Characters.Drawing;

namespace Vimo.ArtKit.Characters;

/// <summary>
/// Palette swaps for the lightning strike. Each maps palette keys to palette keys, so the flash
/// stays inside the palette and keeps the figure's shapes: only the light changes.
/// </summary>
public static class Lightning
{
    // Everything blown out towards white; the outline turns electric blue.
    const string FlashMap = "k>c K>c 1>C 2>l 3>l 4>w 5>w w>w s>w S>Y t>y r>e R>E e>i E>Y o>O O>y y>Y Y>w c>l C>w B>C b>c n>m N>M m>u M>u g>h G>H h>j H>j";

    // The blink after the bolt: dark shapes, a pale rim, like a photographic negative.
    const string NegativeMap = "k>l K>l 1>z 2>z 3>X 4>X 5>x w>x s>x S>X t>z r>C R>a e>a E>A o>z O>z y>X Y>x c>p C>P B>v b>V n>z N>z m>X M>X";

    // Afterwards: a shade darker and sooty, the outline unchanged.
    const string SingeMap = "w>4 5>3 4>3 3>2 2>1 s>S e>R E>e R>r c>B C>c y>O m>N M>m";

    public static Canvas Flash(Canvas c, Palette p) => Swap(c, p, FlashMap);
    public static Canvas Negative(Canvas c, Palette p) => Swap(c, p, NegativeMap);
    public static Canvas Singe(Canvas c, Palette p) => Swap(c, p, SingeMap);

    /// <summary>Applies "a>b c>d" key swaps all at once (no chaining: a>b then b>c does not turn a into c).</summary>
    public static Canvas Swap(Canvas src, Palette p, string map)
    {
        var table = new Dictionary<uint, uint>();
        foreach (var pair in map.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (pair.Length != 3 || pair[1] != '>') throw new FormatException($"bad swap '{pair}'");
            if (!table.TryAdd(p[pair[0]], p[pair[2]])) throw new FormatException($"key '{pair[0]}' swapped twice");
        }
        var c = src.Clone();
        for (int i = 0; i < c.Pixels.Length; i++)
            if (table.TryGetValue(c.Pixels[i], out var to)) c.Pixels[i] = to;
        return c;
    }
}
