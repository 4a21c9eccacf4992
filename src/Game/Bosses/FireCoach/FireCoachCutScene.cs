using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Game.Bosses.Frame;

namespace Vimo.Game.Bosses.FireCoach;

/// <summary>The fire coach's introduction: the camera leans ahead while the lines run, then the arena locks and the coach backs off.</summary>
public sealed class FireCoachCutScene : IntroCutScene
{
    public const float ArenaLeft = 8f, ArenaRight = 54f;
    const float CoachInfluence = 0.3f, CoachTransition = 2f;

    public FireCoachController? theBoss;

    protected override BossController? Boss => theBoss;

    protected override void FindBoss() => theBoss = FindObjectOfType<FireCoachController>();

    protected override float? OffsetTarget => 0.2f;

    protected override void Release()
    {
        ReleaseHero();
        // A push into the arena.
        if (thePlayer?.myRigidBody is { } body) body.velocity = new Vector2(thePlayer.activeMoveSpeed, body.velocity.Y);
        StartBossMusic();
        ShowPanel();
        if (theBoss != null)
        {
            theBoss.isAlive = true;
            theBoss.reversing = true;
        }
        SetLimits(ArenaLeft, ArenaRight);
        if (theBoss != null) AddCameraTarget(theBoss.transform, CoachInfluence, CoachTransition);
    }
}
