namespace Vimo.Engine.Content;

/// <summary>
/// Watches a set of files by polling their size and write time. A change is reported once the file has held
/// still for one whole poll, and never while it is empty or missing: editors that save in two steps (an empty
/// file first, or a delete and a rename) are not read half-written. The caller decides how often to poll.
/// </summary>
public sealed class ContentWatch
{
    readonly record struct Stamp(bool exists, long length, long writeTicks)
    {
        public bool Readable => exists && length > 0;

        public static Stamp Of(string path)
        {
            var info = new FileInfo(path);
            return info.Exists ? new Stamp(true, info.Length, info.LastWriteTimeUtc.Ticks) : default;
        }
    }

    sealed class Entry
    {
        public Stamp accepted;
        public Stamp? seen;
    }

    readonly Dictionary<string, Entry> files = new(StringComparer.Ordinal);
    readonly List<string> changed = new();
    readonly List<string> gone = new();

    /// <summary>The files watched now.</summary>
    public IEnumerable<string> Files => files.Keys;

    /// <summary>
    /// Watches exactly these files from now on. Files already watched keep their state (so a change that is
    /// still settling is not lost); new ones start from what is on disk now.
    /// </summary>
    public void WatchOnly(IEnumerable<string> paths)
    {
        var wanted = new HashSet<string>(paths.Select(Path.GetFullPath), StringComparer.Ordinal);
        gone.Clear();
        foreach (var known in files.Keys)
            if (!wanted.Contains(known)) gone.Add(known);
        foreach (var path in gone) files.Remove(path);
        foreach (var path in wanted)
            if (!files.ContainsKey(path)) files[path] = new Entry { accepted = Stamp.Of(path) };
    }

    /// <summary>Looks at every file once; returns the files whose new content has settled since the last poll (full paths).</summary>
    public IReadOnlyList<string> Poll()
    {
        changed.Clear();
        foreach (var (path, entry) in files)
        {
            var now = Stamp.Of(path);
            if (now == entry.accepted)
            {
                entry.seen = null;
                continue;
            }
            // First sight of new content, or it moved on since the last look: wait for it to hold still.
            if (entry.seen != now)
            {
                entry.seen = now;
                continue;
            }
            if (!now.Readable) continue;
            entry.accepted = now;
            entry.seen = null;
            changed.Add(path);
        }
        return changed;
    }
}
