namespace Vimo.ArtKit.Backdrops;

/// <summary>
/// The colours of every material on one layer in one look. Worlds draw with these, never with raw keys, so all
/// five worlds agree on how far a hill is and how late the day is.
/// </summary>
public sealed record Tone(
    Look Look, Depth Depth,
    Ramp Land, Ramp Leaf, Ramp Wall, Ramp Roof, Ramp Trunk, Ramp Stone, Ramp Water,
    Ramp Glass, Ramp Haze)
{
    /// <summary>How thick the lit edge of a shape is: the sunset's low light catches more of the top.</summary>
    public int LightDepth => Look == Look.Sunset && Depth != Depth.Far ? 2 : 1;
}
