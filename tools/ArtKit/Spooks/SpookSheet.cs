using Vimo.ArtKit.Characters.Drawing;
using Vimo.ArtKit.Items;

namespace Vimo.ArtKit.Spooks;

/// <summary>Bakes "spooks": the witch and the ghost with their shots, parts, candle and glow, and redraws docs/art/spooks-preview.png.</summary>
public sealed class SpookSheet : IGenerator
{
    public string Name => "spooks";

    public static CheckedSheet Build(Palette p)
    {
        var sheet = new CheckedSheet("spooks", p);
        WitchArt.Add(sheet, p);
        GhostArt.Add(sheet, p);
        return sheet;
    }

    public void Generate(Palette palette, string spritesDir)
    {
        var sheet = Build(palette);
        sheet.Save(spritesDir);
        ItemsPreview.Write([sheet], palette, Path.Combine(ArtPaths.PreviewFolder(spritesDir), "spooks-preview.png"));
    }
}
