/*
 * Checks that the static PlayerPrefs calls reach the store of the current EngineRuntime. A new
 * runtime makes itself current and brings its own store, so a test must create one before it
 * touches PlayerPrefs.
 */
using Vimo.Engine.Storage;

namespace Vimo.Engine.Tests.Storage;

public sealed class PlayerPrefsTests
{
    [Fact]
    public void The_facade_forwards_to_the_store_the_host_sets()
    {
        using var runtime = new EngineRuntime();
        using var folder = new TempFolder();
        {
            // Until the host sets a store, the runtime has one without a file.
            Assert.Null(PlayerPrefs.Store.FilePath);

            PlayerPrefs.Store = new PreferenceStore(folder.File("prefs.json"));
            PlayerPrefs.SetInt("lives", 3);
            PlayerPrefs.SetFloat("volume", 0.8f);
            Assert.True(PlayerPrefs.HasKey("lives"));
            PlayerPrefs.Save();
            PlayerPrefs.DeleteKey("lives");
            Assert.False(PlayerPrefs.HasKey("lives"));
            PlayerPrefs.DeleteAll();
            // The fallback 0.5 differs from the stored 0.8, so getting it back proves the key is
            // gone.
            Assert.Equal(0.5f, PlayerPrefs.GetFloat("volume", 0.5f));

            // The deletes came after Save, so a second store reading the same file still finds
            // both values.
            var saved = new PreferenceStore(folder.File("prefs.json"));
            Assert.Equal(3, saved.GetInt("lives"));
            Assert.Equal(0.8f, saved.GetFloat("volume"));

            // Setting null doesn't leave the facade without a store: the next read gives one
            // without a file again.
            PlayerPrefs.Store = null!;
            Assert.Null(PlayerPrefs.Store.FilePath);
        }
    }

    [Fact]
    public void Each_runtime_has_its_own_saves()
    {
        using var first = new EngineRuntime();
        PlayerPrefs.SetInt("lives", 3);
        using var second = new EngineRuntime();
        Assert.False(PlayerPrefs.HasKey("lives"));
        // Creating second made it current; switching back must bring the earlier value with it.
        first.MakeCurrent();
        Assert.Equal(3, PlayerPrefs.GetInt("lives"));
    }
}
