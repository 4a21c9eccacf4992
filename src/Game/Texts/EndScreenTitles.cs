namespace Vimo.Game.Texts;

/// <summary>The big headings of the end screens, by language index.</summary>
public static class EndScreenTitles
{
    public static readonly string[] GameOver =
    [
        "Game Over",
        "Partie terminée",
        "Spiel vorbei",
        "Spill eriwwer",
        "Fin del juego",
        "Fim de jogo",
    ];

    public static readonly string[] GameWon =
    [
        "The End",
        "Fin",
        "Ende",
        "Enn",
        "Fin",
        "Fim",
    ];
}
