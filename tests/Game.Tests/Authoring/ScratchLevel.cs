using System.Text.Json.Nodes;
using Vimo.Engine.Content;
using Vimo.Engine.Maps;
using Vimo.Game.Scenes;
using Vimo.Game.Scenes.Registry;
using Vimo.Game.Tests.Levels;

namespace Vimo.Game.Tests.Authoring;

/// <summary>
/// A copy of a real level's map in a folder of its own, registered as the scene "Scratch" beside the game's
/// build, so a test can save it as a designer would. Saves move the write time on, as a clock would.
/// </summary>
internal sealed class ScratchLevel : IDisposable
{
    public const string Scene = "Scratch";

    public readonly RealLevelRuntime Level = new();
    readonly string folder = Directory.CreateTempSubdirectory("vimo-scratch-").FullName;
    DateTime clock = new(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    public string MapFile { get; }

    public ScratchLevel(string from = "Level1")
    {
        MapFile = Path.Combine(folder, Scene + ".tmj");
        var map = Read(ContentPaths.Get(GameScenes.LevelMapFolder, from + ".tmj"));
        // The tilesets stay where they are.
        foreach (var set in map["tilesets"]!.AsArray())
            if (set!["source"] is { } source)
                set["source"] = Path.GetFullPath(Path.Combine(ContentPaths.Get(GameScenes.LevelMapFolder), source.GetValue<string>()));
        Save(map.ToJsonString());
        MapScenes.Register(Level.Runtime, Scene, MapFile, LevelKit.Dress);
    }

    public static JsonObject Read(string path) => JsonNode.Parse(File.ReadAllText(path))!.AsObject();

    public JsonObject Map => Read(MapFile);

    /// <summary>Writes the map as a save would.</summary>
    public void Save(string text)
    {
        File.WriteAllText(MapFile, text);
        File.SetLastWriteTimeUtc(MapFile, clock = clock.AddSeconds(1));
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
