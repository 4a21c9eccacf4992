namespace Vimo.Engine.Animation;

/// <summary>A state of an animator controller: the clip it plays, how fast, and the ways out of it.</summary>
public sealed class AnimatorState
{
    internal readonly List<AnimatorTransition> transitions = new();
    internal readonly List<AnimationEvent> events = new();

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

    public IReadOnlyList<AnimationEvent> eventList => events;

    /// <summary>Sends <paramref name="name"/> each time playback reaches the start of <paramref name="frame"/>.</summary>
    public AnimatorState AddEvent(int frame, string name)
    {
        if (frame < 0 || frame >= clip.frames.Length)
            throw new ArgumentOutOfRangeException(nameof(frame), $"state '{this.name}': clip '{clip.name}' has no frame {frame}");
        events.Add(new AnimationEvent(frame, name));
        return this;
    }

    public override string ToString() => name;
}
