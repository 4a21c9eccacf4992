using Vimo.ArtKit.Characters.Drawing;
using Vimo.ArtKit.Enemies;
using Vimo.ArtKit.Items;

namespace Vimo.ArtKit.Bosses;

/// <summary>
/// Bakes "bosses": the fire coach with its chimney and embers, Kolles with his chips and floor blocks, Jean with
/// his pebble, the Hulk with his rolling fist and fart cloud, the boss hearts, the big blast and the debris, and redraws docs/art/bosses-preview.png.
/// </summary>
public sealed class BossSheet : IGenerator
{
    public string Name => "bosses";

    public static CheckedSheet Build(Palette p) =>
        PieceSheet.Bake("bosses", p, FrameArt.Add, FireCoachArt.Add, KollesArt.Add, JeanArt.Add, HulkArt.Add);

    public void Generate(Palette palette, string spritesDir) => PieceSheet.Save(Build(palette), palette, spritesDir);

    /// <summary>Paints one part on a canvas of the frame's size: the mask in a ramp, its details, its outline.</summary>
    public static void Part(Canvas c, Palette p, Mask m, string ramp, Action<Canvas>? details = null) => Layer.Part(c, p, m, ramp, details);

    public static Mask M(Canvas c) => new(c.Width, c.Height);
}
