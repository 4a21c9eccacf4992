using Vimo.Engine;
using Vimo.Game.Common;
using Vimo.Game.Core;

namespace Vimo.Desktop.Bench;

/// <summary>
/// A scene for the benchmark: it goes from the map to every built level and back, the way a player does, and stays a
/// moment in each so <c>--bench</c> times every change (from the request to the first frame shown), then quits.
/// </summary>
public sealed class SceneTour : Component
{
    public const string Name = "SceneTour";
    const int FramesPerScene = 40;

    int stop = -1, frames;

    public static void Register() => SceneManager.Register(Name, _ =>
    {
        var tour = new GameObject(Name);
        tour.AddComponent<SceneTour>();
        DontDestroyOnLoad(tour);
    });

    protected override void Update()
    {
        if (++frames < FramesPerScene) return;
        frames = 0;
        stop++;
        // Even stops are the map, odd ones the levels in order.
        int level = stop / 2;
        if (level >= GameManager.LevelCount || !SceneManager.IsBuilt(SceneNames.Level(level))) Application.Quit();
        else SceneManager.LoadSceneAsync(stop % 2 == 0 ? SceneNames.LevelSelect : SceneNames.Level(level));
    }
}
