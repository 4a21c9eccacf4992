using Microsoft.Xna.Framework.Input;
using Vimo.Desktop.Host;
using Vimo.Engine;
using Vimo.Game.Common;
using Vimo.Game.Core;
using Vimo.Game.Scenes;
using Vimo.Game.Screens;
using Vimo.Game.Tests.Bosses;

namespace Vimo.Game.Tests.Scenes;

/// <summary>
/// Plays the game from its first start through the levels in map order, as a player would: the first-start
/// script picks the language, starts a new game and crosses Level0; on the map it waits for the figure to reach
/// the next door and presses Jump; in each level it plays that level's proof (the key script of its scripted run,
/// or the bot of its boss). It stops at the first level it has no proof for, at a level lost (the map or the
/// game-over screen does not follow), or at the game-won screen.
/// </summary>
internal sealed class WholeGameRun
{
    /// <summary>What crosses a level: a key script kept beside the scripted runs, or a bot.</summary>
    public sealed record Proof(string? Script = null, Func<BossBot>? Bot = null);

    readonly IReadOnlyDictionary<int, Proof> proofs;
    readonly HashSet<Keys> held = [];
    List<(double at, Keys key, bool down)> events = [];
    int nextEvent;
    BossBot? bot;
    string scene = "";
    double sceneStart, clock;
    bool firstStart = true, hooked;

    public readonly List<(int level, double entered, double left, string to)> Levels = [];
    /// <summary>The level it had no proof for, if the run stopped there.</summary>
    public int? Missing;
    public double WonAt = -1;
    /// <summary>The final score and play time the game-won screen showed.</summary>
    public int ShownScore = -1;
    public float ShownTime = -1;
    /// <summary>Whether the map's tunnel was shown as the figure stood at each door it entered.</summary>
    public readonly Dictionary<int, bool> TunnelAtDoor = [];
    /// <summary>Each hurt and life lost on the way, with the level, the time in it and where the hero was.</summary>
    public readonly List<string> Mishaps = [];
    int lastHealth = -1, lastLives = -1;
    LevelManager? watched;

    public WholeGameRun(IReadOnlyDictionary<int, Proof> proofs)
    {
        this.proofs = proofs;
        Load(ScriptEvents("FirstStartToMap.txt"));
    }

    /// <summary>Before each frame; the clock is the game's elapsed time before it, as a key script counts it.</summary>
    public void Steer(GameSession session)
    {
        if (!hooked)
        {
            hooked = true;
            SceneManager.sceneBuilding += Building;
        }
        Step(session);
        clock += HeadlessHost.FrameSeconds;
    }

    void Step(GameSession session)
    {
        string now = SceneManager.GetActiveSceneOrNull()?.name ?? "";
        if (now != scene) Changed(session, now);
        double t = clock - sceneStart;
        Watch(now, t);

        if (now == SceneNames.GameWon)
        {
            if (WonAt < 0) WonAt = clock;
            if (GameManager.instance is { } state) (ShownScore, ShownTime) = (state.finalScore, state.totalGameTime);
            if (clock > WonAt + 3.0) session.RequestQuit();
            return;
        }
        if (now == SceneNames.LevelSelect && !firstStart)
        {
            EnterNextDoor(session);
            return;
        }
        if (bot != null)
        {
            bot.Steer(session);
            return;
        }
        // Due as a key script of a direct run is: within a hair of the frame's time.
        while (nextEvent < events.Count && events[nextEvent].at <= (firstStart ? clock : t) + 1e-9)
        {
            var (_, key, down) = events[nextEvent++];
            Key(session, key, down);
        }
    }

    // A level entered from the map draws the numbers a direct start of it draws (the seed of a headless run, then
    // a new game's day time): the enemies' random timers and speeds repeat the run its proof was timed on. A player
    // meets some draw or other; the proof is a fixed script and holds for this one.
    void Building(Scene scene)
    {
        if (!IsLevel(scene.name) || this.scene == scene.name + SceneNames.BonusSuffix) return;
        Rand.Seed(GameSession.HeadlessSeed);
        int dayTime;
        do dayTime = Rand.Range(0, 3);
        while (dayTime == 0);
    }

