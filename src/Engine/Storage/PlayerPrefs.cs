namespace Vimo.Engine.Storage;

/// <summary>
/// The static preference calls game code makes. They go to <see cref="Store"/>, which the host
/// points at <c>prefs.json</c> in the data folder; until then (and in tests) it is an in-memory
/// store that never writes a file.
/// </summary>
public static class PlayerPrefs
{
    private static PreferenceStore _store = PreferenceStore.InMemory();

    /// <summary>Setting null goes back to a fresh in-memory store.</summary>
    public static PreferenceStore Store
    {
        get => Volatile.Read(ref _store);
        set => Volatile.Write(ref _store, value ?? PreferenceStore.InMemory());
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
