using Vimo.ArtKit.Characters.Drawing;
using Vimo.ArtKit.Items;

namespace Vimo.ArtKit.Hazards;

/// <summary>
/// Bakes "hazards": a crumbling platform per world, the moving platform, the boulder, the hanging stone with its
/// small stones, the tyre, spikes and the water surface; redraws docs/art/hazards-preview.png.
/// </summary>
public sealed class HazardSheet : IGenerator
{
    public string Name => "hazards";

    public static CheckedSheet Build(Palette p)
    {
        var sheet = new CheckedSheet("hazards", p);
        PlatformArt.Add(sheet, p);
        RockArt.Add(sheet, p);
        TireArt.Add(sheet, p);
        HazardStrips.Add(sheet, p);
        return sheet;
    }

    public void Generate(Palette palette, string spritesDir)
    {
        var sheet = Build(palette);
        sheet.Save(spritesDir);
        var docs = ArtPaths.PreviewFolder(spritesDir);
        ItemsPreview.Write([sheet], palette, Path.Combine(docs, "hazards-preview.png"));
    }
}
