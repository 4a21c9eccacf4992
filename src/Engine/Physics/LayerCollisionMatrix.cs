namespace Vimo.Engine.Physics;

/// <summary>Which layer pairs collide (symmetric, everything by default).</summary>
internal sealed class LayerCollisionMatrix
{
    readonly int[] masks = new int[32];

    public LayerCollisionMatrix() => Array.Fill(masks, ~0);

    /// <summary>Bumped on every change so the world knows to refilter its contacts.</summary>
    public int version { get; private set; }

    public bool Collides(int a, int b) => (masks[a] & (1 << b)) != 0;

    public int MaskFor(int layer) => masks[layer];

    public void Set(int a, int b, bool ignore)
    {
        Check(a); Check(b);
        if (ignore) { masks[a] &= ~(1 << b); masks[b] &= ~(1 << a); }
        else { masks[a] |= 1 << b; masks[b] |= 1 << a; }
        version++;
    }

    static void Check(int layer)
    {
        if (layer is < 0 or > 31) throw new ArgumentOutOfRangeException(nameof(layer), layer, "layers are 0..31");
    }
}
