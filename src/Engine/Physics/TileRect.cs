namespace Vimo.Engine.Physics;

/// <summary>A block of grid cells: column x, row y (rows count upwards), width and height in cells.</summary>
public readonly record struct TileRect(int x, int y, int width, int height);
