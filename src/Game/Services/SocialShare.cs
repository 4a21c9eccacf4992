using System.Globalization;
using System.Text;
using Vimo.Engine;
using Vimo.Engine.Diagnostics;
using Vimo.Engine.UI;
using Vimo.Game.Common;
using Vimo.Game.Texts;


namespace Vimo.Game.Services;

/// <summary>
/// The two share buttons' actions: a post page with a prepared text and a feed dialog with a prepared caption,
/// both opened in the browser, in the player's language. The addresses, ids and descriptions come from the settings
/// unless the scene set them. When no browser takes the page, <see cref="statusText"/> says so.
/// </summary>
public sealed class SocialShare : Component
{
    public const string PostPath = "/intent/tweet";
    public const string FeedPath = "/dialog/feed";

    public float finalScore;
    public string TWITTER_ADDRESS = "";
    public string TWITTER_LANGUAGE = "";
    public string textToDisplay = "";
    public string TwitterLink = "";
    public string AppID = "";
    public string Link = "";
    public string Picture = "";
    public string Caption = "";
    public string Description = "";

    /// <summary>Share the game state's final percentage (the game-won screen's score) when a game state exists.</summary>
    public bool scoreFromGameState = true;

    /// <summary>The line under the buttons; empty until a page could not be opened.</summary>
    public Text? statusText;

    ServiceSettings settings = null!;
    int language;

    protected override void Awake()
    {
        settings = StoreServices.SettingsOf(EngineRuntime.Current);
        language = GameFacts.Language;
        if (TWITTER_LANGUAGE.Length == 0) TWITTER_LANGUAGE = ShareTexts.LanguageCode[language];
        if (textToDisplay.Length == 0) textToDisplay = ShareTexts.Message[language];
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
        Report(WebLinks.Open(TwitterShareAddress(), settings));
        Debug.Log("Final score is " + Score());
    }

    public void ShareScoreOnFacebook()
    {
        TakeScore();
        Report(WebLinks.Open(FacebookShareAddress(), settings));
    }

    void Report(bool opened)
    {
        if (statusText != null) statusText.text = opened ? "" : ShareTexts.CouldNotOpen[language];
    }

    /// <summary>
    /// With a score of 87.5 the text parameter is the encoded sentence, then 87.5, then %0A for the
    /// line break and the encoded link.
    /// </summary>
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

    /// <summary>
    /// The invariant culture keeps the decimal separator a point whatever the player's locale, as
    /// in 87.5.
    /// </summary>
    string Score() => finalScore.ToString(CultureInfo.InvariantCulture);

    static void Append(StringBuilder query, string key, string value)
    {
        if (query.Length > 0) query.Append('&');
        query.Append(key).Append('=').Append(WebLinks.FormEncode(value));
    }
}
