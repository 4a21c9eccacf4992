// Stand-in: lands separately.
using Vimo.Engine;

namespace Vimo.Game.Core;

public sealed class ObjectLifeTracker : Component
{
}
