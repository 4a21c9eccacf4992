/*
 * Exercises AudioSource against a headless backend, whose voices record what they were told and
 * make no sound. Each test builds an AudioFixture, drives its Source, steps frames, and then
 * checks both the source's own state and the voice behind it. The fixture's clip lasts half a
 * second, which is 30 frames at normal pitch, and most frame counts below follow from that. Voice
 * gives the voice started last, so a test that needs an earlier one keeps it in a local before it
 * starts another.
 */
using Vimo.Engine.Audio;
using Vimo.Engine.Diagnostics;

namespace Vimo.Engine.Tests.Audio;

public class AudioSourceTests
{
    [Fact]
    public void Play_restarts_the_clip_from_the_beginning()
    {
        using var f = new AudioFixture();
        f.Source.volume = 0.7f;
        f.Source.pitch = 1.5f;
        f.Source.Play();
        f.Step(10);
        HeadlessVoice first = f.Voice;
        // Ten frames at pitch 1.5 make 0.25 s of clip time. At pitch 1 they would make only 0.17
        // s, so the limit also shows that pitch drives the time.
        Assert.True(f.Source.time > 0.2f);

        f.Source.Play();
        Assert.True(first.Stopped);
        Assert.Equal(0f, f.Source.time);
        // The replaced voice must be gone from the backend, or each restart would leave one more
        // sounding.
        Assert.Equal(1, f.Backend.LiveCount);
        Assert.Equal(("blip", 0.7f, 1.5f, false), (f.Voice.ClipName, f.Voice.Volume, f.Voice.Pitch, f.Voice.Loop));
    }

    [Fact]
    public void Pause_holds_the_time_and_UnPause_goes_on()
    {
        using var f = new AudioFixture();
        f.Source.Play();
        f.Step(6);
        f.Source.Pause();
        float at = f.Source.time;
        // Sixty frames are twice the clip's length, so a pause that let time run on would have
        // ended the clip.
        f.Step(60);
        Assert.False(f.Source.isPlaying);
        Assert.True(f.Voice.Paused);
        Assert.Equal(at, f.Source.time);

        f.Source.UnPause();
        Assert.True(f.Source.isPlaying);
        Assert.False(f.Voice.Paused);
        f.Step();
        // Exactly one frame is added, so the time spent paused is not caught up afterwards.
        Assert.Equal(at + AudioFixture.Frame, f.Source.time, 4);
    }

    [Fact]
    public void Stop_ends_the_clip_and_its_one_shots()
    {
        using var f = new AudioFixture();
        f.Source.Play();
        HeadlessVoice clip = f.Voice;
        f.Source.PlayOneShot(f.Clip, 0.5f);
        HeadlessVoice shot = f.Voice;
        f.Source.Stop();

        Assert.False(f.Source.isPlaying);
        // A single Stop must reach both the clip's voice and the one-shot's, though they were
        // started by different calls.
        Assert.True(clip.Stopped && shot.Stopped);
        Assert.Equal(0, f.System.PlayingCount);
    }

    [Theory]
    [InlineData(1f, 1f, 30)]    // half a second at 60 frames per second
    [InlineData(2f, 1f, 15)]    // pitch 2 plays twice as fast
    [InlineData(1f, 0f, 30)]    // a stopped game clock does not hold sounds
    [InlineData(1f, 0.5f, 30)]
    public void A_clip_that_does_not_loop_stops_playing_after_its_length(float pitch, float timeScale, int frames)
    {
        using var f = new AudioFixture();
        Time.timeScale = timeScale;
        f.Source.pitch = pitch;
        f.Source.Play();

        // Stopping one frame short and then taking one more pins the end to an exact frame. At
        // pitch 2 the half second takes 0.25 s, so it still plays after 14 frames and has ended
        // after 15.
        f.Step(frames - 1);
        Assert.True(f.Source.isPlaying);
        f.Step();
        Assert.False(f.Source.isPlaying);
        Assert.True(f.Voice.Stopped);
    }

