/*
 * Checks how ServiceSettings.Load lays an override file over the shipped settings, key by key.
 * Each test gets a temporary folder with shipped.json written from the constant below;
 * settings.json exists only once a test writes it, usually through LoadWith. The log is checked
 * along with the values: a refused value, an unknown key or an unreadable file leaves one line, a
 * valid value leaves none.
 */
using Vimo.Engine.Content;
using Vimo.Engine.Diagnostics;
using Vimo.Engine.Storage;
using Vimo.Game.Services;

namespace Vimo.Game.Tests.Services;

public sealed class ServiceSettingsTests : IDisposable
{
    /// <summary>
    /// The starting values for the override tests. They differ from the override values, so a
    /// result shows its source: adsEnabled false, for one, can only come from an override.
    /// </summary>
    const string Shipped = """
        {
          "sdkKey": "shipped-secret-key",
          "adsEnabled": true,
          "socialAppId": "1111222233334444",
          "storeHost": "shipped-host.example",
          "packageId": "p",
          "twitterHost": "post.shipped.example",
          "facebookHost": "feed.shipped.example",
          "pictureUrl": "https://shipped-host.example/shot.png",
          "remoteConfigUrl": ""
        }
        """;

    readonly string folder = Path.Combine(Path.GetTempPath(), "vimo-settings-" + Guid.NewGuid().ToString("N"));
    readonly string shippedPath;
    readonly string overridePath;

    public ServiceSettingsTests()
    {
        Directory.CreateDirectory(folder);
        shippedPath = Path.Combine(folder, "shipped.json");
        overridePath = Path.Combine(folder, "settings.json");
        File.WriteAllText(shippedPath, Shipped);
    }

    public void Dispose() => Directory.Delete(folder, true);

    ServiceSettings LoadWith(string overrideJson)
    {
        File.WriteAllText(overridePath, overrideJson);
        return ServiceSettings.Load(shippedPath, overridePath);
    }

    [Fact]
    public void The_shipped_settings_hold_keys_of_the_right_shape_and_https_on_the_named_hosts()
    {
        using LogCapture log = Debug.Capture();
        // Loads the settings file from the game's content, not the constant above; null means no
        // override.
        ServiceSettings s = ServiceSettings.Load(ContentPaths.Get(ServiceSettings.FileName), null);

        Assert.Equal(86, s.sdkKey.Length);
        Assert.Matches("^[0-9a-f]{16}$", s.interstitialAdUnitId);
        Assert.Matches("^[0-9a-f]{16}$", s.appOpenAdUnitId);
        // The same id pasted twice would pass both patterns, so the two are compared as well.
        Assert.NotEqual(s.interstitialAdUnitId, s.appOpenAdUnitId);
        Assert.Matches("^[0-9]{16}$", s.socialAppId);
        // The picture and the store page must pass the link check against the hosts these same
        // settings name.
        Assert.True(WebLinks.IsAllowed(s.pictureUrl, s));
        Assert.True(WebLinks.IsAllowed(WebLinks.StorePage(s), s));
        Assert.False(string.IsNullOrWhiteSpace(s.description));
        Assert.Empty(log.Entries);
    }

    /// <summary>
    /// Rows three and four hold the same two keys in opposite order: the bad storeHost must not
    /// stop adsEnabled, whether it comes before or after. The text "false" is no boolean, so
    /// adsEnabled stays true in row five. The last two rows are no JSON object, so the shipped
    /// values stay.
    /// </summary>
    [Theory]
    [InlineData("{\"adsEnabled\": false}", false, "shipped-host.example")]
    [InlineData("{\"storeHost\": \"mine.example\"}", true, "mine.example")]
    [InlineData("{\"adsEnabled\": false, \"storeHost\": 5}", false, "shipped-host.example")]
    [InlineData("{\"storeHost\": 5, \"adsEnabled\": false}", false, "shipped-host.example")]
    [InlineData("{\"storeHost\": \"mine.example\", \"adsEnabled\": \"false\"}", true, "mine.example")]
    [InlineData("{ damaged", true, "shipped-host.example")]
    [InlineData("[]", true, "shipped-host.example")]
    public void Each_valid_key_of_the_override_applies_whatever_its_neighbours(string overrideJson, bool adsEnabled, string storeHost)
    {
        using LogCapture log = Debug.Capture();
        ServiceSettings s = LoadWith(overrideJson);

        Assert.Equal(adsEnabled, s.adsEnabled);
        Assert.Equal(storeHost, s.storeHost);
        // No row sets packageId, so it must come through from the shipped file each time.
        Assert.Equal("p", s.packageId);
    }

