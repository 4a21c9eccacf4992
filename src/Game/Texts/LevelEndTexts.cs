namespace Vimo.Game.Texts;

/// <summary>The word of praise over the goal of a won level, in English, French, German, Luxembourgish, Spanish, Portuguese.</summary>
public static class LevelEndTexts
{
    public static readonly string[] Praise = ["Well done!", "Bien joué !", "Gut gemacht!", "Gutt gemaach!", "¡Bien hecho!", "Muito bem!"];
}
