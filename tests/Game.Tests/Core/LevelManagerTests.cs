/*
 * Pins down how the level manager handles lives, health, coins, speech lines and the respawn
 * sequence. Each test makes its own LevelScene, enters a level with chosen counters, acts on the
 * manager or its state, and then reads fields, widgets, sprites and started clips. Time passes
 * only when a test steps the game, so the waits are exact numbers of frames. Extra named objects
 * are supplied through Extras before Enter, because the scene is dressed during the load.
 */
using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Audio;
using Vimo.Engine.Diagnostics;
using Vimo.Engine.Rendering;
using Vimo.Game.Common;
using Vimo.Game.Core;

namespace Vimo.Game.Tests.Core;

public sealed class LevelManagerTests
{
    /// <summary>
    /// Enter writes the counters into the game state before the load, so finding them in the
    /// manager shows that it copied them at start.
    /// </summary>
    [Fact]
    public void Start_copies_the_counters_and_draws_them()
    {
        using var level = new LevelScene();
        level.Enter("Level2", lives: 7, health: 2, coins: 41);

        var m = level.Manager;
        Assert.Equal((7, 2, 41), (m.currentLives, m.currentHealth, m.coinCount));
        Assert.Equal("x7", m.livesText!.text);
        Assert.Equal("41", m.coinText!.text);
        // A level runs at 1.1 game seconds per real second, so a delay in game time ends sooner
        // than its number says.
        Assert.Equal(1.1f, Time.timeScale, 3);
        Assert.Equal(2.8f, m.timeToShowText, 3);
    }

    [Fact]
    public void A_hit_while_invincible_changes_nothing_not_even_a_sound()
    {
        using var level = new LevelScene();
        level.Enter("Level2");
        // The flag lives on the hero, yet the manager has to honour it before it touches health or
        // sound.
        level.Hero.invincible = true;

        level.Manager.HurtPlayer(1);

        Assert.Equal(3, level.Manager.currentHealth);
        Assert.Equal(0, level.Plays("hurt"));
    }

    [Fact]
    public void A_hit_costs_health_redraws_the_hearts_and_plays_the_hurt_sound()
    {
        using var level = new LevelScene();
        level.Enter("Level2");

        level.Manager.HurtPlayer(1);

        Assert.Equal(2, level.Manager.currentHealth);
        // With 2 of 3 health the third heart empties first. The sprites are compared by reference,
        // as both test sprites look alike.
        Assert.Same(level.Empty, level.Manager.heart3!.sprite);
        Assert.Same(level.Full, level.Manager.heart2!.sprite);
        Assert.Equal(1, level.Plays("hurt"));
    }

    [Theory]
    [InlineData(3, 1, 3, false)]   // full health ignores a gain and does not redraw
    [InlineData(3, 0, 3, false)]
    [InlineData(3, -1, 2, true)]   // a loss at full health still counts
    [InlineData(3, -5, 0, true)]   // and stops at zero
    [InlineData(1, 5, 3, true)]    // a gain stops at full
    [InlineData(2, -1, 1, true)]
    public void AddHealth(int start, int amount, int expected, bool redrawn)
    {
        using var level = new LevelScene();
        level.Enter("Level2", health: start);
        var marker = level.Manager.heart1!;
        // Clearing the sprite makes a redraw visible: heart1 gets either the full or the empty
        // sprite when the meter is drawn and stays null otherwise.
        marker.sprite = null;

        level.Manager.AddHealth(amount);

        Assert.Equal(expected, level.Manager.currentHealth);
        Assert.Equal(redrawn, marker.sprite != null);
    }

    [Fact]
    public void A_loss_to_zero_at_full_health_starts_a_respawn_on_the_next_frame()
    {
        using var level = new LevelScene();
        level.Enter("Level2", lives: 3);

        // 3 - 5 stops at 0. The respawn is not part of this call; the next frame starts it, takes
        // a life and refills the health.
        level.Manager.AddHealth(-5);
        level.Game.Step();

        Assert.Equal(2, level.Manager.currentLives);
        Assert.Equal(3, level.Manager.currentHealth);
    }

