using Vimo.Engine.Diagnostics;
using Vimo.Engine.Rendering;

namespace Vimo.Engine.Animation;

public enum AnimatorUpdateMode
{
    /// <summary>Game time: stops when the time scale is 0.</summary>
    Normal,
    /// <summary>Real time: keeps playing while the game is paused (menus, UI).</summary>
    UnscaledTime,
}

/// <summary>
/// Plays an <see cref="AnimatorController"/> on its object: advances the current state's clip every Update,
/// follows the first transition whose conditions hold, and puts the current frame on the object's
/// <see cref="SpriteRenderer"/>. A misspelt parameter or state name is logged once and otherwise ignored.
/// </summary>
public sealed class Animator : Component
{
    AnimatorController? controllerRef;
    double[] values = [];
    AnimatorState? current;
    float stateTime;
    SpriteRenderer? target;
    HashSet<string>? reported, reportedStates;
    bool resetOnEnable;

    /// <summary>Multiplies every state's playback rate; 0 freezes the animation.</summary>
    public float speed = 1f;

    public AnimatorUpdateMode updateMode = AnimatorUpdateMode.Normal;

    /// <summary>When false, re-enabling the object starts again from the default state with default values.</summary>
    public bool keepStateOnDisable;

    /// <summary>Setting it starts the default state with every parameter at its default.</summary>
    public AnimatorController? controller
    {
        get => controllerRef;
        set
        {
            controllerRef = value;
            Rebind();
        }
    }

    public AnimatorState? currentState => current;

    /// <summary>How far the current state has played: 1 = its clip once through (it keeps growing while looping).</summary>
    public float normalizedTime => current == null ? 0f : stateTime / current.clip.length;

    public string GetCurrentStateName() => current?.name ?? "";

    /// <summary>The current state; an animator without a controller reports an empty name at time 0.</summary>
    public AnimatorStateInfo GetCurrentAnimatorStateInfo() =>
        current == null ? new AnimatorStateInfo("", 0f, 0f, false) : new AnimatorStateInfo(current.name, normalizedTime, current.clip.length, current.clip.loop);

    public bool IsInState(string state) => current != null && current.name == state;

    /// <summary>Back to the default state with every parameter at its default.</summary>
    public void Rebind()
    {
        var c = controllerRef;
        if (c == null) { values = []; current = null; return; }
        if (values.Length != c.parameters.Count) values = new double[c.parameters.Count];
        for (int i = 0; i < values.Length; i++) values[i] = c.parameters[i].defaultValue;
        Enter(c.defaultStateOrNull, 0f);
    }

    // ---- parameters ----

    public void SetBool(string parameter, bool value) => Set(parameter, AnimatorParameterType.Bool, value ? 1 : 0);
    public void SetFloat(string parameter, float value) => Set(parameter, AnimatorParameterType.Float, value);
    public void SetInteger(string parameter, int value) => Set(parameter, AnimatorParameterType.Int, value);
    public void SetTrigger(string parameter) => Set(parameter, AnimatorParameterType.Trigger, 1);
    public void ResetTrigger(string parameter) => Set(parameter, AnimatorParameterType.Trigger, 0);

    public bool GetBool(string parameter) => Get(parameter, AnimatorParameterType.Bool) != 0;
    public float GetFloat(string parameter) => (float)Get(parameter, AnimatorParameterType.Float);
    public int GetInteger(string parameter) => (int)Get(parameter, AnimatorParameterType.Int);

    void Set(string parameter, AnimatorParameterType type, double value)
    {
        int i = Lookup(parameter, type);
        if (i >= 0) values[i] = value;
    }

    double Get(string parameter, AnimatorParameterType type)
    {
        int i = Lookup(parameter, type);
        return i >= 0 ? values[i] : 0;
    }

    int Lookup(string parameter, AnimatorParameterType type)
    {
        var c = controllerRef;
        if (c == null)
        {
            if (FirstReport(parameter)) Warn($"has no controller; parameter '{parameter}' ignored");
            return -1;
        }
        int i = c.ParameterIndex(parameter);
        if (i < 0)
        {
            if (FirstReport(parameter)) Warn($"controller '{c.name}' has no parameter '{parameter}'");
            return -1;
        }
        var actual = c.parameters[i].type;
        if (actual != type)
        {
            if (FirstReport(parameter)) Warn($"parameter '{parameter}' is a {actual}, not a {type}");
            return -1;
        }
        return i;
    }

    // Game code sets parameters every frame; checking before formatting keeps a bad name from allocating each time.
    bool FirstReport(string parameter)
    {
        reported ??= new HashSet<string>(StringComparer.Ordinal);
        return reported.Add(parameter);
    }

