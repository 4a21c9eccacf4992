/*
 * Plays Level0 from a recorded input script in a headless run and looks at the options file it
 * leaves behind. Arriving in LevelSelect shows that the level was finished, so a missing or
 * present file says something about the options. The last test calls OptionsService directly,
 * without playing a level.
 */
using System.Text.Json;
using Vimo.Engine;
using Vimo.Game.Options;
using Vimo.Game.Tests.Scenes;

namespace Vimo.Game.Tests.Options;

/// <summary>Options in whole runs of the game: nothing changes with the defaults, the timer keeps best times.</summary>
public sealed class OptionsRunTests
{
    static readonly string Letters = HeadlessRun.SceneScript("Level0Letters.txt");

    [Fact]
    public void A_run_with_the_defaults_writes_no_options_file()
    {
        using var run = new HeadlessRun("--scene", "Level0", "--seconds", "30", "--input", Letters);

        Assert.Equal("LevelSelect", run.Scene);
        Assert.False(File.Exists(run.PathOf(OptionsFile.FileName)));
    }

    [Fact]
    public void With_the_timer_on_the_goal_keeps_the_levels_time_as_its_best()
    {
        // The callback writes the file into the run's folder, so the game finds the timer switched
        // on when it loads its options.
        using var run = new HeadlessRun(folder => File.WriteAllText(Path.Combine(folder, OptionsFile.FileName), """{ "speedrunTimer": true }"""),
            "--scene", "Level0", "--seconds", "30", "--input", Letters);

        Assert.Equal("LevelSelect", run.Scene);
        using var saved = JsonDocument.Parse(File.ReadAllText(run.PathOf(OptionsFile.FileName)));
        double best = saved.RootElement.GetProperty("bestTimes").GetProperty("Level0").GetDouble();
        // The whole run lasts 30 seconds, so no true level time can be longer.
        Assert.InRange(best, 5.0, 30.0);
        // The timer does not count as an assist.
        Assert.False(saved.RootElement.GetProperty("assistsUsed").GetBoolean());
    }

    [Fact]
    public void A_level_played_with_an_assist_marks_the_run_until_a_new_game()
    {
        using var runtime = new EngineRuntime();
        var service = OptionsService.Of(runtime);

        service.LevelStarted();
        Assert.False(service.options.assistsUsed);

        service.options.gameSpeed = 80;
        // The mark is set when a level starts with an assist on.
        service.LevelStarted();
        Assert.True(service.options.assistsUsed);

        service.options.gameSpeed = GameOptions.NormalSpeed;
        service.NewRun();
        Assert.False(service.options.assistsUsed);
    }
}
