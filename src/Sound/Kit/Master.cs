using Vimo.Sound.Synth;

namespace Vimo.Sound.Kit;

/// <summary>The last steps every file goes through before it is written.</summary>
public static class Master
{
    /// <summary>Every file peaks here: loud enough, with room left for the 16-bit rounding.</summary>
    public const double PeakDb = -1;

    /// <summary>How far into a loop we look for a quiet zero crossing to start on.</summary>
    public const double LoopStartSearchSeconds = 0.05;

    /// <summary>The fades at both ends of a one-shot.</summary>
    public const double FadeInSeconds = 0.002, FadeOutSeconds = 0.012;

    /// <summary>No DC, no silent tail, peak at <see cref="PeakDb"/>, and short fades so it never clicks.</summary>
    public static Clip OneShot(Clip clip) => OneShot(clip, out _, out _, out _);

    /// <param name="dc">Taken off first.</param>
    /// <param name="secondDc">Taken off after the tail was trimmed and faded.</param>
    /// <param name="gain">The normalizing gain.</param>
    public static Clip OneShot(Clip clip, out float dc, out float secondDc, out float gain)
    {
        clip.RemoveDc(out dc).TrimTail().Fade(FadeInSeconds, FadeOutSeconds);
        // The fades move the mean of a very short sound a little; a second pass takes that out too.
        return clip.RemoveDc(out secondDc).Fade(FadeInSeconds, FadeOutSeconds).Normalize(PeakDb, out gain);
    }

    /// <summary>
    /// No DC, peak at <see cref="PeakDb"/>, and rotated to start on a rising zero crossing, so the last
    /// sample runs into the first without a step.
    /// </summary>
    public static Clip Loop(Clip clip) => Loop(clip, out _, out _, out _);

    /// <param name="start">The sample of the unrotated loop that plays first.</param>
    public static Clip Loop(Clip clip, out float dc, out int start, out float gain) =>
        clip.RemoveDc(out dc).RotateToZeroCrossing(LoopStartSearchSeconds, out start).Normalize(PeakDb, out gain);
}