    [Fact]
    public void The_hundredth_coin_shows_zero_and_gives_a_life_with_full_health()
    {
        using var level = new LevelScene();
        level.Enter("Level2", lives: 3, health: 1, coins: 99);
        // Enter sets only the current coins, so the running total is compared with its own earlier
        // value.
        int total = level.State.totalCoins;

        // 99 + 1 makes 100: the counter wraps to 0, lives go from 3 to 4 and health from 1 to 3.
        // The running total does not wrap and simply grows by one.
        level.Manager.AddCoins();

        var m = level.Manager;
        Assert.Equal("0", m.coinText!.text);
        Assert.Equal(0, m.coinCount);
        Assert.Equal(4, m.currentLives);
        Assert.Equal("x4", m.livesText!.text);
        Assert.Equal(3, m.currentHealth);
        Assert.Equal((1, 1), (level.Plays("extra_life"), level.Plays("coin")));
        Assert.Equal(total + 1, level.State.totalCoins);
    }

    /// <summary>
    /// The limit is checked on the count before the gain, and the sum is not clamped: 998 lets 2
    /// more in and ends at 1000, while 999 takes nothing.
    /// </summary>
    [Theory]
    [InlineData(999, 1, 999)]
    [InlineData(998, 2, 1000)]
    [InlineData(3, 1, 4)]
    public void AddLives_is_ignored_only_above_998(int start, int added, int expected)
    {
        using var level = new LevelScene();
        level.Enter("Level2", lives: start);

        level.Manager.AddLives(added);

        Assert.Equal(expected, level.Manager.currentLives);
        // The sound goes with a real gain only, so an ignored call must be silent.
        Assert.Equal(expected != start ? 1 : 0, level.Plays("extra_life"));
    }

    /// <summary>
    /// Only 1, 2 and 3 fill hearts, from the first onwards. A value outside that range, such as -1
    /// or 4, leaves all three empty.
    /// </summary>
    [Theory]
    [InlineData(-1, false, false, false)]
    [InlineData(0, false, false, false)]
    [InlineData(1, true, false, false)]
    [InlineData(2, true, true, false)]
    [InlineData(3, true, true, true)]
    [InlineData(4, false, false, false)]
    public void The_heart_meter_draws_one_to_three_and_everything_else_empty(int health, bool h1, bool h2, bool h3)
    {
        using var level = new LevelScene();
        level.Enter("Level2");
        var m = level.Manager;

        // Written straight into the field, because AddHealth keeps the value between 0 and 3 and
        // could not produce -1 or 4.
        m.currentHealth = health;
        m.UpdateHeartMeter();

        Sprite Expect(bool full) => full ? level.Full : level.Empty;
        Assert.Same(Expect(h1), m.heart1!.sprite);
        Assert.Same(Expect(h2), m.heart2!.sprite);
        Assert.Same(Expect(h3), m.heart3!.sprite);
    }

