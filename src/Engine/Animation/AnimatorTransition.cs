namespace Vimo.Engine.Animation;

public enum AnimatorConditionMode
{
    /// <summary>A bool is true, or a trigger is set.</summary>
    If,
    /// <summary>A bool is false.</summary>
    IfNot,
    Greater,
    Less,
    Equals,
    NotEqual,
}

/// <summary>One test on a parameter; all of a transition's conditions must hold.</summary>
public readonly record struct AnimatorCondition(int parameter, AnimatorConditionMode mode, double threshold);

/// <summary>
/// A way from one state (or from any state) to another. It fires when all its conditions hold and,
/// with <see cref="hasExitTime"/>, once the source state's clip has played to its end. The triggers
/// it tests are consumed when it fires.
/// </summary>
public sealed class AnimatorTransition
{
    readonly AnimatorController controller;
    internal readonly List<AnimatorCondition> conditions = new();

    /// <summary>Null for a transition from any state.</summary>
    public AnimatorState? from { get; }
    public AnimatorState to { get; }
    public bool hasExitTime { get; set; }

    /// <summary>For transitions from any state: whether it may restart the state it leads to.</summary>
    public bool canTransitionToSelf { get; set; }

    internal AnimatorTransition(AnimatorController controller, AnimatorState? from, AnimatorState to)
    {
        this.controller = controller; this.from = from; this.to = to;
    }

    public IReadOnlyList<AnimatorCondition> conditionList => conditions;

    /// <summary>The bool is true, or the trigger is set.</summary>
    public AnimatorTransition When(string parameter) =>
        Add(parameter, AnimatorConditionMode.If, 0, AnimatorParameterType.Bool, AnimatorParameterType.Trigger);

    public AnimatorTransition WhenNot(string parameter) =>
        Add(parameter, AnimatorConditionMode.IfNot, 0, AnimatorParameterType.Bool);

    public AnimatorTransition WhenGreater(string parameter, float value) =>
        Add(parameter, AnimatorConditionMode.Greater, value, AnimatorParameterType.Float, AnimatorParameterType.Int);

    public AnimatorTransition WhenLess(string parameter, float value) =>
        Add(parameter, AnimatorConditionMode.Less, value, AnimatorParameterType.Float, AnimatorParameterType.Int);

    public AnimatorTransition WhenEquals(string parameter, int value) =>
        Add(parameter, AnimatorConditionMode.Equals, value, AnimatorParameterType.Int);

    public AnimatorTransition WhenNotEquals(string parameter, int value) =>
        Add(parameter, AnimatorConditionMode.NotEqual, value, AnimatorParameterType.Int);

    AnimatorTransition Add(string parameter, AnimatorConditionMode mode, double threshold, params AnimatorParameterType[] allowed)
    {
        int index = controller.ParameterIndex(parameter);
        string where = $"controller '{controller.name}', transition {this}";
        if (index < 0) throw new ArgumentException($"{where}: parameter '{parameter}' does not exist", nameof(parameter));
        var type = controller.parameters[index].type;
        if (Array.IndexOf(allowed, type) < 0)
            throw new ArgumentException($"{where}: condition {mode} cannot test {type} parameter '{parameter}'", nameof(parameter));
        conditions.Add(new AnimatorCondition(index, mode, threshold));
        return this;
    }

    public override string ToString() => $"{from?.name ?? "Any State"} -> {to.name}";
}
