/*
 * Holds the bosses' spoken lines as plain data, one static array for each line, with the
 * translation picked by language index from 0 for English to 5 for Portuguese. The strings sit two
 * to a row, so the third row holds indices 4 and 5, Spanish and Portuguese. The coach has three
 * intros and a death line, Kolles and Jean add a taunt, and the Hulk adds a taunt and a final
 * line. The arrays are shared and readonly protects just the reference, so a caller that writes
 * into an element changes that text for the rest of the run.
 */
namespace Vimo.Game.Texts;

/// <summary>
/// What the bosses say: three lines before each fight and one or two during it. Each line holds six strings:
/// English, French, German, Luxembourgish, Spanish, Portuguese.
/// </summary>
public static class BossTexts
{
    // ---- the fire coach ----

    public static readonly string[] CoachIntro1 =
    [
        "Choo choo! Nobody rides my road without a ticket!", "Tchou tchou ! Personne ne passe sur ma route sans billet !",
        "Tschu tschu! Ohne Fahrkarte fährt keiner auf meiner Straße!", "Tschu tschu! Ouni Billjee fiert keen op menger Strooss!",
        "¡Chu chu! ¡Nadie pasa por mi camino sin billete!", "Pouca pouca! Ninguém passa na minha estrada sem bilhete!",
    ];

    /// <summary>
    /// Picks up the ticket demanded in CoachIntro1, so the two make sense only in that order; a
    /// rewording of one needs the same word for the ticket in the other, language by language.
    /// </summary>
    public static readonly string[] CoachIntro2 =
    [
        "No ticket? Then I'll flatten you like a pancake!", "Pas de billet ? Alors je t'aplatis comme une crêpe !",
        "Keine Fahrkarte? Dann walz ich dich platt wie einen Pfannkuchen!", "Kee Billjee? Da maachen ech dech platt wéi eng Paangech!",
        "¿Sin billete? ¡Pues te aplasto como una tortita!", "Sem bilhete? Então esmago-te como uma panqueca!",
    ];

    /// <summary>
    /// The knight spoken to here is Vimo, whom Corabela also calls her knight in
    /// HeroineTexts.First.
    /// </summary>
    public static readonly string[] CoachIntro3 =
    [
        "And keep away from my chimney, little knight!", "Et ne touche pas à ma cheminée, petit chevalier !",
        "Und Finger weg von meinem Schornstein, kleiner Ritter!", "A Fangere wech vu mengem Kamäin, klenge Ritter!",
        "¡Y no toques mi chimenea, caballerito!", "E não toques na minha chaminé, pequeno cavaleiro!",
    ];

    /// <summary>
    /// The closing puff is spelled the same in all six entries, and the pauses are three separate
    /// dots rather than the single ellipsis character that OptionsTexts uses.
    /// </summary>
    public static readonly string[] CoachDeath =
    [
        "My boiler... my lovely boiler... pffffft!", "Ma chaudière... ma belle chaudière... pffffft !",
        "Mein Kessel... mein schöner Kessel... pffffft!", "Mäi Kessel... mäi schéine Kessel... pffffft!",
        "Mi caldera... mi preciosa caldera... ¡pffffft!", "A minha caldeira... a minha linda caldeira... pffffft!",
    ];

    // ---- Kolles ----

    public static readonly string[] KollesIntro1 =
    [
        "Who is stomping around in my quarry?", "Qui vient piétiner dans ma carrière ?",
        "Wer trampelt da in meinem Steinbruch herum?", "Wien trëppelt do a mengem Steebroch ronderëm?",
        "¿Quién anda pisoteando mi cantera?", "Quem anda a pisar a minha pedreira?",
    ];

    /// <summary>
    /// Continues the claim to the quarry made in KollesIntro1, so it reads as the answer to that
    /// question and belongs after it.
    /// </summary>
    public static readonly string[] KollesIntro2 =
    [
        "Every stone here is mine. Every chip too!", "Chaque pierre ici est à moi. Chaque caillou aussi !",
        "Jeder Stein hier gehört mir. Jeder Splitter auch!", "All Steen hei gehéiert mir. All Splitter och!",
        "Cada piedra es mía. ¡Y cada esquirla también!", "Cada pedra aqui é minha. Cada lasca também!",
    ];

