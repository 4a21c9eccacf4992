/*
 * Plays the canal cut-scene and Corabela's dive in a headless level and checks them against game
 * time. Canal registers the templates, builds the actors in the level's Extras callback, enters
 * the level and waits until the hero can move. A test then calls WalkIn for the moment of entry
 * and Until to reach offsets from it. Until only runs forward, so the offsets must rise. Splashes
 * are recorded by a template registered in Canal.
 */
using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Animation;
using Vimo.Game.Common;
using Vimo.Game.Core;
using Vimo.Game.Heroine;
using Vimo.Game.Tests.Core;
using Vimo.Game.Texts;
using Vimo.TestKit;

namespace Vimo.Game.Tests.Heroine;

/// <summary>
/// A tiny level by the water: the hero with his body on a floor, Corabela on its edge, the cut-scene's trigger
/// a few units ahead of him and the platform it switches on. The level plays its day track (track 0).
/// </summary>
public class DiveCutSceneTests
{
    sealed class Canal : IDisposable
    {
        public readonly LevelScene Level = new() { UseDayTime = false };
        public readonly List<GameObject> Splashes = [];
        /// <summary>
        /// These three are filled by the Extras callback while the constructor runs, so they can be
        /// used once a Canal exists.
        /// </summary>
        public CutScene Scene = null!;
        public CorabelaController Corabela = null!;
        public GameObject Platform = null!;

        public Canal(int language = 0)
        {
            // The layers come first because the floor, the hero and the platform are all put on
            // them below.
            GameLayers.Define();
            var templates = Level.Game.Runtime.Templates;
            // Building this template only adds the new object to Splashes, so tests can count
            // splashes and read where they were made.
            templates.Register(HeroineTemplates.HeroineSplash, new Template(HeroineTemplates.HeroineSplash, go => Splashes.Add(go)));
            templates.Register(HeroineTemplates.Corabela, HeroineTemplates.CorabelaTemplate());
            templates.Register(HeroineTemplates.DiveCutScene, HeroineTemplates.CutSceneTemplate());
            // Set before Enter, because the level calls it to add its extra objects; it relies on
            // the templates registered above and on Level.Hero being there.
            Level.Extras = _ =>
            {
                Rooms.Floor(GameLayers.Ground, width: 20f);
                var hero = Level.Hero.gameObject;
                hero.layer = GameLayers.Player;
                hero.transform.position = new Vector3(0f, 1f, 0f);
                HeroTemplate.AddBody(hero);
                Corabela = templates.Get(HeroineTemplates.Corabela).Build("Corabela", new Vector3(8f, 0f, 0f)).GetComponent<CorabelaController>()!;
                Platform = Rooms.Box("Platform", "Ground", GameLayers.Ground, new Vector2(12f, 0f), new Vector2(3f, 0.5f));
                var trigger = templates.Get(HeroineTemplates.DiveCutScene).Build("DiveCutScene", new Vector3(3f, 1f, 0f));
                Scene = trigger.GetComponent<CutScene>()!;
                // Nothing in this setup switches the platform off, yet the first test finds it
                // inactive before anyone enters.
                Scene.platform = Platform;
            };
            Level.Enter(SceneNames.Level(12), language: language);
            Level.StepSeconds(2f); // the hero is given control a moment after the level starts
        }

        public PlayerController Hero => Level.Hero;
        public LevelManager Manager => Level.Manager;

        /// <summary>Walks the hero right into the trigger; returns the game time he entered it.</summary>
        public float WalkIn()
        {
            // He is set down on the trigger's own position and one step lets the contact register.
            // The time is read after that step, so offsets count from the frame of entry.
            Hero.transform.position = new Vector3(3f, 1f, 0f);
            Level.Game.Step();
            return Time.time;
        }

        /// <summary>
        /// Steps of 0.01 are finer than the 0.1 s windows the tests look through. The 0.001 slack
        /// stops float error from adding a step, and a time already past runs none.
        /// </summary>
        public void Until(float time)
        {
            while (Time.time < time - 0.001f) Level.Game.Step(1, 0.01f);
        }

        public void Dispose() => Level.Dispose();
    }

