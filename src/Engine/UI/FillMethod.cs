namespace Vimo.Engine.UI;

/// <summary>The direction a filled <see cref="Image"/> grows in.</summary>
public enum FillMethod
{
    /// <summary>From the left (or from the right with fillFromEnd).</summary>
    Horizontal,

    /// <summary>From the bottom (or from the top with fillFromEnd).</summary>
    Vertical,
}
