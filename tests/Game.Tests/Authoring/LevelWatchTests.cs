/*
 * Saves the files of a running scratch level as a designer would and checks what LevelWatch makes
 * of it: a rebuild, an error banner, a redrawn image or a plan bake. Each test takes a watch that
 * has had its first look, changes a file, and calls Settle in place of the passing of time.
 * Whether a rebuild happened is read from the identity of the active scene. The hero and manager
 * are looked up anew on each use, since a rebuild replaces them.
 */
using System.Text.Json.Nodes;
using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Input;
using Vimo.Engine.Rendering;
using Vimo.Engine.UI;
using Vimo.Game.Authoring;
using Vimo.Game.Core;
using Vimo.Game.Enemies;

namespace Vimo.Game.Tests.Authoring;

/// <summary>A designer saves the running level's map and sees the change at once, without losing their place.</summary>
public sealed class LevelWatchTests
{
    static void Settle(LevelWatch watch)
    {
        // A save is read once it has held still for one look.
        watch.Look();
        // The first look sees the change, this one finds the file as it was a look ago and acts on
        // it.
        watch.Look();
    }

    static int Enemies()
    {
        var found = new List<EnemyHealthController>();
        EngineObject.FindObjectsOfType(found);
        return found.Count;
    }

    /// <summary>
    /// A reference kept from before a rebuild still points at the old hero, so the tests compare
    /// saved positions with this property.
    /// </summary>
    static PlayerController Hero => EngineObject.FindObjectOfType<PlayerController>()!;

    static LevelManager Manager => EngineObject.FindObjectOfType<LevelManager>()!;

    /// <summary>
    /// Null when there is no banner, and also when the banner has no text.
    /// </summary>
    static string? Banner => WatchBanner.Find()?.GetComponentInChildren<Text>()?.text;

    [Fact]
    public void A_saved_map_is_built_again_with_the_hero_camera_and_counters_as_they_were()
    {
        using var scratch = new ScratchLevel();
        var watch = scratch.Watched();
        scratch.Level.Step(90);
        var hero = Hero;
        // Moved away from the start, so that a hero merely put back at the level's start would
        // fail the position checks.
        HeroPlacement.MoveTo(hero, hero.transform.position + new Vector3(6f, 0f, 0f));
        scratch.Level.Step(30);
        Manager.coinCount = 7;
        Manager.currentHealth = 2;
        var before = SceneManager.GetActiveScene();
        var stoodAt = hero.transform.position;
        // Taken before the save as a value, because the rebuild brings a new camera.
        var cameraAt = Camera2D.main!.transform.position;
        int enemies = Enemies();

        scratch.Edit(map =>
        {
            // Layers without objects, such as tile layers, are passed over. The matches are copied
            // to a list first, as removing from an array while enumerating it throws.
            foreach (var layer in map["layers"]!.AsArray())
                if (layer!["objects"] is JsonArray objects)
                    foreach (var zombie in objects.Where(o => (string?)o!["type"] == "Zombie").ToList()) objects.Remove(zombie);
        });
        Settle(watch);
        // A few frames: the first restores the counters, the ones after it would show a fade.
        scratch.Level.Step(4);

        Assert.NotSame(before, SceneManager.GetActiveScene());
        Assert.Null(watch.error);
        // Other kinds of enemy may remain, so the count has to fall but need not reach zero.
        Assert.True(Enemies() < enemies, "the zombies taken out of the map are still there");
        Assert.Equal(stoodAt.X, Hero.transform.position.X, 1);
        // The height gets some room, as physics has run for a few steps since the rebuild.
        Assert.InRange(Hero.transform.position.Y, stoodAt.Y - 0.2f, stoodAt.Y + 0.2f);
        Assert.InRange(Camera2D.main!.transform.position.X, cameraAt.X - 0.5f, cameraAt.X + 0.5f);
        Assert.Equal(7, Manager.coinCount);
        Assert.Equal(2, Manager.currentHealth);
        Assert.True(Hero.canMove);
        // A level with no black overlay counts as not fading.
        Assert.False(EngineObject.FindObjectOfType<Vimo.Engine.Effects.BlackOverlay>()?.enabled ?? false, "the rebuilt level fades in from black");
    }

