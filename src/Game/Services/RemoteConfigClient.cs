using System.Globalization;
using System.Text.Json;
using Vimo.Engine.Diagnostics;
using Vimo.Engine.Storage;

namespace Vimo.Game.Services;

/// <summary>
/// Our remote configuration: defaults are registered first; a fetch reads a JSON object of numbers from the
/// data folder's remote-config.json (or an https address from the settings, with a timeout) into a pending set,
/// which only <see cref="ActivateAsync"/> makes current. A missing, empty, damaged or oversized source fails the
/// fetch and leaves the values as they were; why is kept in <see cref="lastFetchError"/>.
/// </summary>
public sealed class RemoteConfigClient
{
    public const string FileName = "remote-config.json";
    public static readonly TimeSpan FetchTimeout = TimeSpan.FromSeconds(5);

    readonly Func<CancellationToken, Task<string?>> readSource;
    readonly Dictionary<string, double> defaults = new();
    readonly Dictionary<string, double> active = new();
    Dictionary<string, double>? fetched;

    public RemoteConfigClient(Func<CancellationToken, Task<string?>> readSource) => this.readSource = readSource;

    /// <summary>Reads the file of the data folder; null when there is none.</summary>
    public static RemoteConfigClient FromFile(string path) =>
        new(ct => Task.Run(() => File.Exists(path) ? BoundedFile.ReadAllText(path) : null, ct));

    /// <summary>Fetches over https from <paramref name="address"/>; a larger answer than a file may hold fails.</summary>
    public static RemoteConfigClient FromAddress(Uri address) => new(async ct =>
    {
        using var http = new HttpClient { Timeout = FetchTimeout, MaxResponseContentBufferSize = BoundedFile.DefaultMaxBytes };
        return await http.GetStringAsync(address, ct).ConfigureAwait(false);
    });

    public LastFetchStatus lastFetchStatus { get; private set; } = LastFetchStatus.Pending;

    public string lastFetchError { get; private set; } = "";

    public Task SetDefaultsAsync(IReadOnlyDictionary<string, double> values)
    {
        foreach (KeyValuePair<string, double> kv in values) defaults[kv.Key] = kv.Value;
        return Task.CompletedTask;
    }

    /// <summary>Every fetch goes to the source; the cache age is accepted for the callers' sake.</summary>
    public async Task FetchAsync(TimeSpan cacheExpiration)
    {
        _ = cacheExpiration;
        lastFetchStatus = LastFetchStatus.Pending;
        try
        {
            using var timeout = new CancellationTokenSource(FetchTimeout);
            string? json = await readSource(timeout.Token).ConfigureAwait(false);
            if (json == null) Fail("no configuration");
            else if (string.IsNullOrWhiteSpace(json)) Fail("empty configuration");
            else
            {
                fetched = Parse(json);
                lastFetchStatus = LastFetchStatus.Success;
            }
        }
        catch (FileTooLargeException e)
        {
            Debug.LogWarning("Remote configuration not used: " + e.Message);
            Fail("too large");
        }
        catch (Exception e) when (e is JsonException or FormatException or IOException or HttpRequestException
                                      or OperationCanceledException or UnauthorizedAccessException)
        {
            Fail(e.GetType().Name);
        }
    }

    void Fail(string why)
    {
        fetched = null;
        lastFetchError = why;
        lastFetchStatus = LastFetchStatus.Failure;
    }

    /// <summary>Makes the fetched values current; true when there was something to activate.</summary>
    public Task<bool> ActivateAsync()
    {
        if (fetched == null) return Task.FromResult(false);
        foreach (KeyValuePair<string, double> kv in fetched) active[kv.Key] = kv.Value;
        fetched = null;
        return Task.FromResult(true);
    }

    /// <summary>The active value, else the default, else 0.</summary>
    public double GetDouble(string key) =>
        active.TryGetValue(key, out double v) ? v : defaults.TryGetValue(key, out double d) ? d : 0;

    static Dictionary<string, double> Parse(string json)
    {
        using JsonDocument doc = JsonDocument.Parse(json);
        if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new FormatException("not an object");
        var values = new Dictionary<string, double>();
        foreach (JsonProperty p in doc.RootElement.EnumerateObject())
        {
            if (p.Value.ValueKind == JsonValueKind.Number) values[p.Name] = p.Value.GetDouble();
            else if (p.Value.ValueKind == JsonValueKind.String
                     && double.TryParse(p.Value.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out double v))
                values[p.Name] = v;
        }
        return values;
    }
}
