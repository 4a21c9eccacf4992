using Vimo.ArtKit.Characters.Drawing;

namespace Vimo.ArtKit.Enemies;

/// <summary>
/// Bakes "enemies": the first world's walking foes (snail, zombie, skeleton, spider, cat) with the
/// loose parts they fall apart into, and redraws docs/art/enemies-preview.png.
/// </summary>
public sealed class EnemySheet : IGenerator
{
    public string Name => "enemies";

    public static CheckedSheet Build(Palette p) =>
        PieceSheet.Bake("enemies", p, SnailArt.Add, ZombieArt.Add, SkeletonArt.Add, SpiderArt.Add, CatArt.Add);

    public void Generate(Palette palette, string spritesDir) => PieceSheet.Save(Build(palette), palette, spritesDir);

    /// <summary>Adds each loose part as NAME_i, pivoted at its centre, with a one-frame clip of the same name.</summary>
    public static void AddParts(CheckedSheet sheet, string name, IReadOnlyList<Canvas> parts)
    {
        for (int i = 0; i < parts.Count; i++)
        {
            var c = Layer.Crop(parts[i]);
            string n = $"{name}_{i}";
            sheet.Add(n, c, c.Width / 2, c.Height / 2);
            sheet.AddAnimation(n, 1f, false, n);
        }
    }
}
