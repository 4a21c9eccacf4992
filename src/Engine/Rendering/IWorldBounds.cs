using Microsoft.Xna.Framework;

namespace Vimo.Engine.Rendering;

/// <summary>A world drawable that knows where it draws, so it can be skipped when off screen.</summary>
public interface IWorldBounds
{
    /// <summary>The world rectangle the drawable covers this frame; false when it cannot tell (never culled).</summary>
    bool TryGetWorldBounds(out Vector2 min, out Vector2 max);
}
