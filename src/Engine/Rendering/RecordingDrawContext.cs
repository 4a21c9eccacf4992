/*
 * Turns each draw call into one record appended to a list, so the list order is the drawing order
 * and nothing reaches a screen.
 */
using Microsoft.Xna.Framework;

namespace Vimo.Engine.Rendering;

/// <summary>A draw context that only writes down what was drawn (tests, headless checks).</summary>
public sealed class RecordingDrawContext : IDrawContext
{
    public enum Kind { Quad, Rect }

    /// <summary>
    /// Both kinds share this record: a Quad leaves size at its default, while a Rect has a null
    /// texture and fills only position, size and color.
    /// </summary>
    public readonly record struct Call(
        Kind kind, Texture? texture, Rectangle source, Vector2 pivot, Vector2 position, Vector2 scale,
        float rotationDegrees, Vector2 size, Color color);

    public List<Call> calls { get; } = new();

    public void DrawQuad(Texture texture, Rectangle source, Vector2 pivot, Vector2 position, Vector2 scale, float rotationDegrees, Color color) =>
        calls.Add(new Call(Kind.Quad, texture, source, pivot, position, scale, rotationDegrees, default, color));

    public void FillRect(Vector2 position, Vector2 size, Color color) =>
        calls.Add(new Call(Kind.Rect, null, default, default, position, default, 0f, size, color));

    /// <summary>
    /// Empties the same list, so a reference taken earlier from calls is emptied too.
    /// </summary>
    public void Clear() => calls.Clear();
}
