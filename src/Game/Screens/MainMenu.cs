/*
 * Runs the title menu and its sliding settings panel in the language stored by the game manager.
 * Awake allocates the text tables and Start picks the language, writes the labels and chooses the
 * first selected button. Page buttons share one lock: a press is accepted only while
 * playerCanClick is true, clears it, and RestartCanClick opens it again after a delay. Controls,
 * Hints, the options page and the bindings page take turns in the same panel area, so each one has
 * to put away what the others left showing. LeaveOptionsPage and picturesBeforeOptions carry the
 * picture state across those changes.
 */
using System.Collections;
using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Animation;
using Vimo.Engine.Audio;
using Vimo.Engine.Diagnostics;
using Vimo.Engine.UI;
using Vimo.Game.Common;
using Vimo.Game.Core;
using Vimo.Game.Options;
using Vimo.Game.Texts;

namespace Vimo.Game.Screens;

/// <summary>
/// The main menu: New game, Continue (only while a game can be continued), Settings, Language and Quit, and a
/// settings panel that slides in with the Controls and Help pages and the two touch-control switches. Locked
/// buttons stay dead for half a second after the screen starts and after every press that changes it.
/// </summary>
public sealed class MainMenu : Component
{
    /// <summary>
    /// Focus looks the buttons up by these names, so the objects in the scene must carry exactly
    /// the same ones; a name that is not found leaves the selection alone.
    /// </summary>
    public const string NewGameButtonName = "NewGameButton";
    public const string ContinueGameButtonName = "ContinueGameButton";
    public const string ControlsButtonName = "ControlsButton";
    public const string SettingsParameter = "Settings";

    const float ClickLockSeconds = 0.5f;
    const float CloudSpeed = 0.4f;
    const float CloudWrapLeft = -15f;
    const float CloudWrapRight = 15f;

    static readonly WaitForSeconds clickLock = new(ClickLockSeconds);
    static readonly WaitForEndOfFrame endOfFrame = new();

    public GameManager? gameManager;
    /// <summary>
    /// False until the first lock started by Start runs out; after that only ResetCanClick sets it
    /// to true.
    /// </summary>
    public bool playerCanClick;
    public Text? baselineTextHolder;
    /// <summary>
    /// This and the other text tables hold one entry per language, indexed by activeLanguage. Awake
    /// replaces the arrays, so contents assigned before it are lost.
    /// </summary>
    public string[] baselineTexts = [];
    public Button? startButton;
    public string[] startButtonTexts = [];
    public Button? continueButton;
    public string[] continueButtonTexts = [];
    public Button? optionsButton;
    public Button? controlsButton;
    public string[] controlsButtonTexts = [];
    public Button? quitButton;
    public Button? hintsButton;
    /// <summary>The settings panel's Options tab and the page it opens (volumes, window, assists, timer).</summary>
    public Button? optionsTabButton;
    public OptionsPage? optionsPage;
    /// <summary>The options page's button to the keys and pad buttons, and that page.</summary>
    public Button? keysButton;
    public BindingsPage? bindingsPage;
    public string[] hintsButtonTexts = [];
    public Button? languageButton;
    public string[] languageButtonTexts = [];
    public Button? hideTouchControlsButton;
    public string[] hideTouchControlsButtonTexts = [];
    public Button? showTouchControlsButton;
    public string[] showTouchControlsButtonTexts = [];
    public string tempString = "";
    public Text? currentSettingsText;
    public string[] touchControlsCurrentSettings = [];
    /// <summary>
    /// Set in Start and used as an index into the text tables without further checks, so it must
    /// stay between 0 and LanguageCount - 1.
    /// </summary>
    public int activeLanguage;
    public Text? creditsText;
    public GameObject? clouds;
    public AudioSource? alternativeSound;
    public GameObject? theControllerInstructions;
    public GameObject? xboxControllerInstructions;
    public Animator? settingsPanel;
    public Text? settingsText;
    public string[] settingsTextsControls = [];
    public string[] settingsTextsHints = [];
    public string[] settingsTextsCredits = [];

    /// <summary>The panel's close button; it, Settings and Quit take their labels from MenuTexts.</summary>
    public Button? backButton;

    /// <summary>The Help page has no pictures beside it and runs this wide, from the Controls page's left edge.</summary>
    public float helpPageWidth;

