namespace Vimo.Engine.Audio;

/// <summary>
/// Where sounds actually go. Voices are numbered by the backend; the engine keeps the time and ends voices
/// itself, so a backend only starts, changes and stops them. Pitch is a playback rate (1 normal, 2 an octave up).
/// </summary>
public interface IAudioBackend
{
    /// <summary>Starts a voice <paramref name="startTime"/> seconds into the clip; returns its handle.</summary>
    int Start(AudioClip clip, float volume, float pitch, bool loop, float startTime);

    void Stop(int voice);

    void Pause(int voice);

    void Resume(int voice);

    void SetVolume(int voice, float volume);

    void SetPitch(int voice, float pitch);

    /// <summary>The listener's volume, 0..1, applied on top of every voice.</summary>
    void SetMasterVolume(float volume);
}
