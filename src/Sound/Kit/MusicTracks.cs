using Vimo.Sound.Sequencer;

namespace Vimo.Sound.Kit;

/// <summary>
/// The game's music ready to stream. What a player needs up front (which tracks there are, how long each is)
/// comes from the <see cref="MasteringTable"/>, so nothing is built to start the game; a track's score is
/// built the first time it plays, on the thread that reads it, and kept for the next time.
/// Safe to use from several threads.
/// </summary>
public sealed class MusicTracks
{
    sealed record Prepared(Score Score, TrackMastering Mastering);

    readonly object gate = new();
    readonly Dictionary<string, Prepared> prepared = new(StringComparer.Ordinal);
    Dictionary<string, Recipe>? recipes;

    /// <summary>Told when a track changed since the table was written and is measured by rendering it whole.</summary>
    public Action<string>? Warn { get; init; }

    /// <summary>The frames of a track as the table knows it, or null for a name the table does not know.</summary>
    public static int? FramesOf(string name) => MasteringTable.For(name)?.Mastering.Frames;

    /// <summary>A stream of the track from <paramref name="startFrame"/>. Slow the first time (the score is built).</summary>
    public SongStream Open(string name, bool loop, int startFrame = 0)
    {
        var track = Prepare(name);
        return new SongStream(track.Score, track.Mastering, loop, startFrame);
    }

    Prepared Prepare(string name)
    {
        lock (gate)
        {
            if (prepared.TryGetValue(name, out var known)) return known;
            recipes ??= Catalog.Music().ToDictionary(r => r.Name, StringComparer.Ordinal);
            if (!recipes.TryGetValue(name, out Recipe? recipe) || recipe.Song is null)
                throw new ArgumentException($"no music track is named '{name}'", nameof(name));
            var entry = MasteringTable.For(name);
            TrackMastering mastering;
            if (entry is { } e && e.SongHash == MasteringTable.HashOf(recipe)) mastering = e.Mastering;
            else
            {
                Warn?.Invoke($"music '{name}' changed since the mastering table was written; measuring it now " +
                             "(run: dotnet run --project tools/SoundKit -- --mastering)");
                mastering = TrackMastering.Measure(recipe.Song);
            }
            var track = new Prepared(new Score(recipe.Song), mastering);
            prepared.Add(name, track);
            return track;
        }
    }
}
