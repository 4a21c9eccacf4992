namespace Vimo.Engine.Audio;

/// <summary>
/// Where a streamed clip's samples come from: a long track made or decoded as it plays instead of held whole
/// in memory. <see cref="Open"/> is called on the main thread and must return at once; the stream's
/// <see cref="IAudioStream.Read"/> does the work, on the backend's streaming thread.
/// </summary>
public interface IAudioStreamSource
{
    /// <summary>A new reader <paramref name="startFrame"/> frames into the clip; with <paramref name="loop"/> it wraps at the end.</summary>
    IAudioStream Open(int startFrame, bool loop);
}

/// <summary>One playing of a streamed clip: reads frame after frame, wrapping when it loops.</summary>
public interface IAudioStream : IDisposable
{
    /// <summary>
    /// Fills <paramref name="destination"/> with interleaved 16-bit samples and gives how many were written:
    /// all of them, except at the end of a stream that does not loop. Must not allocate: it runs per buffer.
    /// </summary>
    int Read(Span<short> destination);
}
