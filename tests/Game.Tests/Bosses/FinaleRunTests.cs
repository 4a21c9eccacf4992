using Vimo.Desktop.Host;
using Vimo.Engine;
using Vimo.Game.Bosses.Hulk;
using Vimo.Game.Common;
using Vimo.Game.Core;
using Vimo.Game.Heroine;
using Vimo.Game.Tests.Scenes;

namespace Vimo.Game.Tests.Bosses;

/// <summary>The last level won in a headless run of the real game by a player on the keyboard: the Hulk beaten, the finale sat through, the game-won screen reached.</summary>
public sealed class FinaleRunTests
{
    [Fact]
    public void A_player_beats_the_hulk_sees_corabela_leap_into_the_lake_sits_through_the_finale_and_the_game_is_won()
    {
        var bot = new HulkBot();
        double leapt = -1, stopped = -1, won = -1;
        string? fightTrack = null, finaleTrack = null;
        void Steer(GameSession session)
        {
            bot.Steer(session);
            if (leapt < 0 && bot.FightEnd > 0 && EngineObject.FindObjectOfType<CorabelaAttached>() is { isAlive: false }) leapt = bot.Clock;
            var music = EngineObject.FindObjectOfType<MusicController>();
            if (fightTrack == null && bot.FightStart > 0 && music is { levelMusic: [{ isPlaying: true } playing, ..] }) fightTrack = playing.clip?.name;
            if (stopped < 0 && EngineObject.FindObjectOfType<HulkPostFightCutScene>() != null
                && EngineObject.FindObjectOfType<PlayerController>() is { runRight: false, canMove: false })
            {
                stopped = bot.Clock;
                if (music is { activeTrack: 1 } && music.levelMusic[1] is { isPlaying: true } finale) finaleTrack = finale.clip?.name;
            }
            if (won < 0 && SceneManager.GetActiveSceneOrNull()?.name == SceneNames.GameWon) won = bot.Clock;
            // A moment on the game-won screen, long enough for its score to be worked out and stored.
            if (won > 0 && bot.Clock > won + 3.0) session.RequestQuit();
        }
        using var run = new HeadlessRun(null, Steer, "--scene", SceneNames.Level(20), "--seconds", "900");
        Assert.True(bot.FightStart > 0, "the fight never began");
        Assert.True(bot.FightEnd > 0, $"the Hulk was not beaten (hero lost {bot.Deaths} lives, run ended in {run.Scene})");
        Assert.Equal(SceneNames.GameWon, run.Scene);
        Assert.True(leapt > bot.FightEnd && stopped > leapt, "Corabela leapt, then the hero ran into the last cut-scene");
        // The Hulk's own music during the fight; the finale's from Corabela's splash on.
        Assert.Equal("hulk_boss", fightTrack);
        Assert.Equal("finale", finaleTrack);
        // The last cut-scene lasts 16 game seconds (14.5 on the clock at the game's speed of 1.1), then the load's fade.
        Assert.InRange(won - stopped, 16.0 / 1.1, 16.0 / 1.1 + 1.5);
        var saved = run.Saved;
        Assert.Equal(20, saved.GetInt("lastPlayedLevel"));
        Assert.Equal(1, saved.GetInt("vimoFoundInLevels20"));
        Assert.Equal(0, saved.GetInt("cavesFound20"));
        float playTime = saved.GetFloat("totalGameTime");
        Assert.InRange(playTime, (float)(stopped - 1.0), (float)(won + 1.0));
        Assert.True(saved.HasKey("bestScore"), "the game-won screen stores its score");
        Console.WriteLine($"hulk: fight began at {bot.FightStart:0.0} s, beaten {bot.FightEnd - bot.FightStart:0.0} s later, {bot.Deaths} lives lost, " +
            $"game won at {won:0.0} s; stored play time {playTime:0.0} s, best score {saved.GetInt("bestScore")}");
    }
}