    /// <summary>
    /// Follows the sequence in order: the life goes and the hero vanishes in the first frame, he
    /// returns after the wait, thunder strikes, control and music come back, and last of all his
    /// invincibility ends.
    /// </summary>
    [Fact]
    public void The_respawn_sequence_takes_a_life_hides_the_hero_and_brings_him_back_with_thunder()
    {
        using var level = new LevelScene();
        level.Enter("Level2", lives: 3);
        var hero = level.Hero;
        hero.canMove = true;
        hero.invincible = true;
        // Mirrored on purpose, so that the scale of one checked below proves that the respawn
        // turned him round again.
        hero.transform.localScale = new Vector3(-1f, 1f, 1f);

        level.Manager.Respawn();
        level.Game.Step();

        Assert.Equal("x2", level.Manager.livesText!.text);
        Assert.False(hero.gameObject.activeSelf);
        Assert.False(hero.canMove);
        Assert.Equal(Vector3.One, hero.transform.localScale);
        Assert.False(level.Tracks[level.Music.activeTrack].isPlaying);

        // Just longer than the waitToRespawn of 1 s that LevelScene sets.
        level.StepSeconds(1.02f);
        Assert.True(hero.gameObject.activeSelf);
        Assert.Equal(hero.respawnPosition, hero.transform.position);
        Assert.True(hero.flashActive);

        level.StepSeconds(0.5f);
        Assert.True(level.Manager.thunderPanel!.activeSelf);
        Assert.True(hero.thunder!.activeSelf);
        Assert.True(level.Shaker.isShaking);

        // Control returns while the hero is still protected; the protection ends within the
        // following second.
        level.StepSeconds(0.5f);
        Assert.False(level.Manager.thunderPanel.activeSelf);
        Assert.True(hero.canMove);
        Assert.True(level.Tracks[level.Music.activeTrack].isPlaying);
        Assert.True(hero.invincible);

        level.StepSeconds(1f);
        Assert.False(hero.invincible);
    }

    /// <summary>
    /// Elsewhere, as in the Level2 test above, a respawn resets the scale to one; in these two
    /// scenes the mirrored X of -1 must survive.
    /// </summary>
    [Theory]
    [InlineData("Level5")]
    [InlineData("Level15")]
    public void Two_levels_keep_the_heros_facing_across_a_respawn(string scene)
    {
        using var level = new LevelScene();
        level.Enter(scene);
        level.Hero.transform.localScale = new Vector3(-1f, 1f, 1f);

        level.Manager.Respawn();
        level.Game.Step();

        Assert.Equal(-1f, level.Hero.transform.localScale.X);
    }

    [Fact]
    public void A_respawn_quote_comes_two_times_in_five_from_the_active_language()
    {
        using var level = new LevelScene();
        // 500 lives outlast the 60 respawns, so the game-over branch is not reached. Language 2
        // owns the quotes 40 to 59, at 20 for each language.
        level.Enter("Level2", lives: 500, language: 2);
        // A fixed seed gives the same draws on each run, so the share checked at the end does not
        // vary by chance.
        Rand.Seed(1234);
        const int respawns = 60;
        int shown = 0;

        for (int i = 0; i < respawns; i++)
        {
            // The wait below ends when this flag drops. It is raised by hand so that the wait
            // cannot end before the respawn has set it.
            level.Hero.invincible = true;
            // Zeroed so that a positive timer after the respawn can only come from a quote shown
            // by this respawn.
            level.Manager.textTimer = 0f;
            level.Manager.Respawn();
            level.Game.StepUntil(() => !level.Hero.invincible);
            if (level.Manager.textTimer <= 0f) continue;
            shown++;
            Assert.InRange(level.Manager.randomText, 40, 59);
            Assert.Equal(level.Manager.respawnTexts[level.Manager.randomText], level.Manager.speechText!.text);
        }

        // Two in five of 60 is 24; anything from 18 to 30 is accepted.
        Assert.InRange(shown, respawns * 3 / 10, respawns * 5 / 10);
    }

