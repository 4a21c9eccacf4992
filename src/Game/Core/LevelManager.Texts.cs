/*
 * Supplies the texts the hero speaks and picks the ones that fit the active language. QuoteBlock
 * turns activeLanguage into a table number, and both public methods go through it. SetRespawnTexts
 * copies one language's quotes into that language's stretch of respawnTexts, from which the
 * respawn routine later draws a line. SetPouletText copies the chicken hint in all languages, then
 * shows one at once through UpdateSpeechText. Start allocates both target arrays afresh, so texts
 * filled in before it runs are lost.
 */
namespace Vimo.Game.Core;

/// <summary>The hero's lines: the respawn quotes, 20 per language, and the chicken hint.</summary>
public sealed partial class LevelManager
{
    /// <summary>
    /// This is the block size for filling and for drawing: language n owns indices n * 20 to n * 20
    /// + 19 of respawnTexts. A table with fewer lines makes Array.Copy throw, and lines beyond the
    /// twentieth would not be copied, so change the number and the six tables together.
    /// </summary>
    public const int QuotesPerLanguage = 20;

    /// <summary>
    /// The position of a line is its language index, in the same order as quotesByLanguage:
    /// English, French, German, Luxembourgish, Spanish, Portuguese. A new language needs its entry
    /// at the same position in both.
    /// </summary>
    static readonly string[] pouletLines =
    [
        "Momma always says, don't throw your chicken!",
        "Maman dit toujours, ne jette pas ton poulet!",
        "Muddi sagt immer, wirf nicht mit dem Hähnchen!",
        "D'Mamma seet ëmmer, gehei net mam Poulet!",
        "Mama siempre dice, no tires el pollito!",
        "Mamãe sempre dizia, não brinque com comida!",
    ];

    /// <summary>
    /// Lines can be reworded or reordered freely within a language, because the draw treats the
    /// block's indices alike and no code here refers to a particular quote.
    /// </summary>
    static readonly string[] englishQuotes =
    [
        "Did I just fluff?",
        "Those zombies are off their trolley.",
        "Hunky-dory, let’s get those zombies.",
        "Let’s go, I’m full of beans.",
        "Crikey, that tickles my toes.",
        "Time to give them a bunch of fives!",
        "Aye, I’m totally cack-handed.",
        "Those zombies are such plonkers.",
        "Don’t get your knickers in a twist now!",
        "Now that was a right bodge job!",
        "Let’s get these farty pants moving again.",
        "Oh bloomin ‘eck, let’s try again.",
        "Stop making a sausage of it.",
        "Feeling peckish. Where’s the chippy?",
        "Let me catch my breath...",
        "I feel like I haven’t eaten for donkey’s years.",
        "At this rate, we’ll make it when pigs fly.",
        "It’s time to do a runner.",
        "Dog's bollocks!",
        "Pardon me.",
    ];

    static readonly string[] frenchQuotes =
    [
        "Ça sue grave dans le boubou.",
        "On pet plus loin les doigts dans le nez.",
        "J’aimerai vraiment retrouver cette fille.",
        "Allez, on se remet en selle.",
        "On va laisser cuire les zombies dans leur jus.",
        "J’avais une idée derrière la tête.",
        "Chaque pet compte, même un petit.",
        "Une haleine de chacal, ces zombies.",
        "Argh, des bigoudis sous les orteils.",
        "Là j’ai des gazouillis de toutes les odeurs.",
        "Un peu chauve des neurones ou quoi?",
        "Non, je ne suis pas un zizi-cui-cui!",
        "Oups, j’ai failli faire dans mon froc.",
        "C’est la semaine des quatre jeudis ou quoi?",
        "Pff, j’avais la tête dans le guidon.",
        "Direction baraque à frittes!",
        "Ça me fait friser sous le casque.",
        "J’ai des glouglous dans la tête.",
        "On y va, pour femme et frites...",
        "Une bonne grillade vaut deux cuissons.",
    ];

    static readonly string[] germanQuotes =
    [
        "Keine Panik, oder vielleicht doch!",
        "Eine angebissene Fritte hält sich nicht!",
        "Das kitzelt bis in die Nasenlöcher!",
        "Frisch aufgeladen und hinten gegen!",
        "Noch glüht die Kohle!",
        "Wie das Brötchen, so die Wurst!",
        "Ein kleiner Pups ist auch ein Pups!",
        "Eine Scheibe Speck sind zwei zu wenig!",
        "Zombies vergeben, und sie vergessen auch.",
        "Der Wandel, den die Wurst sich wünschst!",
        "Mit Zombies überwindet die Liebe alles.",
        "Meine Liebe, bist du mein, dann bist du mein.",
        "Bereue nichts, was dir Blähungen gibt.",
        "Der Mensch lebt nicht vom Brot allein. Wurst gehört dazu!",
        "Besser zu viel gegrillt als zu wenig gekocht!",
        "Bleibt der Darm stumm, biete ihr noch eine Fritte an.",
        "Es gibt überall Zombies für den, der sie sehen will.",
        "Der Mensch soll ehrlich sein, selbst zu Zombies. ",
        "Immer weiter, für Frau und Fritten!",
        "Zwei mal gekocht ist nur halb gegrillt!",
    ];

