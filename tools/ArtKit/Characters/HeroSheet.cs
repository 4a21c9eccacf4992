using Vimo.ArtKit.Characters.Drawing;

namespace Vimo.ArtKit.Characters;

/// <summary>Bakes the hero sheet: Vimo's animations, the dead-hero figure, the lightning, the map figure and the portrait.</summary>
public sealed class HeroSheet : IGenerator
{
    public string Name => "hero";

    const float Fps = 12f, SpinFps = 16f;

    public void Generate(Palette palette, string spritesDir)
    {
        var sheet = new CheckedSheet("hero", palette);
        var moves = new HeroMoves(palette);
        int px = HeroRig.PivotX, py = HeroRig.PivotY;

        // Idle breathes slowly: each pose is held for several ticks of the 12 fps clock.
        var idle = moves.Idle();
        for (int i = 0; i < idle.Length; i++) sheet.Add($"vimo_idle_{i}", idle[i], px, py);
        sheet.AddAnimation("vimo_idle", Fps, true, Hold("vimo_idle", 4, 4, 4, 4));

        sheet.AddFrames("vimo_run", "vimo_run", Fps, true, moves.Run(), px, py);
        sheet.AddFrames("vimo_jump_up", "vimo_jump_up", Fps, true, moves.JumpUp(), px, py);
        sheet.AddFrames("vimo_fall", "vimo_fall", Fps, true, moves.Fall(), px, py);
        sheet.AddFrames("vimo_shoot", "vimo_shoot", Fps, false, moves.Shoot(), px, py);
        sheet.AddFrames("vimo_fart", "vimo_fart", Fps, false, moves.Fart(), px + HeroMoves.FartExtra, py);
        sheet.AddFrames("vimo_thunder", "vimo_thunder", Fps, false, moves.Thunder(), px, py);
        sheet.AddFrames("vimo_spin", "vimo_spin", SpinFps, true, moves.Spin(), px, py);
        sheet.AddFrames("vimo_dance", "vimo_dance", Fps, true, moves.Dance(), px, py);

        new HeroExtras(palette).AddTo(sheet);
        sheet.Save(spritesDir);
        var docs = Path.GetFullPath(Path.Combine(spritesDir, "..", "..", "docs", "art"));
        Directory.CreateDirectory(docs);
        Preview.SheetPreview.Write(sheet, palette, Path.Combine(docs, "hero-preview.png"));
    }

    /// <summary>Frame names repeated per hold count: Hold("a", 2, 1) = a_0 a_0 a_1.</summary>
    static string[] Hold(string name, params int[] holds) =>
        holds.SelectMany((n, i) => Enumerable.Repeat($"{name}_{i % holds.Length}", n)).ToArray();
}
