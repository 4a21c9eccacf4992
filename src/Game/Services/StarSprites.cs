/*
 * Turns a character grid into two sprites of the same shape, one per colour pair, when the class
 * is first initialised. Both are made once by Build and then shared by whoever reads the
 * properties.
 */
using Microsoft.Xna.Framework;
using Vimo.Engine.Rendering;

namespace Vimo.Game.Services;

/// <summary>The rating stars, drawn from a small pixel pattern: a lit gold star and an unlit one.</summary>
public static class StarSprites
{
    /// <summary>
    /// Must stay above Lit and Unlit: static initialisers run in textual order and Build reads this
    /// array. Rows need equal length, as the first one sets the width.
    /// </summary>
    static readonly string[] Pattern =
    [
        "......#......",
        ".....#o#.....",
        ".....#o#.....",
        "....#ooo#....",
        "#####ooo#####",
        "#ooooooooooo#",
        ".#ooooooooo#.",
        "..#ooooooo#..",
        "..#ooo#ooo#..",
        ".#ooo#.#ooo#.",
        ".#oo#...#oo#.",
        "#oo#.....#oo#",
        "###.......###",
    ];

    public static Sprite Lit { get; } = Build("star_lit", new Color(252, 208, 72), new Color(120, 64, 20));

    public static Sprite Unlit { get; } = Build("star_unlit", new Color(70, 66, 92), new Color(30, 28, 44));

    static Sprite Build(string name, Color fill, Color outline)
    {
        int h = Pattern.Length, w = Pattern[0].Length;
        var pixels = new uint[w * h];
        // Pixels are stored row by row: x = 5 in row 2 lands at 2 * 13 + 5 = 31. Characters other
        // than 'o' and '#' become fully transparent.
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
                pixels[y * w + x] = Pattern[y][x] switch
                {
                    'o' => fill.PackedValue,
                    '#' => outline.PackedValue,
                    _ => 0u,
                };
        var texture = new Texture(name, w, h, pixels);
        return new Sprite(name, texture, new Rectangle(0, 0, w, h), new Vector2(w / 2f, h / 2f));
    }
}
