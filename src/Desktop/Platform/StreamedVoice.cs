using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Audio;
using Vimo.Engine.Audio;
using Vimo.Engine.Diagnostics;

namespace Vimo.Desktop.Platform;

/// <summary>
/// One streamed clip playing: the stream thread reads it a few blocks ahead into a ring of buffers, and the
/// sound instance takes the next one each time it asks (on the main thread, when MonoGame updates its sounds).
/// A submitted buffer is copied into the device at once, so its block is free again straight away. One
/// reader and one writer per counter, so the two threads share no lock.
/// </summary>
internal sealed class StreamedVoice
{
    /// <summary>Frames per block: 46 ms at our music's rate, and MonoGame keeps three queued.</summary>
    public const int BlockFrames = 1024;
    const int Blocks = 4;
    const int SilenceFrames = 256;

    readonly IAudioStream stream;
    readonly string name;
    readonly int channels;
    readonly byte[][] blocks = new byte[Blocks][];
    readonly int[] blockBytes = new int[Blocks];
    // A short silence handed over when no block is ready yet: the instance asks for its next buffer only when
    // one it holds has played, so a request left unanswered would leave the track silent for good.
    readonly byte[] silence;
    int produced, submitted; // blocks made by the stream thread, taken by the instance
    volatile bool stopping;
    bool ended;

    public StreamedVoice(AudioClip clip, IAudioStream stream)
    {
        this.stream = stream;
        name = clip.name;
        channels = clip.channels;
        for (int i = 0; i < Blocks; i++) blocks[i] = new byte[BlockFrames * channels * sizeof(short)];
        silence = new byte[SilenceFrames * channels * sizeof(short)];
        Instance = new DynamicSoundEffectInstance(clip.frequency, channels == 2 ? AudioChannels.Stereo : AudioChannels.Mono);
        Instance.BufferNeeded += OnBufferNeeded;
    }

    public DynamicSoundEffectInstance Instance { get; }

    /// <summary>Set on the main thread when the voice stops; the stream thread then lets go of the stream.</summary>
    public bool Stopping => stopping;

    /// <summary>Times the instance ran out of blocks after it began (the stream thread fell behind: a gap was heard).</summary>
    public int Starved { get; private set; }

    /// <summary>Main thread: stops the sound at once and hands the stream back to the stream thread to close.</summary>
    public void Stop()
    {
        stopping = true;
        if (Starved > 0) Debug.LogWarning($"music '{name}' ran out of samples {Starved} times while it played");
        Instance.BufferNeeded -= OnBufferNeeded;
        // MonoGame disposes its sounds itself when the game window closes.
        if (Instance.IsDisposed) return;
        Instance.Stop();
        Instance.Dispose();
    }

    /// <summary>Stream thread: reads blocks until the ring is full or the stream has ended.</summary>
    public void Fill()
    {
        while (!stopping && !ended && produced - Volatile.Read(ref submitted) < Blocks)
        {
            int index = produced % Blocks;
            Span<short> samples = MemoryMarshal.Cast<byte, short>(blocks[index].AsSpan());
            int frames;
            try { frames = stream.Read(samples); }
            catch (Exception e) // a fault in one track must stop that track, not the thread every track plays on
            {
                Debug.LogError($"music '{name}' stopped: {e.Message}");
                frames = 0;
            }
            if (frames * channels < samples.Length) ended = true;
            if (frames == 0) break;
            blockBytes[index] = frames * channels * sizeof(short);
            Volatile.Write(ref produced, produced + 1);
        }
    }

    /// <summary>Stream thread, once the voice stopped.</summary>
    public void Close() => stream.Dispose();

    // Main thread, from MonoGame's update of its sounds.
    void OnBufferNeeded(object? sender, EventArgs e)
    {
        if (stopping) return;
        if (submitted == Volatile.Read(ref produced))
        {
            if (ended) return;
            // Before the first block the stream is still being set up; after it, an empty queue is a gap.
            if (submitted > 0 && Instance.PendingBufferCount == 0) Starved++;
            Instance.SubmitBuffer(silence, 0, silence.Length);
            Pump?.Wake();
            return;
        }
        int index = submitted % Blocks;
        Instance.SubmitBuffer(blocks[index], 0, blockBytes[index]);
        Volatile.Write(ref submitted, submitted + 1);
        Pump?.Wake();
    }

    /// <summary>The thread that fills this voice, told when a block was taken.</summary>
    public AudioStreamPump? Pump { get; set; }
}
