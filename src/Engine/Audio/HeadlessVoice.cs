/*
 * Records one started sound for the headless backend, which keeps the same object in its history
 * and its live table, so later volume, pitch and pause changes show in both until a stop drops it
 * from the table and freezes its values.
 */
namespace Vimo.Engine.Audio;

/// <summary>What the headless backend remembers of one voice.</summary>
public sealed class HeadlessVoice
{
    internal HeadlessVoice(int handle, AudioClip clip, float volume, float pitch, bool loop, float startTime)
    {
        Handle = handle;
        Clip = clip;
        Volume = volume;
        Pitch = pitch;
        Loop = loop;
        StartTime = startTime;
    }

    public int Handle { get; }
    public AudioClip Clip { get; }
    public string ClipName => Clip.name;
    public float Volume { get; internal set; }
    public float Pitch { get; internal set; }
    public bool Loop { get; }

    /// <summary>Seconds into the clip where it started.</summary>
    public float StartTime { get; }
    public bool Paused { get; internal set; }
    public bool Stopped { get; internal set; }

    /// <summary>
    /// A looping, paused clip "hit" at volume 0.5 and pitch 1 gives "hit vol 0.5 pitch 1 loop
    /// paused".
    /// </summary>
    public override string ToString() =>
        $"{ClipName} vol {Volume:0.##} pitch {Pitch:0.##}{(Loop ? " loop" : "")}{(Paused ? " paused" : "")}{(Stopped ? " stopped" : "")}";
}
