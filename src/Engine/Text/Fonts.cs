using Vimo.Engine.Content;

namespace Vimo.Engine.Text;

/// <summary>The game's two fonts, read from content/font on first use: small for HUD, signs and long texts, large for titles.</summary>
public static class Fonts
{
    // Not Lazy<T>: a first use before the content folder is known must not leave the error cached for good.
    static PixelFont? small, large;

    public static PixelFont Small => small ??= PixelFont.Load(ContentPaths.Get("font", "small.glyphs"));
    public static PixelFont Large => large ??= PixelFont.Load(ContentPaths.Get("font", "large.glyphs"));
}
