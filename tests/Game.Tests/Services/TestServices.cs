/*
 * Builds a complete StoreServices with local parts and registers it on the given runtime. Events
 * pass through the analytics service into a file, and Lines, Events and Count read that file anew
 * on each call, so tests see what was really written. Cards only leave their close callback in
 * OpenCards, and a test ends one by calling it.
 */
using System.Text.Json;
using Vimo.Engine;
using Vimo.Game.Services;

namespace Vimo.Game.Tests.Services;

/// <summary>
/// Store services for one test runtime: made-up settings, an analytics file in a temporary folder, a remote
/// configuration read from a given text, an ad layer whose cards the test opens and closes, and a wall clock
/// the test moves.
/// </summary>
internal sealed class TestServices : IDisposable
{
    public const string InterUnit = "0123456789abcdef";
    public const string OpenUnit = "fedcba9876543210";

    /// <summary>
    /// A new GUID for each instance keeps tests that run at the same time out of each other's
    /// files.
    /// </summary>
    public readonly string Folder = Path.Combine(Path.GetTempPath(), "vimo-services-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Entries stay after their card is closed, so the count is of cards ever opened and the last
    /// entry is the newest.
    /// </summary>
    public readonly List<(AdFormat format, Action<bool> close)> OpenCards = new();
    /// <summary>
    /// The value has no time zone kind, so ToUniversalTime treats it as local time and the logged
    /// hour depends on the machine.
    /// </summary>
    public DateTime Now = new(2026, 3, 1, 12, 0, 0);
    public readonly StoreServices Services;

    public TestServices(EngineRuntime runtime, string? remoteConfig = null, bool adsEnabled = true)
    {
        Directory.CreateDirectory(Folder);
        Settings = new ServiceSettings
        {
            sdkKey = new string('K', 86),
            interstitialAdUnitId = InterUnit,
            appOpenAdUnitId = OpenUnit,
            adsEnabled = adsEnabled,
            socialAppId = "4242424242424242",
            storeHost = "store.test.example",
            packageId = "example.vimo.test",
            twitterHost = "post.test.example",
            facebookHost = "feed.test.example",
            pictureUrl = "https://store.test.example/shot.png",
            description = "A knight in a hurry.",
        };
        // The services and the ad network share this one queue, so it has to exist before both.
        var queue = new MainLoopQueue(runtime);
        Services = new StoreServices(Settings, queue,
            new AnalyticsService(new AnalyticsFile(Path.Combine(Folder, "analytics.jsonl")), () => Now.ToUniversalTime()),
            new RemoteConfigClient(_ => Task.FromResult(remoteConfig)),
            new HouseAdNetwork(queue, adsEnabled, (format, close) =>
            {
                OpenCards.Add((format, close));
                // Reports the card as opened, although nothing is drawn.
                return true;
            }),
            () => Now);
        runtime.SetService(Services);
    }

    public ServiceSettings Settings { get; }

    public string AnalyticsPath => Services.analytics.filePath;

    /// <summary>
    /// Empty, not an error, while no file exists.
    /// </summary>
    public string[] Lines => File.Exists(AnalyticsPath) ? File.ReadAllLines(AnalyticsPath) : [];

    /// <summary>The event names in the order they were logged.</summary>
    public List<string> Events()
    {
        var names = new List<string>();
        foreach (string line in Lines)
        {
            using JsonDocument doc = JsonDocument.Parse(line);
            names.Add(doc.RootElement.GetProperty("name").GetString()!);
        }
        return names;
    }

    public int Count(string eventName) => Events().FindAll(n => n == eventName).Count;

    public void Dispose()
    {
        // A missing folder or a file still in use must not fail a test that has otherwise passed.
        try { Directory.Delete(Folder, true); }
        catch (IOException) { }
    }
}
