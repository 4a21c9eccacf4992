using Vimo.Engine.Physics;
using Vimo.Game.Core;

namespace Vimo.Game.Authoring;

/// <summary>How far the hero gets: run speed, take-off speed and fall acceleration (units, seconds).</summary>
public readonly record struct HeroReach(float RunSpeed, float JumpSpeed, float Gravity)
{
    public float JumpHeight => JumpSpeed * JumpSpeed / (2f * Gravity);

    /// <summary>The horizontal distance of a full jump at run speed that lands at take-off height.</summary>
    public float FlatJump => RunSpeed * 2f * JumpSpeed / Gravity;

    /// <summary>How much weaker than his best the level check takes him to be: run speed, jump height.</summary>
    public const float SpeedMargin = 0.9f, HeightMargin = 0.95f;

    /// <summary>The reach of a hero in the running level, from his tuning and the world's gravity.</summary>
    public static HeroReach Of(PlayerController hero)
    {
        float scale = hero.myRigidBody?.gravityScale ?? hero.GetComponent<Rigidbody2D>()?.gravityScale ?? 1f;
        return new HeroReach(hero.moveSpeed, hero.jumpForce, MathF.Abs(Physics2D.gravity.Y) * scale);
    }

    /// <summary>The same hero a little weaker, so a level that needs his very best jump does not pass.</summary>
    public HeroReach WithMargin(float speedFactor, float heightFactor) =>
        new(RunSpeed * speedFactor, JumpSpeed * MathF.Sqrt(heightFactor), Gravity);
}
