using System.Runtime.CompilerServices;
using System.Text.Json;
using Vimo.Desktop.Host;
using Vimo.Desktop.Platform;
using Vimo.Engine.Storage;

namespace Vimo.Game.Tests.Scenes;

public sealed class Level0LettersRunTests
{
    static string Here([CallerFilePath] string path = "") => Path.GetDirectoryName(path)!;

    [Fact]
    public void A_scripted_run_takes_all_four_letters_of_Level0_gains_the_bonus_lives_and_finishes_it()
    {
        string folder = Path.Combine(Path.GetTempPath(), "vimo-level0-letters-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            string report = Path.Combine(folder, "report.json");
            var options = HostOptions.Parse(
                ["--headless", "--scene", "Level0", "--seconds", "30", "--input", Path.Combine(Here(), "Level0Letters.txt"),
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
            Assert.True(root.GetProperty("scene").GetString() == "LevelSelect",
                $"the run ended in {root.GetProperty("scene").GetString()}, hero at {root.GetProperty("hero")}");
            var saved = new PreferenceStore(Path.Combine(folder, "prefs.json"));
            Assert.Equal(1, saved.GetInt("vimoFoundInLevels0"));
            Assert.Equal(1, saved.GetInt("unlockedLevels1"));
            // Five to start with and the two of the letter bonus, given once.
            Assert.Equal(7, saved.GetInt("currentLives"));
        }
        finally
        {
            try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
        }
    }
}
