namespace Vimo.Engine.Physics;

/// <summary>Surface values shared by colliders; changes apply when a collider is rebuilt.</summary>
public sealed class PhysicsMaterial2D
{
    public string name;
    public float friction = 0.4f;
    public float bounciness;

    public PhysicsMaterial2D(string name = "PhysicsMaterial2D") => this.name = name;
}
