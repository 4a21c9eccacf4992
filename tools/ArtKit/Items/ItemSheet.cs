using Vimo.ArtKit.Characters.Drawing;

namespace Vimo.ArtKit.Items;

/// <summary>
/// One of the item sheets (pickups, weapons, hud, fx, props, ui). Each bakes its own sheet and then
/// redraws the shared preview from all of them, so the preview is current whichever one was baked.
/// </summary>
public abstract class ItemSheet : IGenerator
{
    public abstract string Name { get; }

    /// <summary>Draws every sprite and clip of the sheet.</summary>
    public abstract void Build(CheckedSheet sheet, Palette p);

    public void Generate(Palette palette, string spritesDir)
    {
        var sheets = new List<CheckedSheet>();
        foreach (var item in All())
        {
            var sheet = new CheckedSheet(item.Name, palette);
            item.Build(sheet, palette);
            sheets.Add(sheet);
            if (item.Name == Name) sheet.Save(spritesDir);
        }
        var docs = ArtPaths.PreviewFolder(spritesDir);
        ItemsPreview.Write(sheets, palette, Path.Combine(docs, "items-preview.png"));
    }

    /// <summary>The item sheets in preview order.</summary>
    static IEnumerable<ItemSheet> All()
    {
        yield return new PickupsSheet();
        yield return new WeaponsSheet();
        yield return new HudSheet();
        yield return new FxSheet();
        yield return new PropsSheet();
        yield return new UiSheet();
        yield return new SecretsSheet();
    }
}
