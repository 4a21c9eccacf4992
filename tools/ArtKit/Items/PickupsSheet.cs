using Vimo.ArtKit.Characters.Drawing;

namespace Vimo.ArtKit.Items;

/// <summary>Bakes "pickups": coins, the extra life, the heart, the bonus letters and the checkpoint flag.</summary>
public sealed class PickupsSheet : ItemSheet
{
    public override string Name => "pickups";

    /// <summary>A big V struck into the big coin's face.</summary>
    static readonly string[] BigEmblem =
    [
        "O...O", "O...O", "YO.OY", ".O.O.", ".YOY.", "..O..",
    ];

    public override void Build(CheckedSheet sheet, Palette p)
    {
        const int coinFrames = 8;
        sheet.AddFrames("coin", "coin", 12f, true, Spin(coinFrames, t => CoinArt.Frame(p, 16, 5f, t)), 8, 8);
        sheet.AddAnimation("coin_still", 1f, false, "coin_0");
        sheet.AddFrames("coin_big", "coin_big", 10f, true, Spin(coinFrames, t => CoinArt.Frame(p, 24, 10f, t, BigEmblem)), 12, 12);

        // Extra life: Vimo's head bobs a pixel, a green plus badge says "one more".
        var life = new Canvas[4];
        int[] bob = [0, 1, 2, 1];
        for (int i = 0; i < 4; i++)
        {
            var c = new Canvas(18, 20);
            VimoHead.Draw(c, p, 1, bob[i]);
            Ink.Part(c, p['k'], t =>
            {
                var plus = new Mask(18, 20).Rect(12, 12 + bob[i], 5, 1).Rect(14, 10 + bob[i], 1, 5);
                Ink.Fill(t, plus, p['H']);
                t.Set(14, 12 + bob[i], p['j']);
            });
            life[i] = c;
        }
        sheet.AddFrames("extra_life", "extra_life", 6f, true, life, 9, 10);

        // Heart: a beat (swell, settle) and a rest.
        sheet.Add("health_0", HeartArt.Full(p, 16, big: false), 8, 8);
        sheet.Add("health_1", HeartArt.Full(p, 16, big: true), 8, 8);
        sheet.AddAnimation("health", 8f, true, "health_0", "health_1", "health_0", "health_1", "health_0", "health_0", "health_0", "health_0");

        foreach (char l in LetterArt.Letters) AddLetter(sheet, p, l);

        sheet.Add("checkpoint_down", CheckpointArt.Down(p), CheckpointArt.PivotX, CheckpointArt.PivotY);
        sheet.AddAnimation("checkpoint_down", 1f, false, "checkpoint_down");
        var up = new Canvas[4];
        for (int i = 0; i < 4; i++) up[i] = CheckpointArt.Up(p, i / 4f);
        sheet.AddFrames("checkpoint_up", "checkpoint_up", 8f, true, up, CheckpointArt.PivotX, CheckpointArt.PivotY);
    }

    static Canvas[] Spin(int count, Func<float, Canvas> frame)
    {
        var frames = new Canvas[count];
        for (int i = 0; i < count; i++) frames[i] = frame(i / (float)count);
        return frames;
    }

    /// <summary>A letter glowing in the level: a warm halo, and a pale band that sweeps across every few ticks.</summary>
    static void AddLetter(CheckedSheet sheet, Palette p, char l)
    {
        int[] shine = [-1, 6, 11, 16];
        var frames = new Canvas[4];
        for (int i = 0; i < 4; i++)
        {
            var c = LetterArt.Gold(p, l, 16, 16, shine[i]);
            Ink.Halo(c, i == 0 ? p['o'] : p['O']);
            frames[i] = c;
        }
        sheet.AddFrames($"letter_{l}", $"letter_{l}", 10f, true, frames, 8, 8);
    }
}
