using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Vimo.Engine.Diagnostics;
using EngineTexture = Vimo.Engine.Rendering.Texture;

namespace Vimo.Desktop.Rendering;

/// <summary>
/// Turns engine textures into GPU textures on first use and keeps them in <see cref="EngineTexture.gpuHandle"/>.
/// PNGs are decoded as they are (not premultiplied), so the renderer blends with <see cref="BlendState.NonPremultiplied"/>.
/// A texture that cannot be loaded is reported once and drawn as a magenta square, so a bad file shows but never crashes.
/// Each texture's alpha is looked over once as it is made (see <see cref="TextureAlpha"/>).
/// </summary>
internal sealed class GpuTextures : IDisposable
{
    readonly GraphicsDevice device;
    readonly List<Texture2D> owned = new();
    Texture2D? missing;

    public GpuTextures(GraphicsDevice device) => this.device = device;

    public Texture2D Get(EngineTexture texture)
    {
        if (texture.gpuHandle is Texture2D ready && !ready.IsDisposed && ready.GraphicsDevice == device)
        {
            if (!texture.gpuStale) return ready;
            // The file was saved again (a designer's watch): the old copy goes, so edits never pile up textures.
            if (owned.Remove(ready)) ready.Dispose();
        }
        texture.gpuStale = false;
        var made = Create(texture);
        texture.gpuHandle = made;
        return made;
    }

    Texture2D Create(EngineTexture texture)
    {
        try
        {
            Texture2D made;
            if (texture.pixels != null)
            {
                made = new Texture2D(device, texture.width, texture.height, false, SurfaceFormat.Color);
                made.SetData(texture.pixels);
                made.Tag = TextureAlpha.Of(texture.pixels, texture.width);
            }
            else
            {
                using var stream = File.OpenRead(texture.path!);
                // The decoded pixels pass through here on their way to the GPU (clear ones zeroed, as MonoGame does).
                var alpha = new TextureAlpha.Reader();
                made = Texture2D.FromStream(device, stream, rgba =>
                {
                    DefaultColorProcessors.ZeroTransparentPixels(rgba);
                    alpha.Read(rgba);
                });
                made.Tag = alpha.For(made.Width);
            }
            made.Name = texture.name;
            owned.Add(made);
            return made;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException or ArgumentException)
        {
            Debug.LogError($"texture '{texture.name}' ({texture.path ?? "in memory"}) could not be loaded: {e.Message}");
            return Missing();
        }
    }

    /// <summary>
    /// True when some pixel of the texture is neither clear nor solid: drawn, it lowers the target's alpha even at
    /// full colour, which the renderer must then fold in.
    /// </summary>
    public static bool IsTranslucent(Texture2D texture) => texture.Tag is TextureAlpha { translucent: true };

    /// <summary>True when every pixel of <paramref name="rect"/> is solid (unknown textures never are).</summary>
    public static bool IsSolid(Texture2D texture, Rectangle rect) => texture.Tag is TextureAlpha alpha && alpha.IsSolid(rect);

    Texture2D Missing()
    {
        if (missing != null) return missing;
        missing = new Texture2D(device, 1, 1);
        missing.SetData([Microsoft.Xna.Framework.Color.Magenta]);
        return missing;
    }

    public void Dispose()
    {
        foreach (var t in owned) t.Dispose();
        owned.Clear();
        missing?.Dispose();
    }
}
