/*
 * Keeps parameters and states in lists, with dictionaries beside them that map each name to its
 * list position, so that position serves as an identifier: conditions store a parameter's index
 * and a state carries its own. Nothing here removes or reorders entries, which keeps those indices
 * valid. Parameters and states must be added before the transitions and conditions that name them,
 * because names are resolved at once and an unknown one throws. Name matching is ordinal, so case
 * matters.
 */
namespace Vimo.Engine.Animation;

/// <summary>
/// The definition of a character's animation state machine, built once in code by a template and shared
/// by every <see cref="Animator"/> that plays it: parameters, states (each with a clip), transitions and
/// the state it starts in (the first one added unless <see cref="defaultState"/> says otherwise).
/// </summary>
public sealed class AnimatorController
{
    internal readonly List<AnimatorParameter> parameters = new();
    internal readonly List<AnimatorState> states = new();
    internal readonly List<AnimatorTransition> anyState = new();
    readonly Dictionary<string, int> parameterIndex = new(StringComparer.Ordinal);
    readonly Dictionary<string, int> stateIndex = new(StringComparer.Ordinal);
    AnimatorState? defaultStateRef;

    public string name { get; }

    public AnimatorController(string name) => this.name = name;

    public IReadOnlyList<AnimatorParameter> parameterList => parameters;
    public IReadOnlyList<AnimatorState> stateList => states;
    public IReadOnlyList<AnimatorTransition> anyStateTransitions => anyState;

    public string? defaultState
    {
        get => (defaultStateRef ?? (states.Count > 0 ? states[0] : null))?.name;
        // The state must already have been added; null goes back to the first state in the list.
        set => defaultStateRef = value == null ? null : RequireState(value);
    }

    internal AnimatorState? defaultStateOrNull => defaultStateRef ?? (states.Count > 0 ? states[0] : null);

    /// <summary>
    /// Parameter types share one double for their default, so true is stored as 1 and false as 0.
    /// </summary>
    public AnimatorController AddBool(string parameter, bool defaultValue = false) =>
        AddParameter(parameter, AnimatorParameterType.Bool, defaultValue ? 1 : 0);

    public AnimatorController AddFloat(string parameter, float defaultValue = 0f) =>
        AddParameter(parameter, AnimatorParameterType.Float, defaultValue);

    public AnimatorController AddInt(string parameter, int defaultValue = 0) =>
        AddParameter(parameter, AnimatorParameterType.Int, defaultValue);

    public AnimatorController AddTrigger(string parameter) =>
        AddParameter(parameter, AnimatorParameterType.Trigger, 0);

    AnimatorController AddParameter(string parameter, AnimatorParameterType type, double defaultValue)
    {
        // The count is read before the append, so it is the slot filled below: the third parameter
        // gets index 2. A duplicate throws before the list is touched, keeping dictionary and list
        // in step.
        if (!parameterIndex.TryAdd(parameter, parameters.Count))
            throw new ArgumentException($"controller '{name}' already has a parameter '{parameter}'", nameof(parameter));
        parameters.Add(new AnimatorParameter(parameter, type, defaultValue));
        return this;
    }

    public AnimatorState AddState(string state, AnimationClip clip, float speed = 1f)
    {
        if (!stateIndex.TryAdd(state, states.Count))
            throw new ArgumentException($"controller '{name}' already has a state '{state}'", nameof(state));
        var s = new AnimatorState(state, clip, speed, states.Count);
        states.Add(s);
        return s;
    }

    public AnimatorTransition AddTransition(string from, string to, bool hasExitTime = false)
    {
        var source = RequireState(from);
        var t = new AnimatorTransition(this, source, RequireState(to)) { hasExitTime = hasExitTime };
        // Appending keeps the source's transitions in call order. The transition is returned, not
        // the controller, so that conditions can be chained onto it.
        source.transitions.Add(t);
        return t;
    }

    /// <summary>A transition checked from every state, before the current state's own ones.</summary>
    public AnimatorTransition AddAnyStateTransition(string to, bool canTransitionToSelf = false)
    {
        var t = new AnimatorTransition(this, null, RequireState(to)) { canTransitionToSelf = canTransitionToSelf };
        anyState.Add(t);
        return t;
    }

    /// <summary>
    /// Gives -1 for an unknown name, which AnimatorTransition turns into an exception naming the
    /// transition.
    /// </summary>
    public int ParameterIndex(string parameter) => parameterIndex.TryGetValue(parameter, out int i) ? i : -1;

    public AnimatorState? FindState(string state) => stateIndex.TryGetValue(state, out int i) ? states[i] : null;

    AnimatorState RequireState(string state) =>
        FindState(state) ?? throw new ArgumentException($"controller '{name}' has no state '{state}'", nameof(state));
}
