/*
 * Supplies the words of two short scenes between Vimo and Corabela, each an ordered run of three
 * arrays indexed by language. First to Third belong to the meeting at the water, Finale1 to
 * Finale3 to the reunion after the Hulk's defeat. Corabela opens both scenes and Vimo has the two
 * lines that follow, so whoever shows them must switch speaker after the first.
 */
namespace Vimo.Game.Texts;

/// <summary>
/// The three lines of the meeting with Corabela at the water: hers, his, and his after she has dived away.
/// Each holds six strings: English, French, German, Luxembourgish, Spanish, Portuguese.
/// </summary>
public static class HeroineTexts
{
    /// <summary>
    /// Corabela speaks, which is why the French participle is feminine: "trouvée".
    /// </summary>
    public static readonly string[] First =
    [
        "Vimo! My brave knight, you found me!", "Vimo ! Mon brave chevalier, tu m'as trouvée !",
        "Vimo! Mein tapferer Ritter, du hast mich gefunden!", "Vimo! Mäi braven Ritter, du hues mech fonnt!",
        "¡Vimo! ¡Mi valiente caballero, me has encontrado!", "Vimo! Meu bravo cavaleiro, encontraste-me!",
    ];

    /// <summary>
    /// Vimo's offer breaks off in an "oops" that leads into Third, so keep the interjection last.
    /// </summary>
    public static readonly string[] Second =
    [
        "Corabela! Come, I'll take you home... oops.", "Corabela ! Viens, je te ramène... oups.",
        "Corabela! Komm, ich bring dich heim... hoppla.", "Corabela! Komm, ech bréngen dech heem... hoppla.",
        "¡Corabela! Ven, te llevo a casa... ¡uy!", "Corabela! Vem, eu levo-te para casa... ups.",
    ];

    /// <summary>
    /// Said to someone already gone; the beans named here return in Finale2.
    /// </summary>
    public static readonly string[] Third =
    [
        "Beans for breakfast... Wait for me, Corabela!", "Des haricots au petit-déjeuner... Attends-moi, Corabela !",
        "Bohnen zum Frühstück... Warte auf mich, Corabela!", "Bounen zum Kaffi... Waart op mech, Corabela!",
        "Judías para desayunar... ¡Espérame, Corabela!", "Feijão ao pequeno-almoço... Espera por mim, Corabela!",
    ];

    // ---- by the lake, after the Hulk ----

    public static readonly string[] Finale1 =
    [
        "Vimo! You beat the Hulk! My hero!", "Vimo ! Tu as battu le Hulk ! Mon héros !",
        "Vimo! Du hast den Hulk besiegt! Mein Held!", "Vimo! Du hues den Hulk besiegt! Mäin Held!",
        "¡Vimo! ¡Has vencido a Hulk! ¡Mi héroe!", "Vimo! Venceste o Hulk! Meu herói!",
    ];

    /// <summary>
    /// Vimo's modest reply to the praise in Finale1, giving the beans as the source of his
    /// strength.
    /// </summary>
    public static readonly string[] Finale2 =
    [
        "It was nothing... a little bit of beans power.", "Ce n'était rien... un peu de force de haricots.",
        "Das war nichts... ein bisschen Bohnenkraft.", "Dat war näischt... e bësse Bounekraaft.",
        "No fue nada... un poco de fuerza de judías.", "Não foi nada... um pouco de força de feijão.",
    ];

    /// <summary>
    /// Closes the story, and its last words match EndScreenTitles.GameWon, for example "Ende" at
    /// index 2.
    /// </summary>
    public static readonly string[] Finale3 =
    [
        "Let's go home, Corabela. The end!", "Rentrons à la maison, Corabela. Fin !",
        "Lass uns heimgehen, Corabela. Ende!", "Komm mir ginn heem, Corabela. Enn!",
        "Volvamos a casa, Corabela. ¡Fin!", "Vamos para casa, Corabela. Fim!",
    ];
}
