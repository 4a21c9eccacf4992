using Vimo.Sound.Synth;

namespace Vimo.Sound.Sequencer;

/// <summary>
/// Turns a <see cref="Song"/> into samples all at once (not yet normalized: mastering does that). The game
/// streams its music through <see cref="SongStream"/> instead; this whole render is what that stream must equal,
/// and what the kit writes to files for listening.
/// </summary>
public static class SongRenderer
{
    internal enum Channel { Lead, Harmony, Bass, Drums }

    internal const int ChannelCount = 4;

    /// <summary>The low-pass over the whole mix, which takes the fizz off the pulse channels' top harmonics.</summary>
    internal const double MixCutoffHz = 7500, MixCutoffQ = 0.707;

    /// <summary>How a song that does not loop fades out at its end.</summary>
    internal const double EndingFadeSeconds = 0.02;

    /// <summary>Length of every section in ticks; all non-empty channels of a section must agree.</summary>
    public static IReadOnlyDictionary<string, int> SectionTicks(Song song, out IReadOnlyDictionary<string, NoteParser.Result[]> parsed)
    {
        var lengths = new Dictionary<string, int>();
        var all = new Dictionary<string, NoteParser.Result[]>();
        foreach (var (name, section) in song.Sections)
        {
            var texts = new[] { section.Lead, section.Harmony, section.Bass, section.Drums };
            var results = new NoteParser.Result[ChannelCount];
            // -1 means no channel with text has been seen. Blank channels are still parsed, so
            // Render finds a result in every slot, but their length is not compared.
            int ticks = -1;
            for (int c = 0; c < ChannelCount; c++)
            {
                try
                {
                    results[c] = NoteParser.Parse(texts[c], song.BarTicks, drums: c == (int)Channel.Drums);
                }
                catch (NotationException e)
                {
                    throw new InvalidDataException($"{song.Name}, section {name}, {(Channel)c}: {e.Message}", e);
                }
                if (string.IsNullOrWhiteSpace(texts[c])) continue;
                if (ticks >= 0 && results[c].Ticks != ticks)
                    throw new InvalidDataException(
                        $"{song.Name}, section {name}: {(Channel)c} lasts {Bars(song, results[c].Ticks)} bars but an earlier channel lasts {Bars(song, ticks)}");
                ticks = results[c].Ticks;
            }
            if (ticks <= 0) throw new InvalidDataException($"{song.Name}, section {name} is empty");
            lengths[name] = ticks;
            all[name] = results;
        }
        foreach (string name in song.Order)
            if (!lengths.ContainsKey(name)) throw new InvalidDataException($"{song.Name}: order names unknown section '{name}'");
        parsed = all;
        return lengths;
    }

    private static string Bars(Song song, int ticks) => (ticks / (double)song.BarTicks).ToString("0.##", System.Globalization.CultureInfo.InvariantCulture);

    public static Clip Render(Song song) => Finish(song, Mix(song));

    /// <summary>The song played once from its start, all channels mixed and low-passed: not yet looped or ended.</summary>
    public static Clip Mix(Song song)
    {
        var lengths = SectionTicks(song, out var parsed);
        var kit = new DrumKit(song.DrumTone);
        var instruments = new[] { song.Lead, song.Harmony, song.Bass };
        var gains = new[] { song.LeadGain, song.HarmonyGain, song.BassGain, song.DrumGain };
        double spt = song.SecondsPerTick;
        var buses = new Clip[ChannelCount];
        for (int c = 0; c < ChannelCount; c++) buses[c] = Clip.Silence(0);

        int offset = 0;
        foreach (string name in song.Order)
        {
            var results = parsed[name];
            for (int c = 0; c < ChannelCount; c++)
                foreach (var e in results[c].Events)
                {
                    int at = (int)Math.Round((offset + e.Tick) * spt * Audio.Rate);
                    var sound = c == (int)Channel.Drums ? kit[(Drum)e.Pitch] : instruments[c].ToneFor(e, spt).Render();
                    buses[c].MixAt(sound, at, c == (int)Channel.Drums ? e.Volume / 15.0 : 1);
                }
            offset += lengths[name];
        }

        if (song.EchoBeats > 0)
            buses[(int)Channel.Lead].Echo(song.EchoBeats * 60 / song.Bpm, song.EchoFeedback, song.EchoWet);

        var mix = Clip.Silence(0);
        for (int c = 0; c < ChannelCount; c++) mix.Mix(buses[c], 0, gains[c]);
        return mix.LowPass(MixCutoffHz, MixCutoffQ);
    }

    /// <summary>Folds a looping song's mix onto its loop, or trims and fades the end of one that plays once.</summary>
    public static Clip Finish(Song song, Clip mix) =>
        song.Loops ? mix.FoldLoop(LoopSeconds(song)) : mix.TrimTail().Fade(0, EndingFadeSeconds);

    /// <summary>The length of the song's order of sections.</summary>
    public static double LoopSeconds(Song song)
    {
        var lengths = SectionTicks(song, out _);
        int ticks = 0;
        foreach (string name in song.Order) ticks += lengths[name];
        return ticks * song.SecondsPerTick;
    }
}
