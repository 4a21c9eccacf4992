using System.Globalization;
using System.Text;
using Vimo.Engine;
using Vimo.Engine.Diagnostics;
using Vimo.Game.Common;


namespace Vimo.Game.Services;

/// <summary>
/// The two share buttons' actions: a post page with a prepared text and a feed dialog with a prepared caption,
/// both opened in the browser. The addresses, ids and descriptions come from the settings unless the scene set them.
/// </summary>
public sealed class SocialShare : Component
{
    public const string PostPath = "/intent/tweet";
    public const string FeedPath = "/dialog/feed";

    public float finalScore;
    public string TWITTER_ADDRESS = "";
    public string TWITTER_LANGUAGE = "en";
    public string textToDisplay = "Check out my amazing Vimo hi-score! See if you can do better than: ";
    public string TwitterLink = "";
    public string AppID = "";
    public string Link = "";
    public string Picture = "";
    public string Caption = "";
    public string Description = "";

    /// <summary>Share the game state's final percentage (the game-won screen's score) when a game state exists.</summary>
    public bool scoreFromGameState = true;

    ServiceSettings settings = null!;

    protected override void Awake()
    {
        settings = StoreServices.SettingsOf(EngineRuntime.Current);
        string storePage = WebLinks.StorePage(settings);
        if (TWITTER_ADDRESS.Length == 0) TWITTER_ADDRESS = WebLinks.Https(settings.twitterHost, PostPath);
        if (TwitterLink.Length == 0) TwitterLink = storePage;
        if (Link.Length == 0) Link = storePage;
        if (AppID.Length == 0) AppID = settings.socialAppId;
        if (Picture.Length == 0) Picture = settings.pictureUrl;
        if (Caption.Length == 0) Caption = textToDisplay;
        if (Description.Length == 0) Description = settings.description;
    }

    public void ShareScoreOnTwitter()
    {
        TakeScore();
        WebLinks.Open(TwitterShareAddress(), settings);
        Debug.Log("Final score is " + Score());
    }

    public void ShareScoreOnFacebook()
    {
        TakeScore();
        WebLinks.Open(FacebookShareAddress(), settings);
    }

    public string TwitterShareAddress() =>
        TWITTER_ADDRESS + "?text=" + WebLinks.FormEncode(textToDisplay) + Score()
        + WebLinks.FormEncode("\n" + TwitterLink) + "&" + "lang=" + WebLinks.FormEncode(TWITTER_LANGUAGE);

    public string FacebookShareAddress()
    {
        var query = new StringBuilder();
        Append(query, "app_id", AppID);
        Append(query, "link", Link);
        Append(query, "picture", Picture);
        Append(query, "caption", Caption + Score() + "%");
        Append(query, "description", Description);
        return WebLinks.Https(settings.facebookHost, FeedPath, query.ToString());
    }

    void TakeScore()
    {
        if (scoreFromGameState && GameFacts.FinalScore is int score) finalScore = score;
    }

    string Score() => finalScore.ToString(CultureInfo.InvariantCulture);

    static void Append(StringBuilder query, string key, string value)
    {
        if (query.Length > 0) query.Append('&');
        query.Append(key).Append('=').Append(WebLinks.FormEncode(value));
    }
}
