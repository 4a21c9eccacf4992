using Microsoft.Xna.Framework;

namespace Vimo.Engine.UI;

/// <summary>Finds the button the focus moves to: an explicit neighbour, else the nearest one in that direction.</summary>
internal static class UiNavigation
{
    // Sideways distance counts double, so the button straight ahead wins over a nearer one off to the side.
    const float SidewaysWeight = 2f;

    public static Button? Next(Button from, Vector2 direction, List<Button> candidates)
    {
        Button? explicitNext = Explicit(from, direction);
        if (explicitNext != null && explicitNext.IsInteractable()) return explicitNext;
        if (!from.automaticNavigation) return null;

        Vector2 origin = from.canvasRect.Center;
        Button? best = null;
        float bestScore = float.MaxValue;
        for (int i = 0; i < candidates.Count; i++)
        {
            Button c = candidates[i];
            // A click earlier in the frame may have hidden it.
            if (ReferenceEquals(c, from) || !c.IsInteractable()) continue;
            Vector2 v = c.canvasRect.Center - origin;
            float along = Vector2.Dot(v, direction);
            if (along <= 0.5f) continue;
            float sideways = (v - along * direction).Length();
            float score = along + SidewaysWeight * sideways;
            if (score < bestScore)
            {
                bestScore = score;
                best = c;
            }
        }
        return best;
    }

    /// <summary>The top-most, then left-most candidate: where the focus lands when nothing had it.</summary>
    public static Button? First(List<Button> candidates)
    {
        Button? best = null;
        for (int i = 0; i < candidates.Count; i++)
        {
            if (!candidates[i].IsInteractable()) continue;
            Vector2 c = candidates[i].canvasRect.Center;
            if (best == null) { best = candidates[i]; continue; }
            Vector2 b = best.canvasRect.Center;
            if (c.Y < b.Y || (c.Y == b.Y && c.X < b.X)) best = candidates[i];
        }
        return best;
    }

    static Button? Explicit(Button from, Vector2 d)
    {
        if (d.Y < 0) return from.selectOnUp;
        if (d.Y > 0) return from.selectOnDown;
        return d.X < 0 ? from.selectOnLeft : from.selectOnRight;
    }
}
