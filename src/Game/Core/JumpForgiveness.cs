namespace Vimo.Game.Core;

/// <summary>
/// The forgiving-jumps assist: a jump pressed a little before landing is kept until he lands, and a jump a
/// moment after running off a ledge still leaves from it. Off, a jump is only this frame's press on the ground.
/// </summary>
public sealed class JumpForgiveness
{
    public const float KeptPressSeconds = 0.1f;
    public const float LedgeSeconds = 0.08f;

    float sincePress = float.PositiveInfinity;
    float sinceGround = float.PositiveInfinity;

    /// <summary>Call once a frame before asking; <paramref name="dt"/> is the frame's game time.</summary>
    public void Tick(bool pressed, bool grounded, float dt)
    {
        sincePress = pressed ? 0f : sincePress + dt;
        sinceGround = grounded ? 0f : sinceGround + dt;
    }

    /// <summary>A press that still asks for a jump.</summary>
    public bool PressKept => sincePress <= KeptPressSeconds;

    /// <summary>Off the ground, but only just: a jump still leaves from the ledge.</summary>
    public bool OnLedgeStill => sinceGround <= LedgeSeconds;

    /// <summary>A jump was made: the press and the ledge are used up.</summary>
    public void Used()
    {
        sincePress = float.PositiveInfinity;
        sinceGround = float.PositiveInfinity;
    }
}
