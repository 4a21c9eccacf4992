namespace Vimo.Engine.UI;

/// <summary>
/// Settings for a whole UI subtree: its alpha multiplies into every element below it (groups nest by
/// multiplying), <see cref="interactable"/> false makes its buttons refuse clicks and focus, and
/// <see cref="blocksRaycasts"/> false lets the pointer pass through them. Showing and hiding is SetActive.
/// </summary>
public sealed class CanvasGroup : Component
{
    public float alpha = 1f;
    public bool interactable = true;
    public bool blocksRaycasts = true;

    /// <summary>Stops the walk up here: groups above this one do not apply.</summary>
    public bool ignoreParentGroups;

    /// <summary>The product of the alphas of the enabled groups on <paramref name="t"/> and its ancestors.</summary>
    public static float GroupAlpha(Transform t)
    {
        float a = 1f;
        for (Transform? node = t; node != null; node = node.parent)
        {
            CanvasGroup? group = Enabled(node);
            if (group == null) continue;
            a *= Math.Clamp(group.alpha, 0f, 1f);
            if (group.ignoreParentGroups) break;
        }
        return a;
    }

    /// <summary>False when any enabled group on <paramref name="t"/> or above it is not interactable.</summary>
    public static bool AllowsInteraction(Transform t)
    {
        for (Transform? node = t; node != null; node = node.parent)
        {
            CanvasGroup? group = Enabled(node);
            if (group == null) continue;
            if (!group.interactable) return false;
            if (group.ignoreParentGroups) break;
        }
        return true;
    }

    /// <summary>False when any enabled group on <paramref name="t"/> or above it lets the pointer through.</summary>
    public static bool ReceivesPointer(Transform t)
    {
        for (Transform? node = t; node != null; node = node.parent)
        {
            CanvasGroup? group = Enabled(node);
            if (group == null) continue;
            if (!group.blocksRaycasts) return false;
            if (group.ignoreParentGroups) break;
        }
        return true;
    }

    static CanvasGroup? Enabled(Transform node)
    {
        var group = node.gameObject.GetComponent<CanvasGroup>();
        return group != null && group.enabled ? group : null;
    }
}
