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
            "Laf no riets!", "¡Corre hacia la derecha!", "Corra para a direita!",
        ],
        [Jump] =
        [
            "Jump over the gaps!", "Saute par-dessus les trous !", "Spring über die Lücken!",
            "Spréng iwwer d'Lächer!", "¡Salta sobre los huecos!", "Pule por cima dos buracos!",
        ],
        [Throw] =
        [
            "Throw your weapon at enemies!", "Lance ton arme sur les ennemis !", "Wirf deine Waffe auf die Feinde!",
            "Geheit deng Waff op d'Feinde!", "¡Lanza tu arma a los enemigos!", "Atire sua arma nos inimigos!",
        ],
        [Stomp] =
        [
            "Jump on their heads to stomp them!", "Saute sur leur tête pour les écraser !", "Spring ihnen auf den Kopf!",
            "Spréng hinnen op de Kapp!", "¡Salta sobre sus cabezas!", "Pule na cabeça deles para esmagá-los!",
        ],
        [Letters] =
        [
            "Find the four letters V-I-M-O!", "Trouve les quatre lettres V-I-M-O !", "Finde die vier Buchstaben V-I-M-O!",
            "Fann déi véier Buschtawen V-I-M-O!", "¡Encuentra las cuatro letras V-I-M-O!", "Encontre as quatro letras V-I-M-O!",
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
        "Setas: correr\nEspaço: pular\nCtrl: atirar\nControle: B pulo, A tiro",
    ];

    /// <summary>
    /// The legend with the keys left open, for bindings other than the game's own: {0} run, {1} jump, {2} throw,
    /// {3} the pad's jump, {4} the pad's throw.
    /// </summary>
    public static readonly string[] ControllerLegendWithKeys =
    [
        "{0}: run\n{1}: jump\n{2}: throw\nPad: {3} jump, {4} throw",
        "{0} : courir\n{1} : sauter\n{2} : lancer\nManette : {3} saut, {4} tir",
        "{0}: laufen\n{1}: springen\n{2}: werfen\nPad: {3} Sprung, {4} Wurf",
        "{0}: lafen\n{1}: sprangen\n{2}: geheien\nPad: {3} Sprong, {4} Worf",
        "{0}: correr\n{1}: saltar\n{2}: lanzar\nMando: {3} salto, {4} tiro",
        "{0}: correr\n{1}: pular\n{2}: atirar\nControle: {3} pulo, {4} tiro",
    ];

    /// <summary>How the legend names the arrow keys, Space and Ctrl in each language.</summary>
    public static readonly string[] Arrows = ["Arrows", "Flèches", "Pfeile", "Feiler", "Flechas", "Setas"];
    public static readonly string[] SpaceKey = ["Space", "Espace", "Leertaste", "Space", "Espacio", "Espaço"];
    public static readonly string[] CtrlKey = ["Ctrl", "Ctrl", "Strg", "Ctrl", "Ctrl", "Ctrl"];

    public static IEnumerable<string> Names => entries.Keys;

    /// <summary>The six texts of a sign, or null when no sign has that name.</summary>
    public static string[]? Get(string name) => entries.TryGetValue(name, out var texts) ? texts : null;
}
