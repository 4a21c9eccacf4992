/*
 * Gives the level tests a small scene and direct handles to its parts. The constructor hands Dress
 * to GameFixture; Enter starts the run, writes the counters into the game state and loads the
 * scene, and Dress then fills the public fields with the new objects. Those fields are null until
 * the first level is entered, and a later level load replaces them. Extras and UseDayTime are read
 * during dressing, so they must be set before Enter.
 */
using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Audio;
using Vimo.Engine.Camera;
using Vimo.Engine.Rendering;
using Vimo.Engine.UI;
using Vimo.Game.Common;
using Vimo.Game.Core;

namespace Vimo.Game.Tests.Core;

/// <summary>
/// The game's build with every level and cave dressed as a tiny level: a hero, the level manager with its HUD
/// widgets and sounds, a music player with three day-time tracks, and a camera rig with the camera controller.
/// The named objects a test needs (goal, cave exit, entrances) are added through <see cref="Extras"/>.
/// </summary>
internal sealed class LevelScene : IDisposable
{
    /// <summary>
    /// Created by the constructor and owned by this object, which disposes it.
    /// </summary>
    public readonly GameFixture Game;
    /// <summary>
    /// Filled by Enter only; a test that calls Game.Start itself must keep the returned state until
    /// then.
    /// </summary>
    public GameManager State = null!;

    public PlayerController Hero = null!;
    public LevelManager Manager = null!;
    public MusicController Music = null!;
    public CameraController CameraControl = null!;
    public CameraRig Rig = null!;
    public CameraBoundaries Bounds = null!;
    public CameraShake Shaker = null!;
    /// <summary>
    /// In the order day, sunset, night, so the index equals the dayTime value that selects the
    /// track.
    /// </summary>
    public AudioSource[] Tracks = [];
    public AudioSource Alternative = null!;

    /// <summary>
    /// Tests tell the two apart by reference, so the same instances must reach the manager.
    /// </summary>
    public readonly Sprite Full = TestSprite("full");
    public readonly Sprite Empty = TestSprite("empty");

    /// <summary>Adds named objects to the scene being built (its name is given).</summary>
    public Action<string>? Extras;

    public bool UseDayTime = true;

    /// <summary>
    /// The names in leaveOut are scenes missing from the build, for tests of what happens when a
    /// load has no target.
    /// </summary>
    public LevelScene(params string[] leaveOut)
    {
        Game = new GameFixture(Dress, leaveOut);
    }

    public HeadlessAudioBackend Audio => AudioSystem.Of(Game.Runtime).Headless!;

    /// <summary>Starts the run and enters <paramref name="scene"/> with the given counters.</summary>
    public void Enter(string scene, int lives = 3, int health = 3, int coins = 0, int language = 0)
    {
        // Only the first call starts the run; later ones keep the state and change just the
        // counters below.
        State ??= Game.Start();
        // Written before the load, because the level manager copies them when it starts.
        State.currentLives = lives;
        State.currentHealth = health;
        State.currentCoins = coins;
        State.currentGameLanguage = language;
        Assert.True(Game.Runtime.LoadSceneNow(scene));
        // One frame lets the new components start up, so tests see the level after its set-up.
        Game.Step();
    }

    /// <summary>How often a clip of this name was started.</summary>
    public int Plays(string clip)
    {
        // Counts by clip name over the backend's whole list. Nothing is reset here, so a test that
        // needs a difference must take a count beforehand.
        int n = 0;
        foreach (HeadlessVoice v in Audio.Played)
            if (v.Clip.name == clip) n++;
        return n;
    }

    /// <summary>
    /// Rounds up to whole frames, so at least the given time passes: a span of 2.5 frames becomes
    /// 3.
    /// </summary>
    public void StepSeconds(float seconds) => Game.Step((int)MathF.Ceiling(seconds / GameFixture.Frame));

    void Dress(Scene scene, GameObject cameraObject)
    {
        // Other screens stay undressed and leave the fields as the last level set them. The second
        // check keeps the level-select screen out even if its name shares the prefix.
        if (!scene.name.StartsWith("Level", StringComparison.Ordinal) || scene.name == SceneNames.LevelSelect) return;

        Rig = cameraObject.AddComponent<CameraRig>();
        // Without smoothing the camera reaches its target at once, so tests can compare its
        // position after a single frame.
        Rig.horizontalFollowSmoothness = 0f;
        Rig.verticalFollowSmoothness = 0f;
        Bounds = cameraObject.AddComponent<CameraBoundaries>();
        Shaker = cameraObject.AddComponent<CameraShake>();
        CameraControl = cameraObject.AddComponent<CameraController>();

        var hero = new GameObject("Vimo") { tag = "Player" };
        // Differs from the respawn position below, so a respawn that failed to move the hero would
        // be noticed.
        hero.transform.position = new Vector3(2f, 1f, 0f);
        hero.AddComponent<SpriteRenderer>();
        Hero = hero.AddComponent<PlayerController>();
        Hero.respawnPosition = new Vector3(5f, 2f, 0f);
        Hero.thunder = new GameObject("thunder");
        Hero.thunder.transform.SetParent(hero.transform, false);
        // Starts switched off, so finding it active proves that the respawn lit it.
        Hero.thunder.SetActive(false);

        BuildManager();
        BuildMusic();
        // Comes last, so that the callback can already use Hero, Manager and Music.
        Extras?.Invoke(scene.name);
    }

