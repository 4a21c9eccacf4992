using Microsoft.Xna.Framework;
using Vimo.Engine.Rendering;
using Vimo.Engine.Text;

namespace Vimo.Engine.Tests.Text;

/// <summary>
/// A font small enough to do its sums by hand: advances a 4, b 2, T 4, space 3 (spacing 1 included);
/// "Ta" is kerned by -1; á is composed from a and a one-pixel mark.
/// </summary>
internal static class TinyFont
{
    public const string Source = """
        name tiny
        ascent 5
        descent 1
        lineHeight 6
        spacing 1
        markGap 1
        kern Ta -1

        : U+0020 width=2

        : a
        ###
        #.#
        ###

        : b
        #
        #
        #
        #

        : T
        ###
        .#.
        .#.
        .#.

        : g down=1
        ##
        .#
        ##

        : @acute
        #

        : á = a @acute
        """;

    public static PixelFont Create() => PixelFont.Parse(Source, "tiny.glyphs");
}

/// <summary>Keeps every quad drawn, without allocating once its list has grown.</summary>
internal sealed class RecordingContext : IDrawContext
{
    public readonly record struct Quad(Rectangle source, Vector2 position, Vector2 scale, Color color);

    public readonly List<Quad> quads = new(256);

    public void DrawQuad(Texture texture, Rectangle source, Vector2 pivot, Vector2 position, Vector2 scale, float rotationDegrees, Color color) =>
        quads.Add(new Quad(source, position, scale, color));

    public void FillRect(Vector2 position, Vector2 size, Color color) { }
}
