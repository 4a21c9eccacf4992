/*
 * Keeps the level names in one private table and hands them out through Count and Of. Levels are
 * numbered from 0, so Of(0) gives the names of Vimo's Village and Of(20) those of Corabela's
 * Castle; a negative number or one equal to Count throws an IndexOutOfRangeException. Of returns a
 * fresh copy of the row, so a caller may change its array without touching the table. Copying the
 * row is enough because strings can't be changed, but each call allocates, so code that draws
 * every frame does better to keep the result.
 */
namespace Vimo.Game.Texts;

/// <summary>The 21 level titles shown on the map, each in English, French, German, Luxembourgish, Spanish, Portuguese.</summary>
public static class LevelTitles
{
    /// <summary>
    /// A row's position is its level number, so inserting or moving a row renames the levels after
    /// it. Rows 5, 10 and 15 name the coach, Kolles and Jean, whose lines are in BossTexts. Each
    /// row needs its six names in language order, as the compiler accepts a shorter one.
    /// </summary>
    static readonly string[][] titles =
    [
        ["Vimo's Village", "Le village de Vimo", "Vimos Dorf", "Dem Vimo säin Duerf", "La aldea de Vimo", "A aldeia do Vimo"],
        ["Cabbage Fields", "Les champs de choux", "Die Kohlfelder", "D'Kabesfelder", "Los campos de coles", "Os campos de repolho"],
        ["Windmill Hill", "La colline du moulin", "Der Mühlenhügel", "De Millebierg", "La colina del molino", "A colina do moinho"],
        ["The Old Orchard", "Le vieux verger", "Der alte Obstgarten", "De ale Bongert", "El viejo huerto", "O velho pomar"],
        ["Beyond the Bridge", "Au-delà du pont", "Jenseits der Brücke", "Iwwer d'Bréck eraus", "Más allá del puente", "Além da ponte"],
        ["The Fire Coach", "Le carrosse de feu", "Die Feuerkutsche", "D'Feierkutsch", "El carruaje de fuego", "A carruagem de fogo"],
        ["Whispering Woods", "Le bois qui murmure", "Der flüsternde Wald", "De wispelende Bësch", "El bosque susurrante", "O bosque sussurrante"],
        ["Mossy Rapids", "Les rapides moussus", "Die moosigen Stromschnellen", "Déi mooseg Stréimungen", "Los rápidos musgosos", "As corredeiras musgosas"],
        ["Crow's Nest", "Le nid du corbeau", "Das Krähennest", "D'Kréinäscht", "El nido del cuervo", "O ninho do corvo"],
        ["Bat Hollow", "Le creux des chauves-souris", "Die Fledermaushöhle", "D'Fliedermaushiel", "La hondonada de los murciélagos", "A caverna dos morcegos"],
        ["Kolles' Quarry", "La carrière de Kolles", "Kolles' Steinbruch", "Dem Kolles säi Steebroch", "La cantera de Kolles", "A pedreira de Kolles"],
        ["Lamplight Lane", "La ruelle des lanternes", "Die Laternengasse", "D'Luuchtegaass", "El callejón de los faroles", "A viela dos lampiões"],
        ["The Canal", "Le canal", "Der Kanal", "De Kanal", "El canal", "O canal"],
        ["Market Square", "La place du marché", "Der Marktplatz", "De Maartplaz", "La plaza del mercado", "A praça do mercado"],
        ["Rooftops", "Sur les toits", "Über den Dächern", "Iwwer den Diech", "Los tejados", "Os telhados"],
        ["Jean's Yard", "La cour de Jean", "Jeans Hof", "Dem Jean säin Haff", "El patio de Jean", "O pátio de Jean"],
        ["Graveyard Gate", "La porte du cimetière", "Das Friedhofstor", "D'Kierfechtspaart", "La puerta del cementerio", "O portão do cemitério"],
        ["Misty Swamp", "Le marais brumeux", "Der neblige Sumpf", "De niwwelege Sumpf", "El pantano brumoso", "O pântano nebuloso"],
        ["Witches' Wood", "Le bois des sorcières", "Der Hexenwald", "De Hexebësch", "El bosque de las brujas", "O bosque das bruxas"],
        ["The Crypt", "La crypte", "Die Gruft", "D'Kruft", "La cripta", "A cripta"],
        ["Corabela's Castle", "Le château de Corabela", "Corabelas Schloss", "Dem Corabela säi Schlass", "El castillo de Corabela", "O castelo de Corabela"],
    ];

    /// <summary>
    /// Taken from the table itself, so it follows added or removed rows; with the present 21 rows
    /// the valid levels are 0 to 20.
    /// </summary>
    public static int Count => titles.Length;

    /// <summary>The six names of level <paramref name="level"/>, in the language order.</summary>
    public static string[] Of(int level) => (string[])titles[level].Clone();
}
