namespace Vimo.Sound.Music;

/// <summary>
/// A world's theme: two eight-bar melodies and the chords under them, one bar per '|' (two chords in a bar
/// split it in halves). <see cref="Arranger"/> turns it into the day, sunset and night tracks.
/// </summary>
public sealed record Theme(string Name, double DayBpm, string MelodyA, string ChordsA, string MelodyB, string ChordsB)
{
    /// <summary>The day arrangement's drums (eight bars); the other moods have their own.</summary>
    public string DayGroove { get; init; } = Grooves.Drive8;

    /// <summary>Day, sunset and night tempos relative to each other: the evening slows the tune down.</summary>
    public const double SunsetPace = 0.76, NightPace = 0.6;
}
