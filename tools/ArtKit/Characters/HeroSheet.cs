using Vimo.ArtKit.Characters.Drawing;

namespace Vimo.ArtKit.Characters;

/// <summary>Bakes the hero sheet: Vimo's animations, the dead-hero figure, the lightning, the map figure and the portrait.</summary>
public sealed class HeroSheet : IGenerator
{
    public string Name => "hero";

    // Keep these in step with content/animators/hero.json, which may override them per state.
    const float Fps = 12f, Quick = 16f, Slow = 10f;

    public void Generate(Palette palette, string spritesDir)
    {
        var sheet = new CheckedSheet("hero", palette);
        var moves = new HeroMoves(palette);
        int px = HeroRig.PivotX, py = HeroRig.PivotY;

        // Idle breathes once a second: poses are held for several ticks of the 12 fps clock, and
        // he blinks on the third breath only, so the blink stays a surprise.
        var idle = moves.Idle();
        for (int i = 0; i < idle.Length; i++) sheet.Add($"vimo_idle_{i}", idle[i], px, py);
        int[] breath = [0, 0, 0, 0, 1, 1, 2, 2, 2, 2, 1, 1], blinkBreath = [0, 0, 0, 0, 1, 1, 2, 3, 3, 2, 1, 1];
        sheet.AddAnimation("vimo_idle", Fps, true, [.. Ticks("vimo_idle", breath), .. Ticks("vimo_idle", breath), .. Ticks("vimo_idle", blinkBreath)]);

        sheet.AddFrames("vimo_run", "vimo_run", Fps, true, moves.Run(), px, py);
        sheet.AddFrames("vimo_jump_up", "vimo_jump_up", Fps, true, moves.JumpUp(), px, py);
        sheet.AddFrames("vimo_fall", "vimo_fall", Fps, true, moves.Fall(), px, py);
        sheet.AddFrames("vimo_land", "vimo_land", Quick, false, moves.Land(), px, py);
        sheet.AddFrames("vimo_shoot", "vimo_shoot", Quick, false, moves.Shoot(), px, py);
        sheet.AddFrames("vimo_fart", "vimo_fart", Slow, false, moves.Fart(), px + HeroMoves.FartExtra, py);
        sheet.AddFrames("vimo_thunder", "vimo_thunder", Slow, false, moves.Thunder(), px, py);
        sheet.AddFrames("vimo_spin", "vimo_spin", Quick, true, moves.Spin(), px, py);
        sheet.AddFrames("vimo_dance", "vimo_dance", Slow, true, moves.Dance(), px, py);

        new HeroExtras(palette).AddTo(sheet);
        sheet.Save(spritesDir);
        var docs = ArtPaths.PreviewFolder(spritesDir);
        Preview.SheetPreview.Write(sheet, palette, Path.Combine(docs, "hero-preview.png"));
    }

    static IEnumerable<string> Ticks(string name, int[] frames) => frames.Select(f => $"{name}_{f}");
}
