namespace Vimo.Engine.Animation;

/// <summary>A state of an animator controller: the clip it plays, how fast, and the ways out of it.</summary>
public sealed class AnimatorState
{
    internal readonly List<AnimatorTransition> transitions = new();

    public string name { get; }
    public AnimationClip clip { get; }

    /// <summary>Playback rate of this state, multiplied with the animator's own speed.</summary>
    public float speed { get; set; }

    internal int index { get; }

    internal AnimatorState(string name, AnimationClip clip, float speed, int index)
    {
        this.name = name; this.clip = clip; this.speed = speed; this.index = index;
    }

    public IReadOnlyList<AnimatorTransition> outgoing => transitions;

    public override string ToString() => name;
}
