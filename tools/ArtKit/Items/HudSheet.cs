using Vimo.ArtKit.Characters.Drawing;

namespace Vimo.ArtKit.Items;

/// <summary>
/// Bakes "hud" for the 640 × 360 overlay: hearts, coin and lives icons, the four letter slots empty
/// and filled, each letter lit for its flight to the lives counter, and speech_backing, a nine-slice panel
/// (6 px borders) behind spoken lines.
/// </summary>
public sealed class HudSheet : ItemSheet
{
    public override string Name => "hud";

    /// <summary>Border of speech_backing for the nine-slice, on every side.</summary>
    public const int SpeechBorder = 6;

    const int Slot = 18;

    public override void Build(CheckedSheet sheet, Palette p)
    {
        Still(sheet, "heart_full", HeartArt.Full(p, 16, big: true));
        Still(sheet, "heart_empty", HeartArt.Empty(p, 16, big: true));
        Still(sheet, "coin_icon", CoinArt.Frame(p, 16, 6f, 0f));
        var lives = new Canvas(16, 18);
        VimoHead.Draw(lives, p, 1, 1);
        Still(sheet, "lives_icon", lives);

        foreach (char l in LetterArt.Letters)
        {
            Still(sheet, $"slot_{l}_empty", SlotFrame(p, l, full: false));
            Still(sheet, $"slot_{l}_full", SlotFrame(p, l, full: true));
            Still(sheet, $"slot_{l}_flight", Flight(p, l));
        }
        Still(sheet, "speech_backing", SpeechBacking(p));
    }

    static void Still(CheckedSheet sheet, string name, Canvas c)
    {
        sheet.Add(name, c, c.Width / 2, c.Height / 2);
        sheet.AddAnimation(name, 1f, false, name);
    }

    /// <summary>A sunken socket; empty it shows the letter as a dim engraving, full the gold letter sits in it.</summary>
    static Canvas SlotFrame(Palette p, char letter, bool full)
    {
        var c = new Canvas(Slot, Slot);
        var box = Frames.Rounded(Slot, Slot, 1, 1, Slot - 2, Slot - 2, 3);
        Ink.Part(c, p['k'], t =>
        {
            Ink.Fill(t, box, p['X']);
            // Sunken: the shadow falls on the top-left inner edge, the lip catches light bottom-right.
            Frames.Bevel(t, box, p['x'], p['z']);
        });
        if (full)
        {
            var gold = LetterArt.Gold(p, letter, Slot, Slot, shine: 9);
            c.Blit(gold, 0, 0);
        }
        else
        {
            var m = LetterArt.Mask(letter, Slot, Slot);
            for (int y = 0; y < Slot; y++)
                for (int x = 0; x < Slot; x++)
                    if (m[x, y]) c.Set(x, y, m[x - 1, y - 1] ? p['z'] : p['p']);
        }
        return c;
    }

    /// <summary>
    /// The letter out of its socket, for its flight to the lives counter: the dark socket and outline vanished
    /// against the night sky, a pale glow reads on night and day alike.
    /// </summary>
    static Canvas Flight(Palette p, char letter)
    {
        var c = new Canvas(Slot, Slot);
        // An orange letter in a pale glow instead of the dark outline; an orange rim keeps the glow's edge by day.
        Ink.Paint(c, LetterArt.Mask(letter, Slot, Slot), p['o'], p['O'], p['y']);
        Ink.Halo(c, p['Y']);
        Ink.Halo(c, p['O'], diagonal: false);
        return c;
    }

    static Canvas SpeechBacking(Palette p)
    {
        const int size = 24;
        var c = new Canvas(size, size);
        var box = Frames.Rounded(size, size, 1, 1, size - 2, size - 2, 3);
        Ink.Part(c, p['k'], t =>
        {
            Ink.Fill(t, box, p['x']);
            var inner = Frames.Rounded(size, size, 3, 3, size - 6, size - 6, 2);
            // A thin line set in from the edge, brighter along the top.
            for (int y = 0; y < size; y++)
                for (int x = 0; x < size; x++)
                    if (inner[x, y] && (!inner[x, y - 1] || !inner[x - 1, y] || !inner[x, y + 1] || !inner[x + 1, y]))
                        t.Set(x, y, !inner[x, y - 1] ? p['z'] : p['X']);
            Frames.Bevel(t, box, p['X'], p['K']);
        });
        return c;
    }
}
