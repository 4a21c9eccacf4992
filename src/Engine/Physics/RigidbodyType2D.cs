/*
 * Chooses how a body is simulated; Rigidbody2D.ToAether maps unlisted values to Dynamic.
 */
namespace Vimo.Engine.Physics;

public enum RigidbodyType2D
{
    Dynamic,
    Kinematic,
    Static,
}
