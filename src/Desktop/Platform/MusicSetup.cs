using Vimo.Engine;
using Vimo.Engine.Audio;
using Vimo.Engine.Diagnostics;
using Vimo.Sound.Kit;
using Vimo.Sound.Sequencer;

namespace Vimo.Desktop.Platform;

/// <summary>
/// The game ships its music as notation and makes it as it plays: this gives the runtime's audio library a
/// streamed clip for every track the mastering table knows. Making a clip costs nothing; its samples are
/// made on the audio stream thread while it plays.
/// </summary>
public static class MusicSetup
{
    /// <summary>Hooks the game's music in.</summary>
    public static void Install(EngineRuntime runtime) => Install(runtime, new MusicTracks { Warn = Debug.LogWarning });

    public static void Install(EngineRuntime runtime, MusicTracks tracks) =>
        AudioLibrary.Of(runtime).Generator = name => MusicTracks.FramesOf(name) is int frames
            ? AudioClip.Streamed(name, Vimo.Sound.Synth.Audio.Rate, 1, frames, new TrackSource(tracks, name))
            : NewTrack(name);

    // A track added since the mastering table was written has no length to stream with: it is rendered whole.
    static AudioClip? NewTrack(string name)
    {
        Recipe? recipe = Catalog.Music().FirstOrDefault(r => r.Name == name);
        if (recipe == null) return null;
        Debug.LogWarning($"music '{name}' is not in the mastering table; it is rendered whole " +
                         "(run: dotnet run --project tools/SoundKit -- --mastering)");
        return AudioClip.Deferred(name, () => AudioClip.ReadWav(name, new MemoryStream(Vimo.Sound.Synth.WavFile.Encode(recipe.Build()))));
    }

    sealed class TrackSource(MusicTracks tracks, string name) : IAudioStreamSource
    {
        public IAudioStream Open(int startFrame, bool loop) => new TrackStream(tracks, name, startFrame, loop);
    }

    // The song stream is made on the first read, on the stream thread, where building its score costs no frame.
    sealed class TrackStream(MusicTracks tracks, string name, int startFrame, bool loop) : IAudioStream
    {
        SongStream? stream;

        public int Read(Span<short> destination) =>
            (stream ??= tracks.Open(name, loop, startFrame)).Read(destination);

        public void Dispose() => stream = null;
    }
}
