namespace Vimo.Game.Common;

/// <summary>How many levels, languages and weapons the game has: the sizes every per-level, per-language and per-weapon table shares.</summary>
public static class GameCounts
{
    public const int LevelCount = 21;
    public const int LanguageCount = 6;
    public const int WeaponCount = 5;
}
