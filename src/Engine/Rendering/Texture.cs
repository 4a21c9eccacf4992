namespace Vimo.Engine.Rendering;

/// <summary>
/// An image the renderer can draw from: a PNG file on disk or pixels made in memory (fonts, generated art).
/// Headless runs never decode the pixels; only the size is read.
/// </summary>
public sealed class Texture
{
    public string name { get; }
    public int width { get; }
    public int height { get; }

    /// <summary>The PNG file, when the texture comes from disk.</summary>
    public string? path { get; }

    /// <summary>Pixels as 0xAABBGGRR (the byte order R,G,B,A in memory), when made in memory.</summary>
    public uint[]? pixels { get; }

    /// <summary>The renderer's own handle (a GPU texture), created on first draw.</summary>
    public object? gpuHandle { get; set; }

    /// <summary>True once the file changed on disk after the renderer made its copy; the renderer makes a new one.</summary>
    public bool gpuStale { get; set; }

    /// <summary>The file was rewritten (an artist saved the sheet): draw it anew from disk. The size stays as read.</summary>
    public void MarkChanged()
    {
        if (gpuHandle != null) gpuStale = true;
    }

    public Texture(string name, string path, int width, int height)
    {
        this.name = name; this.path = path; this.width = width; this.height = height;
    }

    public Texture(string name, int width, int height, uint[] pixels)
    {
        if (pixels.Length != width * height) throw new ArgumentException("pixel count does not match the size", nameof(pixels));
        this.name = name; this.width = width; this.height = height; this.pixels = pixels;
    }
}
