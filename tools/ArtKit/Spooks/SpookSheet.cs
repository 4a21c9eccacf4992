using Vimo.ArtKit.Characters.Drawing;

namespace Vimo.ArtKit.Spooks;

/// <summary>Bakes "spooks": the witch and the ghost with their shots, parts, candle and glow, and redraws docs/art/spooks-preview.png.</summary>
public sealed class SpookSheet : IGenerator
{
    public string Name => "spooks";

    public static CheckedSheet Build(Palette p) =>
        PieceSheet.Bake("spooks", p, WitchArt.Add, GhostArt.Add);

    public void Generate(Palette palette, string spritesDir) => PieceSheet.Save(Build(palette), palette, spritesDir);
}
