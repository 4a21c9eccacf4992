/*
 * Checks which music track plays in a level and how pausing, switching, muting, respawns and the
 * reward dance affect it. The tests use LevelScene's looping tracks and its alternative track, and
 * read isPlaying or volume after stepping the game. Where the day time or the return from a cave
 * matters, it is written into the game state before Enter, because it is read as the level starts.
 * Components under test, such as MuteMusic, are added through Extras.
 */
using Vimo.Engine;
using Vimo.Game.Caves;
using Vimo.Game.Core;

namespace Vimo.Game.Tests.Core;

public sealed class MusicControllerTests
{
    /// <summary>
    /// The last row is the telling one: with the switch off, a day time of 2 still gives track 0.
    /// </summary>
    [Theory]
    [InlineData(true, 0, 0)]
    [InlineData(true, 1, 1)]
    [InlineData(true, 2, 2)]
    [InlineData(false, 2, 0)]
    public void The_track_follows_the_day_time_only_when_asked(bool useDayTime, int dayTime, int track)
    {
        using var level = new LevelScene { UseDayTime = useDayTime };
        level.Game.Start().dayTime = dayTime;
        level.Enter("Level2");

        Assert.Equal(track, level.Music.activeTrack);
        // Also makes sure that no second track runs beside the chosen one.
        for (int i = 0; i < level.Tracks.Length; i++) Assert.Equal(i == track, level.Tracks[i].isPlaying);
    }

    [Fact]
    public void Level0_is_always_at_night()
    {
        using var level = new LevelScene();
        // Set to day on purpose: Level0 must override it with 2 and play the night track.
        level.Game.Start().dayTime = 0;
        level.Enter("Level0");

        Assert.Equal(2, level.Manager.dayTime);
        Assert.True(level.Tracks[2].isPlaying);
    }

    [Fact]
    public void After_the_switch_stop_pause_and_resume_act_on_the_alternative_track()
    {
        using var level = new LevelScene { UseDayTime = false };
        level.Enter("Level2");
        var music = level.Music;

        // The old track is stopped first, since after the switch a stop reaches only the
        // alternative one.
        music.StopLevelMusic();
        music.SwitchMusics();
        music.PlayLevelMusic();
        Assert.True(level.Alternative.isPlaying);

        music.PauseLevelMusic();
        Assert.False(level.Alternative.isPlaying);
        music.UnPauseLevelMusic();
        Assert.True(level.Alternative.isPlaying);
        music.StopLevelMusic();
        Assert.False(level.Alternative.isPlaying);
        Assert.False(level.Tracks[0].isPlaying);
    }

    [Fact]
    public void A_pause_and_resume_during_a_respawn_leave_the_track_running_afterwards()
    {
        using var level = new LevelScene { UseDayTime = false };
        level.Enter("Level2");

        level.Manager.Respawn();
        // Falls within the one-second wait while the hero is hidden and the respawn has silenced
        // the music.
        level.StepSeconds(0.3f);
        level.Music.PauseLevelMusic();
        level.Music.UnPauseLevelMusic();
        // Covers the rest of the sequence, which gives the music back about two seconds after it
        // began.
        level.StepSeconds(2.5f);

        Assert.True(level.Tracks[0].isPlaying);
    }

    [Fact]
    public void MuteMusic_silences_the_active_track()
    {
        using var level = new LevelScene { UseDayTime = false };
        level.Extras = _ => new GameObject("Mute").AddComponent<MuteMusic>();
        level.Enter("Level2");

        Assert.Equal(0f, level.Tracks[0].volume);
    }

    /// <summary>
    /// At both speeds the hero is still held after 3.1 s and free after 3.25 s. Counted in game
    /// time, 3.2 s would take about 2.9 real seconds at 1.1 and 10.7 at 0.3.
    /// </summary>
    [Theory]
    [InlineData(1.1f)]
    [InlineData(0.3f)]
    public void The_reward_dance_lasts_three_point_two_real_seconds(float timeScale)
    {
        using var level = new LevelScene { UseDayTime = false };
        PlaySoundOnTrigger? holder = null;
        level.Extras = _ => holder = new GameObject("LadyHolder").AddComponent<PlaySoundOnTrigger>();
        level.Enter("Level2");
        level.StepSeconds(1f);                       // past the hero's own start-up freeze
        Assert.True(level.Hero.canMove);
        // Set after Enter, because starting the level puts the speed at 1.1.
        Time.timeScale = timeScale;

        holder!.PausePlayer();
        Assert.False(level.Hero.canMove);
        Assert.False(level.Tracks[0].isPlaying);
        Assert.Equal(1, level.Plays("coin"));

        level.StepSeconds(3.1f);
        Assert.False(level.Hero.canMove);
        level.StepSeconds(0.15f);
        Assert.True(level.Hero.canMove);
        Assert.True(level.Tracks[0].isPlaying);
    }

    [Fact]
    public void A_cave_entrance_stays_quiet_after_the_return_from_its_cave()
    {
        using var level = new LevelScene();
        Vimo.Engine.Audio.AudioSource? rumble = null;
        GameObject? dust = null;
        level.Extras = _ =>
        {
            var entrance = new GameObject("CaveBonusEntranceLeft");
            rumble = entrance.AddComponent<Vimo.Engine.Audio.AudioSource>();
            dust = new GameObject("Dust");
            var quiet = entrance.AddComponent<DontPlayCaveSound>();
            quiet.theParticles = [dust.AddComponent<Vimo.Engine.Particles.ParticleSystem>()];
        };
        // Marks the entry as a return from the cave, the only case this test sets up.
        level.Game.Start().fromBonusLevel = true;
        level.Enter("Level2");

        Assert.False(rumble!.enabled);
        // The dust object itself is gone, not just switched off, while the sound source stays and
        // is disabled.
        Assert.False(dust!);
    }
}
