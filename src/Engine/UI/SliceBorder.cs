namespace Vimo.Engine.UI;

/// <summary>The fixed margins of a nine-slice sprite, in sprite pixels.</summary>
public readonly record struct SliceBorder(int Left, int Top, int Right, int Bottom)
{
    public static SliceBorder All(int pixels) => new(pixels, pixels, pixels, pixels);

    public bool isEmpty => Left <= 0 && Top <= 0 && Right <= 0 && Bottom <= 0;
}
