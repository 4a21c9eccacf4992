using Vimo.Sound.Sequencer;
using Vimo.Sound.Synth;

namespace Vimo.Sound.Kit;

/// <summary>Building blocks that several recipe families share.</summary>
public static class Parts
{
    /// <summary>Amplitude that falls by 60 dB over <paramref name="seconds"/>, the way struck things die away.</summary>
    public static Contour Decay(double seconds, double start = 0) => Contour.Exp((start, 1), (start + seconds, 0.001));

    /// <summary>A note gliding from one pitch to another (exponentially), held and then released.</summary>
    public static Clip Sweep(Wave wave, double fromHz, double toHz, double seconds, double duty = 0.5, double release = 0.02, double gain = 1) =>
        new Tone
        {
            Wave = wave,
            Duty = duty,
            Hz = Contour.Exp((0, fromHz), (seconds, toHz)),
            Seconds = seconds,
            Env = new Adsr(0.002, 0, 1, release),
            Gain = gain,
        }.Render();

    /// <summary>A burst of shift-register noise; a lower clock is darker and grainier.</summary>
    public static Clip Noise(double seconds, double clock = Audio.Rate, bool metallic = false, double release = 0.02, ushort seed = 1) =>
        new Tone
        {
            Wave = metallic ? Wave.NoiseShort : Wave.Noise,
            Hz = clock,
            Seconds = seconds,
            Env = new Adsr(0.001, 0, 1, release),
            Seed = seed,
        }.Render();

    /// <summary>A struck sine partial set (a bell or chime): partials are frequency ratios with their own gains.</summary>
    public static Clip Bell(double hz, double seconds, params (double Ratio, double Gain)[] partials)
    {
        var clip = Clip.Silence(seconds);
        foreach (var (ratio, gain) in partials)
        {
            // Higher partials die sooner, as on a real bell.
            double life = seconds / Math.Sqrt(ratio);
            var partial = new Tone { Wave = Wave.Sine, Hz = hz * ratio, Seconds = life, Env = new Adsr(0.001, 0, 1, 0.01) }
                .Render().Shape(Decay(life)).Gain(gain);
            clip.Mix(partial);
        }
        return clip;
    }

    /// <summary>A low thump: a sine dropping fast in pitch, with a soft click on top.</summary>
    public static Clip Thump(double fromHz, double toHz, double seconds, double click = 0.3) =>
        Sweep(Wave.Sine, fromHz, toHz, seconds, release: 0.01)
            .Shape(Decay(seconds))
            .Mix(Noise(0.012).LowPass(1800).Gain(click));

    /// <summary>Air moving past: band-passed noise whose centre follows <paramref name="centre"/>.</summary>
    public static Clip Whoosh(double seconds, Contour centre, Contour loudness, double q = 1.2, ushort seed = 3) =>
        Noise(seconds, seed: seed).BandPass(centre, q).Shape(loudness);

    /// <summary>
    /// Rubble: many small grainy hits at seeded random times, thinning out, under a low-passed body of noise.
    /// </summary>
    public static Clip Crumble(double seconds, double brightness, int pieces, ulong seed)
    {
        var rng = new Rng(seed);
        var clip = Noise(seconds, clock: 9000, seed: (ushort)(seed & 0x7FFF | 1))
            .LowPass(Contour.Exp((0, brightness), (seconds, brightness * 0.3)))
            .Shape(Decay(seconds))
            .Gain(0.6);
        for (int i = 0; i < pieces; i++)
        {
            // Squaring the position bunches the pieces at the start, like stones settling.
            double u = rng.Next();
            double at = u * u * seconds * 0.85;
            double size = rng.Range(0.015, 0.06);
            var piece = Noise(size, clock: rng.Range(4000, 12000), release: 0.01, seed: (ushort)(i * 97 + 11))
                .BandPass(rng.Range(brightness * 0.3, brightness), 1.5)
                .Shape(Decay(size))
                .Gain(rng.Range(0.4, 1) * (1 - 0.6 * u));
            clip.Mix(piece, at);
        }
        return clip;
    }

    /// <summary>Water: a falling band of noise and a few bubbly droplets that rise in pitch.</summary>
    public static Clip Splash(double seconds, ulong seed)
    {
        var rng = new Rng(seed);
        var splash = Noise(seconds, seed: (ushort)(seed * 31 + 1))
            .BandPass(Contour.Exp((0, 3200), (seconds, 600)), 0.8)
            .Shape(Contour.Exp((0, 0.3), (0.02, 1), (seconds, 0.001)));
        for (int i = 0; i < 5; i++)
        {
            double hz = rng.Range(500, 1100);
            var drop = Sweep(Wave.Sine, hz, hz * 1.8, 0.05).Shape(Decay(0.06));
            splash.Mix(drop, rng.Range(0.05, seconds * 0.8), rng.Range(0.15, 0.35));
        }
        return splash;
    }

    /// <summary>
    /// A comic fart: a buzzy low pulse that wobbles in pitch and flutters in loudness, darkened.
    /// Authored low, since the game plays some of them pitched up.
    /// </summary>
    public static Clip Fart(double hz, double seconds, ulong seed)
    {
        var rng = new Rng(seed);
        int n = Audio.Samples(seconds);
        var samples = new float[n];
        var osc = new Oscillator(Wave.Square, 0.3);
        double flutter = 0;
        for (int i = 0; i < n; i++)
        {
            double t = (double)i / Audio.Rate;
            double u = t / seconds;
            // Starts a little high, sags, and perks up at the very end.
            double pitch = hz * (1.25 - 0.35 * u + 0.25 * u * u * u) * (1 + 0.06 * Math.Sin(2 * Math.PI * 7 * t));
            flutter = 0.995 * flutter + 0.005 * rng.Signed() * 40;
            double amp = 0.6 + 0.4 * Math.Sin(2 * Math.PI * (22 + 6 * flutter) * t);
            samples[i] = (float)(osc.Next(pitch) * amp);
        }
        return new Clip(samples)
            .LowPass(Contour.Exp((0, 1400), (seconds, 500)), 1.4)
            .Mix(Noise(seconds, clock: 5000, seed: 5).LowPass(700).Gain(0.25))
            .Shape(Contour.Lin((0, 0), (0.02, 1), (seconds * 0.7, 0.9), (seconds, 0)));
    }

    /// <summary>A short one-section tune that does not loop (jingles, fanfares, stingers).</summary>
    public static Song JingleSong(string name, double bpm, string lead, string harmony = "", string bass = "", string drums = "",
        Instrument? leadInstrument = null, double echoBeats = 0) =>
        new()
        {
            Name = name,
            Bpm = bpm,
            Sections = new Dictionary<string, Section> { ["a"] = new(lead, harmony, bass, drums) },
            Order = new[] { "a" },
            Loops = false,
            Lead = leadInstrument ?? Instrument.Lead,
            EchoBeats = echoBeats,
            // Jingles are a bar or two of odd length, so bar lines are checked per beat.
            BeatsPerBar = 1,
        };

    public static Clip Jingle(string name, double bpm, string lead, string harmony = "", string bass = "", string drums = "",
        Instrument? leadInstrument = null, double echoBeats = 0) =>
        SongRenderer.Render(JingleSong(name, bpm, lead, harmony, bass, drums, leadInstrument, echoBeats));
}
