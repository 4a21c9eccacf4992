using Vimo.ArtKit.Characters.Drawing;

namespace Vimo.ArtKit.Spooks;

/// <summary>Bakes "heroine": Corabela's free figure, and redraws docs/art/heroine-preview.png.</summary>
public sealed class HeroineSheet : IGenerator
{
    public string Name => "heroine";

    public void Generate(Palette palette, string spritesDir) =>
        PieceSheet.Save(PieceSheet.Bake("heroine", palette, CorabelaArt.Add), palette, spritesDir);
}