    [Fact]
    public void The_last_life_slows_the_game_and_leaves_for_the_game_over_screen_without_a_respawn()
    {
        using var level = new LevelScene();
        level.Enter("Level2", lives: 1);
        level.Hero.canMove = true;

        // With one life left the respawn call takes the other branch: lives drop to 0, the game
        // slows from 1.1 to 0.3 and the next scene is set, with the hero staying hidden.
        level.Manager.Respawn();
        level.Game.Step();

        var m = level.Manager;
        Assert.True(m.gameOver);
        Assert.Equal("x0", m.livesText!.text);
        Assert.Equal(0.3f, Time.timeScale, 3);
        Assert.False(level.Hero.gameObject.activeSelf);
        Assert.False(level.Hero.canMove);
        Assert.Equal(1, level.Plays("game_over_jingle"));
        Assert.False(level.Tracks[level.Music.activeTrack].isPlaying);
        Assert.Equal(SceneNames.GameOver, level.State.nextSceneName);

        // The scream fades to silence and no lower while the scene fades out.
        var scream = m.killPlaneDeathSound!;
        level.StepSeconds(0.5f);
        // Exact zeros: a fade that ran past its end would leave a negative volume or pitch.
        Assert.Equal((0f, 0f), (scream.volume, scream.pitch));
        // Checked again after the wait, since further frames at zero lives must not take another
        // one.
        Assert.Equal(0, m.currentLives);

        level.Game.StepUntil(() => level.Game.ActiveScene == SceneNames.GameOver);
    }

    [Fact]
    public void Without_a_game_over_screen_the_last_life_is_logged()
    {
        // The scene named here is left out of the build, so the level cannot move on to it.
        using var level = new LevelScene(SceneNames.GameOver);
        level.Enter("Level2", lives: 1);
        // Capturing starts after the level has loaded, so messages from the load are not searched.
        using var log = Debug.Capture();

        level.Manager.Respawn();
        level.StepSeconds(1f);

        Assert.Contains(log.Entries, e => e.Message.Contains("game-over screen"));
        // With nowhere to go the game stays in the level instead of failing.
        Assert.Equal("Level2", level.Game.ActiveScene);
    }

    [Fact]
    public void The_speech_line_stays_for_its_time_and_a_timer_of_exactly_zero_leaves_it()
    {
        using var level = new LevelScene();
        level.Enter("Level2");
        var m = level.Manager;

        m.textToDisplay = "Hello";
        m.UpdateSpeechText();
        // 2.8 s of game time at the game speed of 1.1.
        level.StepSeconds(2.45f);
        // 2.8 / 1.1 is about 2.55 real seconds: the line still stands at 2.45 and is gone at 2.65.
        Assert.Equal("Hello", m.speechText!.text);
        level.StepSeconds(0.2f);
        Assert.Equal("", m.speechText.text);

        m.speechText.text = "Sign";
        // A timer that is already zero is not running, so text written straight into the widget,
        // like this "Sign", is not wiped.
        m.textTimer = 0f;
        level.StepSeconds(0.5f);
        Assert.Equal("Sign", m.speechText.text);
    }

    [Fact]
    public void The_master_volume_is_put_back_to_full_after_one_and_a_half_seconds()
    {
        using var level = new LevelScene();
        level.Enter("Level2");
        level.StepSeconds(0.5f);
        // Lowered only after half a second, so the reset has to come from the level's running
        // timer and not from its start.
        AudioListener.volume = 0.3f;

        level.StepSeconds(0.9f);
        // 0.5 + 0.9 is 1.4 s, just before the reset; the next 0.2 s carry it past 1.5 s.
        Assert.Equal(0.3f, AudioListener.volume, 3);
        level.StepSeconds(0.2f);
        Assert.Equal(1f, AudioListener.volume);
    }

    /// <summary>
    /// The quotes lie in one array in blocks of 20 for each language: slot 57 is number 17 of block
    /// 2. Language 9 has no block of its own and fills block 5, the same as language 5.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "Did I just fluff?")]
    [InlineData(2, 57, "Der Mensch soll ehrlich sein, selbst zu Zombies. ")]
    [InlineData(0, 18, "Dog's bollocks!")]
    [InlineData(0, 11, "Oh bloomin ‘eck, let’s try again.")]
    [InlineData(5, 100, "Eu peidei?")]
    [InlineData(9, 119, "Hora de escapulir.")]
    public void Only_the_active_languages_quotes_are_filled(int language, int slot, string quote)
    {
        using var level = new LevelScene();
        level.Enter("Level2");
        var m = level.Manager;
        m.activeLanguage = language;
        // Starting the level has already filled the array, so it is blanked to show only what the
        // call below writes.
        Array.Fill(m.respawnTexts, "");

        m.SetRespawnTexts();

        Assert.Equal(quote, m.respawnTexts[slot]);
        // Integer division gives the block: 119 / 20 is 5, so slots 100 to 119 must hold text and
        // the others must stay empty.
        int block = slot / LevelManager.QuotesPerLanguage;
        for (int i = 0; i < m.respawnTexts.Length; i++)
            Assert.Equal(i / LevelManager.QuotesPerLanguage == block, m.respawnTexts[i].Length > 0);
    }

