using Vimo.Game.Tests.Scenes;

namespace Vimo.Game.Tests.Bosses;

/// <summary>Each boss beaten in a headless run of the real game by a player on the keyboard, from the approach to the map.</summary>
public sealed class BossRunTests
{
    [Theory]
    [InlineData("Level5", "coach")]
    [InlineData("Level10", "kolles")]
    [InlineData("Level15", "jean")]
    public void A_player_on_the_keyboard_sits_through_the_cut_scene_beats_the_boss_and_the_map_opens_with_the_next_level(string level, string boss)
    {
        BossBot bot = boss switch { "coach" => new CoachBot(), "kolles" => new KollesBot(), _ => new JeanBot() };
        int index = int.Parse(level["Level".Length..]);
        using var run = new HeadlessRun(null, bot.Steer, "--scene", level, "--seconds", "300");
        Assert.True(bot.FightStart > 0, "the fight never began");
        Assert.True(bot.FightEnd > 0, $"the {boss} was not beaten (hero lost {bot.Deaths} lives, run ended in {run.Scene})");
        Assert.Equal("LevelSelect", run.Scene);
        var saved = run.Saved;
        Assert.Equal(1, saved.GetInt("unlockedLevels" + (index + 1)));
        Assert.Equal(1, saved.GetInt("vimoFoundInLevels" + index));
        Assert.Equal(index, saved.GetInt("lastPlayedLevel"));
        Assert.Equal(0, saved.GetInt("cavesFound" + index));
        Console.WriteLine($"{boss}: fight began at {bot.FightStart:0.0} s, beaten {bot.FightEnd - bot.FightStart:0.0} s later, {bot.Deaths} lives lost");
    }
}