    [Fact]
    public void The_dive_scene_holds_the_hero_speaks_farts_lets_her_dive_and_releases_him_on_the_other_track()
    {
        // An index into each text array; a language other than the default 0 shows that the scene
        // picks its lines by the level's language.
        const int spanish = 4;
        using var canal = new Canal(spanish);
        Assert.False(canal.Platform.activeSelf); // off from the start
        Assert.True(canal.Level.Tracks[0].isPlaying);

        float t0 = canal.WalkIn();
        Assert.False(canal.Hero.canMove);
        Assert.True(canal.Hero.invincible);
        Assert.Equal(1, canal.Level.Plays("coin"));

        // Checks come in pairs 0.05 s before and after a moment: no line at 1.95 s, the first at
        // 2.05 s. The same pattern brackets the later events.
        canal.Until(t0 + 1.95f);
        Assert.Equal("", canal.Manager.textToDisplay);
        canal.Until(t0 + 2.05f);
        Assert.Equal(HeroineTexts.First[spanish], canal.Manager.textToDisplay);
        canal.Until(t0 + 5.05f);
        Assert.Equal(HeroineTexts.Second[spanish], canal.Manager.textToDisplay);

        canal.Until(t0 + 7.95f);
        Assert.Equal(0, canal.Level.Plays("big_fart"));
        canal.Until(t0 + 8.05f);
        Assert.Equal(1, canal.Level.Plays("big_fart"));
        Assert.Equal(1, canal.Level.Plays("fart")); // the hero's own
        // At 8 s the first track stops and the other takes its place in levelMusic[0], but it
        // stays silent until the scene ends.
        Assert.False(canal.Level.Tracks[0].isPlaying);
        Assert.Same(canal.Level.Alternative, canal.Level.Music.levelMusic[0]);
        Assert.False(canal.Level.Alternative.isPlaying);

        var look = canal.Corabela.GetComponent<Animator>()!;
        Assert.False(look.GetBool("IsDiving"));
        canal.Until(t0 + 8.15f);
        Assert.True(look.GetBool("IsDiving"));
        // The next test raises isDiving by hand to start a dive. Here it is already down while the
        // animator's IsDiving is up.
        Assert.False(canal.Corabela.isDiving);

        canal.Until(t0 + 9.05f);
        Assert.Equal(0, canal.Level.Plays("splash"));
        canal.Until(t0 + 9.15f);
        Assert.Equal(1, canal.Level.Plays("splash"));

        canal.Until(t0 + 11.55f);
        Assert.False(canal.Hero.canMove);
        Assert.False(canal.Platform.activeSelf);
        canal.Until(t0 + 11.65f);
        Assert.Equal(HeroineTexts.Third[spanish], canal.Manager.textToDisplay);
        Assert.True(canal.Hero.canMove);
        Assert.False(canal.Hero.invincible);
        Assert.True(canal.Platform.activeSelf);
        Assert.True(canal.Level.Alternative.isPlaying);
        Assert.Equal(1f, canal.Level.Alternative.volume);
        // The field still holds a reference; the engine's == reports a destroyed object as null,
        // which a plain null check would miss.
        Assert.True(canal.Scene == null);
    }

    [Fact]
    public void Her_splash_comes_from_her_dive_animation_once_where_she_meets_the_water()
    {
        using var canal = new Canal();
        canal.Level.StepSeconds(5f);
        Assert.Empty(canal.Splashes); // standing, she never splashes

        canal.Corabela.isDiving = true;
        canal.Level.StepSeconds(1.5f);
        var splash = Assert.Single(canal.Splashes);
        Assert.Equal(canal.Corabela.splashParticleSpawner!.position, splash.transform.position);
        // The request flag is lowered once the splash has been made.
        Assert.False(canal.Corabela.isSplashing);

        // A later request is ignored and stays raised.
        canal.Corabela.isSplashing = true;
        canal.Level.StepSeconds(0.5f);
        Assert.Single(canal.Splashes);
        Assert.True(canal.Corabela.isSplashing);

        // Her animation takes her away three seconds after the water closes over her.
        canal.Level.StepSeconds(3.5f);
        Assert.True(canal.Corabela == null);
    }

    [Fact]
    public void A_second_entry_runs_a_second_sequence_that_ends_when_the_first_removes_the_scene()
    {
        using var canal = new Canal();
        float t0 = canal.WalkIn();
        canal.Until(t0 + 1f);
        // Back out of the trigger for five steps, so that the next WalkIn counts as a new entry.
        canal.Hero.transform.position = new Vector3(0f, 1f, 0f);
        canal.Level.Game.Step(5);
        canal.WalkIn();

        // The first sequence ends near 11.6 s and removes the scene. The second began a little
        // over 1 s later, so its fart at about 9 s is still heard, but its own ending would come
        // only after the scene is gone.
        canal.Until(t0 + 13f);
        Assert.Equal(2, canal.Level.Plays("coin"));
        Assert.Equal(2, canal.Level.Plays("big_fart"));
        Assert.True(canal.Scene == null);
        Assert.True(canal.Hero.canMove);
        Assert.True(canal.Platform.activeSelf);
    }

    [Fact]
    public void After_the_scene_a_respawn_brings_back_the_other_track_not_the_first()
    {
        using var canal = new Canal();
        float t0 = canal.WalkIn();
        // Past the end of the scene at about 11.6 s, so the other track is already playing when
        // the respawn comes.
        canal.Until(t0 + 12f);
        canal.Manager.Respawn();
        canal.Level.StepSeconds(3f);
        Assert.True(canal.Level.Alternative.isPlaying);
        Assert.False(canal.Level.Tracks[0].isPlaying);
    }
}
