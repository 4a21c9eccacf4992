using Vimo.Engine;
using Vimo.Game.Common;
using Vimo.Game.Scenes;
using Vimo.Game.Scenes.Registry;

namespace Vimo.Game.Tests.Caves;

/// <summary>The caves the final score counts are the caves the game is built with.</summary>
public sealed class CountedCavesTests : IDisposable
{
    readonly EngineRuntime runtime = new();

    public CountedCavesTests() => GameScenes.Register(runtime);

    public void Dispose() => runtime.Dispose();

    [Fact]
    public void The_game_has_its_fifteen_counted_caves_and_the_boss_levels_hidden_ones_beside_them()
    {
        // A level's cave counts through its level end; the boss levels end without a cave flag.
        var built = Enumerable.Range(0, 20).Where(i => SceneManager.IsBuilt(SceneNames.Level(i) + SceneNames.BonusSuffix)).ToList();
        var counted = built.Where(i => !LevelSelectLayout.IsBoss(i)).ToList();

        Assert.Equal(Scenes.AllFound.CountedCaves, counted);
        Assert.Equal([5, 15], built.Where(LevelSelectLayout.IsBoss));
        Assert.True(SceneManager.IsBuilt(SceneNames.LevelXBonus));
    }
}
