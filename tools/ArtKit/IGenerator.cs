namespace Vimo.ArtKit;

/// <summary>Art drawn by code (backdrops, tiles, particles). Every implementation in this assembly is run.</summary>
public interface IGenerator
{
    /// <summary>The name `--only` selects it by: its sheet's name when it bakes one sheet, else the type name.</summary>
    string Name => GetType().Name;

    /// <summary>Writes its sheets (and tilesets) into the sprites folder.</summary>
    void Generate(Palette palette, string spritesDir);
}
