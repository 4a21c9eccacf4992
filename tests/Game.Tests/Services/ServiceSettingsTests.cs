/*
 * Checks how ServiceSettings.Load combines the settings shipped with the game and an optional
 * second file that overrides them. The first test loads the real shipped file alone, by passing
 * null for the second, and checks the form of its values. The theory writes both files to a
 * temporary folder and varies the second.
 */
using Vimo.Engine.Content;
using Vimo.Game.Services;

namespace Vimo.Game.Tests.Services;

public class ServiceSettingsTests
{
    [Fact]
    public void The_shipped_settings_hold_keys_of_the_right_shape_and_https_on_the_named_hosts()
    {
        ServiceSettings s = ServiceSettings.Load(ContentPaths.Get(ServiceSettings.FileName), null);

        Assert.Equal(86, s.sdkKey.Length);
        Assert.Matches("^[0-9a-f]{16}$", s.interstitialAdUnitId);
        Assert.Matches("^[0-9a-f]{16}$", s.appOpenAdUnitId);
        Assert.NotEqual(s.interstitialAdUnitId, s.appOpenAdUnitId);
        Assert.Matches("^[0-9]{16}$", s.socialAppId);
        // The shipped picture and store page must pass the settings' own host check, or the game
        // would refuse its own addresses.
        Assert.True(WebLinks.IsAllowed(s.pictureUrl, s));
        Assert.True(WebLinks.IsAllowed(WebLinks.StorePage(s), s));
        Assert.False(string.IsNullOrWhiteSpace(s.description));
    }

    /// <summary>
    /// Rows one and two each change a single value and leave the other as shipped. Cut-off JSON and
    /// an array at the root change nothing and do not throw.
    /// </summary>
    [Theory]
    [InlineData("{\"adsEnabled\": false}", false, "shipped-host.example")]
    [InlineData("{\"storeHost\": \"mine.example\"}", true, "mine.example")]
    [InlineData("{ damaged", true, "shipped-host.example")]
    [InlineData("[]", true, "shipped-host.example")]
    public void The_data_folder_file_overrides_only_what_it_names(string overrideJson, bool adsEnabled, string storeHost)
    {
        string folder = Path.Combine(Path.GetTempPath(), "vimo-settings-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            string shipped = Path.Combine(folder, "shipped.json");
            string data = Path.Combine(folder, "settings.json");
            File.WriteAllText(shipped, "{\"storeHost\": \"shipped-host.example\", \"packageId\": \"p\", \"adsEnabled\": true}");
            File.WriteAllText(data, overrideJson);

            ServiceSettings s = ServiceSettings.Load(shipped, data);

            Assert.Equal(adsEnabled, s.adsEnabled);
            Assert.Equal(storeHost, s.storeHost);
            // No row names packageId, so the shipped value has to come through every time.
            Assert.Equal("p", s.packageId);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }
}
