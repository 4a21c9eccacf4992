using Vimo.ArtKit.Characters.Drawing;
using Vimo.ArtKit.Items;

namespace Vimo.ArtKit.Enemies;

/// <summary>
/// Bakes "enemies": the first world's walking foes (snail, zombie, skeleton, spider, cat) with the
/// loose parts they fall apart into, and redraws docs/art/enemies-preview.png.
/// </summary>
public sealed class EnemySheet : IGenerator
{
    public string Name => "enemies";

    public static CheckedSheet Build(Palette p)
    {
        var sheet = new CheckedSheet("enemies", p);
        SnailArt.Add(sheet, p);
        ZombieArt.Add(sheet, p);
        SkeletonArt.Add(sheet, p);
        SpiderArt.Add(sheet, p);
        CatArt.Add(sheet, p);
        return sheet;
    }

    public void Generate(Palette palette, string spritesDir)
    {
        var sheet = Build(palette);
        sheet.Save(spritesDir);
        var docs = ArtPaths.PreviewFolder(spritesDir);
        ItemsPreview.Write([sheet], palette, Path.Combine(docs, "enemies-preview.png"));
    }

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
