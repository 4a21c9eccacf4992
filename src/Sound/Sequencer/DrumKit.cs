/*
 * Renders one clip per Drum in the constructor and hands it out through the indexer. The tone
 * factor scales the pitch of the kick, the snare body and the toms; hats, crash and clap ignore
 * it. The private helpers build the hits from short Tone renders, with Noise as the common source
 * for the unpitched parts.
 */
using Vimo.Sound.Synth;

namespace Vimo.Sound.Sequencer;

/// <summary>The noise-channel kit: each hit is rendered once and reused.</summary>
public sealed class DrumKit
{
    private readonly Clip[] _hits;

    public DrumKit(double tone = 1)
    {
        // Slots are indexed by the enum's value, which works because Drum counts up from 0. A new
        // Drum lengthens the array but stays null until it is assigned here.
        _hits = new Clip[Enum.GetValues<Drum>().Length];
        _hits[(int)Drum.Kick] = Kick(tone);
        _hits[(int)Drum.Snare] = Snare(tone);
        _hits[(int)Drum.Hat] = Noise(Wave.Noise, 11000, 0.004, 0.035, 0.55).HighPass(6000);
        _hits[(int)Drum.OpenHat] = Noise(Wave.Noise, 11000, 0.004, 0.16, 0.45).HighPass(5000);
        _hits[(int)Drum.Crash] = Noise(Wave.Noise, 9000, 0.003, 0.7, 0.5).HighPass(3000);
        _hits[(int)Drum.TomHigh] = Tom(220 * tone);
        _hits[(int)Drum.TomLow] = Tom(130 * tone);
        _hits[(int)Drum.Clap] = Clap();
    }

    /// <summary>
    /// Returns the stored clip itself, so calling Mix on it would change later hits; mix it into
    /// another clip instead.
    /// </summary>
    public Clip this[Drum drum] => _hits[(int)drum];

    private static Clip Kick(double tone) =>
        new Tone { Wave = Wave.Sine, Hz = Contour.Exp((0, 160 * tone), (0.07, 48 * tone)), Seconds = 0.07, Env = new(0.001, 0.1, 0, 0.05) }
            .Render()
            .Mix(Noise(Wave.Noise, 6000, 0.001, 0.008, 0.3).LowPass(2500));

    private static Clip Snare(double tone) =>
        Noise(Wave.Noise, 9000, 0.001, 0.13, 0.8).BandPass(Contour.Exp((0, 5000), (0.12, 2500)), 0.8)
            .Mix(new Tone { Wave = Wave.Triangle, Hz = Contour.Exp((0, 230 * tone), (0.05, 160 * tone)), Seconds = 0.03, Env = new(0.001, 0.05, 0, 0.03), Gain = 0.6 }.Render());

    /// <summary>
    /// The pitch starts at 1.4 times hz and falls to it: 220 Hz begins at 308.
    /// </summary>
    private static Clip Tom(double hz) =>
        new Tone { Wave = Wave.Triangle, Hz = Contour.Exp((0, hz * 1.4), (0.12, hz)), Seconds = 0.1, Env = new(0.001, 0.18, 0, 0.05) }.Render();

    private static Clip Clap()
    {
        var clap = Clip.Silence(0.01);
        // Three bursts at 0, 0.011 and 0.022 s lead into the longer one at 0.033 s, like several
        // hands not quite together.
        for (int i = 0; i < 3; i++) clap.Mix(Noise(Wave.Noise, 8000, 0.001, 0.012, 0.6), i * 0.011);
        return clap.Mix(Noise(Wave.Noise, 8000, 0.001, 0.1, 0.5), 0.033).BandPass(1600, 1.2);
    }

    /// <summary>
    /// The held part is just 0.001 s, and decay is passed as the envelope's release, so that value
    /// sets how long the hit rings.
    /// </summary>
    private static Clip Noise(Wave wave, double clock, double attack, double decay, double gain) =>
        new Tone { Wave = wave, Hz = clock, Seconds = 0.001, Env = new(attack, 0, 1, decay), Gain = gain }.Render();
}
