namespace Vimo.Engine.Effects;

/// <summary>
/// A fade as data: how it begins (overlay shown at an alpha, pixelation switched on at a block count), its
/// steps with one real-time wait between them, and whether it ends clear (full volume, effect off, overlay
/// hidden). Real time, so a fade takes as long at any time scale.
/// </summary>
public sealed class FadeSequence
{
    public readonly string Name;
    public readonly bool WaitsAFrameFirst;
    public readonly bool FetchesEffect;
    public readonly float StartAlpha;
    public readonly float StartBlocks;
    public readonly IReadOnlyList<FadeStep> Steps;
    public readonly bool EndsClear;
    internal readonly WaitForSecondsRealtime stepWait;

    public FadeSequence(string name, float stepSeconds, float startAlpha, float startBlocks, FadeStep[] steps,
        bool waitsAFrameFirst = false, bool fetchesEffect = true, bool endsClear = false)
    {
        Name = name;
        StartAlpha = startAlpha;
        StartBlocks = startBlocks;
        Steps = steps;
        WaitsAFrameFirst = waitsAFrameFirst;
        FetchesEffect = fetchesEffect;
        EndsClear = endsClear;
        stepWait = new WaitForSecondsRealtime(stepSeconds);
    }

    public float StepSeconds => stepWait.seconds;
}
