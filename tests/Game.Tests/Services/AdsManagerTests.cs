/*
 * Checks when AdsManager shows, holds back or reloads fullscreen ads, and what it reports about
 * them. AdsRoom.Launch starts the game on a test store; the tests then move the clock with Step or
 * AwayFor and call OnShowIntertial at a pacing point. Results are read from the cards and
 * analytics events the store recorded, and from the captured log. Two limits do the pacing: a
 * number of seconds between interstitials, 25 unless the remote configuration changes it, and 60
 * seconds in the background before an app-open ad.
 */
using System.Text.Json;
using Vimo.Engine;
using Vimo.Engine.Diagnostics;
using Vimo.Game.Common;
using Vimo.Game.Services;

namespace Vimo.Game.Tests.Services;

public class AdsManagerPacingTests
{
    [Fact]
    public void Two_lives_lost_ten_seconds_apart_show_only_the_first_interstitial()
    {
        using var room = new AdsRoom().Launch();
        // The clock must pass the default 25 seconds before the first interstitial is allowed.
        room.Step(26f);
        Assert.True(room.Store.Services.ads.Interstitial.IsReady(TestServices.InterUnit));

        room.Ads.OnShowIntertial();
        room.Step(AdsRoom.Dt);
        Assert.Single(room.Store.OpenCards, c => c.format == AdFormat.Interstitial);
        room.CloseCard();
        room.Step(10f);
        room.Ads.OnShowIntertial();
        room.Step(AdsRoom.Dt);

        // OpenCards still lists a card after it is closed, so one entry means that the second
        // call, 10 seconds on, added none.
        Assert.Single(room.Store.OpenCards, c => c.format == AdFormat.Interstitial);
        Assert.Equal(1, room.Store.Count("ad_inter_show"));
        // Five events in a row, counted from the first showing: the next ad is requested before
        // the closed one is reported as complete.
        Assert.Equal(["ad_inter_show", "ads_inter_displayed", "ad_impression", "ad_inter_load", "ads_inter_complete"],
            room.Store.Events().GetRange(room.Store.Events().IndexOf("ad_inter_show"), 5));
    }

    [Fact]
    public void With_the_remote_capping_of_40_a_level_finished_30_seconds_after_the_last_interstitial_shows_none()
    {
        using var room = new AdsRoom(remoteConfig: "{\"inter_ad_capping_time\": 40}").Launch();
        // The remote value arrives some time after launch, so the test waits until it is in force
        // before it starts to count.
        room.StepUntil(() => room.Ads._cappingInters == 40f);
        room.Step(41f);
        room.Ads.OnShowIntertial();
        room.Step(AdsRoom.Dt);
        room.CloseCard();
        Assert.Equal(1, room.Store.Count("ad_inter_show"));

        // 30 seconds would be enough for the default of 25 but not for 40, so a showing here would
        // mean that the remote value was ignored.
        room.Step(30f);
        room.Ads.OnShowIntertial();
        room.Step(AdsRoom.Dt);

        Assert.Equal(1, room.Store.Count("ad_inter_show"));
        Assert.Single(room.Store.OpenCards, c => c.format == AdFormat.Interstitial);
    }

    [Fact]
    public void A_pacing_point_without_a_ready_ad_loads_and_restarts_the_clock()
    {
        // The switched-off layer never has an ad ready, but the pacing and its analytics still run.
        using var room = new AdsRoom(adsEnabled: false).Launch();
        room.Step(26f);
        int loadsBefore = room.Store.Count("ad_inter_load");

        room.Ads.OnShowIntertial();
        Assert.Equal(0f, room.Ads._countTime);
        Assert.Equal(loadsBefore + 1, room.Store.Count("ad_inter_load"));
        // The clock restarted at 0 although nothing was shown. After 20 of 25 seconds the next
        // call must do nothing, not even load.
        room.Step(20f);
        room.Ads.OnShowIntertial();

        Assert.Equal(loadsBefore + 1, room.Store.Count("ad_inter_load"));
        Assert.Empty(room.Store.OpenCards);
        Assert.Equal(0, room.Store.Count("ad_inter_show"));
    }

