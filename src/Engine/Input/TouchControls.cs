using Microsoft.Xna.Framework;
using Vimo.Engine.Rendering;
using Vimo.Engine.UI;

namespace Vimo.Engine.Input;

/// <summary>
/// The on-screen buttons (left, right, jump, fire, pause) on the 640 × 360 canvas, pressed with the left mouse
/// button or a finger. They feed actions through <see cref="TouchBindingSource"/> bindings, and only while
/// <see cref="controlsEnabled"/> is on; every scene starts with them off. The renderer draws them over the UI.
/// </summary>
public sealed class TouchControls : IUiDrawable
{
    public const int ButtonCount = 5;
    public const int DrawOrder = 10_000;

    static readonly Color Idle = new(255, 255, 255, 70), Held = new(255, 255, 255, 150), Mark = new(20, 20, 30, 160);

    readonly RectangleF[] rects = new RectangleF[ButtonCount];
    readonly bool[] down = new bool[ButtonCount], tapped = new bool[ButtonCount];
    bool enabled;

    public TouchControls() => ResetLayout();

    /// <summary>The touch layer of the running game.</summary>
    public static TouchControls Current => InputSystem.Current.Touch;

    /// <summary>Shows the buttons and lets them feed their actions. Switching off releases them.</summary>
    public bool controlsEnabled
    {
        get => enabled;
        set
        {
            enabled = value;
            if (!value)
            {
                Array.Clear(down);
                Array.Clear(tapped);
            }
        }
    }

    public bool isVisible => enabled;

    public int sortingOrder => DrawOrder;

    /// <summary>Where a button sits on the canvas (pixels, y down).</summary>
    public RectangleF GetRect(TouchButton button) => rects[Index(button)];

    public void SetRect(TouchButton button, RectangleF rect) => rects[Index(button)] = rect;

    /// <summary>Movement bottom-left, jump and fire bottom-right, pause top-right.</summary>
    public void ResetLayout()
    {
        const float size = 56, margin = 16, bottom = Canvas.Height - margin - size;
        SetRect(TouchButton.Left, new RectangleF(new Vector2(margin, bottom), new Vector2(size)));
        SetRect(TouchButton.Right, new RectangleF(new Vector2(margin * 2 + size, bottom), new Vector2(size)));
        SetRect(TouchButton.Fire, new RectangleF(new Vector2(Canvas.Width - margin * 2 - size * 2, bottom), new Vector2(size)));
        SetRect(TouchButton.Jump, new RectangleF(new Vector2(Canvas.Width - margin - size, bottom), new Vector2(size)));
        SetRect(TouchButton.Pause, new RectangleF(new Vector2(Canvas.Width - margin - 32, margin), new Vector2(32)));
    }

    /// <summary>Held this frame (always false while switched off).</summary>
    public bool IsDown(TouchButton button) => down[Index(button)];

    /// <summary>A click inside the button since the previous frame, even one already let go.</summary>
    public bool WasTapped(TouchButton button) => tapped[Index(button)];

    /// <summary>Reads the pointers of this frame's snapshot; the input system calls it after polling.</summary>
    public void Update(InputDevices devices)
    {
        if (!enabled) return;
        Vector2 mouse = devices.MousePosition;
        bool mouseDown = devices.IsMouseButtonDown(MouseButton.Left);
        bool mouseClicked = devices.WasMouseButtonPressed(MouseButton.Left);
        for (int b = 0; b < ButtonCount; b++)
        {
            RectangleF rect = rects[b];
            bool mouseInside = rect.Contains(mouse);
            bool held = mouseDown && mouseInside;
            for (int t = 0; t < devices.TouchCount && !held; t++) held = rect.Contains(devices.GetTouch(t));
            down[b] = held;
            tapped[b] = mouseClicked && mouseInside;
        }
    }

    readonly Rendering.Sprite?[] sprites = new Rendering.Sprite?[ButtonCount];

