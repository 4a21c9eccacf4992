/*
 * Checks the web addresses SocialShare builds for its two buttons, and the WebLinks rule on which
 * addresses may be opened. The constructor starts a runtime with test settings and an empty room,
 * then replaces the static Application.UrlOpener with one that only records. Tests make a
 * component with Share, then take its address apart with Query or press a button and count what
 * reached the opener. Dispose clears the static opener and game facts, so they don't carry over
 * into the next test.
 */
using System.Globalization;
using System.Net;
using Vimo.Engine;
using Vimo.Engine.Diagnostics;
using Vimo.Game.Services;

namespace Vimo.Game.Tests.Services;

/// <summary>
/// The opener and game facts are static, so these tests must not overlap with others that replace
/// the opener.
/// </summary>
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
        Application.UrlOpener = url => { opened.Add(url); return true; };
    }

    SocialShare Share(float score)
    {
        var share = new GameObject("Share").AddComponent<SocialShare>();
        share.scoreFromGameState = false;
        share.finalScore = score;
        return share;
    }

    /// <summary>
    /// Splits on &amp; before decoding, so an encoded &amp; stays inside its value:
    /// text=a%26b&amp;lang=en gives "a&amp;b" and "en". UrlDecode also turns + into a space. A part
    /// without = makes the range throw, which fails the test; a repeated key keeps its last value.
    /// </summary>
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
        // The raw address is checked here, because the decoding in Query would hide how the spaces
        // were written.
        Assert.DoesNotContain(" ", address);
        Assert.Contains("better+than", address);
    }

    [Fact]
    public void The_feed_dialog_carries_its_five_values_in_order_each_encoded()
    {
        string address = Share(88).FacebookShareAddress();

        Assert.StartsWith("https://feed.test.example/dialog/feed?app_id=", address);
        Dictionary<string, string> q = Query(address);
        // Compared as a sequence: a dictionary that only has keys added lists them in that order
        // in practice.
        Assert.Equal(["app_id", "link", "picture", "caption", "description"], q.Keys);
        Assert.Equal(store.Settings.socialAppId, q["app_id"]);
        Assert.Equal("https://store.test.example/store/apps/details?id=example.vimo.test", q["link"]);
        Assert.Equal("Check out my amazing Vimo hi-score! See if you can do better than: 88%", q["caption"]);
        Assert.Equal(store.Settings.description, q["description"]);
    }

    [Fact]
    public void The_score_is_written_the_same_in_every_culture()
    {
        // German formatting would write 87,5, so the test tells culture-bound formatting from
        // invariant formatting.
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

    /// <summary>
    /// FinalScore is 0 while the test expects 88, so a score taken from here instead of the
    /// component would fail it.
    /// </summary>
    sealed class Facts(int language) : Vimo.Game.Common.IGameFacts
    {
        public int Language => language;
        public int FinalScore => 0;
    }

    // The shared text was English in every language.
    [Theory]
    [InlineData(1, "Regarde mon super score dans Vimo ! Essaie de faire mieux que : 88", "fr")]
    [InlineData(4, "¡Mira mi increíble récord en Vimo! A ver si superas: 88", "es")]
    [InlineData(5, "Veja meu recorde incrível no Vimo! Tente fazer melhor que: 88", "pt")]
    public void Both_pages_share_the_text_in_the_players_language(int language, string text, string code)
    {
        Vimo.Game.Common.GameFacts.Use(new Facts(language));
        SocialShare share = Share(88);
        Dictionary<string, string> post = Query(share.TwitterShareAddress());
        Assert.StartsWith(text + "\n", post["text"]);
        Assert.Equal(code, post["lang"]);
        Assert.Equal(text + "%", Query(share.FacebookShareAddress())["caption"]);
    }

    // With no browser to take the page, nothing on screen said so.
    [Theory]
    [InlineData(false, "No browser could be opened for the page.")]
    [InlineData(true, "")]
    public void The_line_under_the_buttons_says_when_no_browser_took_the_page(bool browser, string line)
    {
        // Still records the address but returns the case's own answer, so two addresses are
        // expected even when no browser takes them.
        Application.UrlOpener = url => { opened.Add(url); return browser; };
        SocialShare share = Share(88);
        share.statusText = new GameObject("Status").AddComponent<Vimo.Engine.UI.Text>();
        share.ShareScoreOnTwitter();
        Assert.Equal(line, share.statusText.text);
        share.ShareScoreOnFacebook();
        Assert.Equal(line, share.statusText.text);
        Assert.Equal(2, opened.Count);
    }

    [Fact]
    public void Both_buttons_open_their_page_and_an_address_set_to_another_host_is_not_opened()
    {
        SocialShare share = Share(88);
        share.ShareScoreOnTwitter();
        share.ShareScoreOnFacebook();
        Assert.Equal(2, opened.Count);

        // Only the host changes. The two pages opened above show that the opener works, so the
        // count staying at 2 is down to the host.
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
        // The store host matters to both buttons, since the post text and the dialog's link each
        // contain the store page.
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
        // Left as it is, the & would end the id at "a b" and start another parameter; encoded, the
        // space becomes + and the & becomes %26.
        store.Settings.packageId = "a b&c";
        Assert.Equal("https://store.test.example/store/apps/details?id=a+b%26c", WebLinks.StorePage(store.Settings));
    }

    public void Dispose()
    {
        Application.UrlOpener = null;
        Vimo.Game.Common.GameFacts.Use(null);
        runtime.Dispose();
        store.Dispose();
    }
}
