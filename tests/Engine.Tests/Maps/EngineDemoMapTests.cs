using Microsoft.Xna.Framework;
using System.Runtime.CompilerServices;
using Vimo.Engine.Maps;
using Vimo.Engine.Tests.Core;

namespace Vimo.Engine.Tests.Maps;

public sealed class EngineDemoMapTests
{
    /// <summary>
    /// Keeps the two properties the map passes to the trigger, so they can be read back after
    /// loading.
    /// </summary>
    sealed class Message : Component
    {
        public string text = "";
        public Vector2 size;
    }

    // The tests may be built outside the tree (VIMO_BUILD_ROOT), so find content/ from this source file.
    static string ContentFolder([CallerFilePath] string here = "") =>
        Path.GetFullPath(Path.Combine(Path.GetDirectoryName(here)!, "..", "..", "..", "content"));

    [Fact]
    public void Demo_map_builds_its_objects_and_floor_platforms_and_plank()
    {
        using var fx = new EngineFixture();
        // Left empty because the test only asks whether the object exists.
        fx.Runtime.Templates.Register("DemoBody", new Template("DemoBody", _ => { }));
        fx.Runtime.Templates.Register("DemoTrigger", new Template("DemoTrigger", go => go.AddComponent<Message>())
            .Accepts<string>("message", (go, v) => go.GetComponent<Message>()!.text = v)
            .Accepts<Vector2>("size", (go, v) => go.GetComponent<Message>()!.size = v));
        TileCollisionGrid? grid = null;
        // The factory receives the finished grid, so this one keeps it for inspection. It must be
        // in place before the load.
        MapSceneBuilder.ColliderFactory = (_, g) => grid = g;
        MapScenes.Register(fx.Runtime, "EngineDemo", Path.Combine(ContentFolder(), "maps", "EngineDemo.tmj"));

        fx.Load("EngineDemo");

        Assert.NotNull(GameObject.Find("Body"));
        var trigger = GameObject.Find("Trigger")!.GetComponent<Message>()!;
        Assert.False(string.IsNullOrEmpty(trigger.text));
        Assert.Equal(new Vector2(3, 3), trigger.size);
        Assert.NotNull(grid);
        Assert.Equal((40, 12), (grid!.width, grid.height));
        for (int x = 0; x < 40; x++) Assert.Equal(TileCollisionKind.Solid, grid.Kind(x, 1)); // the floor's grass row
        // Platforms are looked for anywhere in the grid, so they can move in the map without
        // breaking the test.
        Assert.True(grid.Contains(TileCollisionKind.OneWay));
    }
}
