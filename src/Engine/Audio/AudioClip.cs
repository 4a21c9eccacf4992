namespace Vimo.Engine.Audio;

/// <summary>
/// A sound held in memory as interleaved 16-bit PCM. Clips are immutable; the backend turns them into
/// device buffers once and caches them.
/// </summary>
public sealed class AudioClip
{
    short[] pcm;
    int frequencyValue, channelsValue;
    Func<AudioClip>? deferred;

    AudioClip(string name, Func<AudioClip> make)
    {
        this.name = name;
        deferred = make;
        pcm = Array.Empty<short>();
    }

    AudioClip(string name, int frequency, int channels, short[] pcm)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (frequency <= 0) throw new ArgumentOutOfRangeException(nameof(frequency), frequency, "the sample rate must be positive");
        if (channels is not (1 or 2)) throw new ArgumentOutOfRangeException(nameof(channels), channels, "clips are mono or stereo");
        if (pcm.Length % channels != 0) throw new ArgumentException("the sample count is not a whole number of frames", nameof(pcm));
        this.name = name;
        frequencyValue = frequency;
        channelsValue = channels;
        this.pcm = pcm;
    }

    /// <summary>
    /// A clip made only when it is first needed (played, or asked for its length): a long track that a scene
    /// holds but may never play costs nothing until then. <paramref name="make"/> runs once, on the caller's thread.
    /// </summary>
    public static AudioClip Deferred(string name, Func<AudioClip> make) => new(name, make);

    /// <summary>True until a deferred clip has been made.</summary>
    public bool isDeferred => deferred != null;

    public string name { get; }

    /// <summary>Sample frames per second.</summary>
    public int frequency { get { Resolve(); return frequencyValue; } }

    public int channels { get { Resolve(); return channelsValue; } }

    /// <summary>Sample frames (one value per channel each).</summary>
    public int samples { get { Resolve(); return pcm.Length / channelsValue; } }

    /// <summary>Seconds at pitch 1.</summary>
    public float length => samples / (float)frequencyValue;

    /// <summary>The interleaved samples (do not change them).</summary>
    public ReadOnlySpan<short> Pcm { get { Resolve(); return pcm; } }

    void Resolve()
    {
        var make = deferred;
        if (make == null) return;
        deferred = null;
        AudioClip made;
        try { made = make(); }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            Diagnostics.Debug.LogError($"Sound '{name}' could not be made ({e.Message}); it stays silent");
            made = Silent(name);
        }
        pcm = made.pcm;
        frequencyValue = made.frequencyValue;
        channelsValue = made.channelsValue;
    }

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
