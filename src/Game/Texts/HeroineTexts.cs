namespace Vimo.Game.Texts;

/// <summary>
/// The three lines of the meeting with Corabela at the water: hers, his, and his after she has dived away.
/// Each holds six strings: English, French, German, Luxembourgish, Spanish, Portuguese.
/// </summary>
public static class HeroineTexts
{
    public static readonly string[] First =
    [
        "Vimo! My brave knight, you found me!", "Vimo ! Mon brave chevalier, tu m'as trouvée !",
        "Vimo! Mein tapferer Ritter, du hast mich gefunden!", "Vimo! Mäi braven Ritter, du hues mech fonnt!",
        "¡Vimo! ¡Mi valiente caballero, me has encontrado!", "Vimo! Meu bravo cavaleiro, encontraste-me!",
    ];

    public static readonly string[] Second =
    [
        "Corabela! Come, I'll take you home... oops.", "Corabela ! Viens, je te ramène... oups.",
        "Corabela! Komm, ich bring dich heim... hoppla.", "Corabela! Komm, ech bréngen dech heem... hoppla.",
        "¡Corabela! Ven, te llevo a casa... ¡uy!", "Corabela! Vem, eu levo-te para casa... ups.",
    ];

    public static readonly string[] Third =
    [
        "Beans for breakfast... Wait for me, Corabela!", "Des haricots au petit-déjeuner... Attends-moi, Corabela !",
        "Bohnen zum Frühstück... Warte auf mich, Corabela!", "Bounen zum Kaffi... Waart op mech, Corabela!",
        "Judías para desayunar... ¡Espérame, Corabela!", "Feijão ao pequeno-almoço... Espera por mim, Corabela!",
    ];
}
