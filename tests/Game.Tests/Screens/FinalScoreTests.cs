/*
 * Checks how the final score is worked out from the found flags, how it is shown and stored, and
 * how play time is formatted. The score tests start a bare game, set flags on its GameManager,
 * build a CalculateGamePercentage through Stats and call CalculatePercentage directly, without
 * loading the game-won scene. The results are read from the component, its text, the game state
 * and the preferences. The colour test instead lets the component run frame by frame.
 */
using Vimo.Engine;
using Vimo.Engine.Diagnostics;
using Vimo.Engine.UI;
using Vimo.Game.Common;
using Vimo.Game.Core;
using Vimo.Game.Screens;

namespace Vimo.Game.Tests.Screens;

public sealed class FinalScoreTests
{
    /// <summary>
    /// The rows agree with caves × 50/15 + letters × 50/21 − 12 + 3 per artefact, rounded and then
    /// held between 1 and 100. For 10 caves, 14 letters and 2 artefacts that is 33.33 + 33.33 − 12
    /// + 6 = 60.67, shown as 61.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 1)]        // nothing found: 1 cave assumed, 3 − 12, raised to 1
    [InlineData(5, 10, 0, 28)]
    [InlineData(10, 14, 2, 61)]
    [InlineData(15, 21, 0, 88)]
    [InlineData(15, 21, 4, 100)]
    [InlineData(20, 21, 4, 100)]    // 117 before the clamp
    [InlineData(15, 0, 1, 41)]      // a lone artefact counts
    public void The_percentage_scores_caves_out_of_fifteen_letters_out_of_twenty_one_and_three_per_artefact(
        int caves, int letters, int artefacts, int expected)
    {
        using var game = new GameFixture();
        GameManager state = game.Start();
        for (int i = 0; i < caves; i++) state.cavesFound[i] = true;
        for (int i = 0; i < letters; i++) state.vimoFoundInLevels[i] = true;
        // Turns the count into four flags, filled from the left: 2 gives true, true, false, false.
        bool[] found = [artefacts > 0, artefacts > 1, artefacts > 2, artefacts > 3];
        (state.grailFound, state.crossFound, state.crownFound, state.goldenLadyFound) = (found[0], found[1], found[2], found[3]);

        CalculateGamePercentage stats = Stats(game);
        stats.CalculatePercentage();

        Assert.Equal(expected, stats.finalPercentage);
        Assert.Equal(expected + "%", stats.percentageText!.text);
        Assert.Equal(expected, state.finalScore);
        Assert.Equal(expected, game.Prefs.GetInt(PreferenceKeys.BestScore));
    }

    [Fact]
    public void The_last_cave_flag_is_not_counted_and_the_log_shows_the_score_before_the_clamp()
    {
        using var game = new GameFixture();
        GameManager state = game.Start();
        // Index 20 lies just past the twenty flags that the 20-cave row above sets. With it alone
        // the count stays at the assumed 1, so the sum is 3.33 − 12 = −8.67, logged as −9 and
        // raised to 1.
        state.cavesFound[20] = true;
        // The capture has to be open before the calculation, which writes the log lines checked
        // below.
        using var log = Debug.Capture();

        CalculateGamePercentage stats = Stats(game);
        stats.CalculatePercentage();

        Assert.Equal(1, stats.numberOfCavesFound);
        Assert.Equal(1, stats.finalPercentage);
        Assert.Contains(log.Entries, e => e.Message == "Number of caves found = 1");
        Assert.Contains(log.Entries, e => e.Message == "Finalpercentage = -9 %");
    }

    [Fact]
    public void A_lower_score_does_not_replace_the_best_one()
    {
        using var game = new GameFixture();
        GameManager state = game.Start();
        // With no flags set the new score is 1, well below 70. The best score and its time must
        // stay together: storing 9000 s beside the 70 would pair it with the wrong run.
        state.bestScore = 70;
        state.bestScoreTime = 500f;
        state.totalGameTime = 9000f;

        Stats(game).CalculatePercentage();

        Assert.Equal(70, game.Prefs.GetInt(PreferenceKeys.BestScore));
        Assert.Equal(500f, game.Prefs.GetFloat(PreferenceKeys.BestScoreTime));
    }

    [Fact]
    public void The_percentage_changes_to_a_bright_colour_on_the_first_frame_and_then_every_tenth_of_a_second()
    {
        using var game = new GameFixture();
        game.Start();
        // A fixed seed makes the colours repeat from run to run, so the number of changes counted
        // does too.
        Rand.Seed(5);
        CalculateGamePercentage stats = Stats(game);
        Text text = stats.percentageText!;
        // Starting from transparent makes the first change visible, and the alpha check inside the
        // loop then fails on frame 0 if no colour was set at once.
        text.color = Microsoft.Xna.Framework.Color.Transparent;

        int changes = 0;
        var last = text.color;
        for (int frame = 0; frame < 60; frame++)
        {
            game.Step(1, 0.01f);
            if (text.color != last) changes++;
            Assert.Equal(255, text.color.A);
            // Bright enough to read on the navy panel (whose luminance is below 0.04): contrast 4.5 or more.
            Assert.True(Luminance(text.color) >= 0.3f, $"{text.color} is too dark for the panel");
            last = text.color;
        }
        // 0.6 s of game time at the scene's time scale: one change at once, then one per 0.1 s.
        float gameSeconds = 60 * 0.01f * Time.timeScale;
        // At a time scale of 1, 60 frames of 0.01 s give about six changes; one either way is
        // allowed for the immediate first change and for float rounding.
        Assert.InRange(changes, (int)(gameSeconds / 0.1f) - 1, (int)(gameSeconds / 0.1f) + 1);
    }

    /// <summary>
    /// A day is split off only when reached: 93600 s is 86400 + 7200, so one day and two hours.
    /// </summary>
    [Theory]
    [InlineData(0f, "00:00:00")]
    [InlineData(59.99f, "00:00:59")]
    [InlineData(3725.9f, "01:02:05")]
    [InlineData(93600f, "1.02:00:00")]
    public void Play_time_is_cut_to_whole_seconds_and_shows_days_from_one_day_on(float seconds, string expected) =>
        Assert.Equal(expected, GameWon.FormatPlayTime(seconds));

    /// <summary>
    /// Relative luminance from 0 for black to 1 for white: each channel is made linear, then
    /// weighted, green the most. Pure green gives 0.7152 and passes the 0.3 limit, while pure red
    /// at 0.2126 and pure blue at 0.0722 do not.
    /// </summary>
    static float Luminance(Microsoft.Xna.Framework.Color c)
    {
        static float Linear(byte v) => v / 255f <= 0.03928f ? v / 255f / 12.92f : MathF.Pow((v / 255f + 0.055f) / 1.055f, 2.4f);
        return 0.2126f * Linear(c.R) + 0.7152f * Linear(c.G) + 0.0722f * Linear(c.B);
    }

    /// <summary>
    /// The component and its text sit on separate objects, joined by hand as a scene builder would
    /// do. The fixture is not used in the body; the parameter only obliges the caller to have one.
    /// </summary>
    static CalculateGamePercentage Stats(GameFixture game)
    {
        _ = game;
        var go = new GameObject("Stats");
        var stats = go.AddComponent<CalculateGamePercentage>();
        stats.percentageText = new GameObject("PercentageText").AddComponent<Text>();
        return stats;
    }
}
