using Microsoft.Xna.Framework;
using Vimo.Engine.Rendering;

namespace Vimo.Engine.Camera;

/// <summary>
/// Moves the camera object (and so the HUD parented to it) after game code has moved its targets: it follows the
/// influence-weighted average of <see cref="CameraTargets"/>, per axis, inside the <see cref="CameraBoundaries"/>
/// on the same object. The limits are hard: the view never shows past them, even while gliding.
/// <para>Offsets <see cref="offsetX"/>/<see cref="offsetY"/> are fractions of the half view size: offsetX 0.5 puts
/// the followed point half-way between the centre and the left edge (the view looks ahead to the right).</para>
/// <para>Smoothness values are time constants in seconds: 0 snaps, 0.5 covers ~63% of the gap in half a second,
/// the same at any frame rate.</para>
/// </summary>
public sealed class CameraRig : Component
{
    static readonly Vector2 DefaultHalfExtents = new(5.625f * Camera2D.Aspect, 5.625f);

    public bool followHorizontal = true;
    public bool followVertical = true;
    public float horizontalFollowSmoothness = 0.15f;
    public float verticalFollowSmoothness = 0.15f;
    public float offsetX;
    public float offsetY;

    /// <summary>Jump straight onto the targets on the first frame instead of gliding in.</summary>
    public bool centerOnStart;

    /// <summary>Follow in real time, so the camera keeps moving while the game is slowed or frozen.</summary>
    public bool ignoreTimeScale;

    readonly List<CameraTarget> targets = new();
    CameraBoundaries? boundaries;
    Camera2D? view;
    bool firstFrameDone;

    public IReadOnlyList<CameraTarget> CameraTargets => targets;

    /// <summary>The limits in use; by default the <see cref="CameraBoundaries"/> on this object.</summary>
    public CameraBoundaries? Boundaries
    {
        get => boundaries ??= GetComponent<CameraBoundaries>();
        set => boundaries = value;
    }

    /// <summary>Half the view size in world units (10 × 5.625 at the default zoom).</summary>
    public Vector2 halfExtents => (view ??= GetComponent<Camera2D>() ?? Camera2D.main)?.halfExtents ?? DefaultHalfExtents;

    /// <summary>
    /// Follows <paramref name="t"/>, its weights ramping up from 0 over <paramref name="duration"/> seconds. Adding a
    /// transform that is already a target re-aims its ramp from its current weights (and cancels a timed remove).
    /// </summary>
    public CameraTarget AddCameraTarget(Transform t, float targetInfluenceH = 1, float targetInfluenceV = 1,
        float duration = 0, Vector2 targetOffset = default)
    {
        ArgumentNullException.ThrowIfNull(t);
        CameraTarget? target = Find(t);
        if (target == null)
        {
            target = new CameraTarget(t);
            targets.Add(target);
        }
        target.targetOffset = targetOffset;
        target.RampTo(targetInfluenceH, targetInfluenceV, duration, leaving: false);
        return target;
    }

    /// <summary>Stops following <paramref name="t"/>: at once, or after its weights ramp down to 0 over <paramref name="duration"/> seconds.</summary>
    public void RemoveCameraTarget(Transform t, float duration = 0)
    {
        CameraTarget? target = Find(t);
        if (target == null) return;
        if (duration <= 0) targets.Remove(target);
        else target.RampTo(0, 0, duration, leaving: true);
    }

    /// <summary>Jumps onto the followed point now (on the axes that follow), inside the boundaries.</summary>
    public void CenterOnTargets()
    {
        Vector2 position = Current();
        MoveCameraInstantlyToPosition(Desired(position));
    }

    /// <summary>Puts the camera centre at <paramref name="position"/> (kept inside the boundaries) without smoothing.</summary>
    public void MoveCameraInstantlyToPosition(Vector2 position) => Place(Clamp(position));

    protected internal override void LateUpdate()
    {
        float dt = ignoreTimeScale ? Time.unscaledDeltaTime : Time.deltaTime;
        AdvanceTargets(dt);
        if (!firstFrameDone)
        {
            firstFrameDone = true;
            if (centerOnStart)
            {
                CenterOnTargets();
                return;
            }
        }
        Vector2 current = Current();
        Vector2 goal = Clamp(Desired(current));
        // Clamped again so a camera that starts outside (or whose limits just moved) never shows past an edge.
        Place(Clamp(new Vector2(
            Smooth(current.X, goal.X, horizontalFollowSmoothness, dt),
            Smooth(current.Y, goal.Y, verticalFollowSmoothness, dt))));
    }

    void AdvanceTargets(float dt)
    {
        for (int i = targets.Count - 1; i >= 0; i--)
        {
            CameraTarget target = targets[i];
            target.Advance(dt);
            if (target.isGone || !target.targetTransform.gameObject) targets.RemoveAt(i);
        }
    }

    /// <summary>Where the camera wants to be: the weighted target average plus the offsets, on following axes.</summary>
    Vector2 Desired(Vector2 current)
    {
        float sumX = 0, weightX = 0, sumY = 0, weightY = 0;
        for (int i = 0; i < targets.Count; i++)
        {
            CameraTarget target = targets[i];
            Vector3 p = target.targetTransform.position;
            sumX += (p.X + target.targetOffset.X) * target.currentInfluenceH;
            weightX += target.currentInfluenceH;
            sumY += (p.Y + target.targetOffset.Y) * target.currentInfluenceV;
            weightY += target.currentInfluenceV;
        }
        Vector2 half = halfExtents;
        Vector2 desired = current;
        if (followHorizontal && weightX > 0) desired.X = sumX / weightX + offsetX * half.X;
        if (followVertical && weightY > 0) desired.Y = sumY / weightY + offsetY * half.Y;
        return desired;
    }

    Vector2 Clamp(Vector2 center)
    {
        CameraBoundaries? b = Boundaries;
        return b != null ? b.Clamp(center, halfExtents) : center;
    }

    static float Smooth(float from, float to, float smoothness, float dt)
    {
        if (smoothness <= 0) return to;
        return from + (to - from) * (1f - MathF.Exp(-dt / smoothness));
    }

    Vector2 Current()
    {
        Vector3 p = transform.position;
        return new Vector2(p.X, p.Y);
    }

    void Place(Vector2 center) => transform.position = new Vector3(center.X, center.Y, transform.position.Z);

    CameraTarget? Find(Transform t)
    {
        for (int i = 0; i < targets.Count; i++)
            if (ReferenceEquals(targets[i].targetTransform, t)) return targets[i];
        return null;
    }
}
