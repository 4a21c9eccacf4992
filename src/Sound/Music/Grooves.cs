namespace Vimo.Sound.Music;

/// <summary>Drum parts that several tracks share, each eight bars of 4/4.</summary>
public static class Grooves
{
    /// <summary>Driving beat with a snare fill into the next section.</summary>
    public const string Drive8 = "l8 [k h s h k k s h]7 | k h s h s s16 s16 s s |";

    /// <summary>Half-time, lighter: for warm, slower arrangements.</summary>
    public const string Easy8 = "l8 [k4 h h s4 h h]7 | k4 h h s s16 s16 s4 |";

    /// <summary>Only soft hats, with a kick every other bar.</summary>
    public const string Hush8 = "l8 [v7 k r v5 h r r r h r | r r h r r r h r |]4";

    /// <summary>Walking bounce.</summary>
    public const string Stroll8 = "l8 [k h r h s h r h]7 | k h r h s s s16 s16 c |";
}
