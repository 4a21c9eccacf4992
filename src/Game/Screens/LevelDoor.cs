using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Rendering;
using Vimo.Game.Common;
using Vimo.Game.Core;
using Vimo.Game.Options;
using Vimo.Game.Texts;

namespace Vimo.Game.Screens;

/// <summary>A door on the map: open or closed by its level's lock, and the level's title when the figure is near.</summary>
public sealed class LevelDoor : Component
{
    public const string FigureName = "VimoLevelSelect";
    const float TitleDistance = 0.3f;

    public GameManager? gameManager;
    public LevelSelectController? theLevelSelector;
    public int myLevelNumber;
    public bool unlocked;
    public bool isBossDoor;
    public Sprite? doorBottomOpen, bossDoorBottomOpen, doorBottomClosed;
    public SpriteRenderer? doorBottom;
    public string[] levelTitles = new string[GameManager.LanguageCount];
    public GameObject? thePlayer;
    public float distanceToPlayer;

    protected override void Start()
    {
        gameManager = FindObjectOfType<GameManager>();
        theLevelSelector = FindObjectOfType<LevelSelectController>();
        thePlayer = GameObject.Find(FigureName);
        unlocked = gameManager != null && gameManager.unlockedLevels[myLevelNumber];
        if (doorBottom != null) doorBottom.sprite = ShownOpen() ? (isBossDoor ? bossDoorBottomOpen : doorBottomOpen) : doorBottomClosed;
    }

    // Level 0 can always be played, so its door looks open although its stored flag stays false.
    bool ShownOpen() => unlocked || myLevelNumber == 0;

    protected override void Update()
    {
        if (thePlayer == null || gameManager == null) return;
        Vector3 d = transform.position - thePlayer.transform.position;
        distanceToPlayer = new Vector2(d.X, d.Y).Length();
        if (distanceToPlayer >= TitleDistance) return;

        if (theLevelSelector == null) return;
        string title = Title(gameManager.currentGameLanguage, myLevelNumber != 0 && gameManager.vimoFoundInLevels[myLevelNumber]);
        if (ReferenceEquals(theLevelSelector.textToDisplay, title)) return;
        theLevelSelector.textToDisplay = title;
        theLevelSelector.UpdateLevelsText();
    }

    // The shown title is built once per language and best time and kept, so standing at a door makes no new
    // string each frame.
    string? shownTitle;
    int shownLanguage = -1;
    bool shownFramed;
    double shownBest = -1;

    string Title(int language, bool framed)
    {
        double best = BestTime();
        if (shownTitle == null || shownLanguage != language || shownFramed != framed || shownBest != best)
        {
            string title = framed ? "* " + levelTitles[language] + " *" : levelTitles[language];
            // With the speedrun timer on, the title shows the level's best time.
            if (best > 0) title += "   " + OptionsTexts.BestTime[language] + " " + SpeedrunTimer.Format(best, hundredths: true);
            shownTitle = title;
            shownLanguage = language;
            shownFramed = framed;
            shownBest = best;
        }
        return shownTitle;
    }

    double BestTime()
    {
        GameOptions options = OptionsService.Current;
        return options.speedrunTimer && options.bestTimes.TryGetValue(SceneNames.Level(myLevelNumber), out double best) ? best : 0;
    }
}
