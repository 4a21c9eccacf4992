using Vimo.Engine;
using Vimo.Engine.Audio;
using Vimo.Engine.Diagnostics;

namespace Vimo.Game.Core;

/// <summary>
/// The level's music: one of its tracks plays (by the level's day time when <see cref="useDayTime"/> is set);
/// respawns pause it, game over and the level end stop it, bosses swap in the alternative track.
/// </summary>
public sealed class MusicController : Component
{
    const float LowVolume = 0.4f;

    public LevelManager? theLevelManager;
    public AudioSource?[] levelMusic = [];
    public AudioSource? stingerMusic;
    public AudioSource? alternativeLevelMusic;
    public bool useDayTime;
    public int activeTrack;

    bool warnedMissingTrack;

    protected override void Start()
    {
        theLevelManager = FindObjectOfType<LevelManager>();
        activeTrack = useDayTime && theLevelManager != null ? theLevelManager.dayTime : 0;
        PlayLevelMusic();
    }

    public void PlayLevelMusic() => ActiveSource()?.Play();

    public void PauseLevelMusic() => ActiveSource()?.Pause();

    public void UnPauseLevelMusic() => ActiveSource()?.UnPause();

    public void StopLevelMusic() => ActiveSource()?.Stop();

    public void PlayStingerMusic()
    {
        if (stingerMusic != null && stingerMusic.isActiveAndEnabled) stingerMusic.Play();
    }

    /// <summary>The alternative track takes the active track's place for the rest of the scene.</summary>
    public void SwitchMusics()
    {
        if (activeTrack >= 0 && activeTrack < levelMusic.Length) levelMusic[activeTrack] = alternativeLevelMusic;
    }

    public void SetVolumeLow() => SetVolume(LowVolume);

    public void SetVolumeHigh() => SetVolume(1f);

    public void SetVolumeOff() => SetVolume(0f);

    void SetVolume(float volume)
    {
        AudioSource? source = ActiveSource();
        if (source != null) source.volume = volume;
    }

    AudioSource? ActiveSource()
    {
        if (activeTrack >= 0 && activeTrack < levelMusic.Length && levelMusic[activeTrack] is { } source)
            return source.isActiveAndEnabled ? source : null;
        if (!warnedMissingTrack)
        {
            warnedMissingTrack = true;
            Debug.LogWarning($"The music player of '{name}' has no track {activeTrack}; the level stays silent");
        }
        return null;
    }
}
