using System.Collections;
using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Audio;
using Vimo.Engine.Diagnostics;
using Vimo.Engine.Input;
using Vimo.Engine.UI;
using Vimo.Game.Common;
using Vimo.Game.Core;
using Vimo.Game.Options;
using Vimo.Game.Texts;

namespace Vimo.Game.Screens;

/// <summary>
/// The pause panel of a level, a cave or the map. Releasing Pause freezes the game (time scale 0) and the music
/// and shows the hero's line with Continue, Select level and Main menu; the seconds spent here are counted so
/// the play time can leave them out. Leaving through the panel stores the level manager's counters.
/// </summary>
public sealed class PauseScreen : Component, IPauseMenu
{
    const float ResumeSeconds = 0.2f;

    static readonly WaitForSecondsRealtime pauseSecond = new(1f);
    static readonly WaitForSeconds resumeDelay = new(ResumeSeconds);

    public PlayerActions? playerActions;
    public GameManager? gameManager;
    public LevelManager? theLevelManager;
    public PlayerController? thePlayer;
    public GameObject? thePauseScreen;
    public Text? baselineTextHolder;
    public string[] baselineTexts = [];
    public Button? continueButton;
    public string[] continueButtonTexts = [];
    public Button? levelsButton;
    public string[] levelsButtonTexts = [];
    /// <summary>Under the panel while Select level is off in a level (empty otherwise): the map opens once the first level is done.</summary>
    public Text? levelsNote;
    public string[] levelsNoteTexts = [];
    public Button? quitButton;
    public string[] quitButtonTexts = [];
    /// <summary>The Options button, and the frame it opens in place of the pause frame.</summary>
    public Button? optionsButton;
    public GameObject? pauseFrame;
    public GameObject? optionsFrame;
    public OptionsPage? optionsPage;
    public Button? optionsBackButton;
    /// <summary>The options' Keys and buttons, and the frame of bindings it opens.</summary>
    public Button? keysButton;
    public GameObject? bindingsFrame;
    public BindingsPage? bindingsPage;
    public Button? bindingsBackButton;
    public int activeLanguage;
    public MusicController? theMusicController;
    public ObjectsTrackingController? theController;
    public bool playerCanClick;

    // One counting routine at a time: pausing again before the last second of a short pause was added goes
    // on counting in that routine instead of adding a second one.
    Coroutine? pauseTimeRoutine;

    // The listener pause is global and outlives the scene; only the screen that set it clears it.
    bool holdsListenerPause;

    bool onMap;

    public bool isShown => thePauseScreen != null && thePauseScreen.activeSelf;

    protected override void Awake()
    {
        baselineTexts =
        [
            "Thanks for the break,\nI'm totally knackered!",
            "Merci pour la pause,\nje suis à bout !",
            "Danke für die Pause,\nich bin wie gerädert!",
            "Merci fir d'Paus,\nech sinn total um Ënn!",
            "Gracias por la pausa,\nme da vueltas la cabeza.",
            "Valeu pela folga,\nestou morto!",
        ];
        continueButtonTexts = ["Continue", "Continuer", "Weiterspielen", "Weiderspillen", "Seguir jugando", "Continuar"];
        levelsNoteTexts =
        [
            "The map opens once you finish this level.",
            "La carte s'ouvre quand tu as fini ce niveau.",
            "Die Karte öffnet sich, wenn du dieses Level geschafft hast.",
            "D'Kaart geet op, wann s du dëse Level gepackt hues.",
            "El mapa se abre cuando terminas este nivel.",
            "O mapa abre quando você termina esta fase.",
        ];
        levelsButtonTexts = ["Select level", "Niveaux", "Levelauswahl", "Levelauswiel", "Elegir el nivel", "Escolher fase"];
        quitButtonTexts = ["Main menu", "Menu principal", "Hauptmenü", "Haaptmenü", "Menú principal", "Menu principal"];
    }

