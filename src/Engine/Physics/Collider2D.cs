namespace Vimo.Engine.Physics;

/// <summary>Base of every 2D collider. (Filled in by the physics layer.)</summary>
public abstract class Collider2D : Component
{
    public bool isTrigger;
    public Rigidbody2D? attachedRigidbody => GetComponentInParent<Rigidbody2D>();
}
