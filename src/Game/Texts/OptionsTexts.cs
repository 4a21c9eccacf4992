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
}