    [Fact]
    public void A_looping_clip_plays_on_and_its_time_wraps()
    {
        using var f = new AudioFixture();
        f.Source.loop = true;
        f.Source.Play();
        // A hundred frames are about 1.67 s, more than three passes through the clip, so the time
        // has to have wrapped to stay within its length.
        f.Step(100);
        Assert.True(f.Source.isPlaying);
        Assert.True(f.Voice.Loop);
        Assert.False(f.Voice.Stopped);
        Assert.InRange(f.Source.time, 0f, f.Clip.length);
    }

    public enum Removal { Destroy, Deactivate, Disable }

    [Theory]
    [InlineData(Removal.Destroy)]
    [InlineData(Removal.Deactivate)]
    [InlineData(Removal.Disable)]
    public void Removing_the_source_stops_its_voice(Removal how)
    {
        using var f = new AudioFixture();
        // A looping voice does not end by itself, so only the removal can explain its stopping.
        f.Source.loop = true;
        f.Source.Play();
        f.Step();
        switch (how)
        {
            case Removal.Destroy: EngineObject.Destroy(f.Source.gameObject); break;
            case Removal.Deactivate: f.Source.gameObject.SetActive(false); break;
            case Removal.Disable: f.Source.enabled = false; break;
        }
        // The checks come a frame later, so a way of removal that takes effect only at the frame's
        // end passes too.
        f.Step();
        Assert.True(f.Voice.Stopped);
        Assert.Equal(0, f.Backend.LiveCount);
    }

    [Fact]
    public void Play_on_an_inactive_source_is_ignored_with_a_warning()
    {
        using var f = new AudioFixture();
        f.Source.enabled = false;
        using LogCapture log = Debug.Capture();
        f.Source.Play();
        // Nothing may reach the backend at all, not even a voice that is stopped at once.
        Assert.Empty(f.Backend.Played);
        Assert.Contains("Speaker", Assert.Single(log.Warnings).Message);
    }

    [Fact]
    public void Play_on_awake_starts_when_the_source_becomes_active()
    {
        using var f = new AudioFixture(playOnAwake: true);
        Assert.True(f.Source.isPlaying);
        f.Source.gameObject.SetActive(false);
        f.Source.gameObject.SetActive(true);
        // One start came when the fixture was built and one when the object was switched on again.
        // The first voice was stopped in between, so two were played and one is live.
        Assert.Equal(2, f.Backend.Played.Count);
        Assert.Equal(1, f.Backend.LiveCount);
    }

    [Theory]
    [InlineData(AudioGroup.Music)]
    [InlineData(AudioGroup.Effects)]
    public void A_groups_volume_scales_its_sounds_at_once_and_leaves_the_other_group_and_the_fades_alone(AudioGroup group)
    {
        using var f = new AudioFixture();
        AudioGroup other = group == AudioGroup.Music ? AudioGroup.Effects : AudioGroup.Music;
        f.Source.group = group;
        f.Source.volume = 0.8f;
        f.Source.Play();
        HeadlessVoice voice = f.Voice;
        f.Source.PlayOneShot(f.Clip, 0.5f);
        HeadlessVoice shot = f.Voice;

        f.System.SetGroupVolume(group, 0.5f);
        // The clip plays at 0.8 * 0.5 = 0.4. The one-shot has its own scale on top, 0.8 * 0.5 *
        // 0.5 = 0.2. Both voices were already sounding, and no frame is stepped before the change
        // shows.
        Assert.Equal((0.4f, 0.2f), (voice.Volume, shot.Volume));

        f.Source.volume = 0.6f; // a fade step: its own number, the group's share on top
        Assert.Equal(0.3f, voice.Volume, 4);
        // Silencing the other group would bring this voice to 0 if the two shared a volume.
        f.System.SetGroupVolume(other, 0f);
        Assert.Equal(0.3f, voice.Volume, 4);

        f.Source.Play();
        Assert.Equal(0.3f, f.Voice.Volume, 4); // a sound started later starts at the group's volume
        // The source keeps the number it was given, not the product with the group's share, so a
        // fade can read it back and go on from there.
        Assert.Equal(0.6f, f.Source.volume);
    }