    /// <summary>
    /// The text area as Start found it. FitPage works from these values and not from the current
    /// ones, so switching pages repeatedly does not make the text drift.
    /// </summary>
    Vector2 controlsPageCentre, controlsPageSize;

    AudioSource? menuSound;
    /// <summary>
    /// The running unlock timer, or null when none is pending.
    /// </summary>
    Coroutine? resetCanClick;

    protected override void Awake()
    {
        gameManager = FindObjectOfType<GameManager>();
        if (gameManager != null) Time.timeScale = gameManager.PlaySpeed;
        baselineTexts = new string[GameManager.LanguageCount];
        startButtonTexts = new string[GameManager.LanguageCount];
        continueButtonTexts = new string[GameManager.LanguageCount];
        controlsButtonTexts = new string[GameManager.LanguageCount];
        hintsButtonTexts = new string[GameManager.LanguageCount];
        languageButtonTexts = new string[GameManager.LanguageCount];
        hideTouchControlsButtonTexts = new string[GameManager.LanguageCount];
        showTouchControlsButtonTexts = new string[GameManager.LanguageCount];
        touchControlsCurrentSettings = new string[GameManager.LanguageCount];
        // Needs the tables above it, because Fill writes into existing arrays. The three page
        // tables below can wait: they are filled by Credtis in Start or when their page opens.
        SetTexts();
        settingsTextsControls = new string[GameManager.LanguageCount];
        settingsTextsHints = new string[GameManager.LanguageCount];
        settingsTextsCredits = new string[GameManager.LanguageCount];
        menuSound = GetComponent<AudioSource>();
    }

    protected override void Start()
    {
        // A stored language outside the range is pulled to the nearest valid index: a negative one
        // gives 0, English, and one that is too high gives the last language. Without a game
        // manager it is English too. This has to come before the Label calls, which read the
        // index.
        activeLanguage = gameManager != null ? Math.Clamp(gameManager.currentGameLanguage, 0, GameManager.LanguageCount - 1) : 0;
        Debug.Log("Current game language " + activeLanguage);
        // Exactly one of the two buttons gets the first selection: Continue when there is a game
        // manager and its game is not over, New game in all other cases. That way keyboard and pad
        // have a starting point.
        bool canContinue = gameManager != null && !gameManager.gameOver;
        if (continueButton != null)
        {
            continueButton.gameObject.SetActive(canContinue);
            if (canContinue)
            {
                Label(continueButton, continueButtonTexts);
                continueButton.Select();
            }
        }
        if (!canContinue) startButton?.Select();
        if (baselineTextHolder != null) baselineTextHolder.text = baselineTexts[activeLanguage];
        Label(startButton, startButtonTexts);
        Label(controlsButton, controlsButtonTexts);
        Label(hintsButton, hintsButtonTexts);
        Label(optionsTabButton, OptionsTexts.Tab);
        Label(languageButton, languageButtonTexts);
        Label(optionsButton, MenuTexts.Settings);
        Label(quitButton, MenuTexts.Quit);
        Label(backButton, MenuTexts.Back);
        Credtis();
        // playerCanClick is still false here, so this starts the opening half second in which
        // guarded buttons ignore presses.
        RestartCanClick();
        StartCoroutine(MoveCloudsCo());
        gameManager?.FadeIn();
        // Taken before any page is opened, since FitPage overwrites both values on the text
        // itself.
        if (settingsText != null)
        {
            controlsPageCentre = settingsText.anchoredPosition;
            controlsPageSize = settingsText.size;
        }
        Label(hideTouchControlsButton, hideTouchControlsButtonTexts);
        Label(showTouchControlsButton, showTouchControlsButtonTexts);
        ShowTouchSettings(false);
    }

    // ---- Buttons ----

    public void NewGame()
    {
        // Unlike the page buttons, this one starts no unlock timer after clearing the flag, so a
        // second press does not ask the game manager for another game.
        if (!playerCanClick) return;
        playerCanClick = false;
        menuSound?.Play();
        gameManager?.NewGame();
    }

    public void Continue()
    {
        if (!playerCanClick) return;
        playerCanClick = false;
        menuSound?.Play();
        gameManager?.ContinueGame();
    }

