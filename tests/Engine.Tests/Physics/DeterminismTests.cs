/*
 * Runs one crowded scene twice and demands identical final positions and an identical contact log,
 * compared without tolerance. Run builds a tile map, a trigger zone and twenty falling boxes in a
 * fresh fixture, so the runs share no world.
 */
using Microsoft.Xna.Framework;
using Vimo.Engine.Physics;

namespace Vimo.Engine.Tests.Physics;

public class DeterminismTests
{
    static (List<Vector3> positions, List<string> log) Run()
    {
        using var f = new PhysicsFixture();
        var cells = new bool[30, 4];
        for (int x = 0; x < 30; x++) cells[x, 0] = true;
        for (int x = 10; x < 14; x++) cells[x, 3] = true;
        TileColliderBuilder.Build(new GameObject("Map"), cells, null, new Vector2(-15f, -1f));
        f.Box("Zone", new Vector2(0f, 1f), new Vector2(6f, 2f), trigger: true);
        var boxes = new List<BoxCollider2D>();
        // Neighbours are 0.7 apart and 0.6 wide, and i % 3 staggers them over heights 4, 5 and 6,
        // so landings are spread out in time.
        for (int i = 0; i < 20; i++)
            boxes.Add(f.Box("B" + i, new Vector2(-8f + i * 0.7f, 4f + i % 3), new Vector2(0.6f, 0.6f), RigidbodyType2D.Dynamic));
        f.Step(200);
        // The positions are read before the fixture is disposed on leaving the method; the log is
        // a plain list and can outlive it.
        return (boxes.ConvertAll(b => b.transform.position), f.Log);
    }

    [Fact]
    public void The_same_scene_gives_the_same_positions_and_calls_bit_for_bit()
    {
        var first = Run();
        var second = Run();
        Assert.Equal(first.positions, second.positions);
        Assert.Equal(first.log, second.log);
        Assert.Contains(first.log, e => e.StartsWith("Zone.TriggerEnter"));
    }
}
