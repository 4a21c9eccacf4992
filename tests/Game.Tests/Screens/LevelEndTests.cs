/*
 * Checks what happens when the hero touches a level's goal: the timed celebration, his protection
 * during it, the results stored at its end and the change to the map. GoalRoom builds a small
 * level with a hand-made LevelEnd, so the tests know its pauses and sounds; the last test uses the
 * real goal template instead. The usual path is Enter, which waits until the hero may move, then
 * Touch, then stepping until an expected sign appears. Flags set on the state between Enter and
 * Touch are what the goal has to carry over or leave alone.
 */
using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Physics;
using Vimo.Game.Tests.Core;
using Vimo.Game.Common;
using Vimo.Game.Core;

namespace Vimo.Game.Tests.Screens;

public sealed class LevelEndTests
{
    /// <summary>
    /// The two pauses are handed to the goal in GoalRoom and also enter the expected total, 0.5 +
    /// 0.1 + 1 + 0.3 + 1.2 = 3.1 s from touch to run-off. Changing a pause inside LevelEnd means
    /// changing this sum too.
    /// </summary>
    const float WaitToFart = 1f, WaitToMove = 1.2f;
    const float Celebration = 0.5f + 0.1f + WaitToFart + 0.3f + WaitToMove;

    /// <summary>A tiny level with a solid hero and a goal trigger at x = 10 (its template left aside).</summary>
    sealed class GoalRoom : IDisposable
    {
        public readonly LevelScene Level = new();
        /// <summary>
        /// Null until Enter builds the level, and replaced at each further Enter, so read it anew
        /// after entering.
        /// </summary>
        public LevelEnd Goal = null!;
        /// <summary>
        /// An empty template is enough: the tests look only for its clone's name, position and
        /// rotation.
        /// </summary>
        public readonly Template Confetti = new("Confetti", _ => { });

        public GoalRoom()
        {
            GameLayers.Define();
            // Only registers the callback; it runs when a level is entered, once Level.Hero
            // exists.
            Level.Extras = _ =>
            {
                GameObject hero = Level.Hero.gameObject;
                // A kinematic body is not pulled by gravity, so the hero stays where Touch puts
                // him in a room without ground.
                hero.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
                hero.AddComponent<BoxCollider2D>().size = new Vector2(0.8f, 0.8f);

                GameObject go = LevelScene.Place("LevelEnd", 10f, 0f);
                var area = go.AddComponent<BoxCollider2D>();
                area.size = new Vector2(1f, 6f);
                // Raises the area so that it spans y 0 to 6 above the goal's foot, and x 9.5 to
                // 10.5 for a goal at 10.
                area.offset = new Vector2(0f, 3f);
                area.isTrigger = true;
                go.AddComponent<ShakeCameraController>();
                Goal = go.AddComponent<LevelEnd>();
                Goal.waitToFart = WaitToFart;
                Goal.waitToMove = WaitToMove;
                Goal.chipVanParticle = Confetti;
                Goal.signSound = LevelScene.Sound(go, "sign_flip");
                Goal.blingSound = LevelScene.Sound(go, "sparkle");
                GameObject source = LevelScene.Place("FireWorksSource", 11f, 3f);
                // An uncommon angle, so that confetti thrown without taking over the source's
                // rotation is noticed.
                source.transform.rotation = 30f;
                Goal.fireWorksSource = source.transform;
            };
        }

        public GameManager State => Level.State;

        public void Enter(string scene)
        {
            Level.Enter(scene);
            // The hero is let loose a moment after the start; the goal is touched after that.
            Level.Game.StepUntil(() => Level.Hero.canMove);
        }

        /// <summary>
        /// Moves the body one unit above the goal's foot, inside the trigger. The position is read
        /// from the goal, because Level0 moves it. The contact is noticed only in a later physics
        /// step, so callers step afterwards.
        /// </summary>
        public void Touch()
        {
            Vector3 at = Goal.transform.position;
            Level.Hero.GetComponent<Rigidbody2D>()!.position = new Vector2(at.X, at.Y + 1f);
        }

