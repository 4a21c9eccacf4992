using Microsoft.Xna.Framework;
using Vimo.Engine.Rendering;

namespace Vimo.Engine.Maps;

/// <summary>
/// Everything drawing needs per gid of one map, resolved once when the map is built: the texture, the source
/// rectangle and the animation, in flat arrays indexed by gid so drawing does no look-ups.
/// </summary>
internal sealed class TileTable
{
    public readonly Texture[] textures;
    public readonly int[] textureOf;
    public readonly Rectangle[] source;
    public readonly Point[] size;

    // For an animated gid: its frames as gids with their end times (ms) within one cycle.
    readonly uint[]?[] animationGids;
    readonly int[]?[] animationEnds;

    public TileTable(TiledMap map, Func<Tileset, Texture> textureOf)
    {
        int count = 1;
        foreach (var set in map.tilesets) count = Math.Max(count, set.firstGid + set.tileCount);
        textures = new Texture[map.tilesets.Count];
        this.textureOf = new int[count];
        source = new Rectangle[count];
        size = new Point[count];
        animationGids = new uint[]?[count];
        animationEnds = new int[]?[count];
        for (int t = 0; t < map.tilesets.Count; t++)
        {
            var set = map.tilesets[t];
            textures[t] = textureOf(set);
            for (int local = 0; local < set.tileCount; local++)
            {
                int gid = set.firstGid + local;
                this.textureOf[gid] = t;
                source[gid] = set.SourceRect(local);
                size[gid] = new Point(set.tileWidth, set.tileHeight);
                var frames = set.AnimationOf(local);
                if (frames.Length == 0) continue;
                var gids = new uint[frames.Length];
                var ends = new int[frames.Length];
                int end = 0;
                for (int f = 0; f < frames.Length; f++)
                {
                    gids[f] = (uint)(set.firstGid + frames[f].tileId);
                    ends[f] = end += frames[f].durationMs;
                }
                animationGids[gid] = gids;
                animationEnds[gid] = ends;
            }
        }
    }

    public bool Contains(uint tile) => tile > 0 && tile < (uint)source.Length && textures.Length > 0;

    /// <summary>The tile shown for <paramref name="tile"/> at <paramref name="timeMs"/> (itself unless animated).</summary>
    public uint Frame(uint tile, long timeMs)
    {
        var ends = animationEnds[tile];
        if (ends == null) return tile;
        long t = timeMs % ends[^1];
        int f = 0;
        while (t >= ends[f]) f++;
        return animationGids[tile]![f];
    }
}
