using System.Text.Json;
using Vimo.Engine.Diagnostics;
using Vimo.Engine.Storage;

namespace Vimo.Game.Services;

/// <summary>
/// Reads one settings file into <see cref="ServiceSettings"/>. Only the keys a file names replace what is there,
/// so an override file may hold one value. Each key is checked on its own: a valid one applies, an invalid or
/// unknown one is refused with a line naming it and why, and the value before it stays. Lines never quote a
/// value (some are keys that must not reach the log).
/// </summary>
internal static class ServiceSettingsFile
{
    // Checks a value and, when it is good, sets it; otherwise says why not.
    delegate string? Setter(ServiceSettings target, JsonElement value);

    const string HostRule = "must be a host name such as games.example, without a scheme, port, path or spaces";
    const string AddressRule = "must be an https address such as https://games.example/page";

    static readonly Dictionary<string, Setter> Keys = new(StringComparer.Ordinal)
    {
        [nameof(ServiceSettings.sdkKey)] = Text((s, v) => s.sdkKey = v),
        [nameof(ServiceSettings.interstitialAdUnitId)] = Text((s, v) => s.interstitialAdUnitId = v),
        [nameof(ServiceSettings.appOpenAdUnitId)] = Text((s, v) => s.appOpenAdUnitId = v),
        [nameof(ServiceSettings.adsEnabled)] = Flag((s, v) => s.adsEnabled = v),
        [nameof(ServiceSettings.socialAppId)] = Text((s, v) => s.socialAppId = v),
        [nameof(ServiceSettings.storeHost)] = Text((s, v) => s.storeHost = v, v => WebLinks.IsHostName(v) ? null : HostRule),
        [nameof(ServiceSettings.packageId)] = Text((s, v) => s.packageId = v),
        [nameof(ServiceSettings.twitterHost)] = Text((s, v) => s.twitterHost = v, v => WebLinks.IsHostName(v) ? null : HostRule),
        [nameof(ServiceSettings.facebookHost)] = Text((s, v) => s.facebookHost = v, v => WebLinks.IsHostName(v) ? null : HostRule),
        [nameof(ServiceSettings.pictureUrl)] = Text((s, v) => s.pictureUrl = v, v => WebLinks.IsHttpsAddress(v) ? null : AddressRule),
        [nameof(ServiceSettings.description)] = Text((s, v) => s.description = v),
        // Empty means the data folder's file.
        [nameof(ServiceSettings.remoteConfigUrl)] = Text((s, v) => s.remoteConfigUrl = v,
            v => v.Length == 0 || WebLinks.IsHttpsAddress(v) ? null : AddressRule + ", or empty"),
    };

    static readonly JsonDocumentOptions ParseOptions = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    public static void Merge(ServiceSettings target, string path)
    {
        if (!File.Exists(path)) return;
        string name = Path.GetFileName(path);
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(BoundedFile.ReadAllText(path), ParseOptions);
        }
        catch (JsonException e)
        {
            // The parser's message would quote the file; where it broke is enough.
            NotUsed(name, $"not valid JSON at line {e.LineNumber + 1}");
            return;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            NotUsed(name, e.Message);
            return;
        }

        using (doc)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                NotUsed(name, "not a JSON object of settings");
                return;
            }

            foreach (JsonProperty p in doc.RootElement.EnumerateObject())
            {
                if (!Keys.TryGetValue(p.Name, out Setter? set))
                {
                    Debug.LogWarning($"Settings file {name}: unknown key \"{p.Name}\" ignored");
                    continue;
                }

                if (set(target, p.Value) is { } why)
                    Debug.LogWarning($"Settings file {name}: \"{p.Name}\" refused, it {why}; the value before stays");
            }
        }
    }

    static void NotUsed(string name, string why) =>
        Debug.LogWarning($"Settings file {name} could not be read ({why}); its values are not used");

    static Setter Text(Action<ServiceSettings, string> apply, Func<string, string?>? check = null) => (target, value) =>
    {
        if (value.ValueKind != JsonValueKind.String) return "must be a string, got " + Kind(value);
        string text = value.GetString()!;
        if (check?.Invoke(text) is { } why) return why;
        apply(target, text);
        return null;
    };

    // A quoted "false" is refused rather than guessed at: the file is JSON, and true or false is what it means.
    static Setter Flag(Action<ServiceSettings, bool> apply) => (target, value) =>
    {
        if (value.ValueKind is not (JsonValueKind.True or JsonValueKind.False))
            return "must be true or false, without quotes, got " + Kind(value);
        apply(target, value.GetBoolean());
        return null;
    };

    static string Kind(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.String => "a string",
        JsonValueKind.Number => "a number",
        JsonValueKind.True or JsonValueKind.False => "true or false",
        JsonValueKind.Null => "null",
        JsonValueKind.Array => "an array",
        _ => "an object",
    };
}
