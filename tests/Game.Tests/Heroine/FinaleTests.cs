/*
 * Checks the ending of the last level: Corabela held captive, her leap into the water, and the
 * closing cut-scene up to the game-won screen. The first two tests share Captive, which builds her
 * in a BossRoom and records splashes; the third builds its own room with the Hulk templates. Each
 * test moves the hero or Corabela directly, steps game time, then reads the animator, camera,
 * music or stored state. The cut-scene test measures its times from the moment the hero stops
 * running.
 */
using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Physics;
using Vimo.Game.Bosses.Hulk;
using Vimo.Game.Common;
using Vimo.Game.Core;
using Vimo.Game.Heroine;
using Vimo.Game.Tests.Bosses;
using Vimo.TestKit;

namespace Vimo.Game.Tests.Heroine;

/// <summary>
/// The end of the last level in small: the captive Corabela over a floor with water to her right, and the last
/// cut-scene's trigger; the level plays its first track, the finale's being track 1.
/// </summary>
public sealed class FinaleTests
{
    /// <summary>
    /// Hands over a running room that the caller must dispose, which the tests do through _r.
    /// Corabela is at x 10, so a hero at the default x 2 is on her left.
    /// </summary>
    static (BossRoom room, CorabelaAttached corabela, List<GameObject> splashes) Captive(float heroX = 2f)
    {
        var room = new BossRoom(SceneNames.Level(20), heroAt: new Vector2(heroX, 0f));
        var splashes = new List<GameObject>();
        var templates = room.Level.Game.Runtime.Templates;
        templates.Register(HeroineTemplates.HeroineSplash, new Template(HeroineTemplates.HeroineSplash, go => splashes.Add(go)));
        templates.Register(HeroineTemplates.CorabelaCaptive, HeroineTemplates.CaptiveTemplate());
        var corabela = templates.Get(HeroineTemplates.CorabelaCaptive).Build("Corabela", new Vector3(10f, 3f, 0f)).GetComponent<CorabelaAttached>()!;
        room.Step();
        return (room, corabela, splashes);
    }

    [Fact]
    public void Held_captive_she_turns_to_the_hero_within_a_third_of_a_second_and_keeps_her_look_once_he_is_gone()
    {
        var (room, corabela, _) = Captive(heroX: 2f);
        using var _r = room;
        // Just over a third of a second, so at least one of her looks falls within the wait. The
        // hero at x 2 is left of her, and at x 16 right.
        room.StepSeconds(0.35f);
        Assert.True(corabela.LooksLeft);
        room.Hero.transform.position = new Vector3(16f, 0f, 0f);
        room.StepSeconds(0.35f);
        Assert.False(corabela.LooksLeft);
        Assert.False(corabela.myAnim!.GetBool("Left"));
        // He is brought back to her left and then destroyed. Her look must stay right through the
        // next second, as there is no hero left to turn to.
        room.Hero.transform.position = new Vector3(2f, 0f, 0f);
        room.Step();
        EngineObject.Destroy(room.Hero.gameObject);
        room.StepSeconds(1f);
        Assert.False(corabela.LooksLeft);
        // Where she was placed: she floats until freed.
        Assert.Equal(3f, corabela.transform.position.Y, 3);
    }

    [Fact]
    public void Freed_she_leaps_up_and_right_and_each_touch_of_the_water_splashes_lets_the_camera_go_and_starts_the_finale_track()
    {
        var (room, corabela, splashes) = Captive();
        using var _r = room;
        var rig = room.Level.Rig;
        // She is made a camera target by hand, so that the water's letting go of her can be seen
        // below.
        rig.AddCameraTarget(corabela.transform, 1f, 1f, 2f, Vector2.Zero);
        room.StepSeconds(0.35f);
        corabela.Dive();
        Assert.False(corabela.isAlive);
        Assert.False(corabela.myAnim!.GetBool("Left"));
        Assert.Equal(1f, corabela.myRigidBody!.gravityScale);
        Assert.Equal(new Vector2(8f, 10f), corabela.myRigidBody.velocity);

        // She leaps from y 3 and comes down past her start about 16 units on: water there, below the floor line.
        var water = Rooms.Box("Lake", "Water", GameLayers.Water, new Vector2(28f, -1f), new Vector2(8f, 4f), trigger: true);
        room.StepUntil(() => splashes.Count > 0, 5f);
        // Moving 8 units a second sideways, she is back at her starting height after about 2 s,
        // near x 26, inside the lake's span of 24 to 32.
        Assert.InRange(corabela.transform.position.X, 24f, 32f);
        Assert.DoesNotContain(rig.CameraTargets, t => t.targetTransform == corabela.transform);
        Assert.Equal(1, room.Level.Music.activeTrack);
        Assert.True(room.Level.Tracks[1].isPlaying);

        // A second touch starts the finale afresh, with another splash.
        room.Level.Tracks[1].Stop();
        // Lifted clear of the water for two steps so that the contact ends; setting her back then
        // counts as a new touch. The track was stopped first, so its playing again proves a fresh
        // start.
        corabela.transform.position = new Vector3(10f, 6f, 0f);
        room.Step(2);
        corabela.transform.position = new Vector3(28f, 0f, 0f);
        room.Step(2);
        Assert.Equal(2, splashes.Count);
        Assert.True(room.Level.Tracks[1].isPlaying);
        Assert.NotNull(water);
    }

