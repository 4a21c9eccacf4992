using Microsoft.Xna.Framework;
using Vimo.Engine.Rendering;

namespace Vimo.Engine.UI;

/// <summary>
/// An <see cref="Image"/> that can be clicked (pointer pressed and released on it), submitted while it has the
/// focus, and reached with the menu keys. Its state tints it (normal / highlighted / pressed / disabled); while it
/// has the focus it also draws an outline around itself so pad and keyboard players see where they are.
/// Clicks and focus go only to buttons that are active, enabled, <see cref="interactable"/>, under an enabled
/// <see cref="Canvas"/> and not in a non-interactable <see cref="CanvasGroup"/>.
/// </summary>
public class Button : Image
{
    public readonly UiEvent onClick = new();
    public bool interactable = true;

    public Color normalColor = Color.White;
    public Color highlightedColor = new(235, 235, 235);
    public Color pressedColor = new(190, 190, 190);
    public Color disabledColor = new(200, 200, 200, 128);

    public Color focusOutlineColor = new(255, 232, 96);
    public int focusOutlineWidth = 1;

    /// <summary>Explicit neighbours; a null one (or one that cannot take the focus) falls back to geometry.</summary>
    public Button? selectOnUp, selectOnDown, selectOnLeft, selectOnRight;

    /// <summary>False: only the explicit neighbours are used.</summary>
    public bool automaticNavigation = true;

    internal bool hovered, held;

    public bool isSelected
    {
        get
        {
            EventSystem? events = EventSystem.current;
            return events != null && events.currentSelectedGameObject == gameObject;
        }
    }

    /// <summary>Whether the button takes clicks and focus now.</summary>
    public bool IsInteractable()
    {
        if (!interactable || !isActiveAndEnabled || !CanvasGroup.AllowsInteraction(transform)) return false;
        Canvas? canvas = GetComponentInParent<Canvas>();
        return canvas != null && canvas.isActiveAndEnabled;
    }

    /// <summary>Gives this button the focus.</summary>
    public void Select() => EventSystem.current?.SetSelectedGameObject(gameObject);

    /// <summary>Runs the click listeners if the button is interactable; false when it refused.</summary>
    public bool Press()
    {
        if (!IsInteractable()) return false;
        onClick.Invoke();
        return true;
    }

    protected internal override void DrawSelf(IDrawContext context, RectangleF rect)
    {
        DrawTinted(context, rect, StateTint());
        if (isSelected && focusOutlineWidth > 0) DrawOutline(context, rect);
    }

    Color StateTint()
    {
        if (!IsInteractable()) return disabledColor;
        if (held && hovered) return pressedColor;
        return hovered || isSelected ? highlightedColor : normalColor;
    }

    void DrawOutline(IDrawContext context, RectangleF rect)
    {
        float w = focusOutlineWidth;
        Color c = focusOutlineColor;
        float a = c.A / 255f * CanvasGroup.GroupAlpha(transform);
        if (a <= 0f) return;
        c = new Color(c.R, c.G, c.B, (byte)MathF.Round(a * 255f));
        // Just outside the button, so the frame never hides its picture or label.
        float x = rect.X - w, y = rect.Y - w, width = rect.Width + 2 * w, height = rect.Height + 2 * w;
        context.FillRect(new Vector2(x, y), new Vector2(width, w), c);
        context.FillRect(new Vector2(x, rect.Y + rect.Height), new Vector2(width, w), c);
        context.FillRect(new Vector2(x, rect.Y), new Vector2(w, rect.Height), c);
        context.FillRect(new Vector2(rect.X + rect.Width, rect.Y), new Vector2(w, rect.Height), c);
    }

    protected internal override void OnDisable()
    {
        hovered = false;
        held = false;
    }
}
