using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Physics;
using Vimo.Game.Enemies;
using Vimo.Game.Enemies.Flyers;
using Vimo.Game.Enemies.Shooters;
using Vimo.Game.Enemies.Spooks;
using Vimo.Game.Enemies.Walkers;
using Vimo.Game.Hazards;

namespace Vimo.Game.Authoring;

/// <summary>
/// The threats of a level read from the level as the game builds it, so their reach comes from the enemies' and
/// hazards' own tuning and the map's values: patrols between their points, a cat's pounce distance, a spider's
/// wake box, a boulder's wake distance and the lane it rolls down, a hanging stone's drop distance, a bat's wake distance, a plant's
/// and a skull's range, a cauldron's brew, a witch's or ghost's flight, spikes and water.
/// </summary>
public static class LevelThreats
{
    const float BodyHeight = 2f; // how far above its floor a walker or pouncer reaches

    // The map's objects by name: a built object is found under its map object's name (its layer is its parent).
    [ThreadStatic] static Dictionary<string, string>? classOf;

    /// <summary>The threats of the level running now (best read as it is built, before anything has moved).</summary>
    public static List<Threat> Read(LevelReachability grid)
    {
        classOf = grid.Objects.GroupBy(o => o.Name).ToDictionary(g => g.Key, g => g.First().Class);
        var threats = new List<Threat>();
        foreach (var z in Found<ZombieController>())
            if (z.leftPoint != null && z.rightPoint != null && z.zombieToMove != null)
                threats.Add(Span(z, z.leftPoint.position.X - 0.5f, z.rightPoint.position.X + 0.5f, z.zombieToMove.transform.position.Y));
        foreach (var w in Found<EnemyBasic>())
            if (w.leftPoint != null && w.rightPoint != null)
                threats.Add(Span(w, w.leftPoint.position.X - 0.5f, w.rightPoint.position.X + 0.5f, w.transform.position.Y));
        foreach (var cat in Found<CatController>())
        {
            var p = cat.transform.position;
            threats.Add(Span(cat, p.X - cat.awakeDistance, p.X + cat.awakeDistance, p.Y));
        }
        foreach (var spider in Found<SpiderController>())
        {
            var wake = spider.GetComponent<BoxCollider2D>()!;
            var centre = spider.transform.position + new Vector3(wake.offset, 0f);
            threats.Add(Box(spider, centre.X - wake.size.X / 2f, centre.X + wake.size.X / 2f, centre.Y - wake.size.Y / 2f, centre.Y + wake.size.Y / 2f));
        }
        foreach (var rock in Found<FallingRock>())
        {
            var p = rock.transform.position;
            float laneEnd = RollsTo(grid, p.X, p.Y);
            threats.Add(Box(rock, laneEnd, p.X + rock.acitveDistance, p.Y - 1f, p.Y + BodyHeight));
        }
        foreach (var stone in Found<FallingStoneController>())
        {
            var p = stone.transform.position;
            threats.Add(Box(stone, p.X - stone.whenToFall, p.X + stone.whenToFall, FloorBelow(grid, p.X, p.Y), p.Y));
        }
        foreach (var bat in Found<BatController>())
            if (bat.batToMoveRigidBody != null)
            {
                var p = bat.batToMoveRigidBody.transform.position;
                float r = bat.wakeUpDistance;
                threats.Add(Box(bat, p.X - r, p.X + r, p.Y - r, p.Y + r));
            }
        foreach (var plant in Found<GreenPlantController>())
        {
            var p = plant.transform.position;
            threats.Add(Box(plant, p.X - plant.shootFromDistance, p.X + plant.shootFromDistance, p.Y - 0.5f, p.Y + BodyHeight));
        }
        foreach (var skull in Found<SkullController>())
        {
            var p = skull.transform.position;
            threats.Add(Box(skull, p.X - skull.shootFromDistance, p.X + skull.shootFromDistance, p.Y - 0.5f, p.Y + BodyHeight));
        }
        // The brew goes straight up out of the pot and comes down on it.
        foreach (var kessel in Found<KesselController>())
        {
            var p = kessel.transform.position;
            threats.Add(Box(kessel, p.X - 1f, p.X + 1f, p.Y - 0.5f, p.Y + 6f));
        }
        // Witches and ghosts fly between their points at the hero's height, down to the floor under them.
        foreach (var witch in Found<WitchController>())
            if (witch.leftPoint != null && witch.rightPoint != null) threats.Add(Flier(grid, witch, witch.leftPoint, witch.rightPoint));
        foreach (var ghost in Found<GhostController>())
            if (ghost.leftPoint != null && ghost.rightPoint != null) threats.Add(Flier(grid, ghost, ghost.leftPoint, ghost.rightPoint));
        foreach (var strip in Found<SurfaceStrip>())
        {
            var go = strip.gameObject;
            bool spikes = go.GetComponent<HurtPlayer>() != null, water = go.CompareTag("Water");
            if (!spikes && !water) continue;
            var area = go.GetComponent<BoxCollider2D>()!;
            var c = go.transform.position + new Vector3(area.offset, 0f);
            threats.Add(new Threat(classOf.GetValueOrDefault(go.name, water ? "Water" : "Spikes"), go.name, c.X, c.X - area.size.X / 2f, c.X + area.size.X / 2f,
                c.Y - area.size.Y / 2f - 0.5f, c.Y + area.size.Y / 2f + 1f));
        }
        return threats;
    }

    static Threat Flier(LevelReachability grid, Component c, Transform left, Transform right)
    {
        var p = c.transform.position;
        return Box(c, left.position.X - 0.5f, right.position.X + 0.5f, FloorBelow(grid, p.X, p.Y) - 0.5f, p.Y + BodyHeight);
    }

    static List<T> Found<T>() where T : Component
    {
        var list = new List<T>();
        EngineObject.FindObjectsOfType(list);
        return list;
    }

    static Threat Span(Component c, float left, float right, float floorY) => Box(c, left, right, floorY - 0.5f, floorY + BodyHeight);

    static Threat Box(Component c, float left, float right, float bottom, float top)
    {
        var placed = c.transform;
        while (!classOf!.ContainsKey(placed.gameObject.name) && placed.parent != null) placed = placed.parent;
        string name = placed.gameObject.name;
        return new Threat(classOf.GetValueOrDefault(name, c.GetType().Name), name, c.transform.position.X, left, right, bottom, top);
    }

    /// <summary>Where a boulder resting at (x, y) stops rolling left: a wall, or the edge of its floor.</summary>
    static float RollsTo(LevelReachability grid, float x, float y)
    {
        int cx = (int)MathF.Floor(x), row = (int)MathF.Floor(y);
        while (cx > 0 && grid.At(cx - 1, row) != '#' && grid.At(cx - 1, row - 1) is '#' or '=') cx--;
        return cx;
    }

    static float FloorBelow(LevelReachability grid, float x, float y)
    {
        int cx = (int)MathF.Floor(x);
        for (int row = (int)MathF.Floor(y); row > 0; row--)
            if (grid.At(cx, row - 1) is '#' or '=') return row;
        return 0f;
    }
}