    [Fact]
    public void An_interstitial_over_an_open_card_fails_to_display_and_is_loaded_again()
    {
        using var log = Debug.Capture();
        // The launch card is left open on purpose, so the interstitial finds the screen taken.
        using var room = new AdsRoom().Launch(closeLaunchCard: false);
        room.Step(26f);
        int loadsBefore = room.Store.Count("ad_inter_load");

        room.Ads.OnShowIntertial();
        room.Step(AdsRoom.Dt * 2);

        Assert.Equal(AdFormat.AppOpen, Assert.Single(room.Store.OpenCards).format);
        Assert.True(log.Has("Interstitial failed to display with error code: FullscreenAdAlreadyShowing"));
        Assert.Equal(loadsBefore + 1, room.Store.Count("ad_inter_load"));
    }

    /// <summary>
    /// A half goes to the even neighbour: 40.5 gives 40, 41.5 gives 42 and 25.5 gives 26. A
    /// negative, huge or non-numeric value falls back to the default of 25.
    /// </summary>
    [Theory]
    [InlineData("40.5", 40)]
    [InlineData("41.5", 42)]
    [InlineData("25.5", 26)]
    [InlineData("12", 12)]
    [InlineData("-3", 25)]
    [InlineData("1e12", 25)]
    [InlineData("\"NaN\"", 25)]
    public void The_remote_capping_is_rounded_half_to_even_and_kept_sane(string value, int expected)
    {
        using var log = Debug.Capture();
        using var room = new AdsRoom(remoteConfig: "{\"inter_ad_capping_time\": " + value + "}").Launch();
        // Waiting for the log line works for each row; waiting for the value would not, because a
        // rejected one leaves the 25 that was there from the start.
        room.StepUntil(() => log.Has("Capping Inter : "));

        Assert.Equal(expected, room.Ads._timeCapingInter);
        Assert.Equal(expected, room.Ads._cappingInters);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("{ not json")]
    [InlineData("[25]")]
    public void A_missing_empty_or_damaged_configuration_keeps_the_default_and_logs_one_line(string? source)
    {
        using var log = Debug.Capture();
        using var room = new AdsRoom(remoteConfig: source).Launch();
        room.StepUntil(() => log.Has("unsuccessful"));
        // One more second gives a repeated failure line time to appear before the lines are
        // counted.
        room.Step(1f);

        Assert.Equal(25f, room.Ads._cappingInters);
        Assert.Single(log.Entries, e => e.Message.Contains("was unsuccessful"));
        Assert.Equal("FetchComplete was unsuccessful\nLastFetchStatus: Failure", Assert.Single(log.Entries, e => e.Message.Contains("unsuccessful")).Message);
    }
}

public class AdsManagerAppOpenTests
{
    [Fact]
    public void The_first_launch_shows_no_app_open_ad_and_the_second_shows_one_once_loaded()
    {
        // The block disposes the first game before the second starts. The second does not inherit
        // its preferences from it but is told through launchedBefore that it ran before.
        using (var first = new AdsRoom(launchedBefore: false).Launch(closeLaunchCard: false))
        {
            Assert.Empty(first.Store.OpenCards);
            Assert.Equal(1, first.Prefs.GetInt(PreferenceKeys.FirstOpen));
        }

        using var second = new AdsRoom(launchedBefore: true).Launch(closeLaunchCard: false);
        Assert.Equal(AdFormat.AppOpen, Assert.Single(second.Store.OpenCards).format);
        Assert.True(second.Ads._isFirstOpen);
    }

