using System.Text.Json;
using Vimo.Engine.Content;
using Vimo.Engine.Diagnostics;
using Vimo.Engine.Storage;

namespace Vimo.Game.Services;

/// <summary>
/// The store-service settings: keys, ad units, hosts and texts that belong to the release, not to the code.
/// Read from content/settings.json; a settings.json in the data folder overrides any value it names.
/// None of these values may reach the log or analytics.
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

    static readonly JsonSerializerOptions Options = new() { ReadCommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    /// <summary>The shipped settings with the data folder's overrides.</summary>
    public static ServiceSettings Load() => Load(ContentPaths.Get(FileName), DataPaths.PathOf(FileName));

    public static ServiceSettings Load(string shippedPath, string? overridePath)
    {
        var settings = new ServiceSettings();
        Merge(settings, shippedPath);
        if (overridePath != null) Merge(settings, overridePath);
        return settings;
    }

    // Only the properties a file names replace what is there, so an override file may hold one value.
    static void Merge(ServiceSettings target, string path)
    {
        if (!File.Exists(path)) return;
        try
        {
            using JsonDocument doc = JsonDocument.Parse(File.ReadAllText(path), new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("not an object");
            foreach (JsonProperty p in doc.RootElement.EnumerateObject()) Apply(target, p);
        }
        catch (Exception e) when (e is JsonException or IOException or InvalidOperationException or UnauthorizedAccessException)
        {
            // The message would quote the file; the name of the file is enough.
            Debug.LogWarning("Settings file could not be read: " + Path.GetFileName(path));
        }
    }

    static void Apply(ServiceSettings s, JsonProperty p)
    {
        switch (p.Name)
        {
            case nameof(sdkKey): s.sdkKey = p.Value.GetString() ?? ""; break;
            case nameof(interstitialAdUnitId): s.interstitialAdUnitId = p.Value.GetString() ?? ""; break;
            case nameof(appOpenAdUnitId): s.appOpenAdUnitId = p.Value.GetString() ?? ""; break;
            case nameof(adsEnabled): s.adsEnabled = p.Value.GetBoolean(); break;
            case nameof(socialAppId): s.socialAppId = p.Value.GetString() ?? ""; break;
            case nameof(storeHost): s.storeHost = p.Value.GetString() ?? ""; break;
            case nameof(packageId): s.packageId = p.Value.GetString() ?? ""; break;
            case nameof(twitterHost): s.twitterHost = p.Value.GetString() ?? ""; break;
            case nameof(facebookHost): s.facebookHost = p.Value.GetString() ?? ""; break;
            case nameof(pictureUrl): s.pictureUrl = p.Value.GetString() ?? ""; break;
            case nameof(description): s.description = p.Value.GetString() ?? ""; break;
            case nameof(remoteConfigUrl): s.remoteConfigUrl = p.Value.GetString() ?? ""; break;
        }
    }
}