    [Fact]
    public void A_map_that_does_not_load_keeps_the_old_level_running_and_its_error_on_screen_until_the_next_good_save()
    {
        using var scratch = new ScratchLevel();
        var watch = scratch.Watched();
        var running = SceneManager.GetActiveScene();
        // Parsed from the file before it is spoiled, so the edit below does not reach this copy.
        var good = scratch.Map;

        scratch.Edit(map =>
        {
            // Still valid JSON, but three tiles cannot fill the Ground layer, so the failure comes
            // from loading the map and not from parsing it.
            foreach (var layer in map["layers"]!.AsArray())
                if ((string?)layer!["name"] == "Ground") layer["data"] = new JsonArray(1, 2, 3);
        });
        Settle(watch);
        scratch.Level.Step(2);

        Assert.Same(running, SceneManager.GetActiveScene());
        Assert.NotNull(Hero);
        Assert.StartsWith(LevelWatch.NotRebuilt, Banner);
        // The message has to lead the designer to the file, the layer and the field.
        foreach (string part in new[] { "Scratch.tmj", "Ground", "data" }) Assert.Contains(part, Banner);

        scratch.Save(good.ToJsonString());
        Settle(watch);
        scratch.Level.Step(2);

        Assert.NotSame(running, SceneManager.GetActiveScene());
        Assert.Null(watch.error);
        Assert.Null(WatchBanner.Find());
    }

    [Fact]
    public void A_save_written_in_two_steps_is_read_only_once_it_is_whole()
    {
        using var scratch = new ScratchLevel();
        var watch = scratch.Watched();
        var running = SceneManager.GetActiveScene();
        string whole = scratch.Map.ToJsonString();

        scratch.Save("");
        // Four looks are more than a settled save needs, so the empty file has held still and must
        // still be neither loaded nor reported as an error.
        for (int i = 0; i < 4; i++) watch.Look();

        Assert.Same(running, SceneManager.GetActiveScene());
        Assert.Null(watch.error);

        scratch.Save(whole);
        Settle(watch);

        Assert.NotSame(running, SceneManager.GetActiveScene());
        Assert.Null(watch.error);
    }

    [Fact]
    public void A_saved_tileset_rebuilds_the_level_and_a_saved_image_is_drawn_anew_without_one()
    {
        using var scratch = new ScratchLevel();
        var watch = scratch.Watched();
        var running = SceneManager.GetActiveScene();
        var layers = new List<Vimo.Engine.Maps.TileLayerRenderer>();
        EngineObject.FindObjectsOfType(layers);
        var drawn = new RecordingDrawContext();
        scratch.Level.Runtime.ReadOnlyPass(() => layers.ForEach(l => l.Draw(drawn)));
        // Any texture the tile layers draw will do, since the scratch map's first tileset has its
        // image in the scratch folder.
        var texture = drawn.calls.First(c => c.texture != null).texture!;
        texture.gpuHandle = new object(); // as the renderer leaves it after its first draw

        scratch.Touch(scratch.ImageFile);
        Settle(watch);

        // The scene stays, and with it the texture object, so the new image has to reach it by
        // marking its GPU copy stale.
        Assert.Same(running, SceneManager.GetActiveScene());
        Assert.True(texture.gpuStale, "the saved tileset image is not drawn anew");

        var tileset = ScratchLevel.Read(scratch.TilesetFile);
        // The name changes nothing that is drawn; the rebuild has to follow from the save itself.
        tileset["name"] = "meadow edited";
        scratch.Save(scratch.TilesetFile, tileset.ToJsonString());
        Settle(watch);

        Assert.NotSame(running, SceneManager.GetActiveScene());
        Assert.Null(watch.error);
    }

