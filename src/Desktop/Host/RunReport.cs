/*
 * Builds the end-of-run report in memory from the active scene, the object tagged Player, the run
 * status service and the collected errors, then writes it to disk in one call. GameSession.Finish
 * calls Write after the quit calls and the final save, so it shows the state they leave. A missing
 * scene, hero or status becomes null under its usual key, so the set of top-level keys stays the
 * same.
 */
using System.Text.Json;
using Vimo.Engine;
using Vimo.Engine.Diagnostics;

namespace Vimo.Desktop.Host;

/// <summary>The JSON written by <c>--report</c> when a run ends.</summary>
public static class RunReport
{
    public static void Write(string path, EngineRuntime runtime, int frames, ErrorCollectorSink errors)
    {
        var scene = SceneManager.GetActiveSceneOrNull();
        var hero = GameObject.FindWithTag("Player");
        var status = runtime.GetService<IRunStatus>();

        using var buffer = new MemoryStream();
        // Disposing the writer at the end of this block flushes it into buffer; without that,
        // ToArray could miss the end of the JSON.
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteString("scene", scene?.name);
            if (hero != null)
            {
                json.WriteStartObject("hero");
                json.WriteNumber("x", Math.Round(hero.transform.position.X, 3));
                json.WriteNumber("y", Math.Round(hero.transform.position.Y, 3));
                json.WriteEndObject();
            }
            else json.WriteNull("hero");
            WriteOptional(json, "lives", status?.Lives);
            WriteOptional(json, "coins", status?.Coins);
            WriteOptional(json, "health", status?.Health);
            json.WriteNumber("frames", frames);
            json.WriteNumber("errorCount", errors.Count);
            json.WriteStartArray("errors");
            foreach (string line in errors.Lines) json.WriteStringValue(line);
            json.WriteEndArray();
            json.WriteEndObject();
        }
        string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder != null) Directory.CreateDirectory(folder);
        File.WriteAllBytes(path, buffer.ToArray());
    }

    static void WriteOptional(Utf8JsonWriter json, string name, int? value)
    {
        if (value.HasValue) json.WriteNumber(name, value.Value); else json.WriteNull(name);
    }
}
