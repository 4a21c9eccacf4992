namespace Vimo.Engine.Audio;

/// <summary>
/// A sound held in memory as interleaved 16-bit PCM, or streamed from an <see cref="IAudioStreamSource"/>
/// (long music: only its length is known up front). Clips are immutable; the backend turns in-memory ones into
/// device buffers once and caches them, and reads streamed ones a little ahead as they play.
/// </summary>
public sealed class AudioClip
{
    short[] pcm;
    int frequencyValue, channelsValue, streamedFrames;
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

    AudioClip(string name, int frequency, int channels, int frames, IAudioStreamSource source)
        : this(name, frequency, channels, Array.Empty<short>())
    {
        if (frames < 0) throw new ArgumentOutOfRangeException(nameof(frames));
        streamedFrames = frames;
        streamSource = source ?? throw new ArgumentNullException(nameof(source));
    }

    /// <summary>A clip of <paramref name="frames"/> frames whose samples <paramref name="source"/> makes as it plays.</summary>
    public static AudioClip Streamed(string name, int frequency, int channels, int frames, IAudioStreamSource source) =>
        new(name, frequency, channels, frames, source);

    /// <summary>Where a streamed clip's samples come from; null for a clip held in memory.</summary>
    public IAudioStreamSource? streamSource { get; }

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
    public int samples { get { Resolve(); return streamSource != null ? streamedFrames : pcm.Length / channelsValue; } }

    /// <summary>Seconds at pitch 1.</summary>
    public float length => samples / (float)frequencyValue;

    /// <summary>The interleaved samples (do not change them); a streamed clip holds none.</summary>
    public ReadOnlySpan<short> Pcm
    {
        get
        {
            if (streamSource != null) throw new InvalidOperationException($"'{name}' is streamed: read it through its stream source");
            Resolve();
            return pcm;
        }
    }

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

    public override string ToString() => $"{name} ({channels} ch, {frequency} Hz, {length:0.###} s{(streamSource != null ? ", streamed" : "")})";
}