        /// <summary>Steps until the map is the active scene.</summary>
        public void WaitForMap() => Level.Game.StepUntil(() => Level.Game.ActiveScene == SceneNames.LevelSelect);

        public void Dispose() => Level.Dispose();
    }

    [Fact]
    public void The_celebration_runs_in_its_order_and_the_results_are_stored_only_after_it()
    {
        using var room = new GoalRoom();
        room.Enter("Level2");
        room.Level.Manager.coinCount = 42;
        room.Level.Manager.currentLives = 7;
        // These two flags speak of the level being played; the goal turns them into the stored
        // flags of level 2, checked at the end.
        room.State.allVimosFound = true;
        room.State.caveFoundInCurrentLevel = true;
        room.Touch();
        room.Level.Game.StepUntil(() => !room.Level.Hero.canMove);
        // Losing control is the first sign of the touch, so the times below count from this frame.
        float touched = Time.time;

        Assert.True(room.Level.Hero.invincible);
        Assert.Equal(Vector2.Zero, room.Level.Hero.GetComponent<Rigidbody2D>()!.velocity);
        Assert.Equal(1, room.Level.Plays("sign_flip"));
        Assert.Equal(0, room.Level.Plays("sparkle"));

        room.Level.Game.StepUntil(() => room.Level.Plays("sparkle") == 1);
        // The sparkle is due after 0.5 s; the small margins allow for time advancing in whole
        // frames.
        Assert.InRange(Time.time - touched, 0.5f - 0.02f, 0.5f + 0.05f);
        GameObject confetti = GameObject.Find("Confetti(Clone)")!;
        Assert.Equal((new Vector3(11f, 3f, 0f), 30f), (confetti.transform.position, confetti.transform.rotation));
        Assert.Equal(1, room.Level.Plays("stinger"));
        Assert.DoesNotContain(room.Level.Tracks, t => t.isPlaying);

        // Nothing reaches the game state or the store until the hero runs off.
        while (!room.Level.Hero.runRight)
        {
            Assert.NotEqual(42, room.State.currentCoins);
            Assert.Equal(0, room.Level.Game.Prefs.GetInt(PreferenceKeys.CurrentCoins));
            room.Level.Game.Step();
        }
        Assert.InRange(Time.time - touched, Celebration - 0.02f, Celebration + 0.05f);
        // With no actions left the player cannot steer the run-off, and the camera stays behind
        // while the hero leaves the picture.
        Assert.Null(room.Level.Hero.playerActions);
        Assert.False(room.Level.Rig.followHorizontal);
        Assert.False(room.Level.Rig.followVertical);

        var prefs = room.Level.Game.Prefs;
        Assert.Equal((42, 7, 2), (room.State.currentCoins, room.State.currentLives, room.State.lastPlayedLevel));
        Assert.Equal((42, 7, 2), (prefs.GetInt(PreferenceKeys.CurrentCoins), prefs.GetInt(PreferenceKeys.CurrentLives), prefs.GetInt(PreferenceKeys.LastPlayedLevel)));
        Assert.Equal(1, prefs.GetInt(PreferenceKeys.VimoFoundInLevels(2)));
        Assert.Equal(1, prefs.GetInt(PreferenceKeys.CavesFound(2)));
        // Winning level 2 opens index 3, whereas the letters and the cave are stored under the
        // level's own index.
        Assert.Equal(1, prefs.GetInt(PreferenceKeys.UnlockedLevels(3)));
        Assert.True(prefs.GetFloat(PreferenceKeys.TotalGameTime) >= Celebration);
        Assert.Equal(SceneNames.LevelSelect, room.State.nextSceneName);
        room.WaitForMap();
    }