    bool FirstStateReport(string state)
    {
        reportedStates ??= new HashSet<string>(StringComparer.Ordinal);
        return reportedStates.Add(state);
    }

    void Warn(string problem) => Debug.LogWarning($"Animator on '{gameObject.name}': {problem}");

    // ---- playback ----

    /// <summary>
    /// Jumps to a state (sending its first frame's events when it starts). Without <paramref name="normalizedTime"/> a state already playing goes on undisturbed
    /// and another one starts from its beginning; with it, the state starts at that point (0..1 of its clip).
    /// </summary>
    public void Play(string state, float normalizedTime = float.NegativeInfinity)
    {
        var s = controllerRef?.FindState(state);
        if (s == null)
        {
            if (FirstStateReport(state))
                Warn(controllerRef == null ? $"has no controller; cannot play '{state}'" : $"controller '{controllerRef.name}' has no state '{state}'");
            return;
        }
        if (float.IsNegativeInfinity(normalizedTime))
        {
            if (s == current) return;
            normalizedTime = 0f;
        }
        Enter(s, normalizedTime * s.clip.length);
        if (normalizedTime == 0f) SendEventsAt(s, 0);
    }

    protected internal override void Awake() => ApplyFrame();

    protected internal override void OnEnable()
    {
        if (resetOnEnable) { resetOnEnable = false; Rebind(); }
    }

    protected internal override void OnDisable()
    {
        if (!keepStateOnDisable) resetOnEnable = true;
    }

    protected internal override void Update() =>
        Advance(updateMode == AnimatorUpdateMode.UnscaledTime ? Time.unscaledDeltaTime : Time.deltaTime);

    /// <summary>Plays <paramref name="dt"/> seconds, then follows at most one transition.</summary>
    internal void Advance(float dt)
    {
        if (current == null) return;
        float before = stateTime;
        stateTime += dt * speed * current.speed;
        if (stateTime < 0 && !current.clip.loop) stateTime = 0;
        if (current.events.Count > 0) SendEventsBetween(current, before, stateTime);
        var next = FindTransition();
        if (next != null)
        {
            Consume(next);
            Enter(next.to, 0f);
            if (current != null) SendEventsAt(current, 0);
        }
        else ApplyFrame();
    }

    // Every frame start passed on the way from `from` to `to` (forward only), counting the loops of a looping clip.
    void SendEventsBetween(AnimatorState state, float from, float to)
    {
        var clip = state.clip;
        int n = clip.frames.Length;
        long first = (long)MathF.Floor(from * clip.fps) + 1, last = (long)MathF.Floor(to * clip.fps);
        if (!clip.loop) last = Math.Min(last, n - 1);
        for (long k = first; k <= last && current == state; k++) SendEventsAt(state, (int)(k % n));
    }

    void SendEventsAt(AnimatorState state, int frame)
    {
        List<IAnimationEventReceiver>? receivers = null;
        foreach (var e in state.events)
        {
            if (e.frame != frame) continue;
            if (receivers == null)
            {
                receivers = new List<IAnimationEventReceiver>();
                GetComponents(receivers);
            }
            foreach (var r in receivers) r.OnAnimationEvent(e.name);
        }
    }

    AnimatorTransition? FindTransition()
    {
        var c = controllerRef!;
        foreach (var t in c.anyState)
            if ((t.canTransitionToSelf || t.to != current) && Holds(t)) return t;
        foreach (var t in current!.transitions)
            if (Holds(t)) return t;
        return null;
    }

    bool Holds(AnimatorTransition t)
    {
        if (t.hasExitTime && normalizedTime < 1f) return false;
        foreach (var cond in t.conditions)
        {
            double v = values[cond.parameter];
            bool ok = cond.mode switch
            {
                AnimatorConditionMode.If => v != 0,
                AnimatorConditionMode.IfNot => v == 0,
                AnimatorConditionMode.Greater => v > cond.threshold,
                AnimatorConditionMode.Less => v < cond.threshold,
                AnimatorConditionMode.Equals => v == cond.threshold,
                _ => v != cond.threshold,
            };
            if (!ok) return false;
        }
        return true;
    }

    void Consume(AnimatorTransition t)
    {
        var parameters = controllerRef!.parameters;
        foreach (var cond in t.conditions)
            if (parameters[cond.parameter].type == AnimatorParameterType.Trigger) values[cond.parameter] = 0;
    }

    void Enter(AnimatorState? state, float time)
    {
        current = state;
        stateTime = time;
        ApplyFrame();
    }

    void ApplyFrame()
    {
        if (current == null) return;
        if (target == null)
        {
            target = GetComponent<SpriteRenderer>();
            if (target == null) return;
        }
        target.sprite = current.clip.frames[current.clip.FrameIndexAt(stateTime)];
    }
}
