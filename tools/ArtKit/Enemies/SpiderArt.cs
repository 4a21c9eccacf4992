using Vimo.ArtKit.Characters.Drawing;

namespace Vimo.ArtKit.Enemies;

public static class SpiderArt
{
    public static void Add(CheckedSheet sheet, Palette p) { }
}