    [Fact]
    public void The_last_cut_scene_opens_the_view_stops_the_running_hero_speaks_three_lines_and_after_sixteen_seconds_stores_the_game_and_loads_the_game_won_screen()
    {
        // The stored coins and lives start at 5 and 3, while the manager is later given 42 and 4.
        // Finding 42 and 4 in the state shows that the scene wrote the manager's values back.
        var room = new BossRoom(SceneNames.Level(20), heroAt: new Vector2(2f, 0f), coins: 5, lives: 3);
        using var _r = room;
        var templates = room.Level.Game.Runtime.Templates;
        HulkTemplates.Register(templates);
        var post = templates.Get(HulkTemplates.PostFightClass).Build("PostFight", new Vector3(12f, 1f, 0f));
        Assert.False(post.activeSelf);
        var scene = post.GetComponent<HulkPostFightCutScene>()!;
        scene.firstTextToDisplay = BossRoom.Lines("first");
        scene.secondTextToDisplay = BossRoom.Lines("second");
        scene.thirdTextToDisplay = BossRoom.Lines("third");
        // The level gives the hero control a moment after it starts. Waiting for that first keeps
        // it from undoing the canMove set below.
        room.StepUntil(() => room.Hero.canMove, 5f);
        var state = room.State;
        // A copy, since comparing the live array with itself at the end would prove nothing.
        bool[] unlockedBefore = [.. state.unlockedLevels];
        room.Manager.coinCount = 42;
        room.Manager.currentLives = 4;
        int coinSounds = room.Level.Plays("coin");

        // As the Hulk's death leaves him: running right by himself, the trigger switched on.
        room.Hero.canMove = false;
        room.Hero.runRight = true;
        post.SetActive(true);
        room.Step();
        // Switching the trigger on is enough to widen the view and play the coin sound, before the
        // hero has reached it.
        Assert.Equal(HulkPostFightCutScene.ViewRight, room.Level.Bounds.rightBoundary);
        Assert.Equal(coinSounds + 1, room.Level.Plays("coin"));
        // Entering the trigger ends his run, so this moment serves as zero for the times below.
        room.StepUntil(() => !room.Hero.runRight, 5f);
        float entered = Time.time;
        Assert.True(room.Hero.invincible);
        Assert.Equal(Vector2.Zero, room.Hero.myRigidBody!.velocity);

        var shown = new Dictionary<string, float>();
        // The condition doubles as a recorder: it is asked again as the room steps, and TryAdd
        // keeps only the first time each line is seen. It ends once the next scene's name is set.
        room.StepUntil(() =>
        {
            string line = room.Manager.textToDisplay;
            if (line is "first0" or "second0" or "third0") shown.TryAdd(line, Time.time - entered);
            return state.nextSceneName == SceneNames.GameWon;
        }, 20f);
        float committed = Time.time - entered;
        // Precision 1 compares after rounding to a tenth of a second.
        Assert.Equal(4f, shown["first0"], 1);
        Assert.Equal(7f, shown["second0"], 1);
        Assert.Equal(11f, shown["third0"], 1);
        Assert.Equal(16f, committed, 1);
        // The view leaned ahead over the lake meanwhile.
        Assert.InRange(room.Level.Rig.offsetX, 0.55f, 0.6f);

        // The next scene's name is set at 16 s; the scene itself becomes active only later, so
        // this waits for it before reading the stored values.
        room.StepUntil(() => room.Level.Game.ActiveScene == SceneNames.GameWon, 10f);
        Assert.Equal(42, state.currentCoins);
        Assert.Equal(4, state.currentLives);
        Assert.Equal(20, state.lastPlayedLevel);
        Assert.True(state.vimoFoundInLevels[20]);
        // Winning this level unlocks no further one.
        Assert.Equal(unlockedBefore, state.unlockedLevels);
        var saved = room.Level.Game.Prefs;
        Assert.Equal(20, saved.GetInt("lastPlayedLevel"));
        Assert.Equal(1, saved.GetInt("vimoFoundInLevels20"));
    }
}
