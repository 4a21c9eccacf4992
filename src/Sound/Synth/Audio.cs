namespace Vimo.Sound.Synth;

public static class Audio
{
    /// <summary>Every file we write is mono 16-bit PCM at this rate.</summary>
    public const int Rate = 22050;

    public static int Samples(double seconds) => (int)Math.Round(seconds * Rate);

    public static double Semitones(double semis) => Math.Pow(2, semis / 12.0);

    /// <summary>Frequency of a MIDI note number (69 = A4 = 440 Hz).</summary>
    public static double NoteHz(double midi) => 440.0 * Math.Pow(2, (midi - 69) / 12.0);
}
