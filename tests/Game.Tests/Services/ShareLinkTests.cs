using System.Globalization;
using System.Net;
using Vimo.Engine;
using Vimo.Engine.Diagnostics;
using Vimo.Game.Services;

namespace Vimo.Game.Tests.Services;

[Collection(WebLinkTests.Collection)]
public class ShareLinkTests : IDisposable
{
    readonly EngineRuntime runtime = new();
    readonly TestServices store;
    readonly List<string> opened = new();

    public ShareLinkTests()
    {
        store = new TestServices(runtime);
        SceneManager.Register("Room", _ => { });
        runtime.LoadSceneNow("Room");
        Application.UrlOpener = opened.Add;
    }

    SocialShare Share(float score)
    {
        var share = new GameObject("Share").AddComponent<SocialShare>();
        share.scoreFromGameState = false;
        share.finalScore = score;
        return share;
    }

    static Dictionary<string, string> Query(string address)
    {
        var values = new Dictionary<string, string>();
        string query = new Uri(address).Query.TrimStart('?');
        foreach (string pair in query.Split('&'))
        {
            int eq = pair.IndexOf('=');
            values[pair[..eq]] = WebUtility.UrlDecode(pair[(eq + 1)..]);
        }
        return values;
    }

    [Fact]
    public void The_post_text_is_the_default_text_the_score_a_line_break_and_the_store_page()
    {
        string address = Share(88).TwitterShareAddress();

        Assert.StartsWith("https://post.test.example/intent/tweet?text=", address);
        Dictionary<string, string> q = Query(address);
        Assert.Equal("Check out my amazing Vimo hi-score! See if you can do better than: 88\nhttps://store.test.example/store/apps/details?id=example.vimo.test", q["text"]);
        Assert.Equal("en", q["lang"]);
        Assert.DoesNotContain(" ", address);
        Assert.Contains("better+than", address);
    }

    [Fact]
    public void The_feed_dialog_carries_its_five_values_in_order_each_encoded()
    {
        string address = Share(88).FacebookShareAddress();

        Assert.StartsWith("https://feed.test.example/dialog/feed?app_id=", address);
        Dictionary<string, string> q = Query(address);
        Assert.Equal(["app_id", "link", "picture", "caption", "description"], q.Keys);
        Assert.Equal(store.Settings.socialAppId, q["app_id"]);
        Assert.Equal("https://store.test.example/store/apps/details?id=example.vimo.test", q["link"]);
        Assert.Equal("Check out my amazing Vimo hi-score! See if you can do better than: 88%", q["caption"]);
        Assert.Equal(store.Settings.description, q["description"]);
    }

    [Fact]
    public void The_score_is_written_the_same_in_every_culture()
    {
        CultureInfo before = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        try
        {
            Assert.Contains("than: 87.5\n", Query(Share(87.5f).TwitterShareAddress())["text"]);
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void Both_buttons_open_their_page_and_an_address_set_to_another_host_is_not_opened()
    {
        SocialShare share = Share(88);
        share.ShareScoreOnTwitter();
        share.ShareScoreOnFacebook();
        Assert.Equal(2, opened.Count);

        share.TWITTER_ADDRESS = "https://elsewhere.example/intent/tweet";
        share.ShareScoreOnTwitter();
        Assert.Equal(2, opened.Count);
    }

    [Theory]
    [InlineData("javascript:")]
    [InlineData("file:///etc/passwd")]
    [InlineData("post test.example")]
    [InlineData("")]
    public void Hosts_that_are_not_host_names_build_no_page_and_the_buttons_open_nothing(string host)
    {
        store.Settings.storeHost = host;
        store.Settings.twitterHost = host;
        store.Settings.facebookHost = host;

        using LogCapture log = Debug.Capture();
        SocialShare share = Share(88);
        share.ShareScoreOnTwitter();
        share.ShareScoreOnFacebook();

        Assert.Empty(opened);
        Assert.Equal("", WebLinks.StorePage(store.Settings));
        Assert.Equal(2, log.Warnings.Count(w => w.Message.Contains("not opened")));
    }

    [Theory]
    [InlineData("https://store.test.example/store/apps/details?id=x", true)]
    [InlineData("https://FEED.test.example/dialog/feed", true)]
    [InlineData("http://store.test.example/store/apps/details?id=x", false)]
    [InlineData("https://store.test.example.evil.example/", false)]
    [InlineData("https://store.test.example@evil.example/", false)]
    [InlineData("https://user@store.test.example/", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("/store/apps/details", false)]
    public void Only_https_addresses_on_the_configured_hosts_are_allowed(string address, bool allowed) =>
        Assert.Equal(allowed, WebLinks.IsAllowed(address, store.Settings));

    [Fact]
    public void The_store_page_encodes_the_package_id()
    {
        store.Settings.packageId = "a b&c";
        Assert.Equal("https://store.test.example/store/apps/details?id=a+b%26c", WebLinks.StorePage(store.Settings));
    }

    public void Dispose()
    {
        Application.UrlOpener = null;
        runtime.Dispose();
        store.Dispose();
    }
}
