/*
 * Checks how analytics events become JSON lines, how the file holding them rotates, and what a
 * running level reports. The file tests drive AnalyticsService over an AnalyticsFile in a
 * temporary folder with a fresh GUID in its name, then read the result back from disk. They delete
 * the folder in a finally block, so a failed assertion still cleans up. The last two tests run the
 * engine instead: one loses a life with the ad service present, the other reports an event with no
 * services installed.
 */
using System.Text.Json;
using Vimo.Engine;
using Vimo.Engine.Diagnostics;
using Vimo.Game.Tests.Core;
using Vimo.Game.Services;

namespace Vimo.Game.Tests.Services;

public class AnalyticsTests
{
    [Fact]
    public void An_event_is_one_json_line_with_its_name_parameters_in_order_and_the_time()
    {
        string line = AnalyticsService.FormatLine("ad_impression",
            [new AnalyticsParameter("ad_source", "House \"Ads\""), new AnalyticsParameter("value", 0.25)],
            new DateTime(2026, 3, 1, 12, 30, 5, 7, DateTimeKind.Utc));

        Assert.Equal("{\"name\":\"ad_impression\",\"parameters\":{\"ad_source\":\"House \\u0022Ads\\u0022\",\"value\":0.25},\"time\":\"2026-03-01T12:30:05.007Z\"}", line);
        Assert.DoesNotContain('\n', line);
    }

    [Fact]
    public void The_file_is_rotated_once_it_passes_its_size_so_two_files_at_most_remain()
    {
        string folder = Path.Combine(Path.GetTempPath(), "vimo-analytics-" + Guid.NewGuid().ToString("N"));
        try
        {
            var file = new AnalyticsFile(Path.Combine(folder, "analytics.jsonl"), maxBytes: 100);
            var analytics = new AnalyticsService(file, () => DateTime.UtcNow);
            // One of these lines is about 88 characters, so two already pass the 100 bytes and
            // twelve events force several rotations.
            for (int i = 0; i < 12; i++) analytics.LogEvent("player_dead", "scene", "Level" + i);

            Assert.Equal(2, Directory.GetFiles(folder).Length);
            // The event that crosses the limit may still be written whole; 120 bytes leave room
            // for one such line.
            Assert.True(new FileInfo(file.path).Length <= 100 + 120);
            string[] latest = File.ReadAllLines(file.path);
            Assert.Contains("Level11", latest[^1]);
            // Parse throws on a cut line, so this also proves that rotation moved only whole
            // lines.
            Assert.All(File.ReadAllLines(file.rotatedPath), l => JsonDocument.Parse(l).Dispose());
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void An_event_after_a_partial_last_line_starts_a_line_of_its_own()
    {
        string folder = Path.Combine(Path.GetTempPath(), "vimo-analytics-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            var file = new AnalyticsFile(Path.Combine(folder, "analytics.jsonl"));
            // One whole line, then a fragment with no line break after it, as a write cut short
            // would leave.
            File.WriteAllText(file.path, "{\"name\":\"level_start\",\"parameters\":{}}\n{\"name\":\"player_de");
            var analytics = new AnalyticsService(file, () => DateTime.UtcNow);

            analytics.LogEvent("level_complete", "scene", "Level3");
            analytics.LogEvent("player_dead", "scene", "Level4");

            string[] lines = File.ReadAllLines(file.path);
            // The whole line, the untouched fragment and the two new events. A missing break would
            // glue the first event to the fragment and give three lines; a break too many would
            // give five.
            Assert.Equal(4, lines.Length);
            Assert.Equal("{\"name\":\"player_de", lines[1]);
            Assert.Contains("\"level_complete\"", lines[2]);
            Assert.Contains("\"Level4\"", lines[3]);
            JsonDocument.Parse(lines[2]).Dispose();
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void A_folder_on_the_rotated_name_sends_the_old_lines_to_a_free_name_and_no_event_is_lost()
    {
        string folder = Path.Combine(Path.GetTempPath(), "vimo-analytics-" + Guid.NewGuid().ToString("N"));
        try
        {
            var file = new AnalyticsFile(Path.Combine(folder, "analytics.jsonl"), maxBytes: 100);
            // A directory now holds the name the rotated file needs, so the usual move cannot
            // succeed.
            Directory.CreateDirectory(file.rotatedPath);
            var analytics = new AnalyticsService(file, () => DateTime.UtcNow);

            using LogCapture log = Debug.Capture();
            for (int i = 0; i < 12; i++) analytics.LogEvent("player_dead", "scene", "Level" + i);

            string[] latest = File.ReadAllLines(file.path);
            Assert.Contains("\"Level11\"", latest[^1]);
            Assert.True(new FileInfo(file.path).Length <= 100 + 120);
            // The two files still hold the newest events without a gap.
            string[] older = File.ReadAllLines(Path.Combine(folder, "analytics.2.jsonl"));
            int first = SceneNumber(older[0]);
            // The oldest number still on disk sets the start. If it were 8, the two files read in
            // order must give 8, 9, 10, 11; a hole or a repeat fails.
            Assert.Equal(Enumerable.Range(first, 12 - first), older.Concat(latest).Select(SceneNumber));
            Assert.True(Directory.Exists(file.rotatedPath));
            // The blocking folder, analytics.2.jsonl and the current file.
            Assert.Equal(3, Directory.GetFileSystemEntries(folder).Length);
            Assert.DoesNotContain(log.Entries, e => e.Message.Contains("could not be written"));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    /// <summary>
    /// Reads the digits behind "Level" in the scene parameter: "Level11" gives 11.
    /// </summary>
    static int SceneNumber(string line)
    {
        using JsonDocument doc = JsonDocument.Parse(line);
        return int.Parse(doc.RootElement.GetProperty("parameters").GetProperty("scene").GetString()!["Level".Length..]);
    }

    [Fact]
    public void A_lost_life_reports_player_dead_with_the_scene_and_asks_for_an_interstitial()
    {
        using var level = new LevelScene();
        level.Enter("Level2", lives: 3);
        using var store = new TestServices(level.Game.Runtime);
        var ads = new GameObject("AdsManager").AddComponent<AdsManager>();
        level.StepSeconds(0.2f);
        // Set far from zero, so a value under 1 after the respawn can only mean that it was reset.
        ads._countTime = 30f;
        int loads = store.Count("ad_inter_load");

        level.Manager.Respawn();

        string dead = Array.Find(store.Lines, l => l.Contains("\"player_dead\""))!;
        Assert.Contains("\"parameters\":{\"scene\":\"Level2\"}", dead);
        Assert.True(ads._countTime < 1f);
        // Takes two events from the first ad_inter_show on, so player_dead must follow it
        // directly, with nothing between.
        Assert.Equal(["ad_inter_show", "player_dead"], store.Events().GetRange(store.Events().IndexOf("ad_inter_show"), 2));
        Assert.Equal(loads, store.Count("ad_inter_load"));
    }

    [Fact]
    public void Without_the_services_game_code_reporting_an_event_does_nothing()
    {
        using var runtime = new EngineRuntime();
        SceneManager.Register("Room", _ => { });
        runtime.LoadSceneNow("Room");
        // There is nothing to receive the event here; the test passes when the call returns
        // without throwing.
        Analytics.LogSceneEvent("level_start");
        Assert.Null(StoreServices.Of(runtime));
    }
}
