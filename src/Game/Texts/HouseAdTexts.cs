/*
 * Provides the wording for two kinds of house card, previews of a world and playing tips, along
 * with a badge and a key prompt. Flat arrays take a language index from 0 to 5; the nested ones
 * take the world or tip first and the language second. WorldTitles and WorldLines are parallel, so
 * one world index must be used for both: index 2 with language 1 gives "BIENTÔT : LE CIMETIÈRE"
 * and the French line about ghosts. The compiler checks neither the pairing nor the six entries of
 * a row, so a missing translation shows up only when it is read.
 */
namespace Vimo.Game.Texts;

/// <summary>
/// The house cards' texts, six strings each: English, French, German, Luxembourgish, Spanish, Portuguese.
/// The world titles and lines follow the card pictures in order: forest, town, graveyard, castle.
/// </summary>
public static class HouseAdTexts
{
    /// <summary>
    /// The capitals are written into the strings, accents included where a language needs them, so
    /// the text needs no upper-casing that depends on the culture.
    /// </summary>
    public static readonly string[] Badge =
        ["VIMO NEWS", "NOUVELLES DE VIMO", "VIMO-NEUIGKEITEN", "VIMO-NEIEGKEETEN", "NOTICIAS DE VIMO", "NOVIDADES DE VIMO"];

    /// <summary>
    /// Entries are ordered by language index, one to a row here. The Portuguese uses the form of
    /// address of the tips below ("Pressione"), while the boss and heroine texts say "tu".
    /// </summary>
    public static readonly string[] PressAnyKey =
    [
        "Press any key to go on",
        "Appuie sur une touche pour continuer",
        "Drück eine Taste, um weiterzuspielen",
        "Dréck eng Tast fir weiderzespillen",
        "Pulsa cualquier tecla para seguir",
        "Pressione qualquer tecla para continuar",
    ];

    /// <summary>
    /// One heading serves all the tips, since the entries of Tips have no titles of their own,
    /// unlike the worlds.
    /// </summary>
    public static readonly string[] TipTitle = ["VIMO'S TIP", "L'ASTUCE DE VIMO", "VIMOS TIPP", "DEM VIMO SÄIN TIPP", "EL TRUCO DE VIMO", "A DICA DO VIMO"];

    /// <summary>
    /// The outer index is the world: 0 forest, 1 town, 2 graveyard, 3 castle. Adding or moving a
    /// world means the same change in WorldLines and in the order of the pictures, or a title will
    /// stand over the wrong card.
    /// </summary>
    public static readonly string[][] WorldTitles =
    [
        ["COMING UP: THE FOREST", "BIENTÔT : LA FORÊT", "BALD: DER WALD", "GESCHWËNN: DE BËSCH", "PRÓXIMAMENTE: EL BOSQUE", "EM BREVE: A FLORESTA"],
        ["COMING UP: THE TOWN", "BIENTÔT : LA VILLE", "BALD: DIE STADT", "GESCHWËNN: D'STAD", "PRÓXIMAMENTE: LA CIUDAD", "EM BREVE: A CIDADE"],
        ["COMING UP: THE GRAVEYARD", "BIENTÔT : LE CIMETIÈRE", "BALD: DER FRIEDHOF", "GESCHWËNN: DE KIERFECHT", "PRÓXIMAMENTE: EL CEMENTERIO", "EM BREVE: O CEMITÉRIO"],
        ["COMING UP: THE CASTLE", "BIENTÔT : LE CHÂTEAU", "BALD: DIE BURG", "GESCHWËNN: D'SCHLOSS", "PRÓXIMAMENTE: EL CASTILLO", "EM BREVE: O CASTELO"],
    ];

