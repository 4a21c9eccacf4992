namespace Vimo.Engine.Physics;

/// <summary>A 2D rigid body. (Filled in by the physics layer.)</summary>
public sealed class Rigidbody2D : Component
{
}
