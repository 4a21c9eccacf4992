using Vimo.Sound.Synth;

namespace Vimo.Sound.Kit;

/// <summary>
/// What <see cref="Master"/> did to one music track, measured once from its whole render (see
/// <see cref="MasteringTable"/>), so a player can do the same to each sample as the song streams.
/// </summary>
public abstract record TrackMastering(int Frames)
{
    /// <summary>The mastered sample at <paramref name="frame"/> of the file, from the raw one.</summary>
    public abstract float Apply(float sample, int frame);

    /// <summary>Measures the mastering of <paramref name="song"/> by rendering it whole.</summary>
    public static TrackMastering Measure(Sequencer.Song song)
    {
        var clip = Sequencer.SongRenderer.Finish(song, Sequencer.SongRenderer.Mix(song));
        if (song.Loops)
        {
            Master.Loop(clip, out float dc, out int start, out float gain);
            return new LoopMastering(clip.Length, start, dc, gain);
        }
        int ended = clip.Length;
        Master.OneShot(clip, out float firstDc, out float secondDc, out float oneShotGain);
        return new OneShotMastering(clip.Length, ended, firstDc, secondDc, oneShotGain);
    }

    /// <summary>The factor <see cref="Clip.Fade"/> leaves on sample <paramref name="frame"/> of a clip <paramref name="length"/> long.</summary>
    protected static float Fade(float sample, int frame, int length, double inSeconds, double outSeconds)
    {
        int fadeIn = Math.Min(Audio.Samples(inSeconds), length);
        int fadeOut = Math.Min(Audio.Samples(outSeconds), length);
        if (frame < fadeIn) sample *= (float)frame / fadeIn;
        int fromEnd = length - 1 - frame;
        if (fromEnd < fadeOut) sample *= (float)fromEnd / fadeOut;
        return sample;
    }
}

/// <summary>A loop: DC taken off, the loop started on sample <paramref name="Start"/>, normalized.</summary>
public sealed record LoopMastering(int Frames, int Start, float Dc, float Gain) : TrackMastering(Frames)
{
    public override float Apply(float sample, int frame)
    {
        sample -= Dc;
        return sample * Gain;
    }
}

/// <summary>
/// A track that plays once: its ending faded over <paramref name="EndedLength"/> samples, then the one-shot
/// mastering (DC off, tail trimmed to <paramref name="Frames"/>, fades, DC off again, fades, normalized).
/// </summary>
public sealed record OneShotMastering(int Frames, int EndedLength, float FirstDc, float SecondDc, float Gain) : TrackMastering(Frames)
{
    public override float Apply(float sample, int frame)
    {
        sample = Fade(sample, frame, EndedLength, 0, Sequencer.SongRenderer.EndingFadeSeconds);
        sample -= FirstDc;
        sample = Fade(sample, frame, Frames, Master.FadeInSeconds, Master.FadeOutSeconds);
        sample -= SecondDc;
        sample = Fade(sample, frame, Frames, Master.FadeInSeconds, Master.FadeOutSeconds);
        return sample * Gain;
    }
}
