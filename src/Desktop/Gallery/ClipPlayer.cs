using Vimo.Engine;
using Vimo.Engine.Animation;
using Vimo.Engine.Rendering;

namespace Vimo.Desktop.Gallery;

/// <summary>Plays one clip on its sprite renderer over and over, pausing a moment after a one-shot clip ends.</summary>
public sealed class ClipPlayer : Component
{
    const float RestAfterOneShot = 0.6f;

    public AnimationClip clip = null!;
    SpriteRenderer sprite = null!;
    float time;

    protected override void Awake() => sprite = GetComponent<SpriteRenderer>()!;

    protected override void Update()
    {
        time += Time.unscaledDeltaTime;
        float length = clip.length + (clip.loop ? 0f : RestAfterOneShot);
        if (length > 0f && time >= length) time -= length;
        int frame = Math.Min((int)(time * clip.fps), clip.frames.Length - 1);
        sprite.sprite = clip.frames[frame];
    }
}
