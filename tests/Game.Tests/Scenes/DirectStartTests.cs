/*
 * Starts the whole game headless at Level3 on top of saves from an earlier game, then checks the
 * report and the analytics log. RunningGame is passed as the seed, so its saves are on disk before
 * the run reads them.
 */
using Vimo.Engine.Storage;

namespace Vimo.Game.Tests.Scenes;

/// <summary>A level started from the command line plays as if the player had walked in from the map.</summary>
public sealed class DirectStartTests
{
    static void RunningGame(string folder)
    {
        var saves = new PreferenceStore(Path.Combine(folder, DataPaths.PreferencesFileName));
        // Lives and coins get unusual values, 4 and 17, so the report can only match if they were
        // carried over.
        saves.SetInt("touchScreenSettings", 0);
        saves.SetInt("gameLanguage", 0);
        saves.SetInt("gameOver", 0);
        saves.SetInt("currentLives", 4);
        saves.SetInt("currentCoins", 17);
        saves.SetInt("lastPlayedLevel", 3);
        saves.Save();
    }

    [Fact]
    public void A_running_game_keeps_its_lives_starts_with_full_health_and_writes_analytics()
    {
        using var run = new HeadlessRun(RunningGame, "--scene", "Level3", "--seconds", "2");

        Assert.Equal("Level3", run.Scene);
        // No health is seeded, so the 3 comes from the level start.
        Assert.Equal(3, run.Report.GetProperty("health").GetInt32());
        Assert.Equal(4, run.Report.GetProperty("lives").GetInt32());
        Assert.Equal(17, run.Report.GetProperty("coins").GetInt32());
        Assert.Contains("\"level_start\",\"parameters\":{\"scene\":\"Level3\"}", File.ReadAllText(run.PathOf("analytics.jsonl")));
    }
}
