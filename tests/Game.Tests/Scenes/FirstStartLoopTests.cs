using System.Runtime.CompilerServices;
using System.Text.Json;
using Vimo.Desktop.Host;
using Vimo.Desktop.Platform;
using Vimo.Engine.Storage;

namespace Vimo.Game.Tests.Scenes;

public sealed class FirstStartLoopTests
{
    static string Here([CallerFilePath] string path = "") => Path.GetDirectoryName(path)!;

    [Fact]
    public void A_run_that_loses_a_life_and_finishes_Level0_logs_its_events_in_order()
    {
        string folder = Path.Combine(Path.GetTempPath(), "vimo-events-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            var options = HostOptions.Parse(
                ["--headless", "--seconds", "38", "--input", Path.Combine(Here(), "FirstStartLifeLostToMap.txt"), "--data-dir", folder],
                out _)!;
            using (var session = GameSession.Start(options, out string? error))
            {
                Assert.Null(error);
                using var platform = DesktopPlatform.Install(session!, devices: false);
                HeadlessHost.Run(session!, null);
            }

            var names = File.ReadAllLines(Path.Combine(folder, "analytics.jsonl"))
                .Select(line => JsonDocument.Parse(line).RootElement.GetProperty("name").GetString()).ToList();
            int start = names.IndexOf("level_start"), dead = names.IndexOf("player_dead"), done = names.IndexOf("level_complete");
            Assert.True(start >= 0 && start < dead && dead < done, string.Join(", ", names));
            // The life was lost within the first 25 s, so only the level end showed an interstitial.
            Assert.Equal(1, names.Count(n => n == "ad_inter_show"));
            Assert.Equal(4, new PreferenceStore(Path.Combine(folder, "prefs.json")).GetInt("currentLives"));
        }
        finally
        {
            try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
        }
    }

    [Fact]
    public void A_first_start_goes_through_the_language_screen_and_a_new_game_to_the_goal_of_Level0_and_the_map()
    {
        string folder = Path.Combine(Path.GetTempPath(), "vimo-loop-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            string report = Path.Combine(folder, "report.json");
            var options = HostOptions.Parse(
                ["--headless", "--seconds", "32", "--input", Path.Combine(Here(), "FirstStartToMap.txt"), "--report", report, "--data-dir", folder],
                out _)!;
            using (var session = GameSession.Start(options, out string? error))
            {
                Assert.Null(error);
                using var platform = DesktopPlatform.Install(session!, devices: false);
                HeadlessHost.Run(session!, null);
            }

            using var json = JsonDocument.Parse(File.ReadAllText(report));
            Assert.Equal("LevelSelect", json.RootElement.GetProperty("scene").GetString());
            var saved = new PreferenceStore(Path.Combine(folder, "prefs.json"));
            Assert.Equal(0, saved.GetInt("gameLanguage"));
            Assert.Equal(0, saved.GetInt("gameOver"));          // finishing Level0 starts a game that can be continued
            Assert.Equal(1, saved.GetInt("unlockedLevels1"));
            Assert.Equal(0, saved.GetInt("lastPlayedLevel"));
            Assert.Equal(5, saved.GetInt("currentLives"));
            Assert.True(saved.GetFloat("totalGameTime") > 20f);
            string analytics = File.ReadAllText(Path.Combine(folder, "analytics.jsonl"));
            Assert.Contains("\"level_start\",\"parameters\":{\"scene\":\"Level0\"}", analytics);
            Assert.Contains("\"level_complete\",\"parameters\":{\"scene\":\"Level0\"}", analytics);
        }
        finally
        {
            try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
        }
    }
}
