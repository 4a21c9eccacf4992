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
        ["Forgiving jumps", "Sauts tolérants", "Nachsichtige Sprünge", "Nosiichteg Spréng", "Saltos indulgentes", "Saltos tolerantes"],
        ["Game speed", "Vitesse du jeu", "Spieltempo", "Spillvitess", "Velocidad del juego", "Velocidade do jogo"],
        ["No knock-back", "Sans recul", "Kein Rückstoß", "Kee Récksto", "Sin retroceso", "Sem recuo"],
        ["Speedrun timer", "Chrono speedrun", "Speedrun-Timer", "Speedrun-Timer", "Cronómetro speedrun", "Cronômetro speedrun"],
    ];
}
