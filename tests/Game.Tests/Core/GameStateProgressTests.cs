/*
 * Checks how the GameManager changes progress during play and what reaches the stored preferences.
 * Each test starts a fresh GameFixture, sets fields on the returned state directly, calls one
 * operation and compares the fields, and where it matters the values in game.Prefs. Memory and
 * preferences are separate, so a field set by a test is not stored until a save runs. Scene
 * changes made through the state take several frames, which is why those tests wait with
 * StepUntil.
 */
using Vimo.Engine;
using Vimo.Game.Common;
using Vimo.Game.Core;

namespace Vimo.Game.Tests.Core;

public sealed class GameStateProgressTests
{
    /// <summary>
    /// A tie is not a win: 100 against 100 keeps the old time of 11, while 120 takes over both the
    /// score and the current total time of 500.
    /// </summary>
    [Theory]
    [InlineData(120, 100, 120, true)]
    [InlineData(100, 100, 100, false)]
    [InlineData(80, 100, 100, false)]
    public void The_best_score_changes_only_when_it_is_beaten(int finalScore, int best, int expectedBest, bool timeTaken)
    {
        using var game = new GameFixture();
        var state = game.Start();
        state.bestScore = best;
        state.bestScoreTime = 11f;
        state.totalGameTime = 500f;
        state.finalScore = finalScore;

        state.SaveHighScore();

        Assert.Equal(expectedBest, state.bestScore);
        Assert.Equal(timeTaken ? 500f : 11f, state.bestScoreTime);
        // These hold in the unbeaten cases too. The best score was set in memory only, so
        // SaveHighScore has to write both keys whether or not the record fell.
        Assert.Equal(expectedBest, game.Prefs.GetInt(PreferenceKeys.BestScore));
        Assert.Equal(state.bestScoreTime, game.Prefs.GetFloat(PreferenceKeys.BestScoreTime));
    }

    [Fact]
    public void A_new_day_time_never_repeats_the_previous_one()
    {
        using var game = new GameFixture();
        var state = game.Start();
        // A fixed seed makes the draws repeatable, so the test cannot pass on one run and fail on
        // the next.
        Rand.Seed(7);
        var seen = new HashSet<int>();
        for (int i = 0; i < 300; i++)
        {
            int before = state.dayTime;
            state.SetDayTime();
            Assert.NotEqual(before, state.dayTime);
            Assert.InRange(state.dayTime, 0, 2);
            seen.Add(state.dayTime);
        }
        // All three values must turn up; merely switching between two of them would satisfy the
        // checks in the loop.
        Assert.Equal(3, seen.Count);
    }

    [Fact]
    public void A_new_game_clears_progress_in_memory_only_and_the_quit_save_stores_it()
    {
        using var game = new GameFixture();
        var state = game.Start();
        state.unlockedLevels[3] = state.cavesFound[2] = state.grailFound = true;
        state.currentLives = 2;
        state.totalCoins = 350;
        state.bestScore = 77;
        // Stores the old progress first, so that the 1 still found after NewGame shows that the
        // preferences were left alone.
        state.SaveProgress();

        state.NewGame();

        Assert.False(state.unlockedLevels[3] || state.cavesFound[2] || state.grailFound);
        Assert.Equal(5, state.currentLives);
        // Coins and the best score belong to the player rather than to one game, so they survive
        // the reset.
        Assert.Equal(350, state.totalCoins);
        Assert.Equal(77, state.bestScore);
        Assert.Equal(SceneNames.Level(0), state.nextSceneName);
        Assert.Equal(1, game.Prefs.GetInt(PreferenceKeys.UnlockedLevels(3)));

        // Quitting is what writes the cleared state over the old one: level 3 goes from 1 to 0 in
        // the preferences.
        game.Runtime.ApplicationQuit();

        Assert.Equal(0, game.Prefs.GetInt(PreferenceKeys.UnlockedLevels(3)));
        Assert.Equal(5, game.Prefs.GetInt(PreferenceKeys.CurrentLives));
        Assert.Equal(1, game.Prefs.GetInt(PreferenceKeys.GameOver));
    }

    [Fact]
    public void Play_time_counts_each_second_once_and_leaves_pauses_out()
    {
        using var game = new GameFixture();
        var state = game.Start();
        state.LoadScene(GameManager.FirstLevelBuildIndex + 2);
        game.StepUntil(() => game.ActiveScene == "Level2");
        state.totalGameTime = 0f;

        game.Step(60);                                // one second at time scale 1
        Time.timeScale = 0f;                          // a pause
        // Stands in for the pause bookkeeping: 600 frames at 60 a second are these ten seconds.
        // The total must therefore stay near 1 and not reach 11.
        state.levelPauseTime += 10f;
        game.Step(600);
        Time.timeScale = 1f;
        state.SaveTime();
        float first = state.totalGameTime;
        state.SaveTime();                             // a second save in the same scene adds nothing

        Assert.InRange(first, 0.95f, 1.1f);
        Assert.Equal(first, state.totalGameTime);
        Assert.Equal(first, game.Prefs.GetFloat(PreferenceKeys.TotalGameTime));
    }

    [Fact]
    public void Per_level_reset_clears_letters_caves_and_the_inner_cave_return()
    {
        using var game = new GameFixture();
        var state = game.Start();
        // Collecting the fourth and last letter is what sets allVimosFound; the test does not set
        // it by hand.
        for (int i = 0; i < 4; i++) state.SetCollectedVimoLetters(i);
        Assert.True(state.allVimosFound);
        state.caveFoundInCurrentLevel = state.fromBonusLevel = state.fromBonusLevelX = true;
        state.currentHealth = 1;
        state.levelPauseTime = 4f;

        state.ResetLevelData();

        Assert.All(state.vimo, Assert.False);
        Assert.False(state.allVimosFound || state.caveFoundInCurrentLevel || state.fromBonusLevel || state.fromBonusLevelX);
        Assert.True(state.objectsCanBeTracked);
        Assert.Equal(3, state.currentHealth);
        Assert.Equal(0f, state.levelPauseTime);
    }

    [Fact]
    public void A_cave_trip_returns_to_the_level_it_left()
    {
        using var game = new GameFixture();
        var state = game.Start();
        state.LoadSceneByName("Level6");
        game.StepUntil(() => game.ActiveScene == "Level6");

        state.EnterBonusLevel();
        game.StepUntil(() => game.ActiveScene == "Level6Bonus");
        // Tracking is off inside a cave, and ResetLevelData turns it on again for a new level.
        Assert.False(state.objectsCanBeTracked);
        state.nextSceneName = "Level6";               // what the cave exit does when it is created
        state.ExitBonusLevel();
        game.StepUntil(() => game.ActiveScene == "Level6");

        // Both flags have to outlive the scene change back to Level6; fromBonusLevelX stays down
        // because this trip did not go through the inner cave.
        Assert.True(state.caveFoundInCurrentLevel);
        Assert.True(state.fromBonusLevel);
        Assert.False(state.fromBonusLevelX);
    }
}
