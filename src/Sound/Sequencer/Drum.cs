namespace Vimo.Sound.Sequencer;

/// <summary>Drum kinds and the letter each is written with on a drum channel.</summary>
public enum Drum
{
    Kick,       // k
    Snare,      // s
    Hat,        // h
    OpenHat,    // o
    Crash,      // x
    TomHigh,    // t
    TomLow,     // m
    Clap,       // c
}