    [Fact]
    public void After_the_first_launch_the_ad_reloaded_after_a_return_is_not_shown_at_once()
    {
        using var room = new AdsRoom(launchedBefore: false).Launch(closeLaunchCard: false);
        // 61 seconds away is over the limit, so the first card of this run comes from the return
        // and not from the launch.
        room.AwayFor(61);
        Assert.Single(room.Store.OpenCards);
        Assert.Equal(1, room.Store.Count("ads_open_show"));

        room.CloseCard();
        room.Step(1f);

        // The next app-open ad was requested and loaded, but the launch slot is spent: no back-to-back card.
        Assert.Equal(1, room.Store.Count("ads_open_request"));
        Assert.True(room.Store.Services.ads.AppOpen.IsReady(TestServices.OpenUnit));
        Assert.Single(room.Store.OpenCards);
    }

    [Theory]
    [InlineData(59, false)]
    [InlineData(61, true)]
    public void A_return_from_the_background_shows_an_app_open_ad_only_after_60_seconds(double seconds, bool shows)
    {
        using var log = Debug.Capture();
        using var room = new AdsRoom().Launch();
        // The closed launch card is still in the list, so the test compares with this count and
        // not with zero.
        int cardsBefore = room.Store.OpenCards.Count;
        room.Step(1f);

        room.AwayFor(seconds);

        Assert.Equal(shows ? cardsBefore + 1 : cardsBefore, room.Store.OpenCards.Count);
        // The launch card does not raise this event, so it stays at 0 when a return is too short.
        Assert.Equal(shows ? 1 : 0, room.Store.Count("ads_open_show"));
        Assert.Equal(!shows, log.Has("Time Capping : 59"));
    }
}

public class AdsManagerReportTests
{
    [Fact]
    public void The_impression_report_has_its_six_parameters_and_no_line_holds_a_secret()
    {
        using var room = new AdsRoom().Launch();

        // Find returns the first match, which belongs to the app-open card of the launch; hence
        // the OpenUnit expected below.
        string impression = Array.Find(room.Store.Lines, l => l.Contains("\"ad_impression\""))!;
        using JsonDocument doc = JsonDocument.Parse(impression);
        var names = new List<string>();
        foreach (JsonProperty p in doc.RootElement.GetProperty("parameters").EnumerateObject()) names.Add(p.Name);
        // The comparison covers the order as well as the names, so moving a parameter fails the
        // test too.
        Assert.Equal(["ad_platform", "ad_source", "ad_unit_name", "ad_format", "value", "currency"], names);
        JsonElement parameters = doc.RootElement.GetProperty("parameters");
        Assert.Equal(TestServices.OpenUnit, parameters.GetProperty("ad_unit_name").GetString());
        Assert.Equal(JsonValueKind.Number, parameters.GetProperty("value").ValueKind);
        Assert.Equal("USD", parameters.GetProperty("currency").GetString());

        foreach (string line in room.Store.Lines)
        {
            Assert.DoesNotContain(room.Store.Settings.sdkKey, line);
            Assert.DoesNotContain(room.Store.Settings.socialAppId, line);
        }
    }

    [Fact]
    public void A_later_copy_of_the_service_removes_itself_and_starts_nothing()
    {
        using var log = Debug.Capture();
        using var room = new AdsRoom().Launch();
        var copy = new GameObject("AdsManager").AddComponent<AdsManager>();
        // Half a second lets the copy remove itself and would also let a second start of the ad
        // SDK show up in the log.
        room.Step(0.5f);

        Assert.False(copy);
        Assert.Same(room.Ads, AdsManager.Instance);
        // The capture was opened before the room, so the one line allowed here is that of the
        // first service.
        Assert.Single(log.Entries, e => e.Message == "Ad SDK initialised");
    }
}

internal static class LogCaptureExtensions
{
    /// <summary>
    /// Searches all captured entries from the beginning on each call, with case counting, so it can
    /// serve as a StepUntil condition. It returns false while nothing has been logged.
    /// </summary>
    public static bool Has(this LogCapture log, string text)
    {
        foreach (LogEntry e in log.Entries)
            if (e.Message.Contains(text, StringComparison.Ordinal)) return true;
        return false;
    }
}