    /// <summary>
    /// Keeps the world order of WorldTitles, four groups of six. Reading WorldLines[3][0] gives the
    /// line about Corabela in the castle, which goes with WorldTitles[3][0].
    /// </summary>
    public static readonly string[][] WorldLines =
    [
        [
            "Bats hang in the dark woods and fish leap from the river.",
            "Des chauves-souris dans les bois sombres, des poissons qui sautent de la rivière.",
            "Fledermäuse hängen im dunklen Wald, Fische springen aus dem Fluss.",
            "Fliedermais hänken am donkele Bësch a Fësch sprangen aus dem Floss.",
            "Murciélagos en el bosque oscuro y peces que saltan del río.",
            "Morcegos na floresta escura e peixes que pulam do rio.",
        ],
        [
            "Witches on brooms circle the lamplit lanes.",
            "Des sorcières sur leurs balais tournent au-dessus des ruelles.",
            "Hexen auf Besen kreisen über den Gassen.",
            "Hexen op Biesem fléien iwwer d'Gässelcher.",
            "Brujas en escoba sobrevuelan los callejones.",
            "Bruxas em vassouras sobrevoam as ruelas.",
        ],
        [
            "Ghosts with candles wait among the old graves.",
            "Des fantômes et leurs bougies attendent entre les vieilles tombes.",
            "Geister mit Kerzen warten zwischen den alten Gräbern.",
            "Geeschter mat Käerze waarden tëscht den alen Griewer.",
            "Fantasmas con velas esperan entre las viejas tumbas.",
            "Fantasmas com velas esperam entre os velhos túmulos.",
        ],
        [
            "Corabela is waiting for you in the castle by the lake.",
            "Corabela t'attend dans le château au bord du lac.",
            "Corabela wartet in der Burg am See auf dich.",
            "D'Corabela waart am Schlass um Séi op dech.",
            "Corabela te espera en el castillo junto al lago.",
            "Corabela espera por você no castelo à beira do lago.",
        ],
    ];

    /// <summary>
    /// Five tips, each a full set of six languages, with no link to the world index. They state
    /// rules of play in fixed words, such as a hundred coins for a life, a cave and the four
    /// letters in every level. Nothing here is computed from the game's values, so a changed rule
    /// means editing all six strings of its tip by hand.
    /// </summary>
    public static readonly string[][] Tips =
    [
        [
            "Every level hides a cave full of treasure. Look behind the walls!",
            "Chaque niveau cache une grotte pleine de trésors. Regarde derrière les murs !",
            "Jedes Level versteckt eine Höhle voller Schätze. Schau hinter die Mauern!",
            "All Level verstoppt eng Héil voller Schätz. Kuck hannert d'Maueren!",
            "Cada nivel esconde una cueva llena de tesoros. ¡Mira tras los muros!",
            "Cada fase esconde uma caverna cheia de tesouros. Olhe atrás das paredes!",
        ],
        [
            "Jump on an enemy's head to stomp it.",
            "Saute sur la tête d'un ennemi pour l'écraser.",
            "Spring einem Gegner auf den Kopf, um ihn zu besiegen.",
            "Spréng engem Géigner op de Kapp fir hien ze besiegen.",
            "Salta sobre la cabeza de un enemigo para aplastarlo.",
            "Pule na cabeça de um inimigo para esmagá-lo.",
        ],
        [
            "A fart in mid-air carries Vimo a little higher.",
            "Un pet en plein saut fait monter Vimo un peu plus haut.",
            "Ein Pups in der Luft trägt Vimo ein Stück höher.",
            "E Fuerz an der Loft dréit de Vimo e bësse méi héich.",
            "Un pedo en el aire lleva a Vimo un poco más alto.",
            "Um pum no ar leva o Vimo um pouco mais alto.",
        ],
        [
            "A hundred coins make an extra life.",
            "Cent pièces donnent une vie de plus.",
            "Hundert Münzen ergeben ein Extraleben.",
            "Honnert Mënzen ginn en Extraliewen.",
            "Cien monedas dan una vida extra.",
            "Cem moedas dão uma vida extra.",
        ],
        [
            "Find the letters V, I, M and O in every level.",
            "Trouve les lettres V, I, M et O dans chaque niveau.",
            "Finde in jedem Level die Buchstaben V, I, M und O.",
            "Fann an all Level d'Buschtawen V, I, M an O.",
            "Encuentra las letras V, I, M y O en cada nivel.",
            "Encontre as letras V, I, M e O em cada fase.",
        ],
    ];
}