    /// <summary>
    /// The third value is a piece of the reason expected in the log. A host must be a bare name,
    /// with no scheme, port, path or space, and not empty. An address must be https, so plain http
    /// is refused even on the shipped host. Neither 0 nor null counts as a boolean.
    /// </summary>
    [Theory]
    [InlineData("storeHost", "5", "string")]
    [InlineData("adsEnabled", "\"false\"", "true or false")]
    [InlineData("adsEnabled", "0", "true or false")]
    [InlineData("adsEnabled", "null", "true or false")]
    [InlineData("storeHost", "\"javascript:\"", "host name")]
    [InlineData("storeHost", "\"file:///etc/passwd\"", "host name")]
    [InlineData("storeHost", "\"my host.example\"", "host name")]
    [InlineData("storeHost", "\"shop.example:8080\"", "host name")]
    [InlineData("storeHost", "\"https://shop.example\"", "host name")]
    [InlineData("storeHost", "\"\"", "host name")]
    [InlineData("twitterHost", "\"javascript:alert(1)\"", "host name")]
    [InlineData("facebookHost", "\"feed.example/dialog\"", "host name")]
    [InlineData("pictureUrl", "\"javascript:alert(1)\"", "https address")]
    [InlineData("pictureUrl", "\"http://shipped-host.example/shot.png\"", "https address")]
    [InlineData("remoteConfigUrl", "\"file:///etc/passwd\"", "https address")]
    [InlineData("sdkKey", "[1]", "string")]
    public void An_invalid_value_is_refused_with_a_line_naming_its_key_and_why_and_the_value_before_stays(
        string key, string json, string why)
    {
        // Loaded before the capture starts, so nothing it might log counts towards the single line
        // expected below.
        var before = ServiceSettings.Load(shippedPath, null);
        using LogCapture log = Debug.Capture();
        // A valid packageId stands in front of the bad key, for example {"packageId": "mine",
        // "adsEnabled": 0}, to show that one refusal does not discard the rest of the file.
        ServiceSettings s = LoadWith("{\"packageId\": \"mine\", \"" + key + "\": " + json + "}");

        Assert.Equal(Value(before, key), Value(s, key));
        Assert.Equal("mine", s.packageId);
        LogEntry line = Assert.Single(log.Entries);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.Contains("settings.json", line.Message);
        Assert.Contains("\"" + key + "\"", line.Message);
        Assert.Contains(why, line.Message);
    }

    /// <summary>
    /// An empty remoteConfigUrl is valid, unlike an empty host. The description row shows that
    /// letters outside ASCII survive the trip through the file.
    /// </summary>
    [Theory]
    [InlineData("storeHost", "\"apps.example\"")]
    [InlineData("storeHost", "\"a-b.apps.example\"")]
    [InlineData("pictureUrl", "\"https://apps.example/media/shot.png\"")]
    [InlineData("remoteConfigUrl", "\"https://config.example/vimo.json\"")]
    [InlineData("remoteConfigUrl", "\"\"")]
    [InlineData("description", "\"Un petit chevalier – ça va\"")]
    public void A_valid_value_applies_without_a_word(string key, string json)
    {
        using LogCapture log = Debug.Capture();
        ServiceSettings s = LoadWith("{\"" + key + "\": " + json + "}");

        // The row holds JSON text with its quotes, so it is parsed to get the bare string that the
        // property should hold.
        Assert.Equal(System.Text.Json.JsonDocument.Parse(json).RootElement.GetString(), Value(s, key));
        Assert.Empty(log.Entries);
    }

    [Fact]
    public void A_refused_secret_is_never_quoted_in_the_log()
    {
        using LogCapture log = Debug.Capture();
        // Both values have the wrong type, an object and a number, so each key brings a line of
        // its own.
        LoadWith("{\"sdkKey\": {\"v\": \"override-secret\"}, \"socialAppId\": 42}");

        Assert.Equal(2, log.Entries.Count);
        // The word occurs in the refused sdkKey and in the shipped one that stays, so this one
        // check covers both. The next does the same for the shipped socialAppId.
        Assert.All(log.Entries, e => Assert.DoesNotContain("secret", e.Message));
        Assert.All(log.Entries, e => Assert.DoesNotContain("1111222233334444", e.Message));
    }

    [Fact]
    public void An_unknown_key_is_named_and_ignored()
    {
        using LogCapture log = Debug.Capture();
        // The key lacks its final d, so it must not switch the ads off.
        ServiceSettings s = LoadWith("{\"adsEnable\": false}");

        Assert.True(s.adsEnabled);
        LogEntry line = Assert.Single(log.Entries);
        Assert.Contains("\"adsEnable\"", line.Message);
    }

    /// <summary>
    /// Broken JSON, valid JSON of the wrong kind and an empty file are each reported once for the
    /// file, not once per setting.
    /// </summary>
    [Theory]
    [InlineData("{ damaged")]
    [InlineData("[]")]
    [InlineData("")]
    public void A_file_that_is_not_an_object_of_settings_is_one_line_naming_it(string overrideJson)
    {
        using LogCapture log = Debug.Capture();
        LoadWith(overrideJson);

        LogEntry line = Assert.Single(log.Entries);
        Assert.Contains("settings.json", line.Message);
    }

    [Fact]
    public void A_file_past_the_size_limit_is_one_line_and_the_values_before_stay()
    {
        using (var writer = new StreamWriter(overridePath))
        {
            writer.Write("{\"adsEnabled\": false}");
            // The object alone would be valid and turn the ads off, and spaces after it are legal
            // JSON, so only the size, 21 bytes over the limit, can cause the refusal.
            writer.Write(new string(' ', BoundedFile.DefaultMaxBytes));
        }

        using LogCapture log = Debug.Capture();
        ServiceSettings s = ServiceSettings.Load(shippedPath, overridePath);

        // Still true, so nothing was taken from the readable start of the file.
        Assert.True(s.adsEnabled);
        Assert.Equal("shipped-host.example", s.storeHost);
        LogEntry line = Assert.Single(log.Entries);
        Assert.Contains("settings.json", line.Message);
        Assert.Contains("larger than", line.Message);
    }

    /// <summary>
    /// Finds the property by reflection, so a key in the test data must match the property name
    /// letter for letter; a wrong name ends in a null reference. ToString lets booleans and strings
    /// be compared alike.
    /// </summary>
    static string Value(ServiceSettings s, string key) =>
        typeof(ServiceSettings).GetProperty(key)!.GetValue(s)!.ToString()!;
}
