using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Animation;
using Vimo.Engine.Rendering;
using Vimo.Engine.UI;

namespace Vimo.Game.Screens;

/// <summary>
/// Moves the main menu's settings panel as its animator's state says: Hidden off the right edge, SlideIn,
/// Shown in place, SlideOut. While the bool "Settings" is set only the panel's buttons take clicks and focus,
/// otherwise only the menu's. It runs after every Update, so a press that opens or closes the panel has the right
/// buttons live from the next frame on.
/// </summary>
public sealed class SettingsPanelSlide : Component
{
    public const string Hidden = "Hidden";
    public const string SlideIn = "SlideIn";
    public const string Shown = "Shown";
    public const string SlideOut = "SlideOut";
    public const float SlideSeconds = 0.3f;

    public Animator? animator;
    public UiElement? panel;
    public CanvasGroup? menuGroup;
    public CanvasGroup? panelGroup;
    public Vector2 shownPosition;
    public Vector2 hiddenPosition;

    /// <summary>The panel's state machine; the states carry no picture, only their length.</summary>
    public static AnimatorController Controller()
    {
        var blank = new Sprite("blank", new Texture("blank", 1, 1, [0u]), new Rectangle(0, 0, 1, 1), Vector2.Zero);
        var c = new AnimatorController("SettingsPanel");
        c.AddBool(MainMenu.SettingsParameter);
        c.AddState(Hidden, new AnimationClip(Hidden, 1f, true, [blank]));
        c.AddState(SlideIn, new AnimationClip(SlideIn, 1f / SlideSeconds, false, [blank]));
        c.AddState(Shown, new AnimationClip(Shown, 1f, true, [blank]));
        c.AddState(SlideOut, new AnimationClip(SlideOut, 1f / SlideSeconds, false, [blank]));
        c.AddTransition(Hidden, SlideIn).When(MainMenu.SettingsParameter);
        c.AddTransition(SlideIn, SlideOut).WhenNot(MainMenu.SettingsParameter);
        c.AddTransition(SlideIn, Shown, hasExitTime: true);
        c.AddTransition(Shown, SlideOut).WhenNot(MainMenu.SettingsParameter);
        c.AddTransition(SlideOut, SlideIn).When(MainMenu.SettingsParameter);
        c.AddTransition(SlideOut, Hidden, hasExitTime: true);
        return c;
    }

    protected override void LateUpdate()
    {
        if (animator == null || panel == null) return;
        bool open = animator.GetBool(MainMenu.SettingsParameter);
        if (menuGroup != null)
        {
            menuGroup.interactable = !open;
            menuGroup.blocksRaycasts = !open;
        }
        if (panelGroup != null)
        {
            panelGroup.interactable = open;
            panelGroup.blocksRaycasts = open;
        }
        float t = Math.Clamp(animator.normalizedTime, 0f, 1f);
        float shown = animator.GetCurrentStateName() switch
        {
            SlideIn => EaseOut(t),
            Shown => 1f,
            SlideOut => 1f - EaseOut(t),
            _ => 0f,
        };
        Vector2 p = Vector2.Lerp(hiddenPosition, shownPosition, shown);
        // Whole canvas pixels, so the pixel art never swims between two.
        panel.anchoredPosition = new Vector2(MathF.Round(p.X), MathF.Round(p.Y));
    }

    static float EaseOut(float t) => 1f - (1f - t) * (1f - t) * (1f - t);
}
