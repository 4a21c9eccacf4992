using Vimo.Engine;
using Vimo.Engine.Audio;

namespace Vimo.Game.Caves;

/// <summary>
/// Sounds of things that remove or switch themselves off as they play (a broken wall, a taken artefact, an eaten
/// apple): a source on a child of its own is let go first, so it plays to its end and then goes.
/// </summary>
internal static class LingeringSound
{
    const float Tail = 0.1f;

    public static void Play(AudioSource? source, Transform owner)
    {
        if (source == null || !source.isActiveAndEnabled) return;
        if (source.transform != owner && source.transform.IsChildOf(owner))
        {
            source.transform.SetParent(null, true);
            EngineObject.Destroy(source.gameObject, (source.clip?.length ?? 0f) + Tail);
        }
        source.Play();
    }
}
