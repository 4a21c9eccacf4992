using Microsoft.Xna.Framework;
using Vimo.Engine.Diagnostics;
using Vimo.Engine.Rendering;

namespace Vimo.Engine.Camera;

/// <summary>
/// Plays named shakes on the camera of its object. The shake only offsets the drawn picture
/// (<see cref="Camera2D.viewOffset"/>); the camera object, the rig's followed position and the HUD stay put.
/// Overlapping shakes add up, capped at the strongest one playing. Jolts are drawn from <see cref="Rand"/>.
/// </summary>
public sealed class CameraShake : Component
{
    const int MaxActive = 8;

    public ShakePresetLibrary presets = ShakePresetLibrary.CreateDefaults();

    /// <summary>Shake in real time, so a frozen game still shakes.</summary>
    public bool ignoreTimeScale;

    readonly ActiveShake[] active = new ActiveShake[MaxActive];
    readonly HashSet<string> warned = new(StringComparer.Ordinal);
    int activeCount;
    Camera2D? view;

    /// <summary>This frame's offset of the drawn view, in world units.</summary>
    public Vector2 currentOffset { get; private set; }

    public bool isShaking => activeCount > 0;

    /// <summary>Starts the preset <paramref name="presetName"/>; an unknown name logs one warning (per name) and does nothing.</summary>
    public void Shake(string presetName)
    {
        if (!presets.TryGet(presetName, out ShakePreset preset))
        {
            if (warned.Add(presetName)) Debug.LogWarning($"Camera shake preset '{presetName}' is not registered");
            return;
        }
        Shake(preset);
    }

    public void Shake(ShakePreset preset)
    {
        int slot = activeCount < MaxActive ? activeCount++ : WeakestSlot();
        active[slot] = new ActiveShake(preset);
    }

    /// <summary>Ends every shake at once.</summary>
    public void StopAll()
    {
        activeCount = 0;
        Apply(Vector2.Zero);
    }

    protected internal override void LateUpdate()
    {
        if (activeCount == 0)
        {
            if (currentOffset != Vector2.Zero) Apply(Vector2.Zero);
            return;
        }
        float dt = ignoreTimeScale ? Time.unscaledDeltaTime : Time.deltaTime;
        Vector2 sum = Vector2.Zero;
        float cap = 0;
        for (int i = activeCount - 1; i >= 0; i--)
        {
            if (!active[i].Advance(dt, out Vector2 offset))
            {
                active[i] = active[--activeCount];
                continue;
            }
            sum += offset;
            cap = MathF.Max(cap, active[i].strength);
        }
        Apply(new Vector2(Math.Clamp(sum.X, -cap, cap), Math.Clamp(sum.Y, -cap, cap)));
    }

    protected internal override void OnDisable() => StopAll();

    void Apply(Vector2 offset)
    {
        currentOffset = offset;
        Camera2D? camera = view ??= GetComponent<Camera2D>();
        if (camera != null) camera.viewOffset = offset;
    }

    int WeakestSlot()
    {
        int weakest = 0;
        for (int i = 1; i < activeCount; i++)
            if (active[i].remainingStrength < active[weakest].remainingStrength) weakest = i;
        return weakest;
    }

    /// <summary>One playing shake: glides between random jolts in [−1, 1]², scaled by the fading strength.</summary>
    struct ActiveShake
    {
        public readonly float strength;
        readonly float duration, segment, decay;
        float elapsed, segmentElapsed;
        Vector2 from, to;

        public ActiveShake(ShakePreset preset)
        {
            strength = preset.Strength;
            duration = preset.Duration;
            segment = 1f / preset.Frequency;
            decay = preset.Decay;
            elapsed = 0;
            segmentElapsed = 0;
            from = Jolt();
            to = Jolt();
        }

        public float remainingStrength => strength * Envelope();

        /// <summary>Moves on by <paramref name="dt"/>; false once the shake is over.</summary>
        public bool Advance(float dt, out Vector2 offset)
        {
            elapsed += dt;
            if (elapsed >= duration)
            {
                offset = Vector2.Zero;
                return false;
            }
            segmentElapsed += dt;
            while (segmentElapsed >= segment)
            {
                segmentElapsed -= segment;
                from = to;
                to = Jolt();
            }
            offset = Vector2.Lerp(from, to, segmentElapsed / segment) * (strength * Envelope());
            return true;
        }

        float Envelope() => decay == 0 ? 1f : MathF.Pow(Math.Max(0f, 1f - elapsed / duration), decay);

        static Vector2 Jolt() => new(Rand.Range(-1f, 1f), Rand.Range(-1f, 1f));
    }
}
