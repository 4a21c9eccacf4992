using Vimo.Engine;
using Vimo.Game.Enemies;

namespace Vimo.Game.Enemies.Spooks;

/// <summary>What the witch and the ghost share: facing by horizontal speed and the "flying at the hero" test.</summary>
internal static class FlyingEnemy
{
    /// <summary>Faces right while moving right, left while moving left; at a standstill the facing stays.</summary>
    public static void Face(Transform body, float speedX)
    {
        if (speedX > 0f) body.localScale = Facing.Right;
        else if (speedX < 0f) body.localScale = Facing.Left;
    }

    /// <summary>Moving left while right of the hero, or right while left of him.</summary>
    public static bool Towards(float bodyX, float speedX, float heroX) =>
        (speedX < 0f && bodyX > heroX) || (speedX > 0f && bodyX < heroX);
}
