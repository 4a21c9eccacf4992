using Vimo.ArtKit.Characters.Drawing;
using Vimo.ArtKit.Items;

namespace Vimo.ArtKit.Enemies.Forest;

/// <summary>
/// Bakes "enemies2": the flying, shooting and lurking foes (bat, crow, green plant, skull, cauldron, fish) with
/// their shots and loose parts, and the hero cannon; redraws docs/art/enemies2-preview.png.
/// </summary>
public sealed class ForestFoeSheet : IGenerator
{
    public string Name => "enemies2";

    public static CheckedSheet Build(Palette p)
    {
        var sheet = new CheckedSheet("enemies2", p);
        BatArt.Add(sheet, p);
        CrowArt.Add(sheet, p);
        PlantArt.Add(sheet, p);
        SkullArt.Add(sheet, p);
        KesselArt.Add(sheet, p);
        FishArt.Add(sheet, p);
        CannonArt.Add(sheet, p);
        return sheet;
    }

    public void Generate(Palette palette, string spritesDir)
    {
        var sheet = Build(palette);
        sheet.Save(spritesDir);
        ItemsPreview.Write([sheet], palette, Path.Combine(ArtPaths.PreviewFolder(spritesDir), "enemies2-preview.png"));
    }

    /// <summary>One still sprite with a one-frame clip of the same name, pivoted at its centre.</summary>
    public static void Still(CheckedSheet sheet, string name, Canvas c)
    {
        sheet.Add(name, c, c.Width / 2, c.Height / 2);
        sheet.AddAnimation(name, 1f, false, name);
    }
}