    [Fact]
    public void The_overlay_key_shows_the_overlay_through_rebuilds_and_hides_it_again()
    {
        using var scratch = new ScratchLevel();
        var watch = scratch.Watched();
        var runtime = scratch.Level.Runtime;
        var keys = InputSystem.Of(runtime).Virtual!;
        // The runtime's frame takes in the keys first, then the watch's tick can see the press.
        void Frame()
        {
            runtime.Frame(1f / 60f);
            watch.Tick(1f / 60f);
        }
        // One frame down and one frame up, so that a second call is a new press and not a key
        // still held.
        void Press()
        {
            keys.SetKey(LevelWatch.OverlayKey, true);
            Frame();
            keys.SetKey(LevelWatch.OverlayKey, false);
            Frame();
        }

        Frame();
        Assert.Null(GameObject.Find(LevelOverlay.Name));
        Press();
        Assert.NotNull(GameObject.Find(LevelOverlay.Name));

        scratch.Touch(scratch.MapFile);
        Settle(watch);
        Frame();
        // Proves the overlay seen next belongs to a rebuilt level and is not left from the old
        // one.
        Assert.Equal(1, watch.rebuilds);
        Assert.NotNull(GameObject.Find(LevelOverlay.Name));

        Press();
        Assert.Null(GameObject.Find(LevelOverlay.Name));
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData("Scratch.plan:5: cannot read 'objekt Coin'", true)]
    public void A_saved_plan_is_baked_first_and_the_map_the_bake_writes_rebuilds_the_level(string? complaint, bool fails)
    {
        using var scratch = new ScratchLevel();
        // Written before the first look, so the watch knows this text and the later save counts as
        // a change.
        scratch.Save(scratch.PlanFile, "world meadow\n---\n");
        var watch = scratch.Watched();
        var baked = new List<string>();
        // Replaces the real bake. A null result means success, and then the map is touched as a
        // bake would write it; a failing bake leaves the map alone.
        watch.bakePlan = plan =>
        {
            baked.Add(plan);
            if (complaint == null) scratch.Touch(scratch.MapFile);
            return complaint;
        };
        var running = SceneManager.GetActiveScene();

        scratch.Save(scratch.PlanFile, "world meadow\nproperty cameraBottom float 3\n---\n");
        Settle(watch);
        // The bake may still be running beside the looks. Once it has ended, the map it wrote has
        // to hold still for a look like any other save.
        watch.bakeInProgress?.Wait();
        Settle(watch);
        watch.Look();

        // One save of the plan gives exactly one bake, called with the full path.
        Assert.Equal([Path.GetFullPath(scratch.PlanFile)], baked);
        if (fails)
        {
            Assert.Same(running, SceneManager.GetActiveScene());
            Assert.Equal(LevelWatch.NotBaked + complaint, Banner);
        }
        else
        {
            Assert.NotSame(running, SceneManager.GetActiveScene());
            Assert.Null(watch.error);
        }
    }

    /// <summary>
    /// The three cases: the exception's type and stack trace are cut from the error text, the
    /// normal output is used when there is no error text, and a fixed sentence stands when both are
    /// blank.
    /// </summary>
    [Theory]
    [InlineData("Unhandled exception. System.FormatException: Level1.plan:7: cannot read 'objekt'\n   at Vimo.ArtKit...", "", "Level1.plan:7: cannot read 'objekt'")]
    [InlineData("", "nothing is called 'levels'\n", "nothing is called 'levels'")]
    [InlineData("\n\n", "", "the bake failed")]
    public void A_failed_bake_is_told_by_its_first_line_without_the_runtimes_wrapping(string errors, string output, string expected)
    {
        Assert.Equal(expected, PlanBaker.Complaint(errors, output));
    }
}
