using Vimo.ArtKit.Characters.Drawing;
using Vimo.ArtKit.Items;

namespace Vimo.ArtKit.Spooks;

/// <summary>Bakes "heroine": Corabela's free figure, and redraws docs/art/heroine-preview.png.</summary>
public sealed class HeroineSheet : IGenerator
{
    public string Name => "heroine";

    public void Generate(Palette palette, string spritesDir)
    {
        var sheet = new CheckedSheet("heroine", palette);
        CorabelaArt.Add(sheet, palette);
        sheet.Save(spritesDir);
        ItemsPreview.Write([sheet], palette, Path.Combine(ArtPaths.PreviewFolder(spritesDir), "heroine-preview.png"));
    }
}
