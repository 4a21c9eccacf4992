using Vimo.Engine;
using Vimo.Engine.Diagnostics;
using Vimo.Engine.Maps;
using Vimo.Game.Common;
using Vimo.Game.Core;

namespace Vimo.Game.Authoring;

/// <summary>
/// The level check held against the level running now: its baked map, its threats as they stand, the hero's own
/// reach, and what the levels before it already showed. The threats are read at once (they are engine objects);
/// the search runs beside the game, so a rebuild does not wait for it.
/// </summary>
public static class LevelFindings
{
    const float LabelAboveFloor = 3f;

    /// <summary>Starts the check for the running scene; null when it is not a level built from a map with a hero.</summary>
    public static Task<IReadOnlyList<FindingMark>>? Start(EngineRuntime runtime)
    {
        runtime.MakeCurrent();
        var scene = SceneManager.GetActiveSceneOrNull();
        if (scene == null || MapScenes.MapFileOf(runtime, scene.name) is not { } map) return null;
        var hero = EngineObject.FindObjectOfType<PlayerController>();
        if (hero == null) return null;
        var reach = HeroReach.Of(hero).WithMargin(HeroReach.SpeedMargin, HeroReach.HeightMargin);
        string level = scene.name;
        LevelReachability grid;
        List<Threat> threats;
        try
        {
            grid = BakedLevel.Read(MapScenes.Resolve(map), reach);
            threats = LevelThreats.Read(grid);
        }
        catch (Exception e) when (e is MapLoadException or IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"level check of '{level}' did not run: {e.Message}");
            return null;
        }
        var earlier = EarlierMaps(runtime, level);
        return Task.Run(() => Check(level, grid, threats, reach, earlier));
    }

    static IReadOnlyList<FindingMark> Check(string level, LevelReachability grid, List<Threat> threats, HeroReach reach, List<string> earlier)
    {
        try
        {
            var check = new LevelCheck(level, grid, threats, reach);
            return check.Run(MetIn(earlier)).Select(f => Mark(grid, f)).ToList();
        }
        catch (InvalidDataException e)
        {
            // A map without a start or a goal: the check itself is the finding.
            return [new FindingMark(new Finding(level, 0f, LevelCheck.Reach, e.Message, 0f), 0.6f, 0f)];
        }
    }

    static FindingMark Mark(LevelReachability grid, Finding f)
    {
        if (f.Y is { } y) return new FindingMark(f, y + 0.6f, y);
        // A rule about a stretch: a column up the map, its label a little over the top floor there.
        return new FindingMark(f, TopFloor(grid, (int)MathF.Floor(f.X)) + LabelAboveFloor, grid.Rows);
    }

    static int TopFloor(LevelReachability grid, int x)
    {
        for (int y = grid.Rows; y > 0; y--)
            if (grid.At(x, y - 1) is '#' or '=') return y;
        return 0;
    }

    // A level's things count as met when an earlier level places them; a scene that is no level of the game (a
    // scratch copy) is taken to come after them all.
    static List<string> EarlierMaps(EngineRuntime runtime, string level)
    {
        int index = Enumerable.Range(0, GameManager.LevelCount).FirstOrDefault(i => SceneNames.Level(i) == level, GameManager.LevelCount);
        var maps = new List<string>();
        for (int i = 0; i < index; i++)
            if (MapScenes.MapFileOf(runtime, SceneNames.Level(i)) is { } file) maps.Add(MapScenes.Resolve(file));
        return maps;
    }

    static HashSet<string> MetIn(List<string> maps)
    {
        var met = new HashSet<string>();
        foreach (string file in maps)
        {
            try
            {
                var map = TiledMapReader.Read(file);
                foreach (var o in map.AllObjects()) met.Add(o.className.Length > 0 ? o.className : o.name);
                // Water and spikes drawn as tiles are threats named by their layer.
                foreach (var layer in map.layers) met.Add(layer.name);
            }
            catch (Exception e) when (e is MapLoadException or IOException or InvalidDataException) { }
        }
        return met;
    }
}