    // An enemy walking into the dancing hero could hurt him once the flicker of a hit taken just before the goal
    // ran out, or push him and meet his stomp box; now it walks through harmlessly until the level is left.
    [Fact]
    public void Nothing_hurts_or_meets_the_dancing_hero_even_when_the_flicker_of_an_earlier_hit_runs_out()
    {
        using var room = new GoalRoom();
        room.Enter("Level2");
        PlayerController hero = room.Level.Hero;
        // Short enough to run out within the second stepped below.
        hero.invincibleDuration = 0.2f;
        room.Level.Manager.HurtPlayer(1);
        // Taken after the first hit, so an equal value later means that the second hit cost
        // nothing.
        int health = room.Level.Manager.currentHealth;
        room.Touch();
        room.Level.Game.StepUntil(() => !hero.canMove);
        Assert.True(Physics2D.GetIgnoreLayerCollision(GameLayers.Player, GameLayers.Enemies));

        room.Level.StepSeconds(1f); // dancing, the earlier hit's flicker long over
        // The hero is no longer invincible here, so his protection during the dance cannot rest on
        // that flag alone.
        Assert.False(hero.invincible);
        room.Level.Manager.HurtPlayer(1); // what an enemy's contact does
        Assert.Equal(health, room.Level.Manager.currentHealth);

        room.WaitForMap();
        // The ignored layer pair is a physics setting, not an object of the level, so it has to be
        // undone on leaving. Left on, enemies in the next level would pass through the hero.
        Assert.False(Physics2D.GetIgnoreLayerCollision(GameLayers.Player, GameLayers.Enemies));
    }

    // The moment did not read as a win: the title of the level and a word of praise now rise over the sign.
    [Theory]
    [InlineData(0, "Windmill Hill\nWell done!")]
    [InlineData(1, "La colline du moulin\nBien joué !")]
    [InlineData(4, "La colina del molino\n¡Bien hecho!")]
    public void The_level_title_and_a_word_of_praise_stand_over_the_sign_in_the_players_language(int language, string text)
    {
        using var room = new GoalRoom();
        // Enters through the level itself, because GoalRoom.Enter takes no language, and so
        // repeats its wait for the hero.
        room.Level.Enter("Level2", language: language);
        room.Level.Game.StepUntil(() => room.Level.Hero.canMove);
        room.Touch();
        room.Level.Game.StepUntil(() => room.Level.Plays("sparkle") == 1);

        var words = room.Goal.transform.Find(LevelEnd.WinTextName)!.gameObject.GetComponent<Vimo.Engine.UI.WorldText>()!;
        Assert.Equal(text, words.text);
        Assert.True(words.isVisible);
        Assert.Equal(room.Goal.transform.position.Y + LevelEnd.WinTextHeight, words.transform.position.Y, 3);
    }

    [Theory]
    [InlineData("Level0", 0, true)]
    [InlineData("Level1", 1, false)]
    [InlineData("Level7", 7, false)]
    [InlineData("Level20", 20, false)]
    public void Only_the_first_level_clears_game_over_and_the_last_one_opens_nothing(string scene, int index, bool clearsGameOver)
    {
        using var room = new GoalRoom();
        room.Enter(scene);
        // Set for each level, so that Level0 has something to clear and the others something to
        // keep; the preference must follow the state.
        room.State.gameOver = true;
        room.Touch();
        room.WaitForMap();

        Assert.Equal(index, room.State.lastPlayedLevel);
        Assert.Equal(!clearsGameOver, room.State.gameOver);
        Assert.Equal(clearsGameOver ? 0 : 1, room.Level.Game.Prefs.GetInt(PreferenceKeys.GameOver));
        // Exactly the next index may be open: after Level7 that is 8, and not 7 itself.
        for (int i = 0; i < GameManager.LevelCount; i++)
            Assert.Equal(i == index + 1, room.State.unlockedLevels[i]);
    }