    public void ChangeLanguage()
    {
        // Nothing is relabelled here. The language screen replaces the menu, and the next Start
        // reads the language that is then stored.
        if (!playerCanClick) return;
        playerCanClick = false;
        gameManager?.LoadSceneByName(SceneNames.LanguageSelect);
    }

    /// <summary>
    /// Opens the panel on its Controls page. Controls tests and clears playerCanClick itself, so
    /// the flag must not be cleared before that call or the page would not be filled. The later
    /// RestartCanClick replaces the timer that Controls has just started, which leaves a single one
    /// running.
    /// </summary>
    public void Options()
    {
        alternativeSound?.Play();
        Controls();
        settingsPanel?.SetBool(SettingsParameter, true);
        Focus(ControlsButtonName);
        RestartCanClick();
        ShowTouchSettings(true);
        UpdateTouchSettings();
    }

    /// <summary>
    /// Shows the controls text with its pictures and touch switches. It is both the tab's own
    /// action and the first step of Options.
    /// </summary>
    public void Controls()
    {
        if (!playerCanClick) return;
        playerCanClick = false;
        // Comes before the pictures are switched on, because it may set them to the state
        // remembered from the Help page, which is off.
        LeaveOptionsPage();
        // The Help page hides the two pictures; the Controls page always shows them.
        theControllerInstructions?.SetActive(true);
        xboxControllerInstructions?.SetActive(true);
        alternativeSound?.Play();
        FillControlsTexts();
        FitPage(wide: false);
        // The text is combined with the current bindings at each opening, so keys changed on the
        // bindings page are taken into account the next time this page is shown.
        if (settingsText != null) settingsText.text = BoundKeyTexts.ControlsPage(settingsTextsControls[activeLanguage], OptionsService.Current.bindings, activeLanguage);
        ShowTouchSettings(true);
        RestartCanClick();
    }

    public void Hints()
    {
        if (!playerCanClick) return;
        playerCanClick = false;
        // Comes before the pictures are hidden: leaving the options page can turn them back on,
        // and the next two lines must have the last word.
        LeaveOptionsPage();
        theControllerInstructions?.SetActive(false);
        xboxControllerInstructions?.SetActive(false);
        alternativeSound?.Play();
        FillHintsTexts();
        FitPage(wide: true);
        if (settingsText != null) settingsText.text = settingsTextsHints[activeLanguage];
        ShowTouchSettings(false);
        RestartCanClick();
    }

    /// <summary>The Options tab: the page of option buttons in place of the text and pictures.</summary>
    public void ShowOptionsPage()
    {
        // Without an options page the press is dropped before the lock is taken, so the other
        // buttons keep working.
        if (!playerCanClick || optionsPage == null) return;
        playerCanClick = false;
        alternativeSound?.Play();
        // Remembers the pictures only when coming from a text page. On a second press of the tab,
        // or on the way back from the bindings page, they are already hidden, and storing that
        // would lose the state to restore.
        if (!optionsPage.shown && (bindingsPage == null || !bindingsPage.shown))
        {
            picturesBeforeOptions = theControllerInstructions != null && theControllerInstructions.activeSelf;
            theControllerInstructions?.SetActive(false);
            xboxControllerInstructions?.SetActive(false);
        }
        // Only Controls and Hints write this text again; LeaveOptionsPage does not bring it back.
        if (settingsText != null) settingsText.text = "";
        ShowTouchSettings(false);
        bindingsPage?.Show(false, activeLanguage);
        optionsPage.Show(true, activeLanguage);
        Label(keysButton, OptionsTexts.KeysAndButtons);
        optionsPage.First?.Select();
        RestartCanClick();
    }

    /// <summary>The options page's Keys and buttons: the bindings page in its place.</summary>
    public void ShowBindingsPage()
    {
        // Leaves picturesBeforeOptions alone: the options page that leads here has already stored
        // the state and hidden the pictures.
        if (!playerCanClick || bindingsPage == null) return;
        playerCanClick = false;
        alternativeSound?.Play();
        optionsPage?.Show(false, activeLanguage);
        bindingsPage.Show(true, activeLanguage);
        bindingsPage.First?.Select();
        RestartCanClick();
    }

    /// <summary>
    /// Whether the pictures were showing when the options page opened: true when coming from
    /// Controls, false from Help. It is read from the first picture and applied to both.
    /// </summary>
    bool picturesBeforeOptions;

