using Vimo.Sound.Synth;

namespace Vimo.Sound.Sequencer;

/// <summary>
/// A song laid out for playing: every note and drum hit of each channel with the sample it starts on and the
/// sound it makes, in the order a whole render mixes them, and the lengths a whole render would give each
/// channel's bus, the loop and the mix. Built once per song and shared by every <see cref="SongLane"/> playing it.
/// </summary>
public sealed class Score
{
    /// <summary>One sound on a channel: a note (<see cref="Tone"/>) or a drum hit (samples), with its gain.</summary>
    internal readonly record struct Cue(int Start, int Length, Tone? Tone, float[]? Hit, float Gain);

    internal readonly Cue[][] cues = new Cue[SongRenderer.ChannelCount][];
    internal readonly int[] busLengths = new int[SongRenderer.ChannelCount];
    internal readonly float[] busGains = new float[SongRenderer.ChannelCount];

    /// <summary>The most sounds that overlap on each channel.</summary>
    internal readonly int[] polyphony = new int[SongRenderer.ChannelCount];

    public Score(Song song)
    {
        Song = song;
        var lengths = SongRenderer.SectionTicks(song, out var parsed);
        var kit = new DrumKit(song.DrumTone);
        var instruments = new[] { song.Lead, song.Harmony, song.Bass };
        double spt = song.SecondsPerTick;
        var lists = new List<Cue>[SongRenderer.ChannelCount];
        for (int c = 0; c < lists.Length; c++) lists[c] = new List<Cue>();

        int offset = 0;
        foreach (string name in song.Order)
        {
            var results = parsed[name];
            for (int c = 0; c < lists.Length; c++)
                foreach (var e in results[c].Events)
                {
                    int at = (int)Math.Round((offset + e.Tick) * spt * Audio.Rate);
                    if (c == (int)SongRenderer.Channel.Drums)
                    {
                        float[] hit = kit[(Drum)e.Pitch].Samples;
                        lists[c].Add(new Cue(at, hit.Length, null, hit, (float)(e.Volume / 15.0)));
                    }
                    else
                    {
                        var tone = instruments[c].ToneFor(e, spt);
                        lists[c].Add(new Cue(at, tone.Samples, tone, null, 1f));
                    }
                }
            offset += lengths[name];
        }

        for (int c = 0; c < lists.Length; c++)
        {
            cues[c] = lists[c].ToArray();
            for (int i = 0; i < cues[c].Length; i++)
            {
                // A lane starts sounds in this order and sums them in it, so it must run forward in time.
                if (i > 0 && cues[c][i].Start < cues[c][i - 1].Start)
                    throw new InvalidOperationException($"{song.Name}: channel {c} goes back in time at sound {i}");
                busLengths[c] = Math.Max(busLengths[c], cues[c][i].Start + cues[c][i].Length);
            }
            polyphony[c] = Polyphony(cues[c]);
        }

        LeadDryLength = busLengths[(int)SongRenderer.Channel.Lead];
        if (song.EchoBeats > 0)
        {
            if (song.EchoFeedback is < 0 or >= 1) throw new ArgumentOutOfRangeException(nameof(song), $"{song.Name}: echo feedback {song.EchoFeedback} is outside 0..1");
            EchoDelay = EchoLine.DelayOf(song.EchoBeats * 60 / song.Bpm);
            busLengths[(int)SongRenderer.Channel.Lead] += EchoDelay * EchoLine.RepeatsOf(song.EchoFeedback);
            EchoWarmUp = EchoDelay * EchoLine.RepeatsToForget(song.EchoFeedback);
        }

        double[] gains = [song.LeadGain, song.HarmonyGain, song.BassGain, song.DrumGain];
        for (int c = 0; c < busGains.Length; c++) busGains[c] = (float)gains[c];
        MixLength = busLengths.Max();
        LoopLength = Audio.Samples(offset * spt);
    }

    public Song Song { get; }

    /// <summary>Samples one play of the order of sections lasts (the loop of a looping song).</summary>
    public int LoopLength { get; }

    /// <summary>Samples until the last sound of one play has died away (echoes included).</summary>
    public int MixLength { get; }

    /// <summary>The lead's echo delay in samples; 0 without an echo.</summary>
    public int EchoDelay { get; }

    /// <summary>
    /// How long the lead's echo must run before it holds the same samples as one that ran from the start: the
    /// time for anything it held to fall below the last bit of a float.
    /// </summary>
    public int EchoWarmUp { get; }

    /// <summary>Where the lead's own sounds end and only its echo rings on.</summary>
    internal int LeadDryLength { get; }

    static int Polyphony(Cue[] cues)
    {
        int most = 0;
        var ends = new PriorityQueue<int, int>();
        foreach (var cue in cues)
        {
            while (ends.Count > 0 && ends.Peek() <= cue.Start) ends.Dequeue();
            ends.Enqueue(cue.Start + cue.Length, cue.Start + cue.Length);
            most = Math.Max(most, ends.Count);
        }
        return most;
    }
}
