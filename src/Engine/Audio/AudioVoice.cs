namespace Vimo.Engine.Audio;

/// <summary>One sound in flight: the engine's side of a backend voice (pooled by the audio system).</summary>
internal sealed class AudioVoice
{
    public AudioSource? owner;
    public AudioClip clip = null!;
    public int handle;
    public float time, pitch, volumeScale;
    /// <summary>The volume the source asks for, before its group's volume.</summary>
    public float volume;
    public AudioGroup group;
    public bool loop, oneShot, pausedBySource, ignoresListenerPause;
    public int startFrame;
}
