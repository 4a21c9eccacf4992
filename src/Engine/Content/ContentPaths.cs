namespace Vimo.Engine.Content;

/// <summary>
/// Finds the game's <c>content/</c> folder: <c>VIMO_CONTENT</c> when set, else the first folder named
/// <c>content</c> holding <c>palette.txt</c> at or above the program's folder (a build inside the
/// repository, tests, <c>dotnet run</c>), else the one in the source tree the program was built from.
/// </summary>
public static class ContentPaths
{
    private const string MarkerFile = "palette.txt";
    private static string? _root;

    public static string Root
    {
        get
        {
            _root ??= Locate(Environment.GetEnvironmentVariable("VIMO_CONTENT"), AppContext.BaseDirectory)
                ?? (SourceRoot() is { } source ? Locate(null, source) : null)
                ?? throw new DirectoryNotFoundException(
                    $"cannot find the content folder above {AppContext.BaseDirectory}; set VIMO_CONTENT to it");
            return _root;
        }
        set => _root = value;
    }

    /// <summary>A path below the content folder, e.g. <c>Get("sprites", "hero.png")</c>.</summary>
    public static string Get(params string[] parts) => Path.Combine([Root, .. parts]);

    static string? SourceRoot()
    {
        foreach (var a in typeof(ContentPaths).Assembly.GetCustomAttributes(typeof(System.Reflection.AssemblyMetadataAttribute), false))
            if (a is System.Reflection.AssemblyMetadataAttribute { Key: "VimoSourceRoot" } m) return m.Value;
        return null;
    }

    internal static string? Locate(string? overridePath, string startFolder)
    {
        if (!string.IsNullOrEmpty(overridePath))
            return Directory.Exists(overridePath) ? Path.GetFullPath(overridePath) : null;
        for (var dir = new DirectoryInfo(startFolder); dir != null; dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, "content");
            if (File.Exists(Path.Combine(candidate, MarkerFile))) return candidate;
        }
        return null;
    }
}
