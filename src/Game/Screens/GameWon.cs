using Vimo.Engine.UI;
using Vimo.Game.Options;
using Vimo.Game.Texts;

namespace Vimo.Game.Screens;

/// <summary>The screen after the finale: the total play time and the final score.</summary>
public sealed class GameWon : EndScreen
{
    static readonly string[] Headlines =
    [
        "Well done, your final score is",
        "Bravo, ton score final est de",
        "Super gemacht, dein Score ist",
        "Super gemeet, däi Score ass",
        "Bien hecho, su puntaje final es",
        "Bom trabalho, sua pontuação final é",
    ];

    /// <summary>
    /// In language order, as activeLanguage is the index. The trailing spaces separate the title
    /// from the time, which is appended directly.
    /// </summary>
    static readonly string[] TimeTitles =
    [
        "Game time   ",
        "Temps joué   ",
        "Spielzeit   ",
        "Spillzäit   ",
        "Tiempo de juego   ",
        "Tempo de jogo   ",
    ];

    public CalculateGamePercentage? theGameStats;
    public string[] timeTitleText = [];
    public Text? timeTitle;
    public string timeLabel = "";

    protected override string[] ScoreTexts => Headlines;

    /// <summary>
    /// Copied, so a change to the public array leaves the shared table alone.
    /// </summary>
    protected override void FillTexts() => timeTitleText = (string[])TimeTitles.Clone();

    protected override void ShowTexts()
    {
        timeLabel = FormatPlayTime(gameManager != null ? gameManager.totalGameTime : 0f);
        // A run that used an assist says so beside its time.
        if (OptionsService.Current.assistsUsed) timeLabel += "   " + OptionsTexts.AssistsUsed[activeLanguage];
        if (timeTitle != null) timeTitle.text = timeTitleText[activeLanguage] + timeLabel;
    }

    protected override void ShowResults()
    {
        theGameStats = GetComponent<CalculateGamePercentage>();
        theGameStats?.CalculatePercentage();
    }

    /// <summary>Whole seconds (cut, not rounded) as hh:mm:ss, with "d." in front from one day on.</summary>
    public static string FormatPlayTime(float totalSeconds) =>
        TimeSpan.FromSeconds(Math.Truncate((double)totalSeconds)).ToString("c", System.Globalization.CultureInfo.InvariantCulture);
}
