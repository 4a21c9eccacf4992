namespace Vimo.Engine.Physics;

/// <summary>Surface values shared by colliders; changes apply when a collider is rebuilt.</summary>
public sealed class PhysicsMaterial2D
{
    public string name;
    public float friction = 0.4f;
    public float bounciness;

    /// <summary>
    /// Friction where a contact is steeper than 45° (the side of a wall or a block); negative takes
    /// <see cref="friction"/> there too. A platform hero takes 0: walls never hold him, floors still grip.
    /// </summary>
    public float wallFriction = -1f;

    public PhysicsMaterial2D(string name = "PhysicsMaterial2D") => this.name = name;
}
