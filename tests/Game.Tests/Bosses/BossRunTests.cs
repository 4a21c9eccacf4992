/*
 * Runs three boss levels headless, with a bot for each boss pressing the keys. The first test lets
 * the bot play through to the map and reads the saved progress. The second wraps the bot's Steer
 * in its own: it lets the fight begin, takes the hero's life through the manager, then samples
 * where he returns and how the boss stands before quitting.
 */
using Vimo.Desktop.Host;
using Vimo.Engine;
using Vimo.Game.Bosses.Frame;
using Vimo.Game.Core;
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
        // The number after "Level" names the save keys: "Level10" gives 10, so the unlocked level
        // looked up is 11.
        int index = int.Parse(level["Level".Length..]);
        using var run = new HeadlessRun(null, bot.Steer, "--scene", level, "--seconds", "300");
        // These two come before the scene check so that a failed run tells how far the bot got.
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

    [Theory]
    [InlineData("Level5", 9.8f, 4.5f)]    // the cut-scene's respawn point
    [InlineData("Level10", 11.5f, -3.5f)] // Kolles' cut-scene sets none: the checkpoint at the quarry's entrance
    [InlineData("Level15", 3f, 4.5f)]
    public void A_hero_who_dies_in_the_fight_comes_back_at_its_respawn_point_and_the_boss_keeps_its_health(string level, float x, float y)
    {
        BossBot bot = level switch { "Level5" => new CoachBot(), "Level10" => new KollesBot(), _ => new JeanBot() };
        int healthBefore = -1, healthAfter = -1;
        bool died = false, aliveAfter = false;
        float backX = float.NaN, backY = float.NaN;
        void Steer(GameSession session)
        {
            var boss = EngineObject.FindObjectOfType<BossController>();
            var hero = EngineObject.FindObjectOfType<PlayerController>();
            var manager = EngineObject.FindObjectOfType<LevelManager>();
            // Fires once, more than a second into the fight by the bot's clock, while the boss is
            // alive.
            if (!died && boss != null && boss.isAlive && bot.Clock > bot.FightStart + 1.0 && bot.FightStart > 0)
            {
                // The cut makes a reset visible: with 12 points gone, a boss put back to its
                // earlier health would stand above healthBefore and fail the range check.
                boss.myHealth -= 12;
                healthBefore = boss.myHealth;
                manager?.Respawn();
                died = true;
            }
            else if (died && float.IsNaN(backX) && hero != null && hero.gameObject.activeSelf && hero.canMove)
            {
                backX = hero.transform.position.X;
                backY = hero.transform.position.Y;
                // A missing boss gives −1, which falls outside the range that starts at 1.
                healthAfter = boss?.myHealth ?? -1;
                aliveAfter = boss != null && boss.isAlive;
                session.RequestQuit();
            }
            // After the death the bot sends no more key changes, so its Clock, otherwise advanced
            // in its Steer, is moved on here by the same frame length.
            if (!died) bot.Steer(session);
            else bot.Clock += HeadlessHost.FrameSeconds;
        }

        using var run = new HeadlessRun(null, Steer, "--scene", level, "--seconds", "60");
        Assert.True(died, "the fight never began");
        Assert.InRange(backX, x - 0.6f, x + 0.6f);
        // The wider margin below leaves room for a drop from the respawn point to the ground: on
        // Level5, 4.5 accepts heights from 2.9 to 4.6.
        Assert.InRange(backY, y - 1.6f, y + 0.1f);
        // Not put back: at most a shot still in flight when he fell has counted since.
        Assert.InRange(healthAfter, 1, healthBefore);
        Assert.True(aliveAfter, "the fight goes on without a second cut-scene");
    }
}
