/*
 * Looks up the scene's MusicController once at start and sets its active track's volume to zero.
 */
using Vimo.Engine;

namespace Vimo.Game.Core;

/// <summary>Silences the music of its scene.</summary>
public sealed class MuteMusic : Component
{
    public MusicController? musicController;

    protected override void Start()
    {
        musicController = FindObjectOfType<MusicController>();
        musicController?.SetVolumeOff();
    }
}
