/*
 * Supplies pickup, coin and fanfare sounds as named delegates. Melodic ones pass note text and a
 * tempo to Parts.Jingle, two of them with the shared Chime instrument; the others layer tones,
 * bells and voices in private methods. HolyJingle and CoinShower add their pieces in loops that
 * discard the result of Mix, so the clip they start from is the one that collects everything.
 */
using Vimo.Sound.Kit;
using Vimo.Sound.Sequencer;
using Vimo.Sound.Synth;

namespace Vimo.Sound.Recipes;

/// <summary>Coins, pickups, letters and the jingles that reward the player.</summary>
public sealed class RewardSounds : ISoundFamily
{
    /// <summary>
    /// Shared by extra_life and life_pickup, so a change here alters both jingles.
    /// </summary>
    private static readonly Instrument Chime = new() { Duty = 0.125, Env = new(0.002, 0.18, 0.35, 0.12), VibratoSemis = 0.1 };

    public IEnumerable<Recipe> Recipes()
    {
        yield return Recipe.Sound("coin", "bright two-note bling", Coin);
        yield return Recipe.Sound("extra_life", "quick rising 1-up jingle", () =>
            Parts.Jingle("extra_life", 170, "l16 o5 e g >c e <g >c e g4", "l16 o5 r8 c e g >c e <g4", "o3 c8. g8 >c4.", leadInstrument: Chime));
        yield return Recipe.Sound("life_pickup", "sparkling arpeggio up to a held note", () =>
            Parts.Jingle("life_pickup", 180, "l32 o5 c e g >c e g >c8", leadInstrument: Chime, echoBeats: 0.5));
        yield return Recipe.Sound("letter_pickup", "glassy chord ding for a collected letter", LetterPickup);
        // The sweep climbs exactly one octave, and the volume contour ends at 0.1 s, the 0.07 s
        // sweep plus its 0.03 s release.
        yield return Recipe.Sound("letter_blip", "short rising blip (played four times, each higher)", () =>
            Parts.Sweep(Wave.Square, 660, 1320, 0.07, duty: 0.25, release: 0.03).Shape(Contour.Lin((0, 1), (0.05, 0.8), (0.1, 0))));
        yield return Recipe.Sound("letters_fanfare", "four-note fanfare for all letters", () =>
            Parts.Jingle("letters_fanfare", 140, "o5 l8 g >c e g4.", "o5 l8 e g >c e4.", "o3 l8 c e g c4.", "l8 s s s x4."));
        yield return Recipe.Sound("weapon_pickup", "power-up sweep with a chord shimmer", WeaponPickup);
        yield return Recipe.Sound("holy_jingle", "soft choir chord with bell arpeggio", HolyJingle);
        yield return Recipe.Sound("coin_shower", "ground crack, then a rain of coins", CoinShower);
        yield return Recipe.Sound("checkpoint", "bell chime", () =>
            Parts.Bell(880, 1.3, (1, 1), (2.0, 0.5), (2.76, 0.35), (5.4, 0.15))
                .Mix(Parts.Bell(1320, 1.0, (1, 0.6), (2.76, 0.2)), 0.12));
    }

    private static Clip Coin()
    {
        // The 0.005 s release keeps the first note clipped, so the second follows almost at once.
        var first = new Tone { Duty = 0.25, Hz = 1318.5, Seconds = 0.06, Env = new(0.001, 0, 1, 0.005) }.Render();
        // The note is held for just 0.02 s; its ring comes from the 0.35 s release.
        var second = new Tone { Duty = 0.25, Hz = 1760, Seconds = 0.02, Env = new(0.001, 0, 1, 0.35) }.Render();
        return first.Then(second).Gain(0.8);
    }

    /// <summary>
    /// The arpeggio steps through a major chord every 0.035 s, one round in 0.14 s, so it is heard
    /// as a chord. Its top step, an octave above 1046.5 Hz, meets the 2093 Hz bell.
    /// </summary>
    private static Clip LetterPickup() =>
        new Tone { Duty = 0.125, Hz = 1046.5, Seconds = 0.3, Arp = new[] { 0, 4, 7, 12 }, ArpStep = 0.035, Env = new(0.002, 0.25, 0.3, 0.15) }
            .Render()
            .Mix(Parts.Bell(2093, 0.5, (1, 0.5), (2.76, 0.15)), 0.05)
            .Echo(0.09, 0.3, 0.3);

    private static Clip WeaponPickup()
    {
        var sweep = new Tone
        {
            Duty = Contour.Lin((0, 0.125), (0.35, 0.5)),
            Hz = Contour.Exp((0, 262), (0.35, 1046)),
            Seconds = 0.35,
            Arp = new[] { 0, 7, 12 },
            ArpStep = 0.025,
            Env = new(0.002, 0, 1, 0.15),
        }.Render();
        // The bell enters at 0.33 s, just before the sweep finishes, and matches the arpeggio's
        // top step at that point: 1046 Hz raised by 12 semitones.
        return sweep.Mix(Parts.Bell(2093, 0.45, (1, 0.4), (2.0, 0.2)), 0.33);
    }

    private static Clip HolyJingle()
    {
        // Three "aah" voices on a major chord, swelling in, with a bell arpeggio above them.
        var choir = Clip.Silence(1.4);
        // The last pitch doubles the first an octave up. The loop follows the array length, and
        // each voice gets its own seed, 3 to 6.
        double[] chord = { 261.6, 329.6, 392.0, 523.3 };
        for (int i = 0; i < chord.Length; i++)
            choir.Mix(new Voice
            {
                Vowels = "aao",
                Pitch = chord[i],
                Seconds = 1.1,
                Env = new(0.25, 0.2, 0.8, 0.3),
                FormantShift = 1.1,
                Breath = 0.15,
                VibratoSemis = 0.15,
                Seed = (ulong)(i + 3),
            }.Render(), 0, 0.6);
        // These are the choir pitches two octaves up, so a change of chord must be made in both
        // arrays.
        double[] bells = { 1046.5, 1318.5, 1568, 2093 };
        // The strikes fall at 0.1, 0.22, 0.34 and 0.46 s, while the choir is still swelling or
        // holding.
        for (int i = 0; i < bells.Length; i++) choir.Mix(Parts.Bell(bells[i], 0.8, (1, 0.25), (2.76, 0.06)), 0.1 + i * 0.12);
        return choir.Echo(0.15, 0.3, 0.25);
    }

    private static Clip CoinShower()
    {
        var rng = new Rng(41);
        var shower = Parts.Crumble(0.35, 1500, 10, 9).Mix(Parts.Thump(140, 50, 0.2), 0, 0.7);
        double[] pitches = { 1318.5, 1568, 1760, 2093, 1975.5 };
        for (int i = 0; i < 12; i++)
        {
            double hz = pitches[(int)(rng.Next() * pitches.Length)];
            var ping = new Tone { Duty = 0.25, Hz = hz, Seconds = 0.03, Env = new(0.001, 0, 1, 0.12), Gain = 0.35 }.Render();
            // The random shift of up to 0.03 s is smaller than the 0.075 s spacing, so coins sound
            // uneven but stay in order. The last starts near 1 s, so the clip must grow beyond its
            // 0.35 s crumble.
            shower.Mix(ping, 0.15 + i * 0.075 + rng.Range(0, 0.03));
        }
        return shower;
    }
}