    bool IsLevel(string name) => !firstStart && name.StartsWith("Level", StringComparison.Ordinal) && !name.EndsWith(SceneNames.BonusSuffix, StringComparison.Ordinal);

    void Changed(GameSession session, string now)
    {
        // A level's cave and the way back out of it are the same run of its proof: its script's clock goes on.
        bool cave = now.EndsWith(SceneNames.BonusSuffix, StringComparison.Ordinal) || scene == now + SceneNames.BonusSuffix;
        scene = now;
        if (cave && !firstStart) return;
        if (Levels.Count > 0 && Levels[^1].left < 0) Levels[^1] = Levels[^1] with { left = clock, to = now };
        // The new scene came in at the end of the frame before; this frame is its first, as frame 0 is a direct
        // start's, and its physics steps start in step with it as a direct start's do.
        sceneStart = clock;
        if (now == SceneNames.LevelSelect)
        {
            firstStart = false;
            ReleaseAll(session);
            bot = null;
            events = [];
            return;
        }
        if (!now.StartsWith("Level", StringComparison.Ordinal) || now.EndsWith(SceneNames.BonusSuffix, StringComparison.Ordinal)
            || !int.TryParse(now["Level".Length..], out int level)) return;
        Levels.Add((level, clock, -1, ""));

        if (firstStart) return;
        ReleaseAll(session);
        Proof proof = proofs[level];
        bot = proof.Bot?.Invoke();
        if (proof.Script != null) Load(ScriptEvents(proof.Script));
    }

    void Watch(string now, double t)
    {
        var manager = EngineObject.FindObjectOfType<LevelManager>();
        var hero = manager?.thePlayer;
        if (manager != watched)
        {
            watched = manager;
            lastHealth = lastLives = -1;
        }
        if (manager == null || hero == null)
        {
            lastHealth = lastLives = -1;
            return;
        }
        string where = $"{now} at {t:0.00} s, x = {hero.transform.position.X:0.0}, y = {hero.transform.position.Y:0.0}";
        if (lastLives < 0 && t > 0.5) Mishaps.Add($"{where}: enters with weapon {hero.activeWeapon}, {manager.currentLives} lives");
        else if (manager.currentLives < lastLives) Mishaps.Add($"{where}: a life lost");
        else if (lastHealth >= 0 && manager.currentHealth < lastHealth) Mishaps.Add($"{where}: hurt");
        if (t <= 0.5) return;
        lastHealth = manager.currentHealth;
        lastLives = manager.currentLives;
    }

    // On the map: once the figure stands at the next level's door, Jump enters it.
    void EnterNextDoor(GameSession session)
    {
        int next = Levels.Count > 0 ? Levels[^1].level + 1 : 0;
        if (!proofs.ContainsKey(next))
        {
            Missing ??= next;
            session.RequestQuit();
            return;
        }
        var map = EngineObject.FindObjectOfType<LevelSelectController>();
        bool there = map != null && map.playerCanClick && map.currentLevelPosition == next && map.target != null
            && (map.transform.position - map.target.position).Length() < 0.05f;
        if (there) TunnelAtDoor[next] = GameObject.Find(LevelSelectScene.TunnelName) != null;
        Key(session, Keys.Space, there && !held.Contains(Keys.Space));
        if (clock - sceneStart > 20.0) session.RequestQuit();   // the door never opened
    }

    void Load(List<(double, Keys, bool)> list)
    {
        events = list;
        nextEvent = 0;
    }

    /// <summary>A key script's presses and releases in time order, read as a direct run of it reads them.</summary>
    static List<(double, Keys, bool)> ScriptEvents(string name) =>
        [.. ScriptedInput.Load(HeadlessRun.SceneScript(name)).Events
            .Where(e => e.Change.Kind == InputChangeKind.Key)
            .Select(e => (e.Time, (Keys)e.Change.Code, e.Change.Down))];

    void Key(GameSession session, Keys key, bool down)
    {
        if (down ? !held.Add(key) : !held.Remove(key)) return;
        session.Apply(InputChange.ForKey(key, down));
    }

    void ReleaseAll(GameSession session)
    {
        foreach (Keys k in held.ToArray()) Key(session, k, false);
    }
}
