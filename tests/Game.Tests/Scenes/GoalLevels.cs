using Vimo.Game.Common;
using Vimo.Game.Scenes;

namespace Vimo.Game.Tests.Scenes;

/// <summary>The levels a player crosses to a goal: every level of the map but the boss levels.</summary>
public static class GoalLevels
{
    public static TheoryData<string> Names =>
        new(Enumerable.Range(0, 20).Where(i => !LevelSelectLayout.IsBoss(i)).Select(SceneNames.Level));
}