    // Leaving the options page gives the Controls page back its pictures if they showed before.
    void LeaveOptionsPage()
    {
        bool bindingsShown = bindingsPage != null && bindingsPage.shown;
        // Does nothing unless one of the two pages is open. Without this return, closing the panel
        // from Help would set the pictures from a value left by an earlier visit.
        if (optionsPage == null || (!optionsPage.shown && !bindingsShown)) return;
        optionsPage.Show(false, activeLanguage);
        bindingsPage?.Show(false, activeLanguage);
        theControllerInstructions?.SetActive(picturesBeforeOptions);
        xboxControllerInstructions?.SetActive(picturesBeforeOptions);
    }

    /// <summary>
    /// Does not test playerCanClick, so the panel can be closed during the lock as well. The
    /// selection goes to Continue if that button is active and to New game if not, matching the
    /// choice made in Start.
    /// </summary>
    public void BackToMenu()
    {
        LeaveOptionsPage();
        alternativeSound?.Play();
        settingsPanel?.SetBool(SettingsParameter, false);
        bool continueShown = continueButton != null && continueButton.gameObject.activeSelf;
        Focus(continueShown ? ContinueGameButtonName : NewGameButtonName);
        RestartCanClick();
        ShowTouchSettings(false);
    }

    public void HideTouchControls()
    {
        alternativeSound?.Play();
        // The setting is stored first and UpdateTouchSettings then reads it back from the game
        // manager, so the line and the colours follow the manager's state and not the button
        // pressed. The showing counterpart stores 1 in the same way.
        gameManager?.SaveTouchScreenSettings(0);
        UpdateTouchSettings();
    }

    public void ShowTouchControls()
    {
        alternativeSound?.Play();
        gameManager?.SaveTouchScreenSettings(1);
        UpdateTouchSettings();
    }

    public void QuitGame() => Application.Quit();

    /// <summary>True while the settings panel is open (or opening).</summary>
    public bool settingsOpen => settingsPanel != null && settingsPanel.GetBool(SettingsParameter);

    // ---- Texts ----

    public void SetTexts()
    {
        Fill(baselineTexts, "A fart for Corabela", "Un pet pour Corabela", "Ein Furz für Corabela", "Ee Fuerz fir d'Corabela", "Un pedo para Corabela", "A um pum de Corabela");
        Fill(startButtonTexts, "New game", "Nouveau jeu", "Neues Spiel", "Neit Spill", "Nuevo juego", "Novo jogo");
        Fill(continueButtonTexts, "Continue", "Continuer", "Weiterspielen", "Weiderspillen", "Continuar", "Continuar");
        Fill(controlsButtonTexts, "Controls", "Commandes", "Steuerung", "Steierung", "Controles", "Controles");
        Fill(hintsButtonTexts, "Help", "Aide", "Hilfe", "Hëllef", "Ayuda", "Ajuda");
        Fill(languageButtonTexts, "Language", "Langue", "Sprache", "Sprooch", "Idioma", "Idioma");
        Fill(hideTouchControlsButtonTexts, "Hide Touch Controls", "Cacher contrôles tactiles", "Touch Screen Buttons ausblenden", "Touch-Knäpp verstoppen", "Ocultar botones táctiles", "Ocultar botões de toque");
        Fill(showTouchControlsButtonTexts, "Show Touch Controls", "Afficher contrôles tactiles", "Touch Screen Buttons einblenden", "Touch-Knäpp weisen", "Mostrar botones táctiles", "Mostrar botões de toque");
    }

