/*
 * Checks the analytics log from the single JSON line of one event up to the file on disk and the
 * game code that reports to it. The first two tests use the service directly, without a scene. The
 * lost-life test runs a level with TestServices and reads the logged lines back from its file, and
 * the last test reports an event in a scene that has no store services.
 */
using System.Text.Json;
using Vimo.Engine;
using Vimo.Game.Services;
using Vimo.Game.Tests.Core;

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
            // One of these lines takes about 90 bytes, so the limit of 100 is passed again and
            // again and older events are dropped.
            for (int i = 0; i < 12; i++) analytics.LogEvent("player_dead", "scene", "Level" + i);

            Assert.Equal(2, Directory.GetFiles(folder).Length);
            // A line may still be added to a file just under the limit, hence the 120 bytes of
            // slack.
            Assert.True(new FileInfo(file.path).Length <= 100 + 120);
            string[] latest = File.ReadAllLines(file.path);
            Assert.Contains("Level11", latest[^1]);
            Assert.All(File.ReadAllLines(file.rotatedPath), l => JsonDocument.Parse(l).Dispose());
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void A_lost_life_reports_player_dead_with_the_scene_and_asks_for_an_interstitial()
    {
        using var level = new LevelScene();
        level.Enter("Level2", lives: 3);
        using var store = new TestServices(level.Game.Runtime);
        var ads = new GameObject("AdsManager").AddComponent<AdsManager>();
        level.StepSeconds(0.2f);
        // With the counter at 30 the lost life gets its interstitial; the drop below 1 checked
        // afterwards shows that the counter started again.
        ads._countTime = 30f;
        int loads = store.Count("ad_inter_load");

        level.Manager.Respawn();

        string dead = Array.Find(store.Lines, l => l.Contains("\"player_dead\""))!;
        Assert.Contains("\"parameters\":{\"scene\":\"Level2\"}", dead);
        Assert.True(ads._countTime < 1f);
        // The show is logged directly before the death. If no show was logged, IndexOf gives -1
        // and GetRange throws, which also fails the test.
        Assert.Equal(["ad_inter_show", "player_dead"], store.Events().GetRange(store.Events().IndexOf("ad_inter_show"), 2));
        Assert.Equal(loads, store.Count("ad_inter_load"));
    }

    [Fact]
    public void Without_the_services_game_code_reporting_an_event_does_nothing()
    {
        using var runtime = new EngineRuntime();
        SceneManager.Register("Room", _ => { });
        runtime.LoadSceneNow("Room");
        Analytics.LogSceneEvent("level_start");
        // Still null after the call, so reporting an event does not create the services on demand.
        Assert.Null(StoreServices.Of(runtime));
    }
}
