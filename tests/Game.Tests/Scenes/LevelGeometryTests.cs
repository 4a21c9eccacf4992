/*
 * Checks the collision geometry built from a tile layer, above all the thin trigger strips along
 * the side faces of solid ground. Layer turns a small text drawing into a collision grid and
 * builds it; Strips reads the resulting wall boxes back as sorted world positions. Each test
 * instance has its own engine runtime with an empty scene, which must be loaded before any object
 * is created.
 */
using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Maps;
using Vimo.Engine.Physics;
using Vimo.Game.Common;
using Vimo.Game.Scenes;

namespace Vimo.Game.Tests.Scenes;

public sealed class LevelGeometryTests : IDisposable
{
    readonly EngineRuntime runtime = new();

    public LevelGeometryTests()
    {
        // The layers are defined first because the objects built later are assigned to them.
        GameLayers.Define();
        SceneManager.Register("Room", _ => { });
        Assert.True(runtime.LoadSceneNow("Room"));
    }

    public void Dispose() => runtime.Dispose();

    /// <summary>A tile layer from rows drawn top down ('#' solid, '=' one-way), built as the game builds maps.</summary>
    static GameObject Layer(string tag, Vector2 origin, params string[] rows)
    {
        int width = rows[0].Length, height = rows.Length;
        var cells = new TileCollisionKind[width * height];
        // The grid counts rows upwards while the drawing is listed top down, so y = 0 reads the
        // last string.
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
                cells[y * width + x] = rows[height - 1 - y][x] switch
                {
                    '#' => TileCollisionKind.Solid,
                    '=' => TileCollisionKind.OneWay,
                    _ => TileCollisionKind.None,
                };
        var layer = new GameObject(tag) { tag = tag, layer = GameLayers.Ground };
        LevelGeometry.Build(layer, new TileCollisionGrid(width, height, origin, Vector2.One, cells));
        return layer;
    }

    /// <summary>
    /// Returns each strip as its centre x with its bottom and top in world units, sorted by x and
    /// then bottom so the build order does not matter.
    /// </summary>
    static List<(float x, float bottom, float top)> Strips(GameObject layer)
    {
        var walls = layer.transform.Find(LevelGeometry.WallsName)!.gameObject;
        Assert.Equal("Wall", walls.tag);
        Assert.Equal(GameLayers.Triggers, walls.layer);
        var boxes = new List<BoxCollider2D>();
        walls.GetComponents(boxes);
        Assert.All(boxes, b => Assert.True(b.isTrigger));
        var at = walls.transform.position;
        return boxes.Select(b => (at.X + b.offset.X, at.Y + b.offset.Y - b.size.Y / 2f, at.Y + b.offset.Y + b.size.Y / 2f))
            .OrderBy(s => s.Item1).ThenBy(s => s.Item2).ToList();
    }

    // The solid ground keeps its "Ground" tag for the floors; every side face, and only those, also gets a thin
    // "Wall" strip: the pit's two walls, both sides of the raised block and the map's ends. Planks have none.
    [Fact]
    public void Every_side_face_of_the_solid_ground_gets_a_wall_strip_and_floors_and_planks_none()
    {
        var layer = Layer("Ground", new Vector2(10f, -2f),
            ".......===..",
            "........##..",
            "##....######",
            "##....######");

        Assert.Equal("Ground", layer.transform.Find("TileCollider")!.gameObject.tag);
        // With the origin at (10, -2), the gap in columns 2 to 5 gives faces at x = 12 and 16, and
        // the block in columns 8 and 9 gives 18 and 20, one row high.
        Assert.Equal(
            [(10f, -2f, 0f), (12f, -2f, 0f), (16f, -2f, 0f), (18f, 0f, 1f), (20f, 0f, 1f), (22f, -2f, 0f)],
            Strips(layer));
    }

    [Fact]
    public void A_face_that_changes_side_splits_its_strip_and_layers_other_than_the_ground_get_none()
    {
        var ground = Layer("Ground", Vector2.Zero,
            "#.",
            ".#");
        // At x = 1 the lower tile's left face meets the upper tile's right face, so two strips of
        // height 1 are expected instead of one from 0 to 2.
        Assert.Equal([(0f, 1f, 2f), (1f, 0f, 1f), (1f, 1f, 2f), (2f, 0f, 1f)], Strips(ground));

        var decor = Layer("Decor", Vector2.Zero, "##");
        Assert.Null(decor.transform.Find(LevelGeometry.WallsName));
    }
}
