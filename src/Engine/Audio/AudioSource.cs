using Vimo.Engine.Diagnostics;

namespace Vimo.Engine.Audio;

/// <summary>
/// Plays a clip from an object. <see cref="Play"/> restarts the clip; <see cref="PlayOneShot"/> layers extra
/// sounds that <see cref="Stop"/> also ends. Disabling the source, deactivating or destroying its object stops it.
/// <see cref="loop"/> takes effect at the next <see cref="Play"/>.
/// </summary>
public sealed class AudioSource : Component
{
    AudioVoice? main;
    int oneShots;
    float volumeValue = 1f, pitchValue = 1f;
    bool muted;

    public AudioClip? clip;
    public bool loop;

    /// <summary>Starts the clip whenever the source becomes active and enabled.</summary>
    public bool playOnAwake = true;

    /// <summary>The player's volume control this source answers to; set it before playing.</summary>
    public AudioGroup group;

    /// <summary>Keeps playing while the listener is paused (menu sounds of the pause screen).</summary>
    public bool ignoreListenerPause;

    public float volume
    {
        get => volumeValue;
        set
        {
            volumeValue = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            RefreshVolume();
        }
    }

    /// <summary>Playback rate: 1 normal, 2 an octave up. Also how fast <see cref="time"/> runs.</summary>
    public float pitch
    {
        get => pitchValue;
        set
        {
            pitchValue = value;
            if (main != null) System.SetPitch(main, value);
        }
    }

    public bool mute
    {
        get => muted;
        set
        {
            muted = value;
            RefreshVolume();
        }
    }

    /// <summary>The clip or a one-shot is playing (paused counts as not playing).</summary>
    public bool isPlaying => (main != null && !main.pausedBySource) || oneShots > 0;

    /// <summary>Seconds into the clip. Setting it while the clip plays jumps there.</summary>
    public float time
    {
        get => main?.time ?? 0f;
        set
        {
            if (main == null) return;
            AudioClip c = main.clip;
            float at = Math.Clamp(value, 0f, c.length);
            bool wasPaused = main.pausedBySource;
            StopMain();
            main = System.Start(this, c, EffectiveVolume(1f), pitchValue, loop, at, oneShot: false);
            if (wasPaused) System.SetPaused(main, true);
        }
    }

    AudioSystem System => AudioSystem.Of(EngineRuntime.Current);

    /// <summary>Starts the clip from the beginning (stopping it first if it played).</summary>
    public void Play()
    {
        if (!CanPlay("Play")) return;
        StopMain();
        if (clip == null) return;
        main = System.Start(this, clip, EffectiveVolume(1f), pitchValue, loop, 0f, oneShot: false);
    }

    /// <summary>Plays another clip once over whatever plays, at <c>volume × volumeScale</c>.</summary>
    public void PlayOneShot(AudioClip? shot, float volumeScale = 1f)
    {
        if (shot == null || !CanPlay("PlayOneShot")) return;
        float scale = Math.Clamp(volumeScale, 0f, 1f);
        AudioVoice v = System.Start(this, shot, EffectiveVolume(scale), pitchValue, loop: false, 0f, oneShot: true);
        v.volumeScale = scale;
        oneShots++;
    }

    public void Pause()
    {
        if (main != null) System.SetPaused(main, true);
    }

    public void UnPause()
    {
        if (main != null) System.SetPaused(main, false);
    }

    /// <summary>Ends the clip and every one-shot of this source.</summary>
    public void Stop()
    {
        StopMain();
        if (oneShots > 0) System.StopOneShotsOf(this);
    }

    protected internal override void OnEnable()
    {
        if (playOnAwake && clip != null) Play();
    }

    protected internal override void OnDisable() => Stop();

    protected internal override void OnDestroy() => Stop();

    internal void OnVoiceEnded(AudioVoice v)
    {
        if (v == main) main = null;
        else if (v.oneShot) oneShots--;
    }

    void StopMain()
    {
        if (main != null) System.Stop(main);
        main = null;
    }

    bool CanPlay(string call)
    {
        if (isActiveAndEnabled) return true;
        Debug.LogWarning($"{call} on the audio source of '{name}' ignored: the source is disabled or its object inactive");
        return false;
    }

    float EffectiveVolume(float scale) => muted ? 0f : volumeValue * scale;

    void RefreshVolume()
    {
        if (main == null && oneShots == 0) return;
        if (main != null) System.SetVolume(main, EffectiveVolume(1f));
        if (oneShots > 0) System.RefreshOneShotVolumes(this);
    }
}
