namespace Vimo.Game.Texts;

/// <summary>The texts of the options, by language index (English, French, German, Luxembourgish, Spanish, Portuguese).</summary>
public static class OptionsTexts
{
    /// <summary>After the play time on the game-won screen, when the run used an assist.</summary>
    public static readonly string[] AssistsUsed =
    [
        "(with assists)",
        "(avec aides)",
        "(mit Hilfen)",
        "(mat Hëllefen)",
        "(con ayudas)",
        "(com ajudas)",
    ];

    /// <summary>Before a level's best time on the map.</summary>
    public static readonly string[] BestTime =
    [
        "Best",
        "Record",
        "Bestzeit",
        "Bestzäit",
        "Récord",
        "Recorde",
    ];

    /// <summary>The settings panel's tab and the pause screen's button.</summary>
    public static readonly string[] Tab = ["Options", "Options", "Optionen", "Optiounen", "Opciones", "Opções"];

    public static readonly string[] On = ["On", "Oui", "An", "Un", "Sí", "Sim"];
    public static readonly string[] Off = ["Off", "Non", "Aus", "Aus", "No", "Não"];
    public static readonly string[] NoCap = ["None", "Aucune", "Keine", "Keng", "Ninguno", "Nenhum"];
    public static readonly string[] Fit = ["Fit to screen", "Ajustée à l'écran", "Bildschirm füllen", "Ecran fëllen", "Ajustar a pantalla", "Ajustar à tela"];

    /// <summary>One name per option row, in the rows' order.</summary>
    public static readonly string[][] Rows =
    [
        ["Music", "Musique", "Musik", "Musek", "Música", "Música"],
        ["Sound effects", "Effets sonores", "Soundeffekte", "Toneffekter", "Efectos de sonido", "Efeitos sonoros"],
        ["Full screen", "Plein écran", "Vollbild", "Vollbild", "Pantalla completa", "Tela cheia"],
        ["Window size", "Taille de la fenêtre", "Fenstergröße", "Fënstergréisst", "Tamaño de ventana", "Tamanho da janela"],
        ["Vertical sync", "Synchro verticale", "Vertikale Sync.", "Vertikal Sync.", "Sincronía vertical", "Sincronia vertical"],
        ["Frame-rate cap", "Images par seconde max.", "Bilder pro Sekunde max.", "Biller pro Sekonn max.", "Fotogramas máx.", "Quadros máx."],
        ["Forgiving jumps", "Sauts tolérants", "Nachsichtige Sprünge", "Nosiichteg Spréng", "Saltos indulgentes", "Pulos tolerantes"],
        ["Game speed", "Vitesse du jeu", "Spieltempo", "Spillvitess", "Velocidad del juego", "Velocidade do jogo"],
        ["No knock-back", "Sans recul", "Kein Rückstoß", "Kee Récksto", "Sin retroceso", "Sem recuo"],
        ["Speedrun timer", "Chrono speedrun", "Speedrun-Timer", "Speedrun-Timer", "Cronómetro speedrun", "Cronômetro speedrun"],
    ];

    /// <summary>The options page's button to the bindings, and the bindings page's title.</summary>
    public static readonly string[] KeysAndButtons =
        ["Keys and buttons", "Touches et boutons", "Tasten und Knöpfe", "Tasten a Knäppercher", "Teclas y botones", "Teclas e botões"];

    /// <summary>The bound actions, in the order of their rows.</summary>
    public static readonly string[][] Actions =
    [
        ["Run left", "Courir à gauche", "Nach links", "No lénks", "Correr a la izquierda", "Correr para a esquerda"],
        ["Run right", "Courir à droite", "Nach rechts", "No riets", "Correr a la derecha", "Correr para a direita"],
        ["Jump", "Sauter", "Springen", "Sprangen", "Saltar", "Pular"],
        ["Throw", "Lancer", "Werfen", "Geheien", "Lanzar", "Atirar"],
        ["Pause", "Pause", "Pause", "Paus", "Pausa", "Pausa"],
    ];

    public static readonly string[] Pad = ["Pad", "Manette", "Pad", "Pad", "Mando", "Controle"];
    public static readonly string[] PressKey = ["Press a key…", "Appuie sur une touche…", "Drück eine Taste…", "Dréck eng Tast…", "Pulsa una tecla…", "Pressione uma tecla…"];
    public static readonly string[] PressButton = ["Press a pad button…", "Appuie sur un bouton…", "Drück einen Knopf…", "Dréck e Knäppchen…", "Pulsa un botón…", "Pressione um botão…"];

    /// <summary>{0} the key or button, {1} the action it was taken from.</summary>
    public static readonly string[] TakenFrom =
        ["{0} taken from “{1}”", "{0} retirée de « {1} »", "{0} von „{1}“ genommen", "{0} vu „{1}“ geholl", "{0} quitada de «{1}»", "{0} retirada de “{1}”"];

    public static readonly string[] ResetBindings =
        ["Reset to defaults", "Réglages d'origine", "Standard wiederherstellen", "Standard zerécksetzen", "Restablecer", "Restaurar padrões"];
}
