using Vimo.Engine.Rendering;

namespace Vimo.Engine.Animation;

/// <summary>A named run of sprites played at a fixed rate, once or looping.</summary>
public sealed class AnimationClip
{
    public string name { get; }
    public float fps { get; }
    public bool loop { get; }
    public Sprite[] frames { get; }

    public AnimationClip(string name, float fps, bool loop, Sprite[] frames)
    {
        if (!(fps > 0) || float.IsInfinity(fps)) throw new ArgumentOutOfRangeException(nameof(fps), fps, $"clip '{name}': frames per second must be above 0");
        if (frames.Length == 0) throw new ArgumentException($"clip '{name}' has no frames", nameof(frames));
        this.name = name; this.fps = fps; this.loop = loop; this.frames = frames;
    }

    /// <summary>Seconds for one pass through the frames.</summary>
    public float length => frames.Length / fps;

    /// <summary>The frame shown <paramref name="seconds"/> after the clip started (looping or holding the last frame).</summary>
    public int FrameIndexAt(float seconds)
    {
        int n = frames.Length;
        // A hair of slack so a time that is exactly a frame boundary in decimal lands on the later frame.
        int raw = (int)MathF.Floor(seconds * fps + 1e-4f);
        if (loop) return ((raw % n) + n) % n;
        return raw < 0 ? 0 : raw >= n ? n - 1 : raw;
    }

    public override string ToString() => name;
}
