// Stand-in: the level manager lands separately.
using Vimo.Engine;
using Vimo.Engine.Audio;

namespace Vimo.Game.Core;

public sealed class LevelManager : Component
{
    public AudioSource? killPlaneDeathSound;

    public void Respawn() { }

    public void HealthUpSound() { }

    public void SetPouletText() { }
}
