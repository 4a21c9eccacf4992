using System.Text.Json;

namespace Vimo.Game.Tests.Scenes;

/// <summary>
/// A run recorded with --record replays exactly with --headless --input: the same frames, the same state at
/// every check, the same report. Level0WindowRecording.txt was recorded in a window (real keys, the window's
/// own frame times) beside the report that run wrote.
/// </summary>
public sealed class RecordedRunTests
{
    static readonly string Recording = HeadlessRun.Script("Level0WindowRecording.txt");

    [Fact]
    public void A_recorded_window_run_replays_headless_to_the_report_it_wrote()
    {
        using var replay = new HeadlessRun("--input", Recording);

        using var recorded = JsonDocument.Parse(File.ReadAllText(HeadlessRun.Script("Level0WindowRecording.report.json")));
        Assert.Equal(Outcome(recorded.RootElement), Outcome(replay.Report));
        Assert.Null(Divergence(replay));
    }

    [Fact]
    public void A_replay_that_goes_another_way_names_the_first_frame_that_differs()
    {
        string[] lines = File.ReadAllLines(Recording);
        int changed = Array.FindIndex(lines, l => l.StartsWith("check 1200 ", StringComparison.Ordinal));
        lines[changed] = "check 1200 Level0 hero 0 0 lives 5 coins 5 health 3";
        string tampered = TempFile();
        File.WriteAllLines(tampered, lines);
        try
        {
            using var replay = new HeadlessRun("--input", tampered);

            Assert.StartsWith("the replay diverges from the recording at frame 1200: recorded 'Level0 hero 0 0", Divergence(replay));
        }
        finally
        {
            File.Delete(tampered);
        }
    }

    [Fact]
    public void A_recorded_run_replays_from_its_own_start_saves_to_the_same_end()
    {
        string recording = TempFile();
        try
        {
            using var first = new HeadlessRun(RunningGame, "--scene", "Level0", "--input", HeadlessRun.Script("Level0Letters.txt"),
                "--seconds", "8", "--record", recording);
            Assert.Contains("file prefs.json ", File.ReadAllText(recording));

            using var replay = new HeadlessRun("--input", recording);

            Assert.Equal(Outcome(first.Report), Outcome(replay.Report));
            Assert.Equal(3, replay.Report.GetProperty("lives").GetInt32());
            Assert.Null(Divergence(replay));
        }
        finally
        {
            File.Delete(recording);
        }
    }

    // The report without its error lines: the log is shared by runs side by side, so they may hold other tests' lines.
    static string Outcome(JsonElement report) =>
        string.Join(", ", new[] { "scene", "hero", "lives", "coins", "health", "frames" }.Select(p => $"{p}: {report.GetProperty(p)}"));

    // From the run's log: the report keeps the first hundred error lines, which runs side by side may fill.
    static string? Divergence(HeadlessRun run) =>
        File.ReadLines(run.PathOf("vimo.log")).Select(l => l[(l.IndexOf("] ", StringComparison.Ordinal) + 2)..])
            .FirstOrDefault(l => l.StartsWith("the replay diverges", StringComparison.Ordinal));

    static string TempFile() => Path.Combine(Path.GetTempPath(), "vimo-recording-" + Guid.NewGuid().ToString("N") + ".txt");

    // Saves of a game already under way: the replay must start from them, not from a first start.
    static void RunningGame(string folder)
    {
        var saves = new Vimo.Engine.Storage.PreferenceStore(Path.Combine(folder, "prefs.json"));
        saves.SetInt("touchScreenSettings", 0);
        saves.SetInt("gameLanguage", 0);
        saves.SetInt("currentLives", 3);
        saves.SetInt("currentCoins", 40);
        saves.Save();
    }
}
