namespace Vimo.Engine.Physics;

/// <summary>Two colliders that touched at the last step; reused through the tracker's pool.</summary>
internal sealed class ContactPair
{
    public long key;
    public Collider2D a = null!, b = null!;
    public bool trigger;
    public int seenStep;

    // One notification per side, reused every step the pair stays in contact.
    public readonly Collision2D forA = new(), forB = new();
}