    /// <summary>
    /// Builds the status line and colours the two switches. The state is worded in the active
    /// language only, then put behind the prefix of each language; only the active entry is
    /// therefore consistent, and only that one is displayed. With language 2 and the buttons on it
    /// reads "Aktuelle Einstellung: Touch-Buttons eingeblendet". Without a game manager the state
    /// counts as hidden.
    /// </summary>
    public void UpdateTouchSettings()
    {
        bool on = gameManager != null && gameManager.touchSceenControls;
        // The line names the state, in words that cannot be read as the buttons' commands.
        tempString = activeLanguage switch
        {
            0 => on ? "touch buttons shown" : "touch buttons hidden",
            1 => on ? "boutons tactiles affichés" : "boutons tactiles masqués",
            2 => on ? "Touch-Buttons eingeblendet" : "Touch-Buttons ausgeblendet",
            3 => on ? "Touch-Knäpp ugewisen" : "Touch-Knäpp verstoppt",
            4 => on ? "botones táctiles visibles" : "botones táctiles ocultos",
            _ => on ? "botões de toque visíveis" : "botões de toque ocultos",
        };
        Fill(touchControlsCurrentSettings,
            "Current setting: " + tempString,
            "Réglage actuel : " + tempString,
            "Aktuelle Einstellung: " + tempString,
            "Aktuell Astellung: " + tempString,
            "Configuración actual: " + tempString,
            "Configuração atual: " + tempString);
        if (currentSettingsText != null) currentSettingsText.text = touchControlsCurrentSettings[activeLanguage];
        // The lit button is the one in force.
        LabelColor(showTouchControlsButton, on ? UiParts.Gold : UiParts.Ink);
        LabelColor(hideTouchControlsButton, on ? UiParts.Ink : UiParts.Gold);
    }

    /// <summary>
    /// A missing button, or one without a text below it, is skipped.
    /// </summary>
    static void LabelColor(Button? button, Color color)
    {
        Text? label = button?.GetComponentInChildren<Text>();
        if (label != null) label.color = color;
    }

    void FitPage(bool wide)
    {
        // A zero size means that Start had no usable measurement, and fitting to it would collapse
        // the text.
        if (settingsText == null || controlsPageSize == Vector2.Zero) return;
        // The help width counts only if it is larger than the normal one, so leaving it at 0 keeps
        // the page unchanged.
        float width = wide && helpPageWidth > controlsPageSize.X ? helpPageWidth : controlsPageSize.X;
        // The position is the centre of the text, so a wider page has to move right to keep its
        // left edge. With centre 100, width 400 and a help width of 600, the left edge is -100 and
        // the new centre 200, which spans -100 to 500.
        float left = controlsPageCentre.X - controlsPageSize.X / 2f;
        settingsText.anchoredPosition = new Vector2(left + width / 2f, controlsPageCentre.Y);
        settingsText.size = new Vector2(width, controlsPageSize.Y);
    }

    public void Credtis()
    {
        // Copies as many entries as there are languages, so MenuTexts.Credits must have at least
        // that many. Start calls this after choosing activeLanguage, which selects the entry
        // shown.
        for (int i = 0; i < settingsTextsCredits.Length; i++) settingsTextsCredits[i] = MenuTexts.Credits[i];
        if (creditsText != null) creditsText.text = settingsTextsCredits[activeLanguage];
    }

    /// <summary>
    /// Controls passes the chosen entry through BoundKeyTexts.ControlsPage together with the
    /// bindings, so check that method before rewording the key and button names in these texts.
    /// </summary>
    void FillControlsTexts() => Fill(settingsTextsControls,
        "Vimo supports touch screen controls and a wide range of common joypads and keyboards. \n\nTOUCHSCREEN\nPress the on-screen buttons to control the player. \n\nJOYPAD\nUse the analog or digital stick for movement, B button to jump and A button to shoot. \n\nKEYBOARD\nLeft/right arrow keys for movement, Space to jump and CTRL to shoot.",
        "Vimo supporte, en plus de l‘écran tactile, une large sélection de manettes et de claviers. \n\nECRAN TACTILE\nLes boutons affichés contrôlent le joueur. \n\nMANETTE\nUtilise le stick analogique ou la croix directionnelle pour le mouvement, B pour sauter et A pour tirer.\n\nCLAVIER\nLes flèches gauche/droite pour le mouvement, la barre Espace pour sauter et CTRL pour tirer.",
        "Vimo unterstützt, neben dem Touch-Screen, eine große Auswahl von Joypads und Tastaturen. \n\nTOUCHSCREEN\nDu kannst den Spieler mit den Bildschirm-Buttons steuern.\n\nJOYPAD\nBenutze den Analog- oder den Digital-Stick für die Bewegung. B zum springen, A zum schießen.\n\nTASTATUR\nLinks-Rechts Pfeiler für die Steuerung, Space zum springen und STRG zum schießen.",
        "Vimo ënnerstëtzt, nieft dem Touch-Screen, eng gréisser Auswiel vu gängegen Joypads an Tastaturen. \n\nTOUCHSCREEN\nDu kanns de Spiller mat den on-screen Buttons steieren. \n\nJOYPAD\nBenotz den Analog- oder den Digital-Stick fir d‘Bewegung. Mat B kanns du sprangen, mat A schéissen.\n\nTASTATUR\nLénks/riets Feiler fir d‘Steierung, Space fir ze sprangen an CTRL fir ze schéissen.",
        "Vimo admite controles de pantalla táctil y una amplia variedad de teclados y controladores de videojuegos comunes.\n\nPANTALLA TÁCTIL\nPresiona en los botones de la pantalla para controlar al jugador.\n\nCONTROLADOR DE VIDEOJUEGOS\nUsa la palanca analógica/digital para mover, botón B para saltar y botón A para disparar.\n\nTECLADO\nTeclas de flecha izquierda/derecha para mover, Barra espaciadora para saltar, CTRL para disparar.",
        "Vimo suporta controladores touch screen e vários tipos de teclados e joypads.\n\nTOUCHSCREEN\nToque nos botões da tela para controlar o jogador.\n\nJOYPAD\nUse o controlador analógico/digital para movimentar, B para pular, A para atirar.\n\nTECLADO\nSeta esquerda/direita para movimentar, Espaço para pular, CTRL para atirar.");

