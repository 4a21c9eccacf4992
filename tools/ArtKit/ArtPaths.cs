namespace Vimo.ArtKit;

/// <summary>Where the look-at previews go: docs/art beside content/, found from the sprites folder.</summary>
public static class ArtPaths
{
    public static string PreviewFolder(string spritesDir)
    {
        string folder = Path.GetFullPath(Path.Combine(spritesDir, "..", "..", "docs", "art"));
        Directory.CreateDirectory(folder);
        return folder;
    }
}
