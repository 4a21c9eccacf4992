/*
 * Covers StartPlace from text to a standing hero. The first tests parse the text alone, the next
 * apply a parsed place to a loaded level and step it, and the last go through the host's --at
 * option. Parse gives either a place or an error text, and Apply gives null on success, so the
 * level has to be loaded before Apply is called.
 */
using Microsoft.Xna.Framework;
using Vimo.Desktop.Host;
using Vimo.Engine;
using Vimo.Engine.Rendering;
using Vimo.Game.Authoring;
using Vimo.Game.Core;
using Vimo.Game.Tests.Levels;
using Vimo.Game.Tests.Scenes;

namespace Vimo.Game.Tests.Authoring;

/// <summary>A designer starts a level at one of its checkpoints or at a position, to try one section.</summary>
public sealed class StartPlaceTests
{
    /// <summary>
    /// Blanks around the whole text and around each number are dropped, and ToString gives the
    /// tidied form: " -2 , 0.25" becomes "-2,0.25".
    /// </summary>
    [Theory]
    [InlineData("Checkpoint2", "Checkpoint2")]
    [InlineData(" 3 ", "3")]
    [InlineData("41.5,3", "41.5,3")]
    [InlineData(" -2 , 0.25", "-2,0.25")]
    public void A_place_is_read_as_a_checkpoint_an_order_or_a_position(string text, string read)
    {
        var place = StartPlace.Parse(text, out string? error);
        Assert.Null(error);
        Assert.Equal(read, place!.ToString());
    }

    /// <summary>
    /// A whole number is taken as a checkpoint's order, so 0 is told apart from an unknown name.
    /// Text with one comma is judged as a position; NaN and 1e40, which is beyond a float's range,
    /// are refused there like letters. Blank text is trimmed before it is quoted.
    /// </summary>
    [Theory]
    [InlineData("0", "checkpoints are counted from 1 (got 0)")]
    [InlineData("a,b", "'a,b' is not a position X,Y in world units (two numbers, e.g. 41.5,3)")]
    [InlineData("NaN,1", "'NaN,1' is not a position X,Y in world units (two numbers, e.g. 41.5,3)")]
    [InlineData("1e40,0", "'1e40,0' is not a position X,Y in world units (two numbers, e.g. 41.5,3)")]
    [InlineData("1,2,3", "'1,2,3' names no checkpoint and is no position X,Y")]
    [InlineData("  ", "'' names no checkpoint and is no position X,Y")]
    public void A_place_that_is_none_of_them_says_what_is_wrong(string text, string expected)
    {
        Assert.Null(StartPlace.Parse(text, out string? error));
        Assert.Equal(expected, error);
    }

    [Theory]
    [InlineData("Checkpoint2", "Checkpoint2")]
    [InlineData("1", "Checkpoint1")]
    [InlineData("2", "Checkpoint2")]
    public void At_a_checkpoint_the_hero_starts_where_he_would_come_back_there_and_comes_back_there(string at, string flagName)
    {
        using var level = new RealLevelRuntime();
        var hero = Start(level, "Level1", at);

        var flag = GameObject.Find(flagName)!.transform.position;
        // He comes back 1.5 to the left of the flag and 1.5 above it: a flag at (20, 0) would give
        // (18.5, 1.5).
        var respawn = new Vector3(flag.X - 1.5f, flag.Y + 1.5f, 0f);
        Assert.Equal(respawn, hero.respawnPosition);
        // The respawn point is exact, but the hero has lived through two steps by now and may have
        // moved a little.
        Assert.InRange(hero.transform.position.X, respawn.X - 0.5f, respawn.X + 0.5f);
        Assert.InRange(Camera2D.main!.transform.position.X, respawn.X - 12f, respawn.X + 12f);
    }

    [Fact]
    public void At_a_position_inside_the_ground_he_stands_on_top_of_it_and_stays_there()
    {
        using var level = new RealLevelRuntime();
        level.Runtime.LoadSceneNow("Level1");
        var hero = EngineObject.FindObjectOfType<PlayerController>()!;
        // Under his start: the floor he stands on there.
        float floorTop = hero.transform.position.Y;
        // Two units below the floor's top, so the place asked for lies inside the ground.
        string at = $"{hero.transform.position.X},{floorTop - 2f}";

        Assert.Null(StartPlace.Parse(at, out _)!.Apply());
        // Time enough for him to fall or be pushed out if he were not really standing.
        level.Step(60);

        Assert.InRange(hero.transform.position.Y, floorTop - 0.05f, floorTop + 0.05f);
        Assert.Equal(hero.transform.position.X, hero.respawnPosition.X, 2);
    }

    /// <summary>
    /// The first two texts parse and fail against the level, so the message lists its checkpoints
    /// with their orders. The third fails in parsing and lists none.
    /// </summary>
    [Theory]
    [InlineData("9", "--at 9: no such checkpoint in 'Level1' (it has 1 Checkpoint1, 2 Checkpoint2, 3 Checkpoint3, 4 Checkpoint4, 5 Checkpoint5)")]
    [InlineData("Checkpoint7", "--at Checkpoint7: no such checkpoint in 'Level1' (it has 1 Checkpoint1, 2 Checkpoint2, 3 Checkpoint3, 4 Checkpoint4, 5 Checkpoint5)")]
    [InlineData("x,y", "--at: 'x,y' is not a position X,Y in world units (two numbers, e.g. 41.5,3)")]
    public void A_run_asked_to_start_at_a_place_the_level_lacks_does_not_start_and_names_what_it_has(string at, string expected)
    {
        string folder = Directory.CreateTempSubdirectory("vimo-at-").FullName;
        try
        {
            var options = HostOptions.Parse(["--headless", "--scene", "Level1", "--at", at, "--data-dir", folder, "--frames", "1"], out _)!;
            using var session = GameSession.Start(options, out string? error);
            // A refused start gives no session, only the error.
            Assert.Null(session);
            Assert.Equal(expected, error);
        }
        finally { Directory.Delete(folder, recursive: true); }
    }

    [Fact]
    public void A_headless_run_started_at_a_position_plays_from_there()
    {
        using var run = new HeadlessRun("--scene", "Level1", "--at", "30,8", "--frames", "2");
        var hero = run.Report.GetProperty("hero");
        Assert.Equal(30, hero.GetProperty("x").GetDouble(), 2);
        // He starts in the air at 8 and two frames of falling take him down slightly, so 7.5 is
        // the lowest height allowed.
        Assert.InRange(hero.GetProperty("y").GetDouble(), 7.5, 8.01);
    }

    /// <summary>
    /// Loads the scene, applies the place and runs two steps. The parse error is dropped, so the
    /// text passed in has to be a valid place.
    /// </summary>
    static PlayerController Start(RealLevelRuntime level, string scene, string at)
    {
        Assert.True(level.Runtime.LoadSceneNow(scene));
        Assert.Null(StartPlace.Parse(at, out _)!.Apply());
        level.Step(2);
        return EngineObject.FindObjectOfType<PlayerController>()!;
    }
}
