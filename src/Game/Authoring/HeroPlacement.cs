using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Physics;
using Vimo.Game.Core;

namespace Vimo.Game.Authoring;

/// <summary>Puts the hero somewhere by hand (a rebuild, a start mid-level), out of any solid ground the map now has there.</summary>
public static class HeroPlacement
{
    // His body: 0.7 wide, 0.95 tall, standing on his position.
    const float HalfWidth = 0.35f, Height = 0.95f;
    const int MaxLifts = 64;

    public static void MoveTo(PlayerController hero, Vector3 position)
    {
        hero.transform.position = position;
        if (hero.GetComponent<Rigidbody2D>() is { } body) body.position = new Vector2(position.X, position.Y);
    }

    /// <summary>
    /// <paramref name="position"/> if his body fits there, else the nearest place straight above where it stands
    /// on top of the solid ground that filled it (one-way planks never hold him inside).
    /// </summary>
    public static Vector3 FreeSpotAbove(Vector3 position)
    {
        // A list of its own per call: headless runs on other threads place their heroes at the same time.
        var grounds = new List<TilemapCollider2D>();
        EngineObject.FindObjectsOfType(grounds);
        var at = position;
        for (int lift = 0; lift < MaxLifts; lift++)
        {
            if (!TopOfOverlap(grounds, at, out float top)) break;
            at.Y = top;
        }
        return at;
    }

    // The highest top among the solid blocks his body would overlap at `feet`.
    static bool TopOfOverlap(List<TilemapCollider2D> grounds, Vector3 feet, out float top)
    {
        top = float.NegativeInfinity;
        float left = feet.X - HalfWidth, right = feet.X + HalfWidth, bottom = feet.Y, upper = feet.Y + Height;
        foreach (var ground in grounds)
        {
            if (ground.usedByEffector || ground.isTrigger || !ground.isActiveAndEnabled) continue;
            var origin = ground.transform.position;
            float cell = ground.cellSize;
            foreach (var r in ground.rectangles)
            {
                float x0 = origin.X + ground.offset.X + r.x * cell, y0 = origin.Y + ground.offset.Y + r.y * cell;
                float x1 = x0 + r.width * cell, y1 = y0 + r.height * cell;
                // A hair of slack, so standing exactly on a floor is not "inside" it.
                if (right <= x0 + 1e-3f || left >= x1 - 1e-3f || upper <= y0 + 1e-3f || bottom >= y1 - 1e-3f) continue;
                top = Math.Max(top, y1);
            }
        }
        return top > float.NegativeInfinity;
    }
}
