using Vimo.ArtKit.Characters.Drawing;

namespace Vimo.ArtKit.Hazards;

/// <summary>
/// Bakes "hazards": a crumbling platform per world, the moving platform, the boulder, the hanging stone with its
/// small stones, the tyre, spikes and the water surface; redraws docs/art/hazards-preview.png.
/// </summary>
public sealed class HazardSheet : IGenerator
{
    public string Name => "hazards";

    public static CheckedSheet Build(Palette p) =>
        PieceSheet.Bake("hazards", p, PlatformArt.Add, RockArt.Add, TireArt.Add, HazardStrips.Add);

    public void Generate(Palette palette, string spritesDir) => PieceSheet.Save(Build(palette), palette, spritesDir);
}
