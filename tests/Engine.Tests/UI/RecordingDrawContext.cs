/*
 * Records draw calls in two lists, Quads for textured pieces and Fills for plain rectangles, so
 * tests can inspect them. Each list keeps call order, but the order between the two is not
 * recorded.
 */
using Microsoft.Xna.Framework;
using Vimo.Engine.Rendering;

namespace Vimo.Engine.Tests.UI;

/// <summary>Keeps every draw call for inspection.</summary>
internal sealed class RecordingDrawContext : IDrawContext
{
    public readonly record struct Quad(Texture Texture, Rectangle Source, Vector2 Position, Vector2 Scale, Color Color)
    {
        /// <summary>
        /// Drawn size: a source 4 pixels wide at scale 23 covers 92 units.
        /// </summary>
        public Vector2 Size => new(Source.Width * Scale.X, Source.Height * Scale.Y);
    }

    public readonly record struct Fill(Vector2 Position, Vector2 Size, Color Color);

    public readonly List<Quad> Quads = new();
    public readonly List<Fill> Fills = new();

    public void DrawQuad(Texture texture, Rectangle source, Vector2 pivot, Vector2 position, Vector2 scale, float rotationDegrees, Color color)
    {
        // Position is the quad's top-left corner only while the pivot is zero, and the tests read
        // it that way.
        Assert.Equal(Vector2.Zero, pivot);
        Quads.Add(new Quad(texture, source, position, scale, color));
    }

    public void FillRect(Vector2 position, Vector2 size, Color color) => Fills.Add(new Fill(position, size, color));

    public void Clear()
    {
        // Clearing keeps the lists' capacity, so a reused context does not allocate again.
        Quads.Clear();
        Fills.Clear();
    }
}
