/*
 * Renders a song in two stages: SectionTicks parses and checks the note text of every section,
 * then Render walks the play order and places each event's sound on one bus per channel. Keeping
 * the buses apart until the final mix lets the echo touch the lead alone. Bad notation, mismatched
 * lengths and unknown section names raise InvalidDataException before any sound is made.
 */
using Vimo.Sound.Synth;

namespace Vimo.Sound.Sequencer;

/// <summary>Turns a <see cref="Song"/> into samples (not yet normalized: mastering does that).</summary>
public static class SongRenderer
{
    /// <summary>
    /// The values index the text, instrument, gain and bus arrays, so their order must match those
    /// arrays.
    /// </summary>
    private enum Channel { Lead, Harmony, Bass, Drums }

    private const int ChannelCount = 4;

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

    public static Clip Render(Song song)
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
                    // Rounding from the absolute tick keeps errors from adding up over the song;
                    // at 120 BPM an event one beat in lands on sample 11025.
                    int at = (int)Math.Round((offset + e.Tick) * spt * Audio.Rate);
                    var sound = c == (int)Channel.Drums ? kit[(Drum)e.Pitch] : instruments[c].ToneFor(e, spt).Render();
                    // The kit is looked up by drum alone, so the hit's volume is applied here (15
                    // gives 1, 6 gives 0.4); ToneFor receives the whole event.
                    buses[c].MixAt(sound, at, c == (int)Channel.Drums ? e.Volume / 15.0 : 1);
                }
            offset += lengths[name];
        }

        // Beats become seconds: 0.75 beats at 120 BPM is 0.375 s. Echoing the finished bus lets
        // repeats ring across section borders.
        if (song.EchoBeats > 0)
            buses[(int)Channel.Lead].Echo(song.EchoBeats * 60 / song.Bpm, song.EchoFeedback, song.EchoWet);

        var mix = Clip.Silence(0);
        for (int c = 0; c < ChannelCount; c++) mix.Mix(buses[c], 0, gains[c]);
        // Takes the fizz off the pulse channels' top harmonics.
        mix.LowPass(7500);

        // Length comes from ticks because releases and echoes can make the mix longer; FoldLoop
        // wraps that excess onto the start. An empty order gives 0, which FoldLoop rejects.
        double seconds = offset * spt;
        if (song.Loops) mix.FoldLoop(seconds);
        else mix.TrimTail().Fade(0, 0.02);
        return mix;
    }
}
