namespace Vimo.Engine.Storage;

/// <summary>
/// The static preference calls game code makes. They go to the running engine's store, which the host
/// points at <c>prefs.json</c> in the data folder; until then (and in tests) each runtime has an
/// in-memory store that never writes a file, so tests that run side by side never share saves.
/// </summary>
public static class PlayerPrefs
{
    // Used only when no engine runtime is running on this thread (tools, early start-up).
    [ThreadStatic] static PreferenceStore? detached;

    /// <summary>Setting null goes back to a fresh in-memory store.</summary>
    public static PreferenceStore Store
    {
        get
        {
            var runtime = EngineRuntime.CurrentOrNull;
            if (runtime != null) return runtime.Preferences;
            return detached ??= PreferenceStore.InMemory();
        }
        set
        {
            var store = value ?? PreferenceStore.InMemory();
            var runtime = EngineRuntime.CurrentOrNull;
            if (runtime != null) runtime.Preferences = store;
            else detached = store;
        }
    }

    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);

    public static float GetFloat(string key, float defaultValue = 0f) => Store.GetFloat(key, defaultValue);

    public static void SetInt(string key, int value) => Store.SetInt(key, value);

    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);

    public static bool HasKey(string key) => Store.HasKey(key);

    public static void DeleteKey(string key) => Store.DeleteKey(key);

    public static void DeleteAll() => Store.DeleteAll();

    public static void Save() => Store.Save();
}
