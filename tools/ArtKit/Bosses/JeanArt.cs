using Vimo.ArtKit.Characters.Drawing;

namespace Vimo.ArtKit.Bosses;

/// <summary>Jean and his pebble (drawn once he joins the sheet).</summary>
public static class JeanArt
{
    public static void Add(CheckedSheet sheet, Palette p) { }
}
