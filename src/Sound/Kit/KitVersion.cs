namespace Vimo.Sound.Kit;

/// <summary>
/// Raise <see cref="Current"/> whenever a change to the synth, sequencer or mastering code makes an unchanged
/// recipe sound different: rendered music cached on players' machines is keyed by it and renders again.
/// </summary>
public static class KitVersion
{
    public const int Current = 1;
}
