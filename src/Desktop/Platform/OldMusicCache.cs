using System.Text.RegularExpressions;
using Vimo.Engine.Diagnostics;

namespace Vimo.Desktop.Platform;

/// <summary>
/// Earlier versions rendered the music into <c>cache/music</c> in the data folder; the music streams now, so
/// those files are dead weight (tens of MB). This removes the files of ours it recognises, in the background,
/// and the folders once empty; anything else there is left alone.
/// </summary>
public static partial class OldMusicCache
{
    [GeneratedRegex(@"^[a-z0-9_]+-[0-9a-f]{16}\.wav(\.[0-9]+-[0-9]+\.tmp)?$")]
    private static partial Regex OurFile();

    public static string FolderIn(string dataFolder) => Path.Combine(dataFolder, "cache", "music");

    /// <summary>Starts the removal on the thread pool when there is anything to remove.</summary>
    public static void RemoveInBackground(string dataFolder)
    {
        if (Directory.Exists(FolderIn(dataFolder))) ThreadPool.QueueUserWorkItem(_ => Remove(dataFolder));
    }

    /// <summary>Removes our old renderings; gives how many files went.</summary>
    public static int Remove(string dataFolder)
    {
        string folder = FolderIn(dataFolder);
        int removed = 0;
        try
        {
            if (!Directory.Exists(folder)) return 0;
            foreach (string file in Directory.EnumerateFiles(folder))
            {
                if (!OurFile().IsMatch(Path.GetFileName(file))) continue;
                File.Delete(file);
                removed++;
            }
            DeleteIfEmpty(folder);
            DeleteIfEmpty(Path.GetDirectoryName(folder)!);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"old music cache {folder} could not be removed: {e.Message}");
        }
        return removed;
    }

    static void DeleteIfEmpty(string folder)
    {
        if (Directory.Exists(folder) && !Directory.EnumerateFileSystemEntries(folder).Any()) Directory.Delete(folder);
    }
}
