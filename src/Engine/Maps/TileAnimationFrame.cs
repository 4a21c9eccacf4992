namespace Vimo.Engine.Maps;

/// <summary>One frame of an animated tile: which tile of the same tileset, for how long.</summary>
public readonly record struct TileAnimationFrame(int tileId, int durationMs);