    protected override void Start()
    {
        playerActions = new PlayerActions();
        PlayerActions.BindKeys(playerActions.Pause, OptionsService.Current.bindings, BoundAction.Pause);
        PlayerActions.BindPad(playerActions.Pause, OptionsService.Current.bindings, BoundAction.Pause);
        // The on-screen pause button counts as the pad's Command.
        playerActions.Pause.AddDefaultBinding(TouchButton.Pause);

        gameManager = FindObjectOfType<GameManager>();
        if (gameManager != null) activeLanguage = Math.Clamp(gameManager.currentGameLanguage, 0, GameManager.LanguageCount - 1);
        thePlayer = FindObjectOfType<PlayerController>();
        theLevelManager = FindObjectOfType<LevelManager>();

        if (levelsButton != null && gameManager != null && !gameManager.gameOver) levelsButton.interactable = true;
        SetTexts();
        onMap = SceneManager.GetActiveScene().name == SceneNames.LevelSelect;
        if (onMap && levelsButton != null) levelsButton.interactable = false;
        bool locked = !onMap && levelsButton != null && !levelsButton.interactable;
        if (levelsNote != null) levelsNote.text = locked ? levelsNoteTexts[activeLanguage] : "";
        theMusicController = FindObjectOfType<MusicController>();
    }

    void SetTexts()
    {
        if (baselineTextHolder != null) baselineTextHolder.text = baselineTexts[activeLanguage];
        SetLabel(continueButton, continueButtonTexts);
        SetLabel(levelsButton, levelsButtonTexts);
        SetLabel(quitButton, quitButtonTexts);
        SetLabel(optionsButton, OptionsTexts.Tab);
        SetLabel(optionsBackButton, MenuTexts.Back);
        SetLabel(keysButton, OptionsTexts.KeysAndButtons);
        SetLabel(bindingsBackButton, MenuTexts.Back);
    }

    void SetLabel(Button? button, string[] texts)
    {
        Text? label = button != null ? button.GetComponentInChildren<Text>(includeInactive: true) : null;
        if (label != null) label.text = texts[activeLanguage];
    }

    public bool optionsShown => optionsFrame != null && optionsFrame.activeSelf;

    /// <summary>The Options button: the options in place of the pause frame.</summary>
    public void ShowOptions()
    {
        if (!playerCanClick || optionsFrame == null) return;
        pauseFrame?.SetActive(false);
        optionsFrame.SetActive(true);
        optionsPage?.Show(true, activeLanguage);
        EventSystem.current?.SetSelectedGameObject(optionsPage?.First?.gameObject);
    }

    public bool bindingsShown => bindingsFrame != null && bindingsFrame.activeSelf;

    /// <summary>Keys and buttons: the bindings in place of the options.</summary>
    public void ShowBindings()
    {
        if (bindingsFrame == null) return;
        optionsFrame?.SetActive(false);
        bindingsFrame.SetActive(true);
        bindingsPage?.Show(true, activeLanguage);
        EventSystem.current?.SetSelectedGameObject(bindingsPage?.First?.gameObject);
    }

    /// <summary>Back from the bindings to the options.</summary>
    public void CloseBindings()
    {
        if (bindingsFrame == null || !bindingsFrame.activeSelf) return;
        bindingsPage?.Show(false, activeLanguage);
        bindingsFrame.SetActive(false);
        optionsFrame?.SetActive(true);
        optionsPage?.Refresh();
        EventSystem.current?.SetSelectedGameObject(keysButton?.gameObject);
    }

    /// <summary>Back (or Pause again) from the options to the pause frame.</summary>
    public void CloseOptions()
    {
        CloseBindings();
        if (optionsFrame == null || !optionsFrame.activeSelf) return;
        optionsFrame.SetActive(false);
        pauseFrame?.SetActive(true);
        EventSystem.current?.SetSelectedGameObject(optionsButton?.gameObject);
    }

    protected override void Update()
    {
        if (playerActions == null || playerActions.IsDestroyed || !playerActions.Pause.WasReleased) return;
        // The bindings take keys, Escape too: they close by their Back button only.
        if (bindingsShown) return;
        if (optionsShown)
        {
            CloseOptions();
            return;
        }
        if (thePlayer != null) OnPauseInLevel();
        else if (onMap) TogglePause();
    }

    void OnPauseInLevel()
    {
        if (Time.timeScale == 0f)
        {
            ResumeGame();
            return;
        }
        // Cut-scenes, cave doors, respawns, the level end and the game-over fade all hold the hero; so does the
        // level manager's game over, which leaves him free to move.
        if (thePlayer == null || !thePlayer.canMove) return;
        if (theLevelManager != null && theLevelManager.gameOver) return;
        pauseTimeRoutine ??= StartCoroutine(CalculatePauseTimeCo());
        PauseGame();
    }