    static readonly string[] luxembourgishQuotes =
    [
        "Keng Panik, mir packen dat schonn!",
        "Mir kacht de Kéis an der Box!",
        "Dat kribbelt bis an d‘Nueslächer!",
        "Deem zéien ech nach de Wiermchen!",
        "Frësch opgelueden an hanne widder!",
        "Se solle mol all de Krinni bäizéien!",
        "Net opginn soulaang de Grill nach dämpt!",
        "Wa manner am Kapp, da méi an der Zoossiss.",
        "Ëmmer weider, fir Lëpsen a Mëpsen!",
        "Ei, dovunner kréien ech ni genuch!",
        "Eng ugebass Fritt hält sech net!",
        "Wéi d‘Bréitchen, sou och d‘Zoossiss!",
        "Mir schmëlzt gläich den Helm!",
        "Déi läscht Fritt ass nach net giess!",
        "Fir Moss an Heemescht an esou.",
        "Ee klenge Fuerz ass och ee Fuerz.",
        "De Blëtz fält ni wäit vum Bam.",
        "Eng Tranche Speck sinn der zwou ze mann!",
        "Mir wëlle grille wat mer hunn!",
        "Zwee mol gekacht ass hallef gegrillt.",
    ];

    static readonly string[] spanishQuotes =
    [
        "No te panifiques, solo corra y grite.",
        "Una patata frita mordida dura lo que un pelado en la nieve!",
        "Me pica hasta el ombligo.",
        "Recién cargado y a la cola.",
        "Todavia hay brazas! Hay baile para rato.",
        "De tal palo, tal astilla.",
        "Un pedo cortito también es un pedo!",
        "Una lonja de tocino son dos de menos.",
        "Zombies perdonan, y tambien olvidan.",
        "La mutación que desea cualquier chorizo.",
        "El intestino esta callado? Dale otra patata frita.",
        "El amor supera todo con Zombies.",
        "Crees en Zombies? Los hay en todos lados.",
        "Mi amor, sos mia, toda mia.",
        "No te arrepienmtas de nada que te infle.",
        "No solo de pan vive el hombre, también de fiambre.",
        "Mas vale asar demás que cocinar de menos.",
        "El hombre debe ser sincero, tambien con los Zombies.",
        "Dale nomás, por las mujeres y por las patatas fritas.",
        "Dos veces cocinado es una vez asado.",
    ];

    static readonly string[] portugueseQuotes =
    [
        "Eu peidei?",
        "Esses zumbis estão fora de si.",
        "Vamos nessa pegar esses zumbis.",
        "Demais!",
        "Vamos lá, estou cheio de gás!",
        "Caramba, isso faz coceguinha.",
        "Hora de dar uns socos!",
        "Epa, que estabanado.",
        "Esses zumbis são uns bestas.",
        "Não fique nervosinho!",
        "Feito totalmente nas coxas!",
        "Vamos colocar essa pança pra trabalhar.",
        "Ah diacho, vamos tentar de novo.",
        "Pare de fazer tanto caso.",
        "Tô com fome. Onde é a pastelaria?",
        "Deixa eu recuperar o fôlego...",
        "Perdoe-me.",
        "Parece que eu não como há séculos.",
        "Nesse ritmo, só no Dia de São Nunca.",
        "Hora de escapulir.",
    ];
    /// <summary>
    /// Static fields are initialised in textual order, so this array has to stay below the six
    /// tables it collects; placed above them it would hold nulls. The order of its entries defines
    /// which language index speaks which language, and QuoteBlock expects GameManager.LanguageCount
    /// to equal the number of entries.
    /// </summary>
    static readonly string[][] quotesByLanguage =
        [englishQuotes, frenchQuotes, germanQuotes, luxembourgishQuotes, spanishQuotes, portugueseQuotes];

    /// <summary>Fills the quote block of the active language; every index but 0 to 4 speaks Portuguese.</summary>
    public void SetRespawnTexts()
    {
        // Source table and target offset come from the same block number. With language 2 the
        // German quotes land at 40 to 59, exactly where the respawn routine looks for them. The
        // other blocks keep the blanks from Start, so after a change of activeLanguage this must
        // be called again, or the hero's quotes come out blank.
        int block = QuoteBlock();
        Array.Copy(quotesByLanguage[block], 0, respawnTexts, block * QuotesPerLanguage, QuotesPerLanguage);
    }

    /// <summary>
    /// Shows the hint immediately, replacing whatever line is on screen. Start must have run first,
    /// because it gives timeToShowText the display time that UpdateSpeechText loads into the timer.
    /// </summary>
    public void SetPouletText()
    {
        // The whole set is copied, so pouletText needs room for at least six entries; its size
        // comes from GameManager.LanguageCount.
        Array.Copy(pouletLines, pouletText, pouletLines.Length);
        // UpdateSpeechText reads textToDisplay, so the line has to be chosen before the call. An
        // activeLanguage of 3 picks the Luxembourgish hint, while 9 or -1 falls back to the
        // Portuguese one.
        textToDisplay = pouletText[QuoteBlock()];
        UpdateSpeechText();
        if (gameManager != null) gameManager.pouletTextDisplayed = true;
    }

    // The language whose texts are shown. Indices outside 0..4 use the last table, so a bad index never
    // reads past the tables.
    int QuoteBlock() => activeLanguage is >= 0 and <= 4 ? activeLanguage : GameManager.LanguageCount - 1;
}
