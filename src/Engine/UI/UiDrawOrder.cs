namespace Vimo.Engine.UI;

/// <summary>Which of two UI elements is drawn later, i.e. lies on top (for the pointer).</summary>
internal static class UiDrawOrder
{
    public static bool IsAbove(UiElement a, UiElement b)
    {
        int canvasA = a.GetComponentInParent<Canvas>()?.sortingOrder ?? 0;
        int canvasB = b.GetComponentInParent<Canvas>()?.sortingOrder ?? 0;
        if (canvasA != canvasB) return canvasA > canvasB;
        return IsLaterInHierarchy(a.transform, b.transform);
    }

    /// <summary>Depth-first order: a child comes after its parent, a later sibling's branch after an earlier one.</summary>
    static bool IsLaterInHierarchy(Transform a, Transform b)
    {
        int depthA = Depth(a), depthB = Depth(b);
        Transform x = a, y = b;
        while (depthA > depthB) { x = x.parent!; depthA--; }
        while (depthB > depthA) { y = y.parent!; depthB--; }
        if (x == y) return Depth(a) > Depth(b);
        while (x.parent != y.parent)
        {
            x = x.parent!;
            y = y.parent!;
        }
        if (x.parent == null) return false; // separate roots: no order between them
        return x.GetSiblingIndex() > y.GetSiblingIndex();
    }

    static int Depth(Transform t)
    {
        int d = 0;
        for (Transform? p = t.parent; p != null; p = p.parent) d++;
        return d;
    }
}
