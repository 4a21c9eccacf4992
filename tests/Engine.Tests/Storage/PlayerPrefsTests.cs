using Vimo.Engine.Storage;

namespace Vimo.Engine.Tests.Storage;

public sealed class PlayerPrefsTests
{
    [Fact]
    public void The_facade_forwards_to_the_store_the_host_sets()
    {
        PreferenceStore original = PlayerPrefs.Store;
        using var folder = new TempFolder();
        try
        {
            Assert.Null(PlayerPrefs.Store.FilePath);

            PlayerPrefs.Store = new PreferenceStore(folder.File("prefs.json"));
            PlayerPrefs.SetInt("lives", 3);
            PlayerPrefs.SetFloat("volume", 0.8f);
            Assert.True(PlayerPrefs.HasKey("lives"));
            PlayerPrefs.Save();
            PlayerPrefs.DeleteKey("lives");
            Assert.False(PlayerPrefs.HasKey("lives"));
            PlayerPrefs.DeleteAll();
            Assert.Equal(0.5f, PlayerPrefs.GetFloat("volume", 0.5f));

            var saved = new PreferenceStore(folder.File("prefs.json"));
            Assert.Equal(3, saved.GetInt("lives"));
            Assert.Equal(0.8f, saved.GetFloat("volume"));

            PlayerPrefs.Store = null!;
            Assert.Null(PlayerPrefs.Store.FilePath);
        }
        finally
        {
            PlayerPrefs.Store = original;
        }
    }
}
