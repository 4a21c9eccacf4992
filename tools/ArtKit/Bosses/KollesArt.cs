using Vimo.ArtKit.Characters.Drawing;

namespace Vimo.ArtKit.Bosses;

/// <summary>Kolles, his chips and his floor blocks (drawn once he joins the sheet).</summary>
public static class KollesArt
{
    public static void Add(CheckedSheet sheet, Palette p) { }
}
