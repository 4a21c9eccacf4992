/*
 * Holds the dialog's wording as parallel arrays with no logic: one index picks the same language
 * in each, so index 2 gives "BEWERTE VIMO" with "Bewerten". The order matches
 * ShareTexts.LanguageCode, so a language added or moved needs the same position in every array.
 */
namespace Vimo.Game.Texts;

/// <summary>The "rate Vimo" dialog, six strings each: English, French, German, Luxembourgish, Spanish, Portuguese.</summary>
public static class ReviewTexts
{
    public static readonly string[] Title = ["RATE VIMO", "NOTE VIMO", "BEWERTE VIMO", "BEWÄERT DE VIMO", "VALORA VIMO", "AVALIE O VIMO"];

    public static readonly string[] Question =
    [
        "Are you enjoying Vimo's adventure? Tell us with a few stars!",
        "Tu aimes l'aventure de Vimo ? Dis-le-nous avec quelques étoiles !",
        "Gefällt dir Vimos Abenteuer? Sag es uns mit ein paar Sternen!",
        "Gefält dir dem Vimo säin Abenteuer? So et eis mat e puer Stären!",
        "¿Te gusta la aventura de Vimo? ¡Dínoslo con unas estrellas!",
        "Está gostando da aventura do Vimo? Conte para nós com algumas estrelas!",
    ];

    public static readonly string[] Rate = ["Rate", "Noter", "Bewerten", "Bewäerten", "Valorar", "Avaliar"];

    /// <summary>
    /// French, German and Luxembourgish say "later" here, the others "not now".
    /// </summary>
    public static readonly string[] NotNow = ["Not now", "Plus tard", "Später", "Méi spéit", "Ahora no", "Agora não"];

    /// <summary>
    /// Repeats the Rate and NotNow wording in lower case, so a changed label needs the same change
    /// here.
    /// </summary>
    public static readonly string[] Hint =
    [
        "Left/Right: stars   Enter: rate   Esc: not now",
        "Gauche/Droite : étoiles   Entrée : noter   Échap : plus tard",
        "Links/Rechts: Sterne   Enter: bewerten   Esc: später",
        "Lénks/Riets: Stären   Enter: bewäerten   Esc: méi spéit",
        "Izq./Der.: estrellas   Intro: valorar   Esc: ahora no",
        "Esq./Dir.: estrelas   Enter: avaliar   Esc: agora não",
    ];
}
