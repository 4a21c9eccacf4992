using System.Runtime.CompilerServices;
using System.Text.Json;
using Vimo.Desktop.Host;
using Vimo.Desktop.Platform;
using Vimo.Engine.Content;

namespace Vimo.Game.Tests.Scenes;

public sealed class Level1RunTests
{
    static string Here([CallerFilePath] string path = "") => Path.GetDirectoryName(path)!;

    [Fact]
    public void A_scripted_run_crosses_Level1_from_the_start_to_the_goal_without_losing_a_life()
    {
        var plan = new LevelReachability(LevelReachability.ReadPlanRows(ContentPaths.Get("maps", "plans", "Level1.plan")), default);
        float goalX = plan.Find('G').x + 0.5f;
        string folder = Path.Combine(Path.GetTempPath(), "vimo-level1-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            string report = Path.Combine(folder, "report.json");
            var options = HostOptions.Parse(
                ["--headless", "--scene", "Level1", "--seconds", "28", "--input", Path.Combine(Here(), "Level1Run.txt"),
                 "--report", report, "--data-dir", folder],
                out _)!;
            using (var session = GameSession.Start(options, out string? error))
            {
                Assert.Null(error);
                using var platform = DesktopPlatform.Install(session!, devices: false);
                HeadlessHost.Run(session!, null);
            }

            using var json = JsonDocument.Parse(File.ReadAllText(report));
            var root = json.RootElement;
            Assert.Equal("Level1", root.GetProperty("scene").GetString());
            Assert.Equal(5, root.GetProperty("lives").GetInt32());
            var hero = root.GetProperty("hero");
            Assert.True(hero.GetProperty("x").GetDouble() >= goalX, $"the hero stopped at x = {hero.GetProperty("x").GetDouble():0.0}, short of the goal at {goalX}");
            Assert.InRange(hero.GetProperty("y").GetDouble(), 3.95, 4.1); // standing on the end's flat ground
        }
        finally
        {
            try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
        }
    }
}
