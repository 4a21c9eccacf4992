using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;
using Vimo.Sound.Kit;
using Vimo.Sound.Synth;

namespace Vimo.Sound.Cache;

/// <summary>
/// Rendered music on disk: each track as <c>&lt;folder&gt;/&lt;name&gt;-&lt;hash&gt;.wav</c>, the hash taken over the
/// track's definition and <see cref="KitVersion"/>, so an edited track or a newer kit renders afresh and old
/// files are simply never looked at. Files are written to a temporary name and renamed, so a reader sees a
/// whole file or none; a damaged one is deleted and rendered again.
/// Safe to use from several threads: each track renders at most once at a time.
/// </summary>
public sealed class MusicCache
{
    const string Extension = ".wav", TempExtension = ".tmp";
    const int WavHeaderBytes = 44;
    const int HashHexDigits = 16;

    /// <summary>A temporary file this old was left by a run that died while writing it.</summary>
    static readonly TimeSpan AbandonedAfter = TimeSpan.FromMinutes(10);

    readonly Dictionary<string, Track> tracks = new(StringComparer.Ordinal);
    readonly List<string> names = new();

    sealed record Track(Recipe Recipe, string FileName);

    public MusicCache(string folder, IEnumerable<Recipe> music)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        Folder = folder;
        foreach (Recipe recipe in music)
        {
            tracks.Add(recipe.Name, new Track(recipe, recipe.Name + "-" + Hash(recipe) + Extension));
            names.Add(recipe.Name);
        }
    }

    /// <summary>The game's music under <c>&lt;data&gt;/cache/music</c>.</summary>
    public static MusicCache InDataFolder(string dataFolder) =>
        new(Path.Combine(dataFolder, "cache", "music"), Catalog.Music());

    public string Folder { get; }

    /// <summary>Every track this cache can make, in catalogue order.</summary>
    public IReadOnlyList<string> Names => names;

    /// <summary>Told when a cached file was damaged and is rendered again.</summary>
    public Action<string>? Warn { get; set; }

    public bool Knows(string name) => tracks.ContainsKey(name);

    /// <summary>Where the track's current rendering lives (whether or not it is there yet).</summary>
    public string PathOf(string name) => Path.Combine(Folder, Get(name).FileName);

    /// <summary>True when the track's current rendering is on disk and whole.</summary>
    public bool IsCached(string name) => LooksWhole(PathOf(name));

    /// <summary>
    /// The path of the track's rendering, rendering it first when it is missing or damaged; null for a name
    /// that is not a track. Rendering errors (bad notation) and disk errors are thrown.
    /// </summary>
    public string? Ensure(string name)
    {
        if (!tracks.TryGetValue(name, out Track? track)) return null;
        string path = Path.Combine(Folder, track.FileName);
        lock (track)
        {
            if (LooksWhole(path)) return path;
            if (File.Exists(path))
            {
                Warn?.Invoke($"cached music '{name}' is damaged; rendering it again");
                File.Delete(path);
            }
            Write(path, Render(name));
        }
        return path;
    }

    /// <summary>Deletes the track's cached file (a reader found it unreadable), so the next call renders it.</summary>
    public void Discard(string name)
    {
        Track track = Get(name);
        lock (track)
        {
            string path = Path.Combine(Folder, track.FileName);
            if (File.Exists(path)) File.Delete(path);
        }
    }

    /// <summary>The track's WAV bytes straight from the synth, bypassing the disk.</summary>
    public byte[] Render(string name) => WavFile.Encode(Get(name).Recipe.Build());

    /// <summary>
    /// Deletes renderings of our tracks that no longer match them and temporary files left by a crash; files
    /// it does not recognise are left alone. Gives how many files went.
    /// </summary>
    public int RemoveStale()
    {
        if (!Directory.Exists(Folder)) return 0;
        int removed = 0;
        foreach (string file in Directory.EnumerateFiles(Folder))
        {
            string fileName = Path.GetFileName(file);
            bool stale = fileName.EndsWith(TempExtension, StringComparison.Ordinal)
                ? DateTime.UtcNow - File.GetLastWriteTimeUtc(file) > AbandonedAfter
                : IsOldRendering(fileName);
            if (!stale) continue;
            try
            {
                File.Delete(file);
                removed++;
            }
            catch (IOException) { }
            catch (UnauthorizedAccessException) { }
        }
        return removed;
    }

    bool IsOldRendering(string fileName)
    {
        if (!fileName.EndsWith(Extension, StringComparison.Ordinal)) return false;
        int dash = fileName.LastIndexOf('-');
        if (dash <= 0 || fileName.Length - Extension.Length - dash - 1 != HashHexDigits) return false;
        return tracks.TryGetValue(fileName[..dash], out Track? track) && track.FileName != fileName;
    }

    Track Get(string name) =>
        tracks.TryGetValue(name, out Track? track) ? track : throw new ArgumentException($"no music track is named '{name}'", nameof(name));

    void Write(string path, byte[] wav)
    {
        Directory.CreateDirectory(Folder);
        // Unique per process and thread, so two writers never share a temporary file.
        string temp = $"{path}.{Environment.ProcessId}-{Environment.CurrentManagedThreadId}{TempExtension}";
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(wav);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch (IOException) when (LooksWhole(path))
        {
            // Another game running at the same time wrote the same bytes first.
        }
        finally
        {
            if (File.Exists(temp)) File.Delete(temp);
        }
    }

    /// <summary>A RIFF/WAVE file whose data chunk is exactly as long as the file says: catches truncation and junk.</summary>
    static bool LooksWhole(string path)
    {
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            Span<byte> header = stackalloc byte[WavHeaderBytes];
            if (stream.Length < WavHeaderBytes || stream.ReadAtLeast(header, WavHeaderBytes, throwOnEndOfStream: false) < WavHeaderBytes)
                return false;
            return header[..4].SequenceEqual("RIFF"u8) && header[8..12].SequenceEqual("WAVE"u8)
                && header[36..40].SequenceEqual("data"u8)
                && BinaryPrimitives.ReadInt32LittleEndian(header[40..]) == stream.Length - WavHeaderBytes;
        }
        catch (FileNotFoundException) { return false; }
        catch (DirectoryNotFoundException) { return false; }
    }

    static string Hash(Recipe recipe)
    {
        byte[] digest = SHA256.HashData(Encoding.UTF8.GetBytes($"kit {KitVersion.Current}\n{recipe.Name}\n{recipe.Definition}"));
        return Convert.ToHexStringLower(digest)[..HashHexDigits];
    }
}
