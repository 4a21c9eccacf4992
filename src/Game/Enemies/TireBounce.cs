// Stand-in: the tyre lands separately.
using Vimo.Engine;

namespace Vimo.Game.Enemies;

public sealed class TireBounce : Component
{
    public void BounceTireAnim() { }

    public void BounceTire() { }
}
