using Microsoft.Xna.Framework;
using Vimo.Engine.Rendering;

namespace Vimo.Engine.UI;

/// <summary>
/// Something placed on the 640 × 360 canvas. Its rectangle is laid out inside the parent element's rectangle
/// (or the whole canvas): <see cref="anchor"/> picks a point of the parent (0,0 = top-left, 1,1 = bottom-right),
/// <see cref="anchoredPosition"/> moves from there in canvas pixels (y down), <see cref="pivot"/> says which point
/// of this element sits there. The <see cref="Canvas"/> draws elements parents first, then children in order.
/// </summary>
public abstract class UiElement : Component
{
    public Vector2 anchor = new(0.5f, 0.5f);
    public Vector2 pivot = new(0.5f, 0.5f);
    public Vector2 anchoredPosition;
    public Vector2 size = new(100, 20);

    /// <summary>The element's rectangle on the canvas, in canvas pixels.</summary>
    public RectangleF canvasRect
    {
        get
        {
            RectangleF parentRect = ParentRect();
            Vector2 anchorPoint = parentRect.Position + anchor * parentRect.Size;
            Vector2 topLeft = anchorPoint + anchoredPosition - pivot * size;
            return new RectangleF(topLeft, size);
        }
    }

    /// <summary>Draws this element alone (its children are drawn by the canvas after it).</summary>
    protected internal abstract void DrawSelf(IDrawContext context, RectangleF rect);

    RectangleF ParentRect()
    {
        for (Transform? t = transform.parent; t != null; t = t.parent)
        {
            var parentElement = t.gameObject.GetComponent<UiElement>();
            if (parentElement != null) return parentElement.canvasRect;
        }
        return new RectangleF(Vector2.Zero, new Vector2(Canvas.Width, Canvas.Height));
    }
}
