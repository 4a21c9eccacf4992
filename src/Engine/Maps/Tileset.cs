using Microsoft.Xna.Framework;

namespace Vimo.Engine.Maps;

/// <summary>
/// A grid of equally sized tiles cut from one image. Gids <see cref="firstGid"/> ..
/// <see cref="firstGid"/> + <see cref="tileCount"/> − 1 of the map refer to it.
/// </summary>
public sealed class Tileset
{
    public int firstGid { get; init; }
    public string name { get; init; } = "";

    /// <summary>The file the tileset was read from: its .tsj, or the map for an embedded tileset.</summary>
    public string sourceFile { get; init; } = "";

    /// <summary>The image, resolved against the folder of <see cref="sourceFile"/>.</summary>
    public string imagePath { get; init; } = "";
    public int imageWidth { get; init; }
    public int imageHeight { get; init; }
    public int tileWidth { get; init; }
    public int tileHeight { get; init; }
    public int columns { get; init; }
    public int tileCount { get; init; }
    public int margin { get; init; }
    public int spacing { get; init; }

    internal Dictionary<int, MapProperties> tileProperties { get; init; } = new();
    internal Dictionary<int, TileAnimationFrame[]> animations { get; init; } = new();
    internal Dictionary<int, TileCollisionKind> collisions { get; init; } = new();

    public bool ContainsGid(uint tileGid) => tileGid >= firstGid && tileGid < firstGid + tileCount;

    /// <summary>The pixel rectangle of tile <paramref name="localId"/> in the image.</summary>
    public Rectangle SourceRect(int localId) => new(
        margin + localId % columns * (tileWidth + spacing),
        margin + localId / columns * (tileHeight + spacing),
        tileWidth, tileHeight);

    public MapProperties PropertiesOf(int localId) => tileProperties.TryGetValue(localId, out var p) ? p : MapProperties.Empty;

    /// <summary>The frames of an animated tile, or an empty span.</summary>
    public ReadOnlySpan<TileAnimationFrame> AnimationOf(int localId) => animations.TryGetValue(localId, out var a) ? a : default;

    /// <summary>The tile's own collision kind, when its "collision" property is set.</summary>
    public bool TryGetCollision(int localId, out TileCollisionKind kind) => collisions.TryGetValue(localId, out kind);

    public override string ToString() => $"tileset '{name}' from gid {firstGid}";
}