    void BuildManager()
    {
        var canvas = new GameObject("HUD");
        canvas.AddComponent<Canvas>();
        var managerObject = new GameObject("LevelManager");
        Manager = managerObject.AddComponent<LevelManager>();
        // The respawn tests choose their waits to fit this one second.
        Manager.waitToRespawn = 1f;
        Manager.maxHealth = 3;
        Manager.coinText = Widget<Text>(canvas, "CoinText");
        Manager.livesText = Widget<Text>(canvas, "LivesText");
        Manager.speechText = Widget<Text>(canvas, "SpeechText");
        Manager.heart1 = Widget<Image>(canvas, "Heart1");
        Manager.heart2 = Widget<Image>(canvas, "Heart2");
        Manager.heart3 = Widget<Image>(canvas, "Heart3");
        Manager.heartFull = Full;
        Manager.heartEmpty = Empty;
        Manager.coinSound = Sound(managerObject, "coin");
        Manager.hurtPlayerSound = Sound(managerObject, "hurt");
        // Plays looks for the clip name given here and not for the field's name.
        Manager.healthUpSound = Sound(managerObject, "fart");
        Manager.livesSound = Sound(managerObject, "extra_life");
        Manager.gameOverJingle = Sound(managerObject, "game_over_jingle");
        Manager.killPlaneDeathSound = Sound(managerObject, "kill_plane_scream");
        Manager.collected4Vimos = Sound(managerObject, "letters_fanfare");
        Manager.thunderPanel = new GameObject("ThunderPanel");
        Manager.thunderPanel.transform.SetParent(canvas.transform, false);
        Manager.thunderPanel.SetActive(false);
    }

    void BuildMusic()
    {
        var musicObject = new GameObject("MusicController");
        Music = musicObject.AddComponent<MusicController>();
        Music.useDayTime = UseDayTime;
        // The tracks loop, so one that is no longer playing was stopped or paused and did not just
        // run out.
        Tracks = [Sound(musicObject, "day", 10f, loop: true), Sound(musicObject, "sunset", 10f, loop: true), Sound(musicObject, "night", 10f, loop: true)];
        // The controller gets the same sources that tests read through Tracks.
        Music.levelMusic = [Tracks[0], Tracks[1], Tracks[2]];
        Alternative = Sound(musicObject, "boss", 10f, loop: true);
        Music.alternativeLevelMusic = Alternative;
        Music.stingerMusic = Sound(musicObject, "stinger");
    }

    public static GameObject Place(string name, float x, float y)
    {
        var go = new GameObject(name);
        go.transform.position = new Vector3(x, y, 0f);
        return go;
    }

    /// <summary>
    /// The goal stands at height zero; only its distance along the level matters to the caller.
    /// </summary>
    public static LevelEnd PlaceGoal(float x) => Place("LevelEnd", x, 0f).AddComponent<LevelEnd>();

    static T Widget<T>(GameObject canvas, string name) where T : Component, new()
    {
        var go = new GameObject(name);
        go.transform.SetParent(canvas.transform, false);
        return go.AddComponent<T>();
    }

    public static AudioSource Sound(GameObject owner, string clip, float seconds = 0.5f, bool loop = false)
    {
        var go = new GameObject(clip);
        go.transform.SetParent(owner.transform, false);
        var source = go.AddComponent<AudioSource>();
        // A source that started by itself would spoil the counts in Plays.
        source.playOnAwake = false;
        source.loop = loop;
        // Silence at 1000 samples a second on one channel: 0.5 s makes 500 samples, so the clip's
        // length is real though nothing is heard.
        source.clip = AudioClip.FromSamples(clip, new short[(int)(seconds * 1000)], 1, 1000);
        return source;
    }

    static Sprite TestSprite(string name) =>
        new(name, new Texture(name, 1, 1, [0xffffffffu]), new Rectangle(0, 0, 1, 1), Vector2.Zero);

    public void Dispose() => Game.Dispose();
}
