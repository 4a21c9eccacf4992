namespace Vimo.Engine.Animation;

/// <summary>A named mark on a state's clip: it is sent when playback reaches the start of <see cref="frame"/>.</summary>
public readonly record struct AnimationEvent(int frame, string name);

/// <summary>A component on an animated object that hears the events its animator's states send.</summary>
public interface IAnimationEventReceiver
{
    void OnAnimationEvent(string name);
}