    /// <summary>The art of a button, centred in its rectangle (dimmed while held). Without one a plain mark is drawn.</summary>
    public void SetSprite(TouchButton button, Rendering.Sprite? sprite) => sprites[Index(button)] = sprite;

    public void DrawUi(IDrawContext context)
    {
        for (int b = 0; b < ButtonCount; b++)
        {
            RectangleF rect = rects[b];
            if (sprites[b] is { } art)
            {
                var size = new Vector2(art.rect.Width, art.rect.Height);
                var topLeft = rect.Center - size / 2f;
                if (artBacking.A > 0) FillDisc(context, rect.Center, MathF.Min(size.X, size.Y) / 2f - artBackingInset, artBacking);
                context.DrawQuad(art.texture, art.rect, Vector2.Zero, new Vector2(MathF.Round(topLeft.X), MathF.Round(topLeft.Y)),
                    Vector2.One, 0f, down[b] ? PressedTint : Color.White);
                continue;
            }
            context.FillRect(rect.Position, rect.Size, down[b] ? Held : Idle);
            DrawGlyph(context, (TouchButton)b, rect);
        }
    }

    static readonly Color PressedTint = new(180, 180, 200);

    /// <summary>
    /// A see-through disc drawn under each button's art, this many pixels inside its edge (transparent: none).
    /// Ring-shaped art alone vanishes over pale skies and busy ground.
    /// </summary>
    public Color artBacking = Color.Transparent;
    public float artBackingInset = 3f;

    // One pixel row at a time, so the disc stays as crisp as the art over it.
    static void FillDisc(IDrawContext context, Vector2 centre, float radius, Color color)
    {
        int r = (int)MathF.Floor(radius);
        for (int dy = -r; dy < r; dy++)
        {
            float y = dy + 0.5f;
            float half = MathF.Floor(MathF.Sqrt(radius * radius - y * y));
            if (half <= 0) continue;
            context.FillRect(new Vector2(MathF.Round(centre.X - half), MathF.Round(centre.Y) + dy), new Vector2(2 * half, 1f), color);
        }
    }

    /// <summary>A plain mark per button for a layer without art: arrows as bars, pause as two stripes.</summary>
    static void DrawGlyph(IDrawContext context, TouchButton button, RectangleF rect)
    {
        Vector2 c = rect.Center;
        float u = rect.Width / 8f;
        switch (button)
        {
            case TouchButton.Left:
                context.FillRect(new Vector2(c.X - 2 * u, c.Y - u / 2), new Vector2(4 * u, u), Mark);
                context.FillRect(new Vector2(c.X - 2 * u, c.Y - 1.5f * u), new Vector2(u, 3 * u), Mark);
                break;
            case TouchButton.Right:
                context.FillRect(new Vector2(c.X - 2 * u, c.Y - u / 2), new Vector2(4 * u, u), Mark);
                context.FillRect(new Vector2(c.X + u, c.Y - 1.5f * u), new Vector2(u, 3 * u), Mark);
                break;
            case TouchButton.Jump:
                context.FillRect(new Vector2(c.X - u / 2, c.Y - 2 * u), new Vector2(u, 4 * u), Mark);
                context.FillRect(new Vector2(c.X - 1.5f * u, c.Y - 2 * u), new Vector2(3 * u, u), Mark);
                break;
            case TouchButton.Fire:
                context.FillRect(new Vector2(c.X - 1.5f * u, c.Y - 1.5f * u), new Vector2(3 * u, 3 * u), Mark);
                break;
            case TouchButton.Pause:
                context.FillRect(new Vector2(c.X - 1.5f * u, c.Y - 2 * u), new Vector2(u, 4 * u), Mark);
                context.FillRect(new Vector2(c.X + 0.5f * u, c.Y - 2 * u), new Vector2(u, 4 * u), Mark);
                break;
        }
    }

    static int Index(TouchButton button) =>
        (uint)button < ButtonCount ? (int)button : throw new ArgumentOutOfRangeException(nameof(button), button, "not a touch button");
}
