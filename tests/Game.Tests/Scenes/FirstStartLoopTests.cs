using System.Text.Json;

namespace Vimo.Game.Tests.Scenes;

public sealed class FirstStartLoopTests
{
    [Fact]
    public void A_run_that_loses_a_life_and_finishes_Level0_logs_its_events_in_order()
    {
        using var run = new HeadlessRun("--seconds", "38", "--input", HeadlessRun.Script("FirstStartLifeLostToMap.txt"));

        var names = File.ReadAllLines(run.PathOf("analytics.jsonl"))
            .Select(line => JsonDocument.Parse(line).RootElement.GetProperty("name").GetString()).ToList();
        int start = names.IndexOf("level_start"), dead = names.IndexOf("player_dead"), done = names.IndexOf("level_complete");
        Assert.True(start >= 0 && start < dead && dead < done, string.Join(", ", names));
        // The life was lost within the first 25 s, so only the level end showed an interstitial.
        Assert.Equal(1, names.Count(n => n == "ad_inter_show"));
        Assert.Equal(6, run.Saved.GetInt("currentLives"));   // five, one lost, the two extra lives on the way
    }

    [Fact]
    public void A_first_start_goes_through_the_language_screen_and_a_new_game_to_the_goal_of_Level0_and_the_map()
    {
        using var run = new HeadlessRun("--seconds", "32", "--input", HeadlessRun.Script("FirstStartToMap.txt"));

        Assert.Equal("LevelSelect", run.Scene);
        var saved = run.Saved;
        Assert.Equal(0, saved.GetInt("gameLanguage"));
        Assert.Equal(0, saved.GetInt("gameOver"));          // finishing Level0 starts a game that can be continued
        Assert.Equal(1, saved.GetInt("unlockedLevels1"));
        Assert.Equal(0, saved.GetInt("lastPlayedLevel"));
        Assert.Equal(7, saved.GetInt("currentLives"));   // five and the two extra lives on the way
        Assert.True(saved.GetFloat("totalGameTime") > 20f);
        string analytics = File.ReadAllText(run.PathOf("analytics.jsonl"));
        Assert.Contains("\"level_start\",\"parameters\":{\"scene\":\"Level0\"}", analytics);
        Assert.Contains("\"level_complete\",\"parameters\":{\"scene\":\"Level0\"}", analytics);
    }
}