    /// <summary>
    /// Tells the player that height gives no shelter from this boss's throws; the wording has to go
    /// if the fight stops working that way.
    /// </summary>
    public static readonly string[] KollesIntro3 =
    [
        "Climb as high as you like: I throw higher!", "Grimpe aussi haut que tu veux : je lance plus haut !",
        "Kletter so hoch du willst: ich werfe höher!", "Klammer esou héich wéi s du wëlls: ech geheien méi héich!",
        "Sube tan alto como quieras: ¡yo lanzo más alto!", "Sobe o que quiseres: eu atiro mais alto!",
    ];

    /// <summary>
    /// The Spanish and Portuguese adjectives are feminine because they agree with the word for
    /// flea, not with the knight; HulkTaunt has no such noun and uses the masculine.
    /// </summary>
    public static readonly string[] KollesTaunt =
    [
        "Hold still, you jumping flea!", "Reste tranquille, espèce de puce sauteuse !",
        "Halt still, du Hüpffloh!", "Bleif roueg, du Sprangfloh!",
        "¡Estate quieta, pulga saltarina!", "Fica quieta, pulga saltitona!",
    ];

    /// <summary>
    /// Comes back to the quarry of the first two intros, so the same word for it is used in each
    /// language, such as "carrière" at index 1.
    /// </summary>
    public static readonly string[] KollesDeath =
    [
        "My quarry... crumbling... like me...", "Ma carrière... s'effondre... comme moi...",
        "Mein Steinbruch... zerbröckelt... wie ich...", "Mäi Steebroch... brécht zesummen... wéi ech...",
        "Mi cantera... se desmorona... como yo...", "A minha pedreira... desfaz-se... como eu...",
    ];

    // ---- Jean ----

    public static readonly string[] JeanIntro1 =
    [
        "Hey! This is Jean's yard!", "Hé ! C'est la cour de Jean ici !",
        "He! Das ist Jeans Hof!", "Hee! Dat hei ass dem Jean säin Haff!",
        "¡Eh! ¡Este es el patio de Jean!", "Eh! Este é o quintal do Jean!",
    ];

    /// <summary>
    /// Sets up the boast that JeanIntro3 takes back. Jean speaks of himself by name, which in
    /// Luxembourgish and Portuguese needs an article: "De Jean", "O Jean".
    /// </summary>
    public static readonly string[] JeanIntro2 =
    [
        "Nobody stops Jean. Jean runs through walls!", "Personne n'arrête Jean. Jean traverse les murs !",
        "Keiner hält Jean auf. Jean rennt durch Wände!", "Keen hält de Jean op. De Jean leeft duerch d'Maueren!",
        "Nadie para a Jean. ¡Jean atraviesa paredes!", "Ninguém trava o Jean. O Jean atravessa paredes!",
    ];

    /// <summary>
    /// Works only straight after JeanIntro2, since it corrects that line's last words; both must
    /// keep the same phrase for going through walls.
    /// </summary>
    public static readonly string[] JeanIntro3 =
    [
        "Well... nearly through walls.", "Enfin... presque à travers les murs.",
        "Na ja... fast durch Wände.", "Bon... bal duerch d'Maueren.",
        "Bueno... casi a través de paredes.", "Bem... quase através de paredes.",
    ];

    /// <summary>
    /// Carries the joke about walls from the intros into the fight: Jean complains of the walls he
    /// claimed to run through.
    /// </summary>
    public static readonly string[] JeanTaunt =
    [
        "Ouch! Who keeps putting walls here?", "Aïe ! Qui met tout le temps des murs ici ?",
        "Autsch! Wer stellt hier dauernd Wände hin?", "Autsch! Wien stellt hei ëmmer Maueren hin?",
        "¡Ay! ¿Quién pone siempre paredes aquí?", "Ai! Quem é que põe sempre paredes aqui?",
    ];

