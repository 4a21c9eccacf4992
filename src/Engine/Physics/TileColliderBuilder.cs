using Microsoft.Xna.Framework;

namespace Vimo.Engine.Physics;

/// <summary>
/// Turns a grid of solid cells into few rectangles (runs along each row, then equal runs stacked
/// upwards) and places them as static colliders. Grids are indexed [x, y] with y counting upwards.
/// </summary>
public static class TileColliderBuilder
{
    /// <summary>Greedy merge of the true cells of <paramref name="cells"/> into rectangles.</summary>
    public static List<TileRect> Merge(bool[,] cells)
    {
        int w = cells.GetLength(0), h = cells.GetLength(1);
        var done = new List<TileRect>();
        // Open blocks keyed by their run (start, length); a block stays open while the next row repeats the run.
        var open = new Dictionary<(int, int), (int y, int height)>();
        var seen = new HashSet<(int, int)>();
        for (int y = 0; y < h; y++)
        {
            seen.Clear();
            for (int x = 0; x < w;)
            {
                if (!cells[x, y]) { x++; continue; }
                int start = x;
                while (x < w && cells[x, y]) x++;
                var run = (start, x - start);
                seen.Add(run);
                open[run] = open.TryGetValue(run, out var block) ? (block.y, block.height + 1) : (y, 1);
            }
            CloseMissing(open, seen, done);
        }
        seen.Clear();
        CloseMissing(open, seen, done);
        done.Sort((a, b) => a.y != b.y ? a.y.CompareTo(b.y) : a.x.CompareTo(b.x));
        return done;
    }

    static void CloseMissing(Dictionary<(int, int), (int y, int height)> open, HashSet<(int, int)> seen, List<TileRect> done)
    {
        List<(int, int)>? closed = null;
        foreach (var (run, block) in open)
        {
            if (seen.Contains(run)) continue;
            done.Add(new TileRect(run.Item1, block.y, run.Item2, block.height));
            (closed ??= new List<(int, int)>()).Add(run);
        }
        if (closed != null)
            foreach (var run in closed) open.Remove(run);
    }

    /// <summary>
    /// Adds the ground of a map under <paramref name="parent"/>: a "TileCollider" child with the merged
    /// solid cells and, when <paramref name="oneWay"/> has any cell, a "OneWayTiles" child whose blocks are
    /// solid only from above. <paramref name="origin"/> is the local position of cell (0, 0)'s lower-left corner.
    /// Each child takes the parent's layer (<paramref name="oneWayLayer"/> overrides it for the one-way child).
    /// </summary>
    public static TilemapCollider2D Build(GameObject parent, bool[,] solid, bool[,]? oneWay, Vector2 origin, int oneWayLayer = -1)
    {
        var ground = AddChild(parent, "TileCollider", origin, parent.layer, Merge(solid));
        if (oneWay != null)
        {
            var blocks = Merge(oneWay);
            if (blocks.Count > 0)
            {
                var platforms = AddChild(parent, "OneWayTiles", origin, oneWayLayer >= 0 ? oneWayLayer : parent.layer, blocks);
                platforms.usedByEffector = true;
                platforms.gameObject.AddComponent<PlatformEffector2D>();
            }
        }
        return ground;
    }

    static TilemapCollider2D AddChild(GameObject parent, string name, Vector2 origin, int layer, List<TileRect> blocks)
    {
        var go = new GameObject(name) { layer = layer };
        go.transform.SetParent(parent.transform, false);
        go.transform.localPosition = new Vector3(origin, 0f);
        var collider = go.AddComponent<TilemapCollider2D>();
        collider.SetRectangles(blocks);
        return collider;
    }
}
