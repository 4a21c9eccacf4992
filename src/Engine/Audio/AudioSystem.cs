namespace Vimo.Engine.Audio;

/// <summary>
/// The sounds of one runtime: which voices play, how far along they are, the listener's volume and pause.
/// Time is kept here in unscaled seconds (times the pitch), not by the backend, so a non-looping sound ends
/// after its length whether a sound card plays it or not. Until the host installs a device backend, a
/// <see cref="HeadlessAudioBackend"/> stands in.
/// </summary>
public sealed class AudioSystem
{
    readonly EngineRuntime runtime;
    readonly List<AudioVoice> voices = new();
    readonly Stack<AudioVoice> pool = new();
    IAudioBackend backend;
    float masterVolume = 1f;
    readonly float[] groupVolumes = { 1f, 1f };
    bool paused;

    AudioSystem(EngineRuntime runtime, IAudioBackend backend)
    {
        this.runtime = runtime;
        this.backend = backend;
    }

    /// <summary>The runtime's audio system, created (and hooked to the frame's end) on first use.</summary>
    public static AudioSystem Of(EngineRuntime runtime)
    {
        var system = runtime.GetService<AudioSystem>();
        if (system != null) return system;
        system = new AudioSystem(runtime, new HeadlessAudioBackend());
        runtime.SetService(system);
        runtime.FrameEnded += system.EndFrame;
        return system;
    }

    public static AudioSystem Current => Of(EngineRuntime.Current);

    /// <summary>Replacing the backend stops every sound of the old one.</summary>
    public IAudioBackend Backend
    {
        get => backend;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (ReferenceEquals(value, backend)) return;
            for (int i = voices.Count - 1; i >= 0; i--) Stop(voices[i]);
            backend = value;
            backend.SetMasterVolume(masterVolume);
        }
    }

    /// <summary>The headless backend when no device backend was installed.</summary>
    public HeadlessAudioBackend? Headless => backend as HeadlessAudioBackend;

    public float MasterVolume
    {
        get => masterVolume;
        set
        {
            masterVolume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            backend.SetMasterVolume(masterVolume);
        }
    }

    /// <summary>
    /// The player's volume for a group (0 to 1), on top of what each source asks for, so the game's own fades
    /// keep their numbers. Applied at once to the sounds that play.
    /// </summary>
    public float GetGroupVolume(AudioGroup group) => groupVolumes[(int)group];

    public void SetGroupVolume(AudioGroup group, float volume)
    {
        float v = float.IsNaN(volume) ? 0f : Math.Clamp(volume, 0f, 1f);
        if (groupVolumes[(int)group] == v) return;
        groupVolumes[(int)group] = v;
        for (int i = 0; i < voices.Count; i++)
            if (voices[i].group == group) backend.SetVolume(voices[i].handle, Output(voices[i]));
    }

    float Output(AudioVoice v) => v.volume * groupVolumes[(int)v.group];

    /// <summary>Pauses every voice except those of sources that ignore the listener's pause.</summary>
    public bool Paused
    {
        get => paused;
        set
        {
            if (paused == value) return;
            paused = value;
            for (int i = 0; i < voices.Count; i++)
            {
                AudioVoice v = voices[i];
                if (v.ignoresListenerPause || v.pausedBySource) continue;
                if (paused) backend.Pause(v.handle);
                else backend.Resume(v.handle);
            }
        }
    }

    public int PlayingCount => voices.Count;

    internal AudioVoice Start(AudioSource owner, AudioClip clip, float volume, float pitch, bool loop, float startTime, bool oneShot)
    {
        AudioVoice v = pool.Count > 0 ? pool.Pop() : new AudioVoice();
        v.owner = owner;
        v.clip = clip;
        v.time = startTime;
        v.pitch = pitch;
        v.volumeScale = 1f;
        v.loop = loop;
        v.oneShot = oneShot;
        v.pausedBySource = false;
        v.ignoresListenerPause = owner.ignoreListenerPause;
        v.startFrame = runtime.Clock.frameCount;
        v.volume = volume;
        v.group = owner.group;
        v.handle = backend.Start(clip, Output(v), pitch, loop, startTime);
        if (paused && !v.ignoresListenerPause) backend.Pause(v.handle);
        voices.Add(v);
        return v;
    }

    internal void Stop(AudioVoice v)
    {
        int i = voices.IndexOf(v);
        if (i < 0) return;
        backend.Stop(v.handle);
        Release(i);
    }

    internal void SetPaused(AudioVoice v, bool pause)
    {
        if (v.pausedBySource == pause) return;
        v.pausedBySource = pause;
        if (paused && !v.ignoresListenerPause) return; // the listener's pause holds it either way
        if (pause) backend.Pause(v.handle);
        else backend.Resume(v.handle);
    }

    internal void SetVolume(AudioVoice v, float volume)
    {
        v.volume = volume;
        backend.SetVolume(v.handle, Output(v));
    }

    internal void SetPitch(AudioVoice v, float pitch)
    {
        v.pitch = pitch;
        backend.SetPitch(v.handle, pitch);
    }

    internal void StopOneShotsOf(AudioSource owner)
    {
        for (int i = voices.Count - 1; i >= 0; i--)
        {
            AudioVoice v = voices[i];
            if (v.owner != owner || !v.oneShot) continue;
            backend.Stop(v.handle);
            Release(i);
        }
    }

    internal void RefreshOneShotVolumes(AudioSource owner)
    {
        for (int i = 0; i < voices.Count; i++)
        {
            AudioVoice v = voices[i];
            if (v.owner == owner && v.oneShot) SetVolume(v, owner.mute ? 0f : owner.volume * v.volumeScale);
        }
    }

    /// <summary>Moves every running voice on by the frame's real time and ends the ones that ran out.</summary>
    void EndFrame()
    {
        float dt = runtime.Clock.unscaledDeltaTime;
        int frame = runtime.Clock.frameCount;
        for (int i = voices.Count - 1; i >= 0; i--)
        {
            AudioVoice v = voices[i];
            if (v.startFrame == frame || v.pausedBySource || (paused && !v.ignoresListenerPause)) continue;
            v.time += dt * MathF.Max(v.pitch, 0f);
            float length = v.clip.length;
            if (v.time < length) continue;
            if (v.loop && length > 0f)
            {
                v.time %= length;
                continue;
            }
            backend.Stop(v.handle);
            Release(i);
        }
    }

    void Release(int index)
    {
        AudioVoice v = voices[index];
        voices.RemoveAt(index);
        v.owner?.OnVoiceEnded(v);
        v.owner = null;
        v.clip = null!;
        pool.Push(v);
    }
}