    [Fact]
    public void Volume_mute_and_one_shot_scale_reach_the_backend()
    {
        using var f = new AudioFixture();
        f.Source.volume = 0.8f;
        f.Source.Play();
        HeadlessVoice clip = f.Voice;
        f.Source.PlayOneShot(f.Clip, 0.5f);
        HeadlessVoice shot = f.Voice;
        // The source's volume times the shot's own scale: 0.8 * 0.5.
        Assert.Equal(0.4f, shot.Volume, 4);

        f.Source.mute = true;
        Assert.Equal((0f, 0f), (clip.Volume, shot.Volume));
        f.Source.mute = false;
        f.Source.volume = 2f; // clamped
        // The volume of 2 counts as 1, so the one-shot lands at 1 * 0.5. It shows that a sounding
        // one-shot follows later changes of its source's volume.
        Assert.Equal((1f, 0.5f), (clip.Volume, shot.Volume));
    }

    [Fact]
    public void One_shots_keep_the_source_playing_until_they_end()
    {
        using var f = new AudioFixture();
        f.Source.PlayOneShot(f.Clip);
        // The source has no clip playing here, so for these 29 of 30 frames isPlaying rests on the
        // one-shot alone.
        f.Step(29);
        Assert.True(f.Source.isPlaying);
        f.Step();
        Assert.False(f.Source.isPlaying);
    }

    [Theory]
    [InlineData(0.3f, 0.3f)]
    [InlineData(1.5f, 1f)]
    [InlineData(-1f, 0f)]
    public void Master_volume_is_clamped_and_applied_to_the_backend(float set, float applied)
    {
        using var f = new AudioFixture();
        AudioListener.volume = set;
        Assert.Equal(applied, f.Backend.MasterVolume);

        var replacement = new HeadlessAudioBackend();
        // A backend put in later must be handed the volume already set, without anyone setting it
        // again.
        f.System.Backend = replacement;
        Assert.Equal(applied, replacement.MasterVolume);
    }

    [Fact]
    public void Listener_pause_holds_every_voice_but_those_that_ignore_it()
    {
        using var f = new AudioFixture();
        var menu = new GameObject("Menu").AddComponent<AudioSource>();
        menu.ignoreListenerPause = true;
        menu.clip = f.Clip;
        f.Source.Play();
        HeadlessVoice game = f.Voice;

        AudioListener.pause = true;
        menu.Play();
        // Forty frames outlast the 30-frame clip, so the menu sound ends while the held one has
        // not moved on.
        f.Step(40);
        Assert.True(game.Paused);
        Assert.True(f.Source.isPlaying);      // held, not stopped
        Assert.False(menu.isPlaying);         // it ran to its end meanwhile

        // Puts the source's own pause on top of the listener's. The voice may sound again only
        // when both are lifted, in whichever order that happens.
        f.Source.Pause();
        AudioListener.pause = false;
        Assert.True(game.Paused);             // its own pause still holds it
        f.Source.UnPause();
        Assert.False(game.Paused);
    }

    [Fact]
    public void A_source_whose_sound_ended_cannot_touch_the_voice_that_reuses_its_record()
    {
        using var f = new AudioFixture();
        f.Source.Play();
        f.Step(31);                            // ended; its record goes back to the pool
        var other = new GameObject("Other").AddComponent<AudioSource>();
        other.clip = f.Clip;
        other.loop = true;
        other.Play();
        // This voice now sits on the record the first source used, and that source may still hold
        // a stale reference to it.
        HeadlessVoice voice = f.Voice;

        f.Source.Pause();
        f.Source.volume = 0.1f;
        f.Source.Stop();
        Assert.False(voice.Paused || voice.Stopped);
        // Still the volume the other source started with, so the 0.1 set through the ended source
        // did not get through.
        Assert.Equal(1f, voice.Volume);
        Assert.True(other.isPlaying);
    }

    [Fact]
    public void Setting_the_time_jumps_within_the_clip()
    {
        using var f = new AudioFixture();
        f.Source.Play();
        f.Source.time = 0.25f;
        Assert.Equal(0.25f, f.Voice.StartTime);
        // From 0.25 s a quarter of a second is left, which is 15 frames. Without the jump the clip
        // would still be playing here.
        f.Step(15);
        Assert.False(f.Source.isPlaying);
    }
}
