// Stand-in: lands separately.
using Vimo.Engine;

namespace Vimo.Game.Player;

public sealed class BulletController : Component
{
    public int damageToGive = 1;
}
