using Vimo.Engine.Content;
using Vimo.Engine.Storage;

namespace Vimo.Game.Services;

/// <summary>
/// The store-service settings: keys, ad units, hosts and texts that belong to the release, not to the code.
/// Read from content/settings.json; a settings.json in the data folder overrides any value it names.
/// The SDK key and the social app id never reach the log or analytics. The ad-unit ids do go to analytics:
/// each "ad_impression" names its ad unit, as the revenue report needs (ad-unit ids are public).
/// </summary>
public sealed class ServiceSettings
{
    public const string FileName = "settings.json";

    public string sdkKey { get; set; } = "";
    public string interstitialAdUnitId { get; set; } = "";
    public string appOpenAdUnitId { get; set; } = "";
    public bool adsEnabled { get; set; } = true;
    public string socialAppId { get; set; } = "";
    public string storeHost { get; set; } = "";
    public string packageId { get; set; } = "";
    public string twitterHost { get; set; } = "";
    public string facebookHost { get; set; } = "";
    public string pictureUrl { get; set; } = "";
    public string description { get; set; } = "";

    /// <summary>An https address to fetch the remote configuration from; empty reads the data folder's file.</summary>
    public string remoteConfigUrl { get; set; } = "";

    /// <summary>The shipped settings with the data folder's overrides.</summary>
    public static ServiceSettings Load() => Load(ContentPaths.Get(FileName), DataPaths.PathOf(FileName));

    /// <summary>The defaults above, then each valid value of the shipped file, then of the override; see <see cref="ServiceSettingsFile"/>.</summary>
    public static ServiceSettings Load(string shippedPath, string? overridePath)
    {
        var settings = new ServiceSettings();
        ServiceSettingsFile.Merge(settings, shippedPath);
        if (overridePath != null) ServiceSettingsFile.Merge(settings, overridePath);
        return settings;
    }
}
