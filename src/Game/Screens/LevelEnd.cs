// Stand-in: the level end lands separately.
using Vimo.Engine;

namespace Vimo.Game.Screens;

public sealed class LevelEnd : Component
{
}
