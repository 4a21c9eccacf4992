using System.Reflection;
using System.Text.RegularExpressions;
using Vimo.Game.Common;
using Vimo.Game.Screens;
using Vimo.Game.Texts;

namespace Vimo.Game.Tests.Screens;

/// <summary>
/// Writing rules our own texts keep in each language. The hero's quoted lines are left as they were written.
/// </summary>
public class OwnTextsTests
{
    public const int French = 1, Spanish = 4, Portuguese = 5;

    // Every six-language table of the texts folder (found by reflection, so a new one is checked too), the signs
    // and the game-over hints.
    static IEnumerable<string[]> Tables()
    {
        const BindingFlags Static = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;
        foreach (Type type in typeof(HouseAdTexts).Assembly.GetTypes().Where(t => t.Namespace == typeof(HouseAdTexts).Namespace))
            foreach (FieldInfo field in type.GetFields(Static))
            {
                if (field.GetValue(null) is string[] table && table.Length == GameCounts.LanguageCount) yield return table;
                else if (field.GetValue(null) is string[][] tables)
                    foreach (string[] t in tables.Where(t => t.Length == GameCounts.LanguageCount)) yield return t;
            }
        foreach (string name in SignTexts.Names) yield return SignTexts.Get(name)!;
        yield return GameOver.Hints;
    }

    /// <summary>The rule's faults in <paramref name="text"/> written in <paramref name="language"/>; empty when it keeps them.</summary>
    public static IEnumerable<string> Faults(int language, string text)
    {
        switch (language)
        {
            case Spanish:
                if (text.Count(c => c == '?') != text.Count(c => c == '¿')) yield return "a question without its ¿";
                if (text.Count(c => c == '!') != text.Count(c => c == '¡')) yield return "an exclamation without its ¡";
                break;
            case French:
                foreach (Match m in Regex.Matches(text, @"\S[!?;]")) yield return $"no space before '{m.Value[1]}'";
                foreach (Match m in Regex.Matches(text, @"(^|\n)A ")) yield return "a capital A for À";
                break;
            case Portuguese:
                // One Portuguese throughout: the menus say "você", "tela", "pular", "fase".
                foreach (string word in EuropeanForms)
                    if (Regex.IsMatch(text, $@"\b{word}\b", RegexOptions.IgnoreCase)) yield return $"'{word}'";
                break;
        }
    }

    static readonly string[] EuropeanForms = ["ecrã", "partilhar", "estás a", "carrega", "por ti", "tua", "teu", "gruta", "espreita", "campas", "comando", "encontra", "salta", "diz-nos", "couves", "candeeiros", "prime", "repor"];

    [Theory]
    [InlineData(French)]
    [InlineData(Spanish)]
    [InlineData(Portuguese)]
    public void Our_texts_keep_the_writing_rules_of_their_language(int language)
    {
        var faults = Tables().SelectMany(t => Faults(language, t[language]).Select(f => $"\n  \"{t[language]}\": {f}")).ToList();
        Assert.True(faults.Count == 0, string.Concat(faults));
    }

    [Theory]
    [InlineData(Spanish, "Salta: ¡ya!", true)]
    [InlineData(Spanish, "Salta: ya!", false)]
    [InlineData(French, "Cours !", true)]
    [InlineData(French, "Cours!", false)]
    [InlineData(French, "A toi de jouer.", false)]
    [InlineData(Portuguese, "Pule na cabeça!", true)]
    [InlineData(Portuguese, "Salta para a cabeça!", false)]
    public void The_rules_tell_a_good_text_from_a_faulty_one(int language, string text, bool keeps) =>
        Assert.Equal(keeps, !Faults(language, text).Any());
}
