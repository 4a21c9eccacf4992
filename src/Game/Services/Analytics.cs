using Vimo.Engine;

namespace Vimo.Game.Services;

/// <summary>
/// Where game code reports its progress events: the current runtime's analytics, when the store services run.
/// Without them (tests, a level started on its own) an event goes nowhere.
/// </summary>
public static class Analytics
{
    public const string SceneParameter = "scene";

    public static void LogEvent(string name)
    {
        if (Service() is { } analytics) analytics.LogEvent(name);
    }

    /// <summary>"level_start", "level_complete", "player_dead": the event with "scene" = the active scene's name.</summary>
    public static void LogSceneEvent(string name)
    {
        if (Service() is { } analytics) analytics.LogEvent(name, SceneParameter, SceneManager.GetActiveScene().name);
    }

    static AnalyticsService? Service() =>
        EngineRuntime.CurrentOrNull is { } runtime ? StoreServices.Of(runtime)?.analytics : null;
}
