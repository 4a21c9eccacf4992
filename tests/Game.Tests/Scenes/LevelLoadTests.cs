using Vimo.Engine;
using Vimo.Engine.Audio;
using Vimo.Engine.Camera;
using Vimo.Engine.Diagnostics;
using Vimo.Engine.Rendering;
using Vimo.Game.Enemies;
using Vimo.Game.Player;

namespace Vimo.Game.Tests.Scenes;

/// <summary>The first world's levels, built from their baked maps by the level kit, play ten seconds cleanly.</summary>
public sealed class LevelLoadTests
{
    // The game renders its music at run time; here the catalogue's tracks stand in silent, every other sound
    // still has to be a file.
    static readonly HashSet<string> tracks = Vimo.Sound.Kit.Catalog.Music().Select(r => r.Name).ToHashSet();

    [Theory]
    [InlineData("Level0")]
    [InlineData("Level1")]
    [InlineData("Level2")]
    [InlineData("Level3")]
    [InlineData("Level4")]
    public void A_level_loads_with_hero_camera_hud_and_its_markers_keeps_its_enemies_on_their_floors_and_logs_no_complaint(string level)
    {
        using var log = Debug.Capture();
        using var runtime = new EngineRuntime();
        // A level started on its own starts the store services too: give them a folder with an empty remote
        // configuration, so a missing file's warning is not taken for a complaint of the level.
        string folder = Directory.CreateTempSubdirectory("vimo-level-").FullName;
        File.WriteAllText(Path.Combine(folder, Vimo.Game.Services.RemoteConfigClient.FileName), "{}");
        runtime.DataFolder = folder;
        Vimo.Game.Core.GameScenes.Register(runtime);
        AudioLibrary.Of(runtime).Generator = name => tracks.Contains(name) ? AudioClip.Silent(name) : null;

        Assert.True(runtime.LoadSceneNow(level), $"{level} did not load");
        runtime.Frame(1f / 60f);
        var enemies = new List<EnemyHealthController>();
        EngineObject.FindObjectsOfType(enemies);
        var placedAt = enemies.Select(e => e.transform.position.Y).ToArray();
        // Ten seconds with the hero waiting at the start: every patrol stays on its floor.
        for (int i = 0; i < 600; i++) runtime.Frame(1f / 60f);

        Assert.NotNull(EngineObject.FindObjectOfType<PlayerController>());
        Assert.NotNull(Camera2D.main!.GetComponent<CameraRig>());
        foreach (var name in new[] { "CoinUI", "LivesText", "VimoHolder", "BonusLevelExitPointDef", "KillPlane", "GoalMarker", "Checkpoint1" })
            Assert.True(GameObject.Find(name) != null, $"no \"{name}\" in {level}");
        Assert.NotEmpty(enemies);
        var fallen = enemies.Where((e, i) => e == null || e.transform.position.Y < placedAt[i] - 1f).Select(e => e == null ? "?" : (e.transform.parent ?? e.transform).gameObject.name).ToList();
        Assert.True(fallen.Count == 0, $"{level}: fell off their floor: {string.Join(", ", fallen)}");
        Assert.True(log.Errors.Count == 0 && log.Warnings.Count == 0,
            $"{level} logged: {string.Join(" | ", log.Errors.Concat(log.Warnings).Select(e => e.Message))}");
    }
}
