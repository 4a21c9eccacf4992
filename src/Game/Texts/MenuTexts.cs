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
}