    /// <summary>
    /// Jean still names himself in the third person, as in his intros, so a translation with "I"
    /// would break the pattern.
    /// </summary>
    public static readonly string[] JeanDeath =
    [
        "Jean... needs... a little nap...", "Jean... a besoin... d'une petite sieste...",
        "Jean... braucht... ein Nickerchen...", "De Jean... brauch... e klengt Schlöfchen...",
        "Jean... necesita... una siestecita...", "O Jean... precisa... de uma sesta...",
    ];

    // ---- the Hulk ----

    public static readonly string[] HulkIntro1 =
    [
        "HULK HUNGRY! Who knocks at Hulk's castle?", "HULK AFFAMÉ ! Qui frappe au château de Hulk ?",
        "HULK HUNGRIG! Wer klopft an Hulks Burg?", "HULK HONGEREG! Wie klappt un dem Hulk senger Buerg?",
        "¡HULK TIENE HAMBRE! ¿Quién llama al castillo de Hulk?", "HULK TEM FOME! Quem bate no castelo do Hulk?",
    ];

    /// <summary>
    /// The speaker changes here: this line is said to the Hulk, not by him, and demands Corabela's
    /// release. Code that shows the three intros with one fixed speaker would credit it to the
    /// wrong figure.
    /// </summary>
    public static readonly string[] HulkIntro2 =
    [
        "Let Corabela go, you big lump!", "Libère Corabela, gros balourd !",
        "Lass Corabela frei, du großer Klotz!", "Looss d'Corabela fräi, du décke Klotz!",
        "¡Suelta a Corabela, grandullón!", "Solta a Corabela, seu brutamontes!",
    ];

    /// <summary>
    /// The Hulk speaks again and answers the demand in HulkIntro2. The clipped grammar, without
    /// articles in English, French and German, is part of his voice and not a typing slip.
    /// </summary>
    public static readonly string[] HulkIntro3 =
    [
        "Little knight want princess? Come get her!", "Petit chevalier veut princesse ? Viens la chercher !",
        "Kleiner Ritter will Prinzessin? Hol sie dir doch!", "Klenge Ritter wëll Prinzessin? Komm se sichen!",
        "¿Caballerito quiere princesa? ¡Ven a por ella!", "Cavaleirinho quer princesa? Vem buscá-la!",
    ];

    /// <summary>
    /// Spanish and Portuguese say "quieto", masculine, because the word refers to the knight
    /// himself.
    /// </summary>
    public static readonly string[] HulkTaunt =
    [
        "Stand still! Hulk want to squash you!", "Arrête de bouger ! Hulk veut t'écraser !",
        "Halt still! Hulk will dich zerquetschen!", "Bleif stoen! Den Hulk wëll dech zerdrécken!",
        "¡Estate quieto! ¡Hulk quiere aplastarte!", "Fica quieto! O Hulk quer esmagar-te!",
    ];

    /// <summary>
    /// Three fragments split by pauses, in the order name, belly, pain, which holds in all six
    /// languages.
    /// </summary>
    public static readonly string[] HulkDeath =
    [
        "Hulk... tummy... hurts...", "Hulk... ventre... mal...",
        "Hulk... Bauch... tut weh...", "Hulk... Bauch... deet wéi...",
        "Hulk... barriga... duele...", "Hulk... barriga... dói...",
    ];

    /// <summary>
    /// Not the Hulk's words but a call to Corabela after he is beaten; its plea to wait matches the
    /// end of HeroineTexts.Third.
    /// </summary>
    public static readonly string[] HulkFinal =
    [
        "Corabela, you are free! Wait for me!", "Corabela, tu es libre ! Attends-moi !",
        "Corabela, du bist frei! Warte auf mich!", "Corabela, du bass fräi! Waart op mech!",
        "¡Corabela, eres libre! ¡Espérame!", "Corabela, estás livre! Espera por mim!",
    ];
}
