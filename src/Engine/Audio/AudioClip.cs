namespace Vimo.Engine.Audio;

/// <summary>
/// A sound held in memory as interleaved 16-bit PCM. Clips are immutable; the backend turns them into
/// device buffers once and caches them.
/// </summary>
public sealed class AudioClip
{
    readonly short[] pcm;

    AudioClip(string name, int frequency, int channels, short[] pcm)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (frequency <= 0) throw new ArgumentOutOfRangeException(nameof(frequency), frequency, "the sample rate must be positive");
        if (channels is not (1 or 2)) throw new ArgumentOutOfRangeException(nameof(channels), channels, "clips are mono or stereo");
        if (pcm.Length % channels != 0) throw new ArgumentException("the sample count is not a whole number of frames", nameof(pcm));
        this.name = name;
        this.frequency = frequency;
        this.channels = channels;
        this.pcm = pcm;
    }

    public string name { get; }

    /// <summary>Sample frames per second.</summary>
    public int frequency { get; }

    public int channels { get; }

    /// <summary>Sample frames (one value per channel each).</summary>
    public int samples => pcm.Length / channels;

    /// <summary>Seconds at pitch 1.</summary>
    public float length => samples / (float)frequency;

    /// <summary>The interleaved samples (do not change them).</summary>
    public ReadOnlySpan<short> Pcm => pcm;

    public static AudioClip FromSamples(string name, short[] interleaved, int channels, int frequency) =>
        new(name, frequency, channels, (short[])interleaved.Clone());

    /// <summary>From floats in −1..1 (clamped).</summary>
    public static AudioClip FromSamples(string name, float[] interleaved, int channels, int frequency)
    {
        var pcm = new short[interleaved.Length];
        for (int i = 0; i < pcm.Length; i++) pcm[i] = (short)MathF.Round(Math.Clamp(interleaved[i], -1f, 1f) * short.MaxValue);
        return new AudioClip(name, frequency, channels, pcm);
    }

    /// <summary>A clip with no samples: plays for no time at all. Stands in for a missing file.</summary>
    public static AudioClip Silent(string name) => new(name, 44100, 1, Array.Empty<short>());

    /// <summary>Reads an 8- or 16-bit PCM WAV file, mono or stereo; the clip is named after the file.</summary>
    /// <exception cref="InvalidDataException">The file is not such a WAV file; the message names it.</exception>
    public static AudioClip LoadWav(string path)
    {
        using FileStream stream = File.OpenRead(path);
        return WavReader.Read(Path.GetFileNameWithoutExtension(path), path, stream);
    }

    /// <summary>Like <see cref="LoadWav(string)"/>, for a file whose name is not the clip's (a cached rendering).</summary>
    public static AudioClip LoadWav(string path, string name)
    {
        using FileStream stream = File.OpenRead(path);
        return WavReader.Read(name, path, stream);
    }

    /// <summary>Reads a WAV file held in a stream (a rendering made in memory).</summary>
    public static AudioClip ReadWav(string name, Stream wav) => WavReader.Read(name, name, wav);

    internal static AudioClip FromPcm(string name, int frequency, int channels, short[] pcm) => new(name, frequency, channels, pcm);

    public override string ToString() => $"{name} ({channels} ch, {frequency} Hz, {length:0.###} s)";
}
