namespace Vimo.Game.Texts;

/// <summary>The language buttons' labels: each language named in itself, in language order.</summary>
public static class LanguageNames
{
    public static readonly string[] Names = ["English", "Français", "Deutsch", "Lëtzebuergesch", "Español", "Português"];
}
