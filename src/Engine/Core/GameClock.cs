namespace Vimo.Engine;

/// <summary>The runtime's clocks: scaled game time, unscaled real time and the fixed physics step.</summary>
internal sealed class GameClock
{
    public const float DefaultFixedDeltaTime = 0.02f;
    const int MaxFixedStepsPerFrame = 8;

    public float timeScale = 1f;
    public float fixedDeltaTime = DefaultFixedDeltaTime;

    public float deltaTime, unscaledDeltaTime;
    public float time, unscaledTime, fixedTime;
    public double realtimeSinceStartup;
    public float levelLoadTime;
    public int frameCount;
    public bool inFixedStep;

    float fixedAccumulator;

    /// <summary>Advances the clocks by one frame of real time and returns how many physics steps are due.</summary>
    public int BeginFrame(float realDelta)
    {
        if (realDelta < 0) realDelta = 0;
        frameCount++;
        unscaledDeltaTime = realDelta;
        unscaledTime += realDelta;
        realtimeSinceStartup += realDelta;
        deltaTime = realDelta * timeScale;
        time += deltaTime;
        fixedAccumulator += deltaTime;
        int steps = 0;
        // A small epsilon keeps 0.02-second frames from drifting a step behind through rounding.
        while (fixedAccumulator + 1e-5f >= fixedDeltaTime && steps < MaxFixedStepsPerFrame)
        {
            fixedAccumulator -= fixedDeltaTime;
            steps++;
        }
        if (steps == MaxFixedStepsPerFrame) fixedAccumulator = 0;
        return steps;
    }

    /// <summary>
    /// A new scene starts its physics steps in step with its first frame, whatever frames came before it: a level
    /// plays the same whether it was started directly or entered from the map.
    /// </summary>
    public void SceneStarted()
    {
        levelLoadTime = time;
        fixedAccumulator = 0;
    }

    public void AdvanceFixed() => fixedTime += fixedDeltaTime;
}
