using Vimo.Sound.Synth;

namespace Vimo.Sound.Sequencer;

/// <summary>
/// One play of a <see cref="Score"/> from its start, one sample at a time, computed exactly as
/// <see cref="SongRenderer.Mix"/> computes it all at once: each channel's sounds summed into its bus in the
/// score's order, the lead's echo, the buses mixed with their gains, the low-pass. Nothing is allocated once
/// the lane exists, so it can run on an audio thread.
/// </summary>
public sealed class SongLane
{
    /// <summary>Samples the whole mix plays before a seek's target, for the low-pass to forget its empty start.</summary>
    public const int FilterWarmUp = Audio.Rate / 10;

    /// <summary>A sound that is playing: a note's voice or a drum hit's position in its samples.</summary>
    struct Sounding
    {
        public ToneVoice tone;
        public float[]? hit;
        public int at;
        public float gain;

        public float Sample() => hit != null ? hit[at++] : tone.Next();

        public readonly bool Finished => hit != null ? at >= hit.Length : tone.Finished;
    }

    const int Lead = (int)SongRenderer.Channel.Lead;

    readonly Score score;
    readonly Sounding[][] sounding = new Sounding[SongRenderer.ChannelCount][];
    readonly int[] soundingCount = new int[SongRenderer.ChannelCount];
    readonly int[] nextCue = new int[SongRenderer.ChannelCount];
    EchoLine echo;
    Svf filter;

    public SongLane(Score score)
    {
        this.score = score;
        for (int c = 0; c < sounding.Length; c++) sounding[c] = new Sounding[Math.Max(1, score.polyphony[c])];
        if (score.EchoDelay > 0) echo = new EchoLine(score.EchoDelay, score.Song.EchoFeedback, score.Song.EchoWet);
    }

    /// <summary>The sample <see cref="Next"/> gives next, counted from the song's start.</summary>
    public int Position { get; private set; }

    /// <summary>True once the lane is past the last sample of the mix: it gives only silence.</summary>
    public bool Finished => Position >= score.MixLength;

    /// <summary>Back to the song's start, with nothing sounding and the echo and filter empty.</summary>
    public void Restart()
    {
        Position = 0;
        ResetEffects();
        for (int c = 0; c < sounding.Length; c++) JumpTo(c, 0);
    }

    /// <summary>
    /// Carries on from <paramref name="position"/> as if it had played up to there. The echo and the filter are
    /// the only parts with a memory, and both forget: the lead and its echo play the score's
    /// <see cref="Score.EchoWarmUp"/> before, the whole mix the <see cref="FilterWarmUp"/> before, and from then
    /// on the samples are the ones a play from the start gives.
    /// </summary>
    public void Seek(int position)
    {
        if (position < 0) throw new ArgumentOutOfRangeException(nameof(position));
        ResetEffects();
        int mixed = position >= score.MixLength ? position : Math.Max(0, position - FilterWarmUp);
        int echoed = score.EchoDelay > 0 ? Math.Max(0, mixed - score.EchoWarmUp) : mixed;
        JumpTo(Lead, echoed);
        for (int p = echoed; p < mixed; p++) Echo(Bus(Lead, p), p);
        for (int c = 0; c < sounding.Length; c++)
            if (c != Lead) JumpTo(c, mixed);
        Position = mixed;
        Skip(position - mixed);
    }

    /// <summary>Plays <paramref name="samples"/> samples without giving them out.</summary>
    public void Skip(int samples)
    {
        for (int i = 0; i < samples; i++) Next();
    }

    public float Next()
    {
        int position = Position++;
        if (position >= score.MixLength) return 0f;
        float mix = 0f;
        for (int c = 0; c < sounding.Length; c++)
        {
            float bus = Bus(c, position);
            if (c == Lead) bus = Echo(bus, position);
            if (position < score.busLengths[c]) mix += bus * score.busGains[c];
        }
        var (low, _, _) = filter.Process(mix, SongRenderer.MixCutoffHz, SongRenderer.MixCutoffQ);
        return (float)low;
    }

    // The lead's bus through its echo, which rings on past the lead's own sounds until its bus ends.
    float Echo(float bus, int position)
    {
        if (score.EchoDelay == 0 || position >= score.busLengths[Lead]) return bus;
        return echo.Process(position < score.LeadDryLength ? bus : 0f);
    }

    // The channel's sounds at the position summed, in the order a whole render adds them.
    float Bus(int channel, int position)
    {
        var cues = score.cues[channel];
        while (nextCue[channel] < cues.Length && cues[nextCue[channel]].Start <= position)
        {
            ref readonly var cue = ref cues[nextCue[channel]++];
            if (cue.Length > 0) Begin(channel, cue);
        }
        var voices = sounding[channel];
        float bus = 0f;
        int kept = 0;
        for (int v = 0; v < soundingCount[channel]; v++)
        {
            ref var s = ref voices[v];
            bus += s.Sample() * s.gain;
            if (!s.Finished) voices[kept++] = s;
        }
        soundingCount[channel] = kept;
        return bus;
    }

    void ResetEffects()
    {
        if (score.EchoDelay > 0) echo.Clear();
        filter = default;
    }

    // The channel's sounds as they are at the position: those still sounding pick up where they would be by now.
    void JumpTo(int channel, int position)
    {
        soundingCount[channel] = 0;
        var cues = score.cues[channel];
        int i = 0;
        for (; i < cues.Length && cues[i].Start < position; i++)
        {
            if (cues[i].Start + cues[i].Length <= position) continue;
            ref var s = ref Begin(channel, cues[i]);
            for (int k = cues[i].Start; k < position; k++) s.Sample();
        }
        nextCue[channel] = i;
    }

    ref Sounding Begin(int channel, in Score.Cue cue)
    {
        ref var s = ref sounding[channel][soundingCount[channel]++];
        s.hit = cue.Hit;
        s.at = 0;
        s.tone = cue.Tone != null ? new ToneVoice(cue.Tone) : default;
        s.gain = cue.Gain;
        return ref s;
    }
}
