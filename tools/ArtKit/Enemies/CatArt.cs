using Vimo.ArtKit.Characters.Drawing;

namespace Vimo.ArtKit.Enemies;

public static class CatArt
{
    public static void Add(CheckedSheet sheet, Palette p) { }
}
