namespace Vimo.Engine.Storage;

/// <summary>
/// Where saves, the log and analytics live: the <c>--data-dir</c> folder when given, else
/// <c>$XDG_DATA_HOME/vimo</c>, else <c>~/.local/share/vimo</c>. The folder is created on first use.
/// </summary>
public static class DataPaths
{
    public const string PreferencesFileName = "prefs.json";
    public const string LogFileName = "vimo.log";
    public const string AnalyticsFileName = "analytics.jsonl";

    private const string AppFolderName = "vimo";

    private static readonly object Gate = new();
    private static string? _override;
    private static string? _folder;

    /// <summary>Set from <c>--data-dir</c> before anything asks for <see cref="Folder"/>.</summary>
    public static void UseFolder(string? dataDir)
    {
        lock (Gate)
        {
            _override = string.IsNullOrWhiteSpace(dataDir) ? null : dataDir;
            _folder = null;
        }
    }

    /// <summary>
    /// The folder a new run should use for <paramref name="dataDir"/> (the <c>--data-dir</c> value, or none),
    /// created if needed. It never looks at a running engine, so a host starting a run gets its own folder.
    /// </summary>
    public static string ForNewRun(string? dataDir)
    {
        string folder = Resolve(string.IsNullOrWhiteSpace(dataDir) ? null : dataDir, Environment.GetEnvironmentVariable, HomeFolder());
        Directory.CreateDirectory(folder);
        return folder;
    }

    /// <summary>The running engine's own folder when its host gave it one, else the process-wide choice.</summary>
    public static string Folder
    {
        get
        {
            if (EngineRuntime.CurrentOrNull?.DataFolder is { } own) return own;
            lock (Gate)
            {
                if (_folder is null)
                {
                    string folder = Resolve(_override, Environment.GetEnvironmentVariable, HomeFolder());
                    Directory.CreateDirectory(folder);
                    _folder = folder;
                }

                return _folder;
            }
        }
    }

    public static string PreferencesPath => PathOf(PreferencesFileName);

    public static string LogPath => PathOf(LogFileName);

    public static string AnalyticsPath => PathOf(AnalyticsFileName);

    public static string PathOf(string fileName) => Path.Combine(Folder, fileName);

    /// <summary>The folder choice alone, without touching the disk.</summary>
    public static string Resolve(string? dataDir, Func<string, string?> environment, string home)
    {
        if (!string.IsNullOrWhiteSpace(dataDir))
        {
            return Path.GetFullPath(dataDir);
        }

        // A relative XDG_DATA_HOME is invalid and must be ignored, like other XDG programs do.
        string? xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg))
        {
            return Path.Combine(xdg, AppFolderName);
        }

        return Path.Combine(home, ".local", "share", AppFolderName);
    }

    private static string HomeFolder()
    {
        string? home = Environment.GetEnvironmentVariable("HOME");
        return string.IsNullOrEmpty(home) ? Environment.GetFolderPath(Environment.SpecialFolder.UserProfile) : home;
    }
}
