namespace Vimo.Game.Texts;

/// <summary>
/// The two share buttons of the game-won screen and what they share, in English, French, German, Luxembourgish,
/// Spanish, Portuguese.
/// </summary>
public static class ShareTexts
{
    /// <summary>The shared text; the score follows it.</summary>
    public static readonly string[] Message =
    [
        "Check out my amazing Vimo hi-score! See if you can do better than: ",
        "Regarde mon super score dans Vimo ! Essaie de faire mieux que : ",
        "Schau dir meinen tollen Vimo-Highscore an! Schaffst du mehr als: ",
        "Kuck mäi super Vimo-Highscore! Packs du méi wéi: ",
        "¡Mira mi increíble récord en Vimo! A ver si superas: ",
        "Veja meu recorde incrível no Vimo! Tente fazer melhor que: ",
    ];

    /// <summary>The share pages' language codes.</summary>
    public static readonly string[] LanguageCode = ["en", "fr", "de", "lb", "es", "pt"];

    /// <summary>Shown under the buttons when no browser took the page.</summary>
    public static readonly string[] CouldNotOpen =
    [
        "No browser could be opened for the page.",
        "Aucun navigateur n'a pu ouvrir la page.",
        "Es konnte kein Browser für die Seite geöffnet werden.",
        "Et konnt kee Browser fir d'Säit opgoen.",
        "No se pudo abrir ningún navegador para la página.",
        "Nenhum navegador pôde abrir a página.",
    ];

    public static readonly string[] Post = ["Post score", "Publier", "Posten", "Posten", "Publicar", "Publicar"];
    public static readonly string[] Feed = ["Share", "Partager", "Teilen", "Deelen", "Compartir", "Compartilhar"];
}
