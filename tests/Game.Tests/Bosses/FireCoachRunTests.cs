/*
 * Plays Level5 without a window from cut scene to finish, with a bot steering through the keyboard
 * path, then judges the run by the bot's fight record, the scene it ended in and the saved values.
 */
using Vimo.Game.Tests.Scenes;

namespace Vimo.Game.Tests.Bosses;

public sealed class FireCoachRunTests
{
    [Fact]
    public void A_player_on_the_keyboard_sits_through_the_cut_scene_beats_the_coach_from_the_corner_and_the_map_opens_with_Level6()
    {
        var bot = new CoachBot();
        using var run = new HeadlessRun(null, bot.Steer, "--scene", "Level5", "--seconds", "240");
        // Checked in order of progress, so the first failure names the stage the run did not
        // reach.
        Assert.True(bot.FightStart > 0, "the fight never began");
        Assert.True(bot.FightEnd > 0, $"the coach was not beaten (hero lost {bot.Deaths} lives, run ended in {run.Scene})");
        Assert.Equal("LevelSelect", run.Scene);
        var saved = run.Saved;
        Assert.Equal(1, saved.GetInt("unlockedLevels6"));
        Assert.Equal(1, saved.GetInt("vimoFoundInLevels5"));
        Assert.Equal(5, saved.GetInt("lastPlayedLevel"));
        Assert.Equal(0, saved.GetInt("cavesFound5"));
        Console.WriteLine($"fire coach: fight began at {bot.FightStart:0.0} s, beaten {bot.FightEnd - bot.FightStart:0.0} s later, {bot.Deaths} lives lost");
    }
}
