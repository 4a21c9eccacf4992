using Vimo.Engine.Storage;
using Vimo.Game.Common;
using Vimo.Game.Core;
using Vimo.Game.Tests.Bosses;

namespace Vimo.Game.Tests.Scenes;

/// <summary>The whole game from an empty data folder, level after level in map order, as far as the levels are built.</summary>
public sealed class WholeGameRunTests
{
    // Each level's proof; Level0 is crossed by the first-start script itself, taking its letters.
    static readonly Dictionary<int, WholeGameRun.Proof> Proofs = new()
    {
        [0] = new(),
        [1] = new("Level1Run.txt"),
        [2] = new("Level2Run.txt"),
        [3] = new("Level3Run.txt"),
        [4] = new("Level4Run.txt"),
        [5] = new(Bot: () => new CoachBot()),
        [6] = new("Level6Run.txt"),
        [7] = new("Level7Run.txt"),
        [8] = new("Level8Run.txt"),
        [9] = new("Level9Run.txt"),
        [10] = new(Bot: () => new KollesBot()),
        [11] = new("Level11Run.txt"),
        [12] = new("Level12Run.txt"),
        [13] = new("Level13Run.txt"),
        [14] = new("Level14Run.txt"),
        [15] = new(Bot: () => new JeanBot()),
        [16] = new("Level16Run.txt"),
        [17] = new("Level17Run.txt"),
        [18] = new("Level18Run.txt"),
        [19] = new("Level19Run.txt"),
        [20] = new(Bot: () => new HulkBot()),
    };

    // A player who leaves nothing behind: every letter, every counted cave and the artefacts in them (the boss levels
    // count their letters at their end).
    static readonly Dictionary<int, WholeGameRun.Proof> AllFoundProofs = new(Proofs)
    {
        [0] = new(),
        [1] = new("Level1All.txt"),
        [2] = new("Level2All.txt"),
        [3] = new("Level3All.txt"),
        [4] = new("Level4All.txt"),
        [6] = new("Level6All.txt"),
        [7] = new("Level7All.txt"),
        [8] = new("Level8All.txt"),
        [9] = new("Level9All.txt"),
        [11] = new("Level11All.txt"),
        [12] = new("Level12All.txt"),
        [13] = new("Level13All.txt"),
        [14] = new("Level14All.txt"),
        [16] = new("Level16All.txt"),
        [17] = new("Level17All.txt"),
        [18] = new("Level18All.txt"),
        [19] = new("Level19All.txt"),
    };

    // The chain wins every level, the finale included. The proofs are timed scripts: each level entered through a
    // door draws the random numbers of its direct start and steps its physics as a direct start does (see
    // WholeGameRun); what the chain brings into a level (the weapon, lives, coins) still changes how its enemies
    // fare, and each script is made to hold with what its chain brings.
    const int WonAtLeastUpTo = 20;

    [Fact]
    public void From_the_first_start_the_levels_are_won_one_after_another_in_map_order_through_the_map()
    {
        var game = new WholeGameRun(Proofs);
        using var run = Play(game);
        CheckWon(game, run);

        // Walking the map from door 1 to door 20, the tunnel over the later path is shown from door 15 on.
        Assert.Equal(Enumerable.Range(1, 20), game.TunnelAtDoor.Keys.Order());
        foreach (var (door, shown) in game.TunnelAtDoor) Assert.True(shown == door >= 15, $"at door {door} the tunnel is {(shown ? "shown" : "hidden")}");
    }

    // The score a save made by playing shows: everything found gives the full score, and the same save without
    // the four artefacts shows that all fifteen caves and all 21 letters give 88.
    [Fact]
    public void A_run_that_takes_every_letter_cave_and_artefact_wins_the_game_with_the_full_score()
    {
        var game = new WholeGameRun(AllFoundProofs);
        using var run = Play(game);
        CheckWon(game, run);
        var saved = run.Saved;
        for (int level = 0; level <= 20; level++) AllFound.Check(saved, level);
        Assert.All(AllFound.Artefacts.Values, key => Assert.Equal(1, saved.GetInt(key)));
        Assert.Equal(100, game.ShownScore);

        Assert.Equal(88, ScoreShownFor(run.PathOf("prefs.json"), without: AllFound.Artefacts.Values));
    }

    // The game-won screen's score for a copy of a save with some of its flags cleared.
    static int ScoreShownFor(string prefs, IEnumerable<string> without)
    {
        int shown = -1;
        void Seed(string folder)
        {
            string copy = Path.Combine(folder, "prefs.json");
            File.Copy(prefs, copy);
            var store = new PreferenceStore(copy);
            foreach (string key in without) store.SetInt(key, 0);
            store.Save();
        }
        using var run = new HeadlessRun(Seed, _ => shown = GameManager.instance?.finalScore ?? shown, "--scene", SceneNames.GameWon, "--seconds", "1");
        Assert.Equal(SceneNames.GameWon, run.Scene);
        return shown;
    }

    static HeadlessRun Play(WholeGameRun game)
    {
        var run = new HeadlessRun(null, game.Steer, "--seconds", "3000");
        foreach (var (level, entered, left, to) in game.Levels)
            Console.WriteLine(left < 0 ? $"Level{level}: entered at {entered:0.0} s, not left" : $"Level{level}: entered at {entered:0.0} s, left {left - entered:0.0} s later for {to}");
        foreach (string mishap in game.Mishaps) Console.WriteLine(mishap);
        Console.WriteLine(game.WonAt > 0 ? $"game won at {game.WonAt:0.0} s" : game.Missing is { } m ? $"stopped before Level{m}: no proof yet" : $"stopped in {run.Scene}");
        return run;
    }

    static void CheckWon(WholeGameRun game, HeadlessRun run)
    {
        // The levels came in map order, each entered from the map, and every one but the last was won.
        for (int i = 0; i < game.Levels.Count; i++) Assert.Equal(i, game.Levels[i].level);
        int won = game.Levels.TakeWhile(l => l.to is SceneNames.LevelSelect or SceneNames.GameWon).Count() - 1;
        Assert.True(won >= WonAtLeastUpTo, $"the chain won up to Level{won}, it used to win up to Level{WonAtLeastUpTo}");
        Assert.Equal(1, run.Saved.GetInt("unlockedLevels" + Math.Min(won + 1, 20)));
        Assert.True(game.WonAt > 0, $"the game was not won: the run stopped in {run.Scene}");

        // The game-won screen's score and play time are the ones stored: a first win is the best score, kept with the
        // time it took, which counts every level played (and no more than the whole run).
        Assert.Equal(SceneNames.GameWon, run.Scene);
        var saved = run.Saved;
        float playTime = saved.GetFloat("totalGameTime");
        Console.WriteLine($"score {game.ShownScore}, play time {playTime:0.0} s stored");
        Assert.InRange(game.ShownScore, 1, 100);
        Assert.Equal(game.ShownScore, saved.GetInt("bestScore"));
        Assert.Equal(game.ShownTime, playTime);
        Assert.Equal(playTime, saved.GetFloat("bestScoreTime"));
        Assert.InRange(playTime, game.Levels.Sum(l => l.left - l.entered) - 1.0, game.WonAt);
    }
}
