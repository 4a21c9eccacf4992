namespace Vimo.Game.Texts;

/// <summary>
/// The texts of the wooden signs and of the controller legend, by the name a map gives them. Each entry holds
/// six strings: English, French, German, Luxembourgish, Spanish, Portuguese.
/// </summary>
public static class SignTexts
{
    public const string Run = "run", Jump = "jump", Throw = "throw", Stomp = "stomp", Letters = "letters";

    static readonly Dictionary<string, string[]> entries = new(StringComparer.Ordinal)
    {
        [Run] =
        [
            "Run to the right!", "Cours vers la droite !", "Lauf nach rechts!",
            "Laf no riets!", "¡Corre hacia la derecha!", "Corre para a direita!",
        ],
        [Jump] =
        [
            "Jump over the gaps!", "Saute par-dessus les trous !", "Spring über die Lücken!",
            "Spréng iwwer d'Lächer!", "¡Salta sobre los huecos!", "Salta por cima dos buracos!",
        ],
        [Throw] =
        [
            "Throw your weapon at enemies!", "Lance ton arme sur les ennemis !", "Wirf deine Waffe auf die Feinde!",
            "Geheit deng Waff op d'Feinde!", "¡Lanza tu arma a los enemigos!", "Atira a tua arma aos inimigos!",
        ],
        [Stomp] =
        [
            "Jump on their heads to stomp them!", "Saute sur leur tête pour les écraser !", "Spring ihnen auf den Kopf!",
            "Spréng hinnen op de Kapp!", "¡Salta sobre sus cabezas!", "Salta-lhes para cima da cabeça!",
        ],
        [Letters] =
        [
            "Find the four letters V-I-M-O!", "Trouve les quatre lettres V-I-M-O !", "Finde die vier Buchstaben V-I-M-O!",
            "Fann déi véier Buschtawen V-I-M-O!", "¡Encuentra las cuatro letras V-I-M-O!", "Encontra as quatro letras V-I-M-O!",
        ],
    };

    /// <summary>The controls, shown by the legend near the start of the first level.</summary>
    public static readonly string[] ControllerLegend =
    [
        "Arrows: run\nSpace: jump\nCtrl: throw\nPad: B jump, A throw",
        "Flèches : courir\nEspace : sauter\nCtrl : lancer\nManette : B saut, A tir",
        "Pfeile: laufen\nLeertaste: springen\nStrg: werfen\nPad: B Sprung, A Wurf",
        "Feiler: lafen\nSpace: sprangen\nCtrl: geheien\nPad: B Sprong, A Worf",
        "Flechas: correr\nEspacio: saltar\nCtrl: lanzar\nMando: B salto, A tiro",
        "Setas: correr\nEspaço: saltar\nCtrl: atirar\nComando: B salto, A tiro",
    ];

    public static IEnumerable<string> Names => entries.Keys;

    /// <summary>The six texts of a sign, or null when no sign has that name.</summary>
    public static string[]? Get(string name) => entries.TryGetValue(name, out var texts) ? texts : null;
}