    [Theory]
    [InlineData(0, "Momma always says, don't throw your chicken!")]
    [InlineData(5, "Mamãe sempre dizia, não brinque com comida!")]
    public void The_chicken_hint_speaks_the_active_language(int language, string line)
    {
        using var level = new LevelScene();
        level.Enter("Level2", language: language);

        // Speaks at once, with no frame stepped, and notes in the game state that the hint was
        // shown.
        level.Manager.SetPouletText();

        Assert.Equal(line, level.Manager.speechText!.text);
        Assert.True(level.State.pouletTextDisplayed);
    }

    [Fact]
    public void Entering_a_level_stores_its_cave_exit_point_and_moves_the_cave_trigger_beside_the_entrance()
    {
        using var level = new LevelScene();
        GameObject? trigger = null;
        // Runs while the scene is dressed, after the manager has been built, so the trigger can be
        // handed to it before its first frame.
        level.Extras = _ =>
        {
            LevelScene.Place("BonusLevelExitPointDef", 30f, 2f);
            LevelScene.Place("CaveBonusEntranceRight", 40f, 3f);
            trigger = LevelScene.Place("BonusLevelEnter", 0f, 0f);
            level.Manager.bonusLevelEnter = trigger;
        };
        level.Enter("Level2");

        Assert.Equal(new Vector3(30f, 2f, 0f), level.State.bonusLevelExitPosition);
        // The trigger lands one unit to the left of the right-hand entrance: 40 - 1 is 39, at the
        // same height.
        Assert.Equal(new Vector3(39f, 3f, 0f), trigger!.transform.position);
    }

    [Fact]
    public void Back_from_the_cave_the_hero_and_camera_start_at_the_exit_point_and_the_entrance_is_gone()
    {
        using var level = new LevelScene();
        GameObject? trigger = null;
        level.Extras = _ =>
        {
            trigger = LevelScene.Place("BonusLevelEnter", 0f, 0f);
            level.Manager.bonusLevelEnter = trigger;
        };
        // The return from a cave is read while the level starts, so it is set up before Enter.
        // Enter calls Start again on the same game, and these values have to survive that.
        var state = level.Game.Start();
        state.fromBonusLevel = true;
        state.bonusLevelExitPosition = new Vector3(30f, 2f, 0f);
        level.Enter("Level2");

        Assert.Equal(new Vector3(30f, 2f, 0f), level.Hero.transform.position);
        // Tests the object itself and not activeSelf: a destroyed object counts as false.
        Assert.False(trigger!);
        // The flag is used up by the return, so a later level entry starts at the normal place.
        Assert.False(state.fromBonusLevel);
        Assert.Equal(30f, level.Rig.transform.position.X, 3);
    }

    [Fact]
    public void A_cave_does_not_overwrite_the_stored_exit_point()
    {
        using var level = new LevelScene();
        // The cave has an exit marker of its own at a different place, so an overwrite would show
        // as (99, 9).
        level.Extras = _ => LevelScene.Place("BonusLevelExitPointDef", 99f, 9f);
        var state = level.Game.Start();
        state.bonusLevelExitPosition = new Vector3(30f, 2f, 0f);
        level.Enter("Level6Bonus");

        Assert.Equal(new Vector3(30f, 2f, 0f), state.bonusLevelExitPosition);
    }
}
