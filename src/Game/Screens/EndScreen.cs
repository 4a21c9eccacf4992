using System.Collections;
using Vimo.Engine;
using Vimo.Engine.Audio;
using Vimo.Engine.UI;
using Vimo.Game.Common;
using Vimo.Game.Core;

namespace Vimo.Game.Screens;

/// <summary>
/// What the game-over and game-won screens share: they end the running game, show a line and one "Main Menu"
/// button, and keep that button locked for a second after they start.
/// </summary>
public abstract class EndScreen : Component
{
    const float ClickLockSeconds = 1f;
    static readonly WaitForSeconds clickLock = new(ClickLockSeconds);

    static readonly string[] MainMenuTexts =
    [
        "Main Menu",
        "Menu principal",
        "Hauptmenü",
        "Haaptmenü",
        "Menú principal",
        "Menu principal",
    ];

    public GameManager? gameManager;
    public AudioSource? buttonSelect;
    public int activeLanguage;
    public string[] scoreText = [];
    public Text? scoreTextUI;
    public string[] mainMenuText = [];
    public Text? buttonText;
    public bool playerCanClick;

    /// <summary>The screen's own line, six languages.</summary>
    protected abstract string[] ScoreTexts { get; }

    protected override void Awake()
    {
        gameManager = FindObjectOfType<GameManager>();
        if (gameManager != null)
        {
            gameManager.gameOver = true;
            gameManager.SaveProgress();
            activeLanguage = gameManager.currentGameLanguage;
        }
        scoreText = (string[])ScoreTexts.Clone();
        mainMenuText = (string[])MainMenuTexts.Clone();
        FillTexts();
    }

    /// <summary>Fills the tables a screen has beyond the two shared ones.</summary>
    protected virtual void FillTexts() { }

    protected override void Start()
    {
        if (gameManager != null) Time.timeScale = gameManager.PlaySpeed;
        ShowTexts();
        if (scoreTextUI != null) scoreTextUI.text = scoreText[activeLanguage];
        if (buttonText != null) buttonText.text = mainMenuText[activeLanguage];
        buttonSelect = GetComponent<AudioSource>();
        ShowResults();
        StartCoroutine(PlayerCanClick());
        gameManager?.FadeIn();
    }

    /// <summary>Before the shared texts: the screen's own lines.</summary>
    protected virtual void ShowTexts() { }

    /// <summary>After the click sound is fetched, before the button unlocks.</summary>
    protected virtual void ShowResults() { }

    IEnumerator PlayerCanClick()
    {
        yield return clickLock;
        playerCanClick = true;
    }

    /// <summary>The button. Every press drops the tracked objects' list, even one made while still locked.</summary>
    public void BackToMainMenu()
    {
        ObjectsTrackingController.DestroyInstance();
        if (!playerCanClick) return;
        playerCanClick = false;
        buttonSelect?.Play();
        if (gameManager == null) return;
        gameManager.nextSceneName = SceneNames.MainMenu;
        gameManager.LoadSceneByName(gameManager.nextSceneName);
    }
}
