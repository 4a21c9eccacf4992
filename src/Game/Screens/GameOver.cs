namespace Vimo.Game.Screens;

/// <summary>The screen after the last life: a hint and the way back to the main menu.</summary>
public sealed class GameOver : EndScreen
{
    internal static readonly string[] Hints =
    [
        "Short of lives?\nHoard them in the early levels.",
        "À court de vies ?\nFais le plein dans les premiers niveaux.",
        "Nicht genug Leben?\nSammle mehr davon in den ersten Levels.",
        "Net genuch Liewen?\nSammel der méi an deenen éischten Levelen.",
        "¿Te estás quedando corto de vidas?\nAcumúlalas en los niveles iniciales.",
        "Está sem vidas?\nAcumule-as nas primeiras fases.",
    ];

    protected override string[] ScoreTexts => Hints;
}
