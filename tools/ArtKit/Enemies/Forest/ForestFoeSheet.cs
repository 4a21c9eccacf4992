using Vimo.ArtKit.Characters.Drawing;

namespace Vimo.ArtKit.Enemies.Forest;

/// <summary>
/// Bakes "enemies2": the flying, shooting and lurking foes (bat, crow, green plant, skull, cauldron, fish) with
/// their shots and loose parts, and the hero cannon; redraws docs/art/enemies2-preview.png.
/// </summary>
public sealed class ForestFoeSheet : IGenerator
{
    public string Name => "enemies2";

    public static CheckedSheet Build(Palette p) =>
        PieceSheet.Bake("enemies2", p, BatArt.Add, CrowArt.Add, PlantArt.Add, SkullArt.Add, KesselArt.Add, FishArt.Add, CannonArt.Add);

    public void Generate(Palette palette, string spritesDir) => PieceSheet.Save(Build(palette), palette, spritesDir);

    /// <summary>One still sprite with a one-frame clip of the same name, pivoted at its centre.</summary>
    public static void Still(CheckedSheet sheet, string name, Canvas c)
    {
        sheet.Add(name, c, c.Width / 2, c.Height / 2);
        sheet.AddAnimation(name, 1f, false, name);
    }
}
