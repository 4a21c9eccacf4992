namespace Vimo.Game.Texts;

/// <summary>
/// Our own main-menu texts, six entries each in language order (English, French, German, Luxembourgish,
/// Spanish, Portuguese): the credits line and the labels of the buttons the menu tables leave out.
/// </summary>
public static class MenuTexts
{
    public static readonly string[] Credits =
    [
        "© 2017 Vimo Team – Game design Vimo Team – Music Vimo Team",
        "© 2017 Vimo Team – Conception Vimo Team – Musique Vimo Team",
        "© 2017 Vimo Team – Spieldesign Vimo Team – Musik Vimo Team",
        "© 2017 Vimo Team – Spilldesign Vimo Team – Musek Vimo Team",
        "© 2017 Vimo Team – Diseño Vimo Team – Música Vimo Team",
        "© 2017 Vimo Team – Design Vimo Team – Música Vimo Team",
    ];

    public static readonly string[] Settings = ["Settings", "Options", "Einstellungen", "Astellungen", "Ajustes", "Configurações"];

    public static readonly string[] Quit = ["Quit", "Quitter", "Beenden", "Ophalen", "Salir", "Sair"];

    public static readonly string[] Back = ["Back", "Retour", "Zurück", "Zréck", "Volver", "Voltar"];

    /// <summary>The Controls page's pad line once the buttons are rebound: {0} jumps, {1} throws.</summary>
    public static readonly string[] ControlsPadLine =
    [
        "Use the analog or digital stick for movement, {0} to jump and {1} to shoot.",
        "Utilise le stick analogique ou la croix directionnelle pour le mouvement, {0} pour sauter et {1} pour tirer.",
        "Benutze den Analog- oder den Digital-Stick für die Bewegung. {0} zum springen, {1} zum schießen.",
        "Benotz den Analog- oder den Digital-Stick fir d‘Bewegung. Mat {0} kanns du sprangen, mat {1} schéissen.",
        "Usa la palanca analógica/digital para mover, {0} para saltar y {1} para disparar.",
        "Use o controlador analógico/digital para movimentar, {0} para pular, {1} para atirar.",
    ];

    /// <summary>The Controls page's keyboard line once the keys are rebound: {0} runs, {1} jumps, {2} throws.</summary>
    public static readonly string[] ControlsKeyboardLine =
    [
        "{0} for movement, {1} to jump and {2} to shoot.",
        "{0} pour le mouvement, {1} pour sauter et {2} pour tirer.",
        "{0} für die Steuerung, {1} zum springen und {2} zum schießen.",
        "{0} fir d‘Steierung, {1} fir ze sprangen an {2} fir ze schéissen.",
        "{0} para mover, {1} para saltar, {2} para disparar.",
        "{0} para movimentar, {1} para pular, {2} para atirar.",
    ];
}
