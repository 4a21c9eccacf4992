using Microsoft.Xna.Framework;

namespace Vimo.Engine.Camera;

/// <summary>
/// One thing the <see cref="CameraRig"/> follows. Its influences are weights in the followed average; they
/// ramp linearly towards <see cref="targetInfluenceH"/>/<see cref="targetInfluenceV"/> when the target is added
/// with a duration, and down to 0 on a timed remove (after which the rig drops it).
/// </summary>
public sealed class CameraTarget
{
    public Transform targetTransform { get; }

    /// <summary>The weights the ramp heads for.</summary>
    public float targetInfluenceH { get; private set; }
    public float targetInfluenceV { get; private set; }

    /// <summary>World units added to the target's position before averaging.</summary>
    public Vector2 targetOffset;

    /// <summary>The weights in use this frame.</summary>
    public float currentInfluenceH { get; private set; }
    public float currentInfluenceV { get; private set; }

    /// <summary>True after a timed remove started; the rig drops the target once both weights reach 0.</summary>
    public bool isLeaving { get; private set; }

    float startH, startV, rampDuration, rampElapsed;

    internal CameraTarget(Transform target)
    {
        targetTransform = target;
    }

    /// <summary>Heads for new weights from the current ones over <paramref name="duration"/> seconds (0 = at once).</summary>
    internal void RampTo(float influenceH, float influenceV, float duration, bool leaving)
    {
        targetInfluenceH = influenceH;
        targetInfluenceV = influenceV;
        isLeaving = leaving;
        startH = currentInfluenceH;
        startV = currentInfluenceV;
        rampDuration = duration;
        rampElapsed = 0;
        if (duration <= 0) Finish();
    }

    internal void Advance(float dt)
    {
        if (rampElapsed >= rampDuration) return;
        rampElapsed += dt;
        if (rampElapsed >= rampDuration)
        {
            Finish();
            return;
        }
        float k = rampElapsed / rampDuration;
        currentInfluenceH = startH + (targetInfluenceH - startH) * k;
        currentInfluenceV = startV + (targetInfluenceV - startV) * k;
    }

    /// <summary>A leaving target whose ramp has run out.</summary>
    internal bool isGone => isLeaving && rampElapsed >= rampDuration;

    void Finish()
    {
        rampElapsed = rampDuration;
        currentInfluenceH = targetInfluenceH;
        currentInfluenceV = targetInfluenceV;
    }
}
