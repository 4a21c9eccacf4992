using Vimo.Engine.Rendering;

namespace Vimo.Engine.UI;

/// <summary>
/// The root of a UI hierarchy on the 640 × 360 canvas: draws every active, enabled <see cref="UiElement"/>
/// below it, parents before children, children in sibling order. Several canvases sort by <see cref="sortingOrder"/>.
/// </summary>
public sealed class Canvas : Component, IUiDrawable
{
    public const int Width = 640;
    public const int Height = 360;

    public int order;

    public bool isVisible => isActiveAndEnabled;

    public int sortingOrder => order;

    public void DrawUi(IDrawContext context) => DrawBranch(transform, context);

    // An element's own scale grows or shrinks it about its centre (the counters' pop); children keep their layout.
    static RectangleF Scaled(RectangleF rect, float scale)
    {
        float s = MathF.Abs(scale);
        if (s == 1f || s == 0f) return rect;
        var size = rect.Size * s;
        return new RectangleF(rect.Center - size / 2f, size);
    }

    static void DrawBranch(Transform node, IDrawContext context)
    {
        for (int i = 0; i < node.childCount; i++)
        {
            Transform child = node.GetChild(i);
            if (!child.gameObject.activeInHierarchy) continue;
            var element = child.gameObject.GetComponent<UiElement>();
            if (element != null && element.enabled) element.DrawSelf(context, Scaled(element.canvasRect, child.localScale.X));
            DrawBranch(child, context);
        }
    }
}
