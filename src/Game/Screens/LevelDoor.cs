using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Rendering;
using Vimo.Game.Core;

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

    // The framed title is built once per language and kept, so standing at a door makes no new string each frame.
    string? framedTitle;
    int framedLanguage = -1;

    string Title(int language, bool framed)
    {
        if (!framed) return levelTitles[language];
        if (framedLanguage != language || framedTitle == null)
        {
            framedTitle = "* " + levelTitles[language] + " *";
            framedLanguage = language;
        }
        return framedTitle;
    }
}
