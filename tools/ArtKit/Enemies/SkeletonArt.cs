using Vimo.ArtKit.Characters.Drawing;

namespace Vimo.ArtKit.Enemies;

public static class SkeletonArt
{
    public static void Add(CheckedSheet sheet, Palette p) { }
}