    [Fact]
    public void The_first_levels_goal_stands_at_x_132_whatever_the_scene_says()
    {
        using var room = new GoalRoom();
        room.Enter("Level0");
        Assert.Equal(new Vector3(LevelEnd.Level0GoalX, 0f, 0f), room.Goal.transform.position);

        // The second Enter places a new goal at 10 again, showing that only Level0 overrides the
        // scene's position.
        room.Enter("Level3");
        Assert.Equal(new Vector3(10f, 0f, 0f), room.Goal.transform.position);
    }

    [Fact]
    public void A_level_end_never_clears_a_flag()
    {
        using var room = new GoalRoom();
        room.Enter("Level4");
        GameManager state = room.State;
        state.gameOver = false;
        // The level is replayed without finding anything, while earlier finds are already on
        // record. Copying these false values over the stored flags would lose the player's
        // progress.
        state.allVimosFound = false;
        state.caveFoundInCurrentLevel = false;
        state.vimoFoundInLevels[4] = true;
        state.cavesFound[4] = true;
        // Level 9 has nothing to do with this win, which opens 5, so it shows that other unlocks
        // are kept.
        state.unlockedLevels[9] = true;
        room.Touch();
        room.WaitForMap();

        Assert.True(state.vimoFoundInLevels[4]);
        Assert.True(state.cavesFound[4]);
        Assert.True(state.unlockedLevels[9]);
        Assert.True(state.unlockedLevels[5]);
        Assert.False(state.gameOver);
        var prefs = room.Level.Game.Prefs;
        Assert.Equal((1, 1, 1), (prefs.GetInt(PreferenceKeys.VimoFoundInLevels(4)), prefs.GetInt(PreferenceKeys.CavesFound(4)), prefs.GetInt(PreferenceKeys.UnlockedLevels(9))));
    }

    [Fact]
    public void Touching_the_goal_drops_the_tracking_list()
    {
        using var room = new GoalRoom();
        room.Enter("Level2");
        // Created after the level has been entered, so the goal has to find it by itself; the test
        // never assigns it.
        var tracker = new GameObject("Tracker").AddComponent<ObjectsTrackingController>();
        room.Touch();
        room.Level.Game.StepUntil(() => !room.Level.Hero.canMove);
        room.Level.Game.Step();

        // The goal keeps its reference even though the shared instance is gone.
        Assert.Same(tracker, room.Goal.theController);
        Assert.Null(ObjectsTrackingController.instance);
    }

    [Fact]
    public void The_goal_template_flips_its_sign_shut_shakes_its_chimney_and_throws_confetti()
    {
        using var level = new LevelScene();
        GameLayers.Define();
        // Filled in by the callback below when the level is entered, so it may be used only after
        // that.
        GameObject? goal = null;
        level.Extras = _ =>
        {
            GameObject hero = level.Hero.gameObject;
            hero.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
            hero.AddComponent<BoxCollider2D>().size = new Vector2(0.8f, 0.8f);
            goal = LevelEndTemplate.Create().Build(LevelEndTemplate.ClassName, new Vector3(10f, 0f, 0f));
        };
        level.Enter("Level2");
        var sign = goal!.transform.Find("Sign")!.gameObject.GetComponent<Vimo.Engine.Animation.Animator>()!;
        var chimney = goal.transform.Find("Chimney")!.gameObject.GetComponent<Vimo.Engine.Animation.Animator>()!;
        Assert.Equal(("Open", "Idle"), (sign.GetCurrentStateName(), chimney.GetCurrentStateName()));
        level.Game.StepUntil(() => level.Hero.canMove);

        // The same spot that GoalRoom.Touch would choose for a goal at x = 10, one unit above its
        // foot.
        level.Hero.GetComponent<Rigidbody2D>()!.position = new Vector2(10f, 1f);
        // Long enough for the sign to close and the confetti to appear, yet short of the end of
        // the dance, so the chimney is still shaking.
        level.StepSeconds(1f);

        Assert.Equal(("Closed", "Shake"), (sign.GetCurrentStateName(), chimney.GetCurrentStateName()));
        Assert.NotNull(GameObject.Find("LevelEndCelebration(Clone)"));
        Assert.False(level.Hero.canMove);
    }
}
