namespace Vimo.Engine.Audio;

/// <summary>The ears of the running game: one volume over every sound, and a pause for all of them.</summary>
public static class AudioListener
{
    /// <summary>Master volume 0..1.</summary>
    public static float volume
    {
        get => AudioSystem.Current.MasterVolume;
        set => AudioSystem.Current.MasterVolume = value;
    }

    /// <summary>Holds every sound where it is (sources with <c>ignoreListenerPause</c> go on).</summary>
    public static bool pause
    {
        get => AudioSystem.Current.Paused;
        set => AudioSystem.Current.Paused = value;
    }
}
