namespace Vimo.Engine;

/// <summary>Frame and game time. Scaled values follow <see cref="timeScale"/>; unscaled ones are real seconds.</summary>
public static class Time
{
    static GameClock Clock => EngineRuntime.Current.Clock;

    /// <summary>Seconds of game time since the last frame; inside FixedUpdate the fixed step.</summary>
    public static float deltaTime => Clock.inFixedStep ? Clock.fixedDeltaTime : Clock.deltaTime;
    public static float unscaledDeltaTime => Clock.unscaledDeltaTime;
    public static float time => Clock.inFixedStep ? Clock.fixedTime : Clock.time;
    public static float unscaledTime => Clock.unscaledTime;
    public static float fixedTime => Clock.fixedTime;
    public static float realtimeSinceStartup => (float)Clock.realtimeSinceStartup;
    public static float timeSinceLevelLoad => Clock.time - Clock.levelLoadTime;
    public static float fixedDeltaTime { get => Clock.fixedDeltaTime; set => Clock.fixedDeltaTime = value; }
    public static int frameCount => Clock.frameCount;

    /// <summary>0 freezes game time, game-time waits and physics; real-time waits go on.</summary>
    public static float timeScale
    {
        get => Clock.timeScale;
        set
        {
            if (value < 0 || float.IsNaN(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "time scale must be 0 or more");
            Clock.timeScale = value;
        }
    }
}
