namespace Vimo.Game.Texts;

/// <summary>The two share buttons of the game-won screen, in English, French, German, Luxembourgish, Spanish, Portuguese.</summary>
public static class ShareTexts
{
    public static readonly string[] Post = ["Post score", "Publier", "Posten", "Posten", "Publicar", "Publicar"];
    public static readonly string[] Feed = ["Share", "Partager", "Teilen", "Deelen", "Compartir", "Compartilhar"];
}
