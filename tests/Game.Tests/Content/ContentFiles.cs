using System.Runtime.CompilerServices;
using System.Text.Json;

namespace Vimo.Game.Tests.Content;

/// <summary>Finds the committed content folder from this source file, since build output may live anywhere.</summary>
public static class ContentFiles
{
    public static string Root([CallerFilePath] string here = "") =>
        Path.GetFullPath(Path.Combine(Path.GetDirectoryName(here)!, "..", "..", "..", "content"));

    public static JsonDocument Json(params string[] path) =>
        JsonDocument.Parse(File.ReadAllText(Path.Combine([Root(), .. path])));
}
