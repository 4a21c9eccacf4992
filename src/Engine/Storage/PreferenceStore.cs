using Vimo.Engine.Diagnostics;

namespace Vimo.Engine.Storage;

/// <summary>
/// Int and float values by key (case-sensitive), kept in memory until <see cref="Save"/>.
/// A key holds one type at a time: setting the other type replaces it; reading an int as a float
/// converts; reading a float as an int gives the default.
/// <para>
/// Saving never leaves a broken file: the new content goes to <c>prefs.json.tmp</c>, is flushed to
/// disk and read back, then the current good file becomes <c>prefs.json.bak</c> and the temp file is
/// renamed over <c>prefs.json</c>. Loading a missing or damaged file (not JSON, another version, past
/// <see cref="BoundedFile.DefaultMaxBytes"/>) logs one error and falls back to the backup, else to an
/// empty store; a first start, with neither file, is quiet. A value of the wrong type costs only its key,
/// which takes the backup's value when the backup has one, else its default. It never throws. The file layout is in
/// <see cref="PreferenceFileFormat"/>.
/// </para>
/// <para>
/// A run that could not read <c>prefs.json</c> whole never replaces a readable backup: it may hold
/// progress this run does not have, so it stays as it is until a run starts from a good file.
/// </para>
/// </summary>
public sealed class PreferenceStore
{
    private readonly Dictionary<string, PreferenceValue> _values = new(StringComparer.Ordinal);
    private readonly object _gate = new();

    // Whether the next save may turn prefs.json into the backup: not while that file is missing or
    // damaged, and never in a run that keeps its backup.
    private bool _fileOnDiskIsGood;

    // Set at load when prefs.json could not be read whole and the backup could.
    private bool _keepBackup;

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

                _fileOnDiskIsGood = !_keepBackup;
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
        // Bounded like a load, so a file that could not be loaded again is never put in place.
        PreferenceFileFormat.ReadResult check = PreferenceFileFormat.Read(BoundedFile.ReadAllBytes(temp));
        return !check.IsDamaged && check.KeyErrors.Count == 0 && check.Values.Count == _values.Count;
    }

    private void Load()
    {
        FileRead primary = ReadFile(FilePath!);
        if (primary.Result is not { IsDamaged: false } good)
        {
            LoadBackupInstead(primary);
            return;
        }

        Adopt(good);
        if (good.KeyErrors.Count == 0)
        {
            _fileOnDiskIsGood = true;
        }
        else
        {
            TakeLostValuesFromBackup(good.KeyErrors);
        }
    }

    // The previous save may still hold what this file lost; without a backup this file is the best copy.
    private void TakeLostValuesFromBackup(IReadOnlyList<PreferenceFileFormat.KeyError> errors)
    {
        Dictionary<string, PreferenceValue>? saved = ReadFile(BackupPath!).Result is { IsDamaged: false } b ? b.Values : null;
        foreach (PreferenceFileFormat.KeyError error in errors)
        {
            if (saved != null && saved.TryGetValue(error.Key, out PreferenceValue previous))
            {
                _values[error.Key] = previous;
                Debug.LogError($"preferences file {FilePath}: {error}; using its value from the backup {BackupPath}");
            }
            else
            {
                Debug.LogError(Skipped(FilePath!, error));
            }
        }

        _keepBackup = saved != null;
        _fileOnDiskIsGood = !_keepBackup;
    }

    private void LoadBackupInstead(FileRead primary)
    {
        string path = FilePath!;
        string backup = BackupPath!;
        FileRead fallback = ReadFile(backup);
        if (primary.Missing && fallback.Missing)
        {
            // A first start.
            return;
        }

        string what = primary.Missing ? "is missing" : $"is damaged ({primary.Problem})";
        if (fallback.Result is { IsDamaged: false } recovered)
        {
            Debug.LogError($"preferences file {path} {what}; using the backup {backup}");
            foreach (PreferenceFileFormat.KeyError error in recovered.KeyErrors)
            {
                Debug.LogError(Skipped(backup, error));
            }

            Adopt(recovered);
            _keepBackup = true;
            return;
        }

        Debug.LogError($"preferences file {path} {what}; "
            + (fallback.Missing ? "no backup, starting with empty preferences" : "starting with empty preferences"));
        if (!fallback.Missing)
        {
            Debug.LogError($"preferences backup {backup} is damaged too ({fallback.Problem})");
        }
    }

    private void Adopt(PreferenceFileFormat.ReadResult result)
    {
        foreach (KeyValuePair<string, PreferenceValue> pair in result.Values)
        {
            _values[pair.Key] = pair.Value;
        }
    }

    private static string Skipped(string path, PreferenceFileFormat.KeyError error) =>
        $"preferences file {path}: {error}; key skipped, so its default is used";

    private static FileRead ReadFile(string path)
    {
        byte[] bytes;
        try
        {
            bytes = BoundedFile.ReadAllBytes(path);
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