    /// <summary>
    /// Shown exactly as written, line breaks included, in the wider area that FitPage sets up when
    /// helpPageWidth allows it.
    /// </summary>
    void FillHintsTexts() => Fill(settingsTextsHints,
        "MAIN QUESTS\n\nGuide Vimo on a flatulent adventure to find Corabela, the love of his life !\nOn the way, collect all VIMO letters and loot various hidden caves full of treasure.\n\n\nBONUS QUESTS\n\n3 holy artefacts have been lost through time. It’s up to you to find them.\nA grail, a talisman and a golden crown in genuine plastic.\n\n\nThe completion of all quests will greatly influence your final score.\nAnd don’t forget, time is of the essence !\nGood luck farty pants !",
        "QUÊTES PRINCIPALES\n\nContrôle Vimo sur son aventure gonflée pour retrouver Corabela, l’amour de sa vie.\nEn cours de route, collectionne les lettres VIMO et vide les grottes secrètes de leurs trésors.\n\n\nQUÊTES SECONDAIRES\n\nAu fil du temps, 3 trésors sacrés ont été perdus. À toi de les retrouver.\nUn Graal, un talisman et une couronne dorée en plastique véritable.\n\n\nL’achèvement avec succès des différentes tâches influencera ton score final.\nEt n’oublie pas, le temps est d’or !\nBon prout et bonne chance !",
        "HAUPTAUFGABEN\n\nSteuere Vimo auf seinem blähenden Abenteuer auf der Suche nach Corabela, die Liebe seines Lebens !\nSammele unterwegs alle VIMO Buchstaben und plündere versteckte Schatzhöhlen.\n\n\nBONUSAUFGABEN\n\n3 heilige Artefakte sind mit der Zeit verschwunden. Du sollst sie finden.\nEin Gral, ein Talisman und eine goldene Krone aus echtem Plastik.\n\n\nAlle erfolgreich abgeschlossene Aufgaben werden dein Endscore beeinflussen.\nAuch nicht vergessen, die Zeit ist das Wesen ...\nEin guter Pups und viel Glück !",
        "HAAPTAUFGABEN\n\nSteier de Vimo op sengem fatzegen Abenteuer op der Sich nom Corabela, d‘Léift vu sengem Liewen !\nSammel ënnerwee all d‘VIMO Buschtawen, an raum verstoppte Schatzhöhlen aus.\n\n\nBONUSAUFGABEN\n\n3 helleg Artefakten si mat der Zäit verschwonnen. Du solls se fannen.\nEe Gral, een Talisman, an eng gëlle Kroun aus echtem Plastik.\n\n\nAll erfollegräich ofgeschlossen Aufgaben beaflossen däin Endresultat.\nOch net vergiessen, Zäit ass Gold …\nEe gudde Puups a vill Gléck !",
        "MISIONES PRINCIPALES\n\n¡Guía a Vimo en una aventura un tanto flatulenta para encontrar a Corabela, el amor de su vida!\nEn el camino, recoge todas las letras VIMO y saquea las numerosas cuevas escondidas que están llenas de tesoros.\n\n\nMISIONES DE BONUS\n\nA lo largo del tiempo se han perdido 3 artefactos sagrados. Tú eres el encargado de encontrarlos.\nUn grial, un talismán y una corona dorada de plástico genuino.\n\n\nCompletar todas las misiones tiene un gran efecto sobre tu puntaje final.\n¡Y no te olvides que el tiempo es oro!\n¡Buena suerte, pedoso!",
        "MISSÕES PRINCIPAIS\n\nConduza Vimo em uma flatulenta aventura para encontrar Corabela, o amor de sua vida!\nNo caminho, colete todas as letras de VIMO e saqueie cavernas secretas cheias de tesouros.\n\n\nMISSÕES BÔNUS\n\n3 artefatos sagrados se perderam com o tempo. Cabe a você achá-los.\nUm cálice, um talismã e uma coroa dourada do mais puro plástico.\n\n\nRealizar todas as missões influencia significativamente na sua pontuação final.\nE não se esqueça, o tempo vale ouro!\nBoa sorte, seu fedido!");

