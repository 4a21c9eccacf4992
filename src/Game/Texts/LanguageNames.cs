namespace Vimo.Game.Texts;

/// <summary>The language buttons' labels: each language named in itself, in language order.</summary>
public static class LanguageNames
{
    /// <summary>The language screen's heading: the word in every language at once, since none is chosen yet.</summary>
    public const string Heading = "Language / Langue / Sprache / Sprooch / Idioma";

    public static readonly string[] Names = ["English", "Français", "Deutsch", "Lëtzebuergesch", "Español", "Português"];
}
