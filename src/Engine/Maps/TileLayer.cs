namespace Vimo.Engine.Maps;

/// <summary>A grid of tiles: <see cref="gids"/> is row-major from the top row, flip flags kept (see <see cref="Gid"/>).</summary>
public sealed class TileLayer : MapLayer
{
    public int width { get; init; }
    public int height { get; init; }
    public uint[] gids { get; init; } = Array.Empty<uint>();

    /// <summary>The raw gid at column <paramref name="x"/>, row <paramref name="y"/> counted from the top; 0 outside.</summary>
    public uint GidAt(int x, int y) => (uint)x < (uint)width && (uint)y < (uint)height ? gids[y * width + x] : 0u;
}
