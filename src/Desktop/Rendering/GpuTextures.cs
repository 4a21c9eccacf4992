using System.Buffers;
using Microsoft.Xna.Framework.Graphics;
using Vimo.Engine.Diagnostics;
using EngineTexture = Vimo.Engine.Rendering.Texture;

namespace Vimo.Desktop.Rendering;

/// <summary>
/// Turns engine textures into GPU textures on first use and keeps them in <see cref="EngineTexture.gpuHandle"/>.
/// PNGs are decoded as they are (not premultiplied), so the renderer blends with <see cref="BlendState.NonPremultiplied"/>.
/// A texture that cannot be loaded is reported once and drawn as a magenta square, so a bad file shows but never crashes.
/// Each texture is looked over once as it is made: whether any pixel is partly clear (see <see cref="IsTranslucent"/>).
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
            bool translucent;
            if (texture.pixels != null)
            {
                made = new Texture2D(device, texture.width, texture.height, false, SurfaceFormat.Color);
                made.SetData(texture.pixels);
                translucent = AnyPartlyClear(texture.pixels, texture.pixels.Length);
            }
            else
            {
                using var stream = File.OpenRead(texture.path!);
                made = Texture2D.FromStream(device, stream);
                int count = made.Width * made.Height;
                uint[] read = ArrayPool<uint>.Shared.Rent(count);
                made.GetData(read, 0, count);
                translucent = AnyPartlyClear(read, count);
                ArrayPool<uint>.Shared.Return(read);
            }
            made.Name = texture.name;
            made.Tag = translucent ? Translucent : null;
            owned.Add(made);
            return made;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException or ArgumentException)
        {
            Debug.LogError($"texture '{texture.name}' ({texture.path ?? "in memory"}) could not be loaded: {e.Message}");
            return Missing();
        }
    }

    static readonly object Translucent = new();

    /// <summary>
    /// True when some pixel of the texture is neither clear nor solid: drawn, it lowers the target's alpha even at
    /// full colour, which the renderer must then fold in.
    /// </summary>
    public static bool IsTranslucent(Texture2D texture) => ReferenceEquals(texture.Tag, Translucent);

    static bool AnyPartlyClear(uint[] pixels, int count)
    {
        for (int i = 0; i < count; i++)
        {
            uint a = pixels[i] >> 24;
            if (a != 0 && a != 255) return true;
        }
        return false;
    }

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
