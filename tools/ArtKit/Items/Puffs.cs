namespace Vimo.ArtKit.Items;

/// <summary>
/// Round clusters for fire, smoke and dust: a fixed set of discs drawn as nested layers, each layer
/// smaller and nudged towards the upper left, so the hot or lit core sits up-left of the centre.
/// </summary>
public static class Puffs
{
    /// <summary>A disc of the cluster: offset from the centre and radius, both in units of the cluster's size.</summary>
    public readonly record struct Blob(float X, float Y, float R);

    public static readonly Blob[] Burst =
    [
        new(0, 0, 1f), new(-0.55f, -0.3f, 0.62f), new(0.5f, -0.38f, 0.6f), new(-0.42f, 0.48f, 0.56f),
        new(0.5f, 0.42f, 0.62f), new(0.05f, -0.7f, 0.5f), new(-0.8f, 0.1f, 0.4f), new(0.82f, 0f, 0.42f),
    ];

    public static readonly Blob[] Cloud = [new(0, 0.1f, 0.75f), new(-0.5f, 0.25f, 0.5f), new(0.5f, 0.2f, 0.55f), new(-0.1f, -0.4f, 0.55f)];

    /// <summary>
    /// Draws layers outermost first. For layer i the radii shrink by shrink[i] (fraction of the size)
    /// and the centre moves by lean·i pixels up-left. <paramref name="spread"/> pushes the discs apart.
    /// </summary>
    public static Mask[] Layers(int w, int h, float cx, float cy, float size, Blob[] blobs, float spread, float[] shrink, float lean = 0.8f)
    {
        var masks = new Mask[shrink.Length];
        for (int i = 0; i < shrink.Length; i++)
        {
            var m = new Mask(w, h);
            foreach (var b in blobs)
            {
                float r = b.R * size - shrink[i] * size;
                if (r <= 0.4f) continue;
                m.Ellipse(cx + b.X * size * spread - lean * i, cy + b.Y * size * spread - lean * i, r, r);
            }
            masks[i] = m;
        }
        return masks;
    }

    /// <summary>Fills each layer with its colour, outermost first.</summary>
    public static void Paint(Canvas c, Mask[] layers, uint[] colours)
    {
        for (int i = 0; i < layers.Length; i++) Ink.Fill(c, layers[i], colours[i]);
    }
}
