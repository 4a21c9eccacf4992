using Vimo.Engine.Content;

namespace Vimo.Engine.Text;

/// <summary>The game's two fonts, read from content/font on first use: small for HUD, signs and long texts, large for titles.</summary>
public static class Fonts
{
    static readonly Lazy<PixelFont> small = new(() => PixelFont.Load(ContentPaths.Get("font", "small.glyphs")));
    static readonly Lazy<PixelFont> large = new(() => PixelFont.Load(ContentPaths.Get("font", "large.glyphs")));

    public static PixelFont Small => small.Value;
    public static PixelFont Large => large.Value;
}
