using Vimo.Sound.Kit;
using Vimo.Sound.Synth;

namespace Vimo.Sound.Sequencer;

/// <summary>
/// A music track made as it plays: the same 16-bit samples as its file (<see cref="Recipe.Build"/>, encoded),
/// a few thousand at a time, with nothing allocated per read. A loop's file is its song folded onto itself, so
/// every sample of it is one play's sample plus what still rings from the plays before; here each play is a
/// <see cref="SongLane"/> and they are added the same way. The first pass has no play before it, so a lane
/// warms up on the end of the song first (see <see cref="SongLane.Seek"/>).
/// </summary>
public sealed class SongStream
{
    readonly Score score;
    readonly TrackMastering mastering;
    readonly SongLane[] lanes; // lanes[(newest + k) % n] began k plays ago
    readonly int loopStart;
    int newest;
    int frame, songPosition;

    /// <param name="startFrame">The frame of the file to begin at.</param>
    public SongStream(Score score, TrackMastering mastering, bool loop, int startFrame = 0)
    {
        this.score = score;
        this.mastering = mastering;
        Loop = loop;
        bool loops = mastering is LoopMastering;
        if (loops != score.Song.Loops) throw new ArgumentException($"{score.Song.Name}: the mastering is for a track that {(loops ? "loops" : "plays once")}", nameof(mastering));
        if (loops && mastering.Frames != score.LoopLength)
            throw new ArgumentException($"{score.Song.Name}: the mastering is for a loop of {mastering.Frames} samples, the song's is {score.LoopLength}", nameof(mastering));
        loopStart = mastering is LoopMastering m ? m.Start : 0;
        int plays = loops ? Math.Max(1, (score.MixLength + score.LoopLength - 1) / score.LoopLength) : 1;
        lanes = new SongLane[plays];
        for (int i = 0; i < plays; i++) lanes[i] = new SongLane(score);
        SeekTo(startFrame);
    }

    public Song Song => score.Song;

    /// <summary>Frames in the file: the loop, or the whole of a track that plays once.</summary>
    public int Frames => mastering.Frames;

    /// <summary>Starts again from the first frame when the end is reached.</summary>
    public bool Loop { get; }

    /// <summary>The file frame the next read begins with.</summary>
    public int Frame => frame;

    /// <summary>True when a track that does not loop has given its last frame.</summary>
    public bool Ended => !Loop && frame >= Frames;

    /// <summary>Fills <paramref name="destination"/> with the next frames; gives how many (fewer only at the end).</summary>
    public int Read(Span<short> destination)
    {
        int written = 0;
        while (written < destination.Length && !Ended)
        {
            if (frame >= Frames)
            {
                // A loop's lanes run on through the wrap; a track that plays once starts over.
                if (mastering is LoopMastering) frame = 0;
                else SeekTo(0);
            }
            destination[written++] = Pcm16.From(mastering.Apply(NextRaw(), frame));
            frame++;
        }
        return written;
    }

    float NextRaw()
    {
        int n = lanes.Length;
        float sum = 0f;
        for (int k = 0; k < n; k++)
        {
            var lane = lanes[(newest + k) % n];
            if (!lane.Finished) sum += lane.Next();
        }
        if (++songPosition == score.LoopLength && mastering is LoopMastering)
        {
            // The next play begins: the oldest lane, long silent, starts the song again.
            songPosition = 0;
            newest = (newest + n - 1) % n;
            lanes[newest].Restart();
        }
        return sum;
    }

    void SeekTo(int startFrame)
    {
        if (startFrame < 0 || startFrame >= Math.Max(1, Frames)) throw new ArgumentOutOfRangeException(nameof(startFrame));
        frame = startFrame;
        newest = 0;
        songPosition = mastering is LoopMastering ? (startFrame + loopStart) % score.LoopLength : startFrame;
        for (int k = 0; k < lanes.Length; k++)
            lanes[k].Seek(songPosition + k * score.LoopLength);
    }
}
