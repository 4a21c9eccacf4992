using System.Text.Json.Nodes;
using Vimo.Engine.Content;
using Vimo.Engine.Maps;
using Vimo.Game.Scenes;
using Vimo.Game.Scenes.Registry;
using Vimo.Game.Tests.Levels;

namespace Vimo.Game.Tests.Authoring;

/// <summary>
/// A copy of a real level's map, its tileset and the tileset's image in a folder of its own, the map registered
/// as the scene "Scratch" beside the game's build, so a test can save them as a designer would. Saves move the
/// write time on, as a clock would.
/// </summary>
internal sealed class ScratchLevel : IDisposable
{
    public const string Scene = "Scratch";

    public readonly RealLevelRuntime Level = new();
    readonly string folder = Directory.CreateTempSubdirectory("vimo-scratch-").FullName;
    DateTime clock = new(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    public string MapFile { get; }
    public string TilesetFile { get; private set; } = "";
    public string ImageFile { get; private set; } = "";
    /// <summary>Where the level's plan goes (none is written unless a test writes one).</summary>
    public string PlanFile { get; }

    public ScratchLevel(string from = "Level1")
    {
        Directory.CreateDirectory(Path.Combine(folder, "levels"));
        Directory.CreateDirectory(Path.Combine(folder, "plans"));
        MapFile = Path.Combine(folder, "levels", Scene + ".tmj");
        PlanFile = Path.Combine(folder, "plans", Scene + ".plan");
        var map = Read(ContentPaths.Get(GameScenes.LevelMapFolder, from + ".tmj"));
        var set = map["tilesets"]!.AsArray()[0]!;
        string tilesetFrom = Path.GetFullPath(Path.Combine(ContentPaths.Get(GameScenes.LevelMapFolder), set["source"]!.GetValue<string>()));
        TilesetFile = Path.Combine(folder, "levels", Path.GetFileName(tilesetFrom));
        set["source"] = Path.GetFileName(tilesetFrom);
        var tileset = Read(tilesetFrom);
        string imageFrom = Path.GetFullPath(Path.Combine(Path.GetDirectoryName(tilesetFrom)!, tileset["image"]!.GetValue<string>()));
        ImageFile = Path.Combine(folder, "levels", Path.GetFileName(imageFrom));
        File.Copy(imageFrom, ImageFile);
        tileset["image"] = Path.GetFileName(imageFrom);
        Save(TilesetFile, tileset.ToJsonString());
        Save(map.ToJsonString());
        MapScenes.Register(Level.Runtime, Scene, MapFile, LevelKit.Dress);
    }

    /// <summary>Starts the scratch level with a watch over its files that has had its first look.</summary>
    public Vimo.Game.Authoring.LevelWatch Watched()
    {
        Level.Load(Scene);
        var watch = new Vimo.Game.Authoring.LevelWatch(Level.Runtime);
        watch.Look();
        return watch;
    }

    public static JsonObject Read(string path) => JsonNode.Parse(File.ReadAllText(path))!.AsObject();

    public JsonObject Map => Read(MapFile);

    /// <summary>Writes the map as a save would.</summary>
    public void Save(string text) => Save(MapFile, text);

    /// <summary>Writes one of the scratch files as a save would.</summary>
    public void Save(string file, string text) => Touch(file, () => File.WriteAllText(file, text));

    /// <summary>Saves a file unchanged but for its write time (an image saved again).</summary>
    public void Touch(string file, Action? write = null)
    {
        write?.Invoke();
        File.SetLastWriteTimeUtc(file, clock = clock.AddSeconds(1));
    }

    /// <summary>Saves the map with <paramref name="edit"/> applied.</summary>
    public void Edit(Action<JsonObject> edit)
    {
        var map = Map;
        edit(map);
        Save(map.ToJsonString());
    }

    /// <summary>The objects of the map's object layers.</summary>
    public static IEnumerable<JsonObject> Objects(JsonObject map) =>
        map["layers"]!.AsArray().Select(l => l!.AsObject()).Where(l => l["objects"] != null)
            .SelectMany(l => l["objects"]!.AsArray().Select(o => o!.AsObject()));

    public void Dispose()
    {
        Level.Dispose();
        try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
    }
}
