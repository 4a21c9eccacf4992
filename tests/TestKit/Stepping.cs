using Vimo.Engine;

namespace Vimo.TestKit;

/// <summary>Thrown when a stepped condition never came true; the test fails with the bound it ran into.</summary>
public sealed class ConditionNotMetException(string message) : Exception(message);

/// <summary>The one way tests run frames until something holds.</summary>
public static class Stepping
{
    /// <summary>
    /// Runs frames of <paramref name="dt"/> seconds until <paramref name="done"/> holds after one; returns how many
    /// frames that took. <paramref name="afterFrame"/> (given the frame's number) runs before each check, e.g. to
    /// let worker threads finish.
    /// </summary>
    public static int StepUntil(this EngineRuntime runtime, Func<bool> done, float dt, int maxFrames,
        Action<int>? afterFrame = null)
    {
        for (int i = 1; i <= maxFrames; i++)
        {
            runtime.Frame(dt);
            afterFrame?.Invoke(i);
            if (done()) return i;
        }
        throw new ConditionNotMetException($"condition not met after {maxFrames} frames");
    }

    /// <summary>The same bounded by time: returns the seconds stepped (summed frame by frame, as a clock would).</summary>
    public static float StepUntilSeconds(this EngineRuntime runtime, Func<bool> done, float dt, float maxSeconds)
    {
        float t = 0f;
        while (t < maxSeconds)
        {
            runtime.Frame(dt);
            t += dt;
            if (done()) return t;
        }
        throw new ConditionNotMetException($"condition not met after {maxSeconds} s");
    }
}
