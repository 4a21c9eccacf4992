using Vimo.ArtKit.Characters.Drawing;

namespace Vimo.ArtKit.Characters;

public sealed class HeroExtras
{
    public HeroExtras(Palette p) { }
    public void AddTo(CheckedSheet s) { }
}
