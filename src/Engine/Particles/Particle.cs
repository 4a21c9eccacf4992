using Microsoft.Xna.Framework;

namespace Vimo.Engine.Particles;

/// <summary>One live particle, in world units; kept in a pooled array, never allocated alone.</summary>
internal struct Particle
{
    public Vector2 position;
    public Vector2 velocity;
    public float age;
    public float lifetime;
    public float size;
}