    // ---- Routines ----

    IEnumerator ResetCanClick()
    {
        // Clearing the handle afterwards tells RestartCanClick that there is no timer left to
        // stop.
        yield return clickLock;
        playerCanClick = true;
        resetCanClick = null;
    }

    IEnumerator MoveCloudsCo()
    {
        while (true)
        {
            // The clouds move 0.4 units per second of deltaTime, so the 30 units from right to
            // left take 75 seconds. Passing the left limit puts them exactly on the right one, and
            // Z is held at 0.
            if (clouds != null)
            {
                Transform t = clouds.transform;
                Vector3 p = t.position;
                p.X -= CloudSpeed * Time.deltaTime;
                if (p.X < CloudWrapLeft) p.X = CloudWrapRight;
                p.Z = 0f;
                t.position = p;
            }
            // Stands outside the test so that the loop still gives up control each frame when
            // there are no clouds; inside it, a missing object would make the loop spin forever.
            yield return null;
        }
    }

    // A new press starts the half second again rather than ending at the earlier press's time.
    void RestartCanClick()
    {
        // Only restarts the timer; locking is up to the caller, which clears playerCanClick
        // itself. If it runs at 0 s and again at 0.3 s, the menu opens at 0.8 s.
        if (resetCanClick != null) StopCoroutine(resetCanClick);
        resetCanClick = StartCoroutine(ResetCanClick());
    }

    /// <summary>
    /// The two switches and the status line go together: they show with the Controls page and are
    /// hidden for the other pages and the closed panel.
    /// </summary>
    void ShowTouchSettings(bool shown)
    {
        hideTouchControlsButton?.gameObject.SetActive(shown);
        showTouchControlsButton?.gameObject.SetActive(shown);
        currentSettingsText?.gameObject.SetActive(shown);
    }

    // At the end of the frame, once the panel has made the buttons on its side live.
    void Focus(string objectName) => StartCoroutine(FocusCo(objectName));

    static IEnumerator FocusCo(string objectName)
    {
        yield return endOfFrame;
        // Looked up only after the wait, so the search sees the objects as they are at the end of
        // the frame. If nothing has that name, the current selection stays.
        GameObject? target = GameObject.Find(objectName);
        if (target != null) EventSystem.current?.SetSelectedGameObject(target);
    }

    /// <summary>
    /// Reads activeLanguage, so it gives the right language only once Start has set it. The table
    /// needs an entry at that index; a missing button or text is passed over.
    /// </summary>
    void Label(Button? button, string[] texts)
    {
        if (button == null) return;
        Text? label = button.GetComponentInChildren<Text>();
        if (label != null) label.text = texts[activeLanguage];
    }

    static void Fill(string[] table, string en, string fr, string de, string lb, string es, string pt)
    {
        // The parameter order fixes the language indices used throughout: 0 English, 1 French, 2
        // German, 3 Luxembourgish, 4 Spanish, 5 Portuguese. The table needs at least six slots,
        // and a new language needs a parameter here, an entry in each call and an arm in the
        // switch of UpdateTouchSettings.
        table[0] = en; table[1] = fr; table[2] = de; table[3] = lb; table[4] = es; table[5] = pt;
    }
}
