using Vimo.Sound.Synth;

namespace Vimo.Sound.Kit;

/// <summary>The last steps every file goes through before it is written.</summary>
public static class Master
{
    /// <summary>Every file peaks here: loud enough, with room left for the 16-bit rounding.</summary>
    public const double PeakDb = -1;

    /// <summary>How far into a loop we look for a quiet zero crossing to start on.</summary>
    public const double LoopStartSearchSeconds = 0.05;

    /// <summary>No DC, no silent tail, peak at <see cref="PeakDb"/>, and short fades so it never clicks.</summary>
    public static Clip OneShot(Clip clip)
    {
        clip.RemoveDc().TrimTail().Fade(0.002, 0.012);
        // The fades move the mean of a very short sound a little; a second pass takes that out too.
        return clip.RemoveDc().Fade(0.002, 0.012).Normalize(PeakDb);
    }

    /// <summary>
    /// No DC, peak at <see cref="PeakDb"/>, and rotated to start on a rising zero crossing, so the last
    /// sample runs into the first without a step.
    /// </summary>
    public static Clip Loop(Clip clip) =>
        clip.RemoveDc().RotateToZeroCrossing(LoopStartSearchSeconds).Normalize(PeakDb);
}
