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
    public void A_scripted_run_crosses_Level1_to_its_goal_without_losing_a_life_and_the_level_end_opens_the_map()
    {
        var plan = new LevelReachability(LevelReachability.ReadPlanRows(ContentPaths.Get("maps", "plans", "Level1.plan")), default);
        float goalX = plan.Find('G').x + 0.5f;
        string folder = Path.Combine(Path.GetTempPath(), "vimo-level1-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            string report = Path.Combine(folder, "report.json");
            var options = HostOptions.Parse(
                ["--headless", "--scene", "Level1", "--seconds", "36", "--input", Path.Combine(Here(), "Level1Run.txt"),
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
            // The goal celebrated, stored the results and opened the map with Level2's door.
            Assert.True(root.GetProperty("scene").GetString() == "LevelSelect",
                $"the run ended in {root.GetProperty("scene").GetString()}, hero at {root.GetProperty("hero")}; the goal is at x = {goalX}");
            Assert.Equal(5, root.GetProperty("lives").GetInt32());
            var saved = new Vimo.Engine.Storage.PreferenceStore(Path.Combine(folder, "prefs.json"));
            Assert.Equal(1, saved.GetInt("unlockedLevels2"));
            Assert.Equal(1, saved.GetInt("lastPlayedLevel"));
            Assert.Equal(5, saved.GetInt("currentLives"));
        }
        finally
        {
            try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
        }
    }
}
