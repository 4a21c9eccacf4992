using Vimo.Engine;
using Vimo.Engine.Storage;

namespace Vimo.Game.Services;

/// <summary>
/// The store services of one runtime: settings, the main-loop queue, analytics, remote configuration, the ad
/// layer and the wall clock they share. Installed once per run as a runtime service; tests install their own.
/// </summary>
public sealed class StoreServices
{
    public readonly ServiceSettings settings;
    public readonly MainLoopQueue mainLoop;
    public readonly AnalyticsService analytics;
    public readonly RemoteConfigClient remoteConfig;
    public readonly HouseAdNetwork ads;

    /// <summary>Wall-clock time (the background limit of app-open ads is in real time, not game time).</summary>
    public readonly Func<DateTime> now;

    public StoreServices(ServiceSettings settings, MainLoopQueue mainLoop, AnalyticsService analytics,
        RemoteConfigClient remoteConfig, HouseAdNetwork ads, Func<DateTime> now)
    {
        this.settings = settings;
        this.mainLoop = mainLoop;
        this.analytics = analytics;
        this.remoteConfig = remoteConfig;
        this.ads = ads;
        this.now = now;
    }

    public static StoreServices? Of(EngineRuntime runtime) => runtime.GetService<StoreServices>();

    /// <summary>The services of this runtime; on first use they are made from the settings files and the data folder.</summary>
    public static StoreServices Ensure(EngineRuntime runtime)
    {
        StoreServices? existing = Of(runtime);
        if (existing != null) return existing;
        ServiceSettings settings = ServiceSettings.Load();
        var queue = new MainLoopQueue(runtime);
        var services = new StoreServices(settings, queue,
            new AnalyticsService(new AnalyticsFile(DataPaths.AnalyticsPath), () => DateTime.UtcNow),
            RemoteConfigFor(settings, DataPaths.PathOf(RemoteConfigClient.FileName)),
            new HouseAdNetwork(queue, settings.adsEnabled, HouseAdNetwork.OpenHouseCard),
            () => DateTime.Now);
        runtime.SetService(services);
        return services;
    }

    /// <summary>The settings of this runtime: the services' own, or (without them) the settings files read once.</summary>
    public static ServiceSettings SettingsOf(EngineRuntime runtime)
    {
        if (Of(runtime) is { } services) return services.settings;
        ServiceSettings? settings = runtime.GetService<ServiceSettings>();
        if (settings == null)
        {
            settings = ServiceSettings.Load();
            runtime.SetService(settings);
        }
        return settings;
    }

    /// <summary>An https address in the settings wins over the data folder's file.</summary>
    public static RemoteConfigClient RemoteConfigFor(ServiceSettings settings, string filePath) =>
        Uri.TryCreate(settings.remoteConfigUrl, UriKind.Absolute, out Uri? address) && address.Scheme == Uri.UriSchemeHttps
            ? RemoteConfigClient.FromAddress(address)
            : RemoteConfigClient.FromFile(filePath);
}
