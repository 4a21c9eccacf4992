namespace Vimo.Engine.UI;

/// <summary>How an <see cref="Image"/> maps its sprite onto its rectangle.</summary>
public enum ImageType
{
    /// <summary>Stretched (or fitted, with preserve aspect) over the rectangle.</summary>
    Simple,

    /// <summary>Nine-slice: corners keep their pixel size, edges and centre stretch.</summary>
    Sliced,

    /// <summary>Only a fraction of the sprite is shown (bars, timers), cropped from one side.</summary>
    Filled,
}
