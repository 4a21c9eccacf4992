using Vimo.Engine;
using Vimo.Engine.Camera;
using Vimo.Engine.Diagnostics;
using Vimo.Engine.Rendering;
using Vimo.Game.Core;
using Vimo.Game.Enemies;
using Vimo.Game.Enemies.Spooks;

namespace Vimo.Game.Tests.Scenes;

/// <summary>The levels, built from their baked maps by the level kit, play ten seconds cleanly.</summary>
public sealed class LevelLoadTests
{
    /// <summary>The heroine's level has no cave, so no cave return point.</summary>
    static readonly HashSet<string> WithoutCave = ["Level12"];

    [Theory]
    [MemberData(nameof(GoalLevels.Names), MemberType = typeof(GoalLevels))]
    public void A_level_loads_with_hero_camera_hud_and_its_markers_keeps_its_enemies_on_their_floors_and_logs_no_complaint(string levelName)
    {
        using var log = Debug.Capture();
        using var level = new Levels.RealLevelRuntime();
        level.Load(levelName);
        var enemies = new List<EnemyHealthController>();
        EngineObject.FindObjectsOfType(enemies);
        // Witches and ghosts fly at the hero's height, not on a floor.
        enemies.RemoveAll(e => e.GetComponentInParent<WitchController>() != null || e.GetComponentInParent<GhostController>() != null);
        var placedAt = enemies.Select(e => e.transform.position.Y).ToArray();
        // Ten seconds with the hero waiting at the start: every patrol stays on its floor.
        level.Step(600);

        Assert.NotNull(EngineObject.FindObjectOfType<PlayerController>());
        Assert.NotNull(Camera2D.main!.GetComponent<CameraRig>());
        var markers = new List<string> { "CoinUI", "LivesText", "VimoHolder", "KillPlane", "GoalMarker", "Checkpoint1" };
        if (!WithoutCave.Contains(levelName)) markers.Add("BonusLevelExitPointDef");
        foreach (var name in markers)
            Assert.True(GameObject.Find(name) != null, $"no \"{name}\" in {levelName}");
        Assert.NotEmpty(enemies);
        var fallen = enemies.Where((e, i) => e == null || e.transform.position.Y < placedAt[i] - 1f).Select(e => e == null ? "?" : (e.transform.parent ?? e.transform).gameObject.name).ToList();
        Assert.True(fallen.Count == 0, $"{levelName}: fell off their floor: {string.Join(", ", fallen)}");
        Assert.True(log.Errors.Count == 0 && log.Warnings.Count == 0,
            $"{levelName} logged: {string.Join(" | ", log.Errors.Concat(log.Warnings).Select(e => e.Message))}");
    }
}
