using Microsoft.Xna.Framework;
using Vimo.Engine.Rendering;

namespace Vimo.Engine.Tests.Rendering;

/// <summary>In-memory sprites for drawing tests.</summary>
internal static class TestSprites
{
    /// <summary>A one-colour square sprite of <paramref name="size"/> pixels with its pivot at the centre.</summary>
    public static Sprite Square(string name, int size = 16, uint abgr = 0xFFFFFFFF)
    {
        var pixels = new uint[size * size];
        Array.Fill(pixels, abgr);
        var texture = new Texture(name, size, size, pixels);
        return new Sprite(name, texture, new Rectangle(0, 0, size, size), new Vector2(size / 2f, size / 2f));
    }
}
