using Vimo.ArtKit.Items;

namespace Vimo.ArtKit.Characters.Drawing;

/// <summary>A sheet baked from its art pieces in order, saved with its preview in docs/art.</summary>
public static class PieceSheet
{
    /// <summary>Draws each piece onto a new checked sheet of that name.</summary>
    public static CheckedSheet Bake(string name, Palette palette, params Action<CheckedSheet, Palette>[] pieces)
    {
        var sheet = new CheckedSheet(name, palette);
        foreach (var add in pieces) add(sheet, palette);
        return sheet;
    }

    /// <summary>Writes the sheet into the sprites folder and redraws docs/art/NAME-preview.png.</summary>
    public static void Save(CheckedSheet sheet, Palette palette, string spritesDir)
    {
        sheet.Save(spritesDir);
        ItemsPreview.Write([sheet], palette, Path.Combine(ArtPaths.PreviewFolder(spritesDir), sheet.Name + "-preview.png"));
    }
}