    void TogglePause()
    {
        if (Time.timeScale == 0f) ResumeGame();
        else PauseGame();
    }

    public void PauseGame()
    {
        if (onMap) SetMapClicks(false);
        StartCoroutine(HighlightResumeButton());
        if (thePauseScreen != null) thePauseScreen.SetActive(true);
        if (thePlayer != null)
        {
            thePlayer.canMove = false;
            if (thePlayer.myRigidBody != null) thePlayer.myRigidBody.velocity = Vector2.Zero;
        }
        if (theMusicController != null) theMusicController.PauseLevelMusic();
        if (!onMap && theLevelManager != null && gameManager != null) theLevelManager.ReturnCounters(gameManager);
    }

    IEnumerator HighlightResumeButton()
    {
        EventSystem.current?.SetSelectedGameObject(null);
        yield return null;
        continueButton?.Select();
        Time.timeScale = 0f;
        HoldSounds(true);
        playerCanClick = true;
    }

    IEnumerator CalculatePauseTimeCo()
    {
        while (true)
        {
            yield return pauseSecond;
            if (gameManager != null) gameManager.levelPauseTime += 1f;
            if (!isShown) break;
        }
        pauseTimeRoutine = null;
    }

    /// <summary>The Continue button; the Pause action too while the game is paused.</summary>
    public void ResumeGame()
    {
        if (!playerCanClick) return;
        playerCanClick = false;
        StartCoroutine(ResumeGameCo());
    }

    IEnumerator ResumeGameCo()
    {
        yield return null;
        CloseOptions();
        if (thePauseScreen != null) thePauseScreen.SetActive(false);
        HoldSounds(false);
        if (theMusicController != null) theMusicController.UnPauseLevelMusic();
        Time.timeScale = GameSpeed;
        yield return resumeDelay;
        if (thePlayer != null) thePlayer.canMove = true;
        if (onMap) SetMapClicks(true);
    }

    /// <summary>The Select level button.</summary>
    public void LevelSelect() => Leave(SceneNames.LevelSelect);

    /// <summary>The Main menu button.</summary>
    public void QuitToMainMenu() => Leave(SceneNames.MainMenu);

    // The level is left unfinished: nothing is unlocked and its letters and cave are not recorded.
    void Leave(string sceneName)
    {
        if (!playerCanClick || gameManager == null) return;
        // Checked before anything changes, so a refused load leaves the panel open and working.
        if (!SceneManager.IsBuilt(sceneName))
        {
            Debug.LogWarning($"The pause screen cannot open '{sceneName}': that scene is not built yet");
            return;
        }
        playerCanClick = false;
        Time.timeScale = GameSpeed;
        HoldSounds(false);
        // Silent until the next scene's fade-in brings the volume back.
        AudioListener.volume = 0f;
        theController = FindObjectOfType<ObjectsTrackingController>();
        if (theController != null) Destroy(theController.gameObject);
        gameManager.SaveProgress();
        gameManager.SaveTime();
        gameManager.nextSceneName = sceneName;
        gameManager.LoadSceneByName(sceneName);
    }

    /// <summary>The level end takes the Pause action away for good.</summary>
    public void DestroyActions()
    {
        if (playerActions == null) return;
        playerActions.Destroy();
        playerActions = null;
    }

    float GameSpeed => gameManager != null ? gameManager.PlaySpeed : 1f;

    // Effects still sounding (a coin, a jingle) hold with the music and go on when play does.
    void HoldSounds(bool hold)
    {
        if (hold == holdsListenerPause) return;
        holdsListenerPause = hold;
        AudioListener.pause = hold;
    }

    // The map figure also checks the panel itself each frame; its click lock (LevelSelectController.playerCanClick)
    // is set here as soon as the map's controller is part of the game.
    // On the map the figure takes no clicks while the panel shows and for a moment after it closes.
    void SetMapClicks(bool canClick)
    {
        theMap ??= FindObjectOfType<LevelSelectController>();
        if (theMap != null) theMap.playerCanClick = canClick;
    }

    LevelSelectController? theMap;

    protected override void OnDestroy()
    {
        DestroyActions();
        HoldSounds(false);
    }
}
