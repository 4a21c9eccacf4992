using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Physics;
using Vimo.Game.Core;

namespace Vimo.Game.Enemies.Walkers;

/// <summary>
/// The spider body's wall probe: a ray ahead of it (the sprite faces left at scale +1) that reverses the
/// spider when it meets a wall, and then takes a new random length.
/// </summary>
public sealed class ChangeDirection : Component, IWalkingSpeed
{
    public SpiderController? myParent;
    public float flipDistance = 1f;
    public int whatIsWall;

    protected override void Update()
    {
        Vector3 at = transform.position;
        var ahead = new Vector2(-transform.localScale.X, 0f);
        if (Physics2D.Raycast(new Vector2(at.X, at.Y), ahead, flipDistance, whatIsWall)) Flip();
    }

    bool IWalkingSpeed.HasWalker => myParent != null;

    float IWalkingSpeed.WalkingSpeed
    {
        get => myParent != null ? myParent.moveSpeed : 0f;
        set { if (myParent != null) myParent.moveSpeed = value; }
    }

    public void Flip()
    {
        if (myParent == null) return;
        float old = myParent.moveSpeed;
        myParent.moveSpeed = -old;
        Vector3 scale = transform.localScale;
        if (old > 0f) transform.localScale = new Vector3(-1f, scale.Y, scale.Z);
        else if (old < 0f) transform.localScale = new Vector3(1f, scale.Y, scale.Z);
        flipDistance = Rand.Range(1f, 2f);
    }
}
