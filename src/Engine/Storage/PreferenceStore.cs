using Vimo.Engine.Diagnostics;

namespace Vimo.Engine.Storage;

/// <summary>
/// Int and float values by key (case-sensitive), kept in memory until <see cref="Save"/>.
/// A key holds one type at a time: setting the other type replaces it; reading an int as a float
/// converts; reading a float as an int gives the default.
/// <para>
/// Saving never leaves a broken file: the new content goes to <c>prefs.json.tmp</c>, is flushed to
/// disk and read back, then the current good file becomes <c>prefs.json.bak</c> and the temp file is
/// renamed over <c>prefs.json</c>. Loading a damaged file logs one error and falls back to the
/// backup, else to an empty store; it never throws. The file layout is in <see cref="PreferenceFileFormat"/>.
/// </para>
/// </summary>
public sealed class PreferenceStore
{
    private readonly Dictionary<string, PreferenceValue> _values = new(StringComparer.Ordinal);
    private readonly object _gate = new();

    // False while prefs.json on disk is missing or damaged: that file must not replace a good backup.
    private bool _fileOnDiskIsGood;

    /// <summary>Opens the store kept in <paramref name="filePath"/>, loading what is there.</summary>
    public PreferenceStore(string filePath)
    {
        ArgumentException.ThrowIfNullOrEmpty(filePath);
        FilePath = Path.GetFullPath(filePath);
        Load();
    }

    private PreferenceStore()
    {
    }

    /// <summary>A store that lives in memory only: <see cref="Save"/> writes nothing.</summary>
    public static PreferenceStore InMemory() => new();

    /// <summary>Null for an in-memory store.</summary>
    public string? FilePath { get; }

    public string? BackupPath => FilePath is null ? null : FilePath + ".bak";

    public string? TempPath => FilePath is null ? null : FilePath + ".tmp";

    /// <summary>
    /// Runs after the temp file is safely on disk and before it replaces the real one: lets tests
    /// stand in for a crash at the worst moment.
    /// </summary>
    internal Action? BeforeReplace { get; set; }

    public int GetInt(string key, int defaultValue = 0)
    {
        lock (_gate)
        {
            return _values.TryGetValue(key, out PreferenceValue v) && !v.IsFloat ? v.Int : defaultValue;
        }
    }

    public float GetFloat(string key, float defaultValue = 0f)
    {
        lock (_gate)
        {
            if (!_values.TryGetValue(key, out PreferenceValue v))
            {
                return defaultValue;
            }

            return v.IsFloat ? v.Float : v.Int;
        }
    }

    public void SetInt(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            _values[key] = PreferenceValue.OfInt(value);
        }
    }

    /// <summary>NaN and infinities cannot be stored: they are logged and the old value stays.</summary>
    public void SetFloat(string key, float value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (!float.IsFinite(value))
        {
            Debug.LogError($"preference \"{key}\": cannot store {value}, not a finite number; keeping the old value");
            return;
        }

        lock (_gate)
        {
            _values[key] = PreferenceValue.OfFloat(value);
        }
    }

    public bool HasKey(string key)
    {
        lock (_gate)
        {
            return _values.ContainsKey(key);
        }
    }

    public void DeleteKey(string key)
    {
        lock (_gate)
        {
            _values.Remove(key);
        }
    }

    public void DeleteAll()
    {
        lock (_gate)
        {
            _values.Clear();
        }
    }

    /// <summary>
    /// Writes the values to disk atomically. A disk error is logged, not thrown: the values stay in
    /// memory and the file on disk stays as it was.
    /// </summary>
    public void Save()
    {
        if (FilePath is null)
        {
            return;
        }

        lock (_gate)
        {
            string temp = TempPath!;
            try
            {
                string? folder = Path.GetDirectoryName(FilePath);
                if (!string.IsNullOrEmpty(folder))
                {
                    Directory.CreateDirectory(folder);
                }

                WriteTemp(temp);
                if (!TempReadsBack(temp))
                {
                    Debug.LogError($"preferences not saved: {temp} did not read back as written");
                    return;
                }

                BeforeReplace?.Invoke();
                if (_fileOnDiskIsGood && File.Exists(FilePath))
                {
                    File.Replace(temp, FilePath, BackupPath, ignoreMetadataErrors: true);
                }
                else
                {
                    File.Move(temp, FilePath, overwrite: true);
                }

                _fileOnDiskIsGood = true;
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                Debug.LogError($"preferences not saved to {FilePath}: {ex.Message}");
            }
        }
    }

    private void WriteTemp(string temp)
    {
        using var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None);
        PreferenceFileFormat.Write(stream, _values);
        stream.Flush(flushToDisk: true);
    }

    private bool TempReadsBack(string temp)
    {
        PreferenceFileFormat.ReadResult check = PreferenceFileFormat.Read(File.ReadAllBytes(temp));
        return !check.IsDamaged && check.KeyErrors.Count == 0 && check.Values.Count == _values.Count;
    }

    private void Load()
    {
        string path = FilePath!;
        FileRead primary = ReadFile(path);
        if (primary.Result is { IsDamaged: false } good)
        {
            Adopt(path, good);
            _fileOnDiskIsGood = true;
            return;
        }

        if (primary.Missing)
        {
            return;
        }

        string backup = BackupPath!;
        FileRead fallback = ReadFile(backup);
        if (fallback.Result is { IsDamaged: false } saved)
        {
            Debug.LogError($"preferences file {path} is damaged ({primary.Problem}); using the backup {backup}");
            Adopt(backup, saved);
            return;
        }

        Debug.LogError($"preferences file {path} is damaged ({primary.Problem}); "
            + (fallback.Missing ? "no backup, starting with empty preferences" : "starting with empty preferences"));
        if (!fallback.Missing)
        {
            Debug.LogError($"preferences backup {backup} is damaged too ({fallback.Problem})");
        }
    }

    private void Adopt(string path, PreferenceFileFormat.ReadResult result)
    {
        foreach (string problem in result.KeyErrors)
        {
            Debug.LogError($"preferences file {path}: {problem}");
        }

        foreach (KeyValuePair<string, PreferenceValue> pair in result.Values)
        {
            _values[pair.Key] = pair.Value;
        }
    }

    private static FileRead ReadFile(string path)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception ex) when (ex is FileNotFoundException or DirectoryNotFoundException)
        {
            return new FileRead(null, Missing: true, null);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return new FileRead(null, Missing: false, $"cannot be read: {ex.Message}");
        }

        PreferenceFileFormat.ReadResult result = PreferenceFileFormat.Read(bytes);
        return new FileRead(result, Missing: false, result.Damage);
    }

    private readonly record struct FileRead(PreferenceFileFormat.ReadResult? Result, bool Missing, string? Problem);
}
