namespace Vimo.ArtKit;

/// <summary>Art drawn by code (backdrops, tiles, particles). Every implementation in this assembly is run.</summary>
public interface IGenerator
{
    /// <summary>Writes its sheets (and tilesets) into the sprites folder.</summary>
    void Generate(Palette palette, string spritesDir);
}
