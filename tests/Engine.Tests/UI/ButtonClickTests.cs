/*
 * Checks how buttons respond to pointer, keys and focus, which button wins when several overlap,
 * and how UiEvent treats listeners added while it runs. UiScene supplies the canvas, a simulated
 * input and a click count by button name. Tests set input fields and then call F.Step so that the
 * UI reads them, or use Click for a press and release; tints are read from the first fill of a
 * fresh Draw.
 */
using Microsoft.Xna.Framework;
using Vimo.Engine.UI;

namespace Vimo.Engine.Tests.UI;

public class ButtonClickTests
{
    /// <summary>
    /// Inside lies on a button placed at (100, 100), Outside clear of it.
    /// </summary>
    static readonly Vector2 Inside = new(120, 110), Outside = new(300, 300);

    [Theory]
    [InlineData(true, true, 1)]
    [InlineData(true, false, 0)]   // dragged off before release
    [InlineData(false, true, 0)]   // pressed elsewhere, released on it
    [InlineData(false, false, 0)]
    public void A_click_needs_press_and_release_on_the_button(bool downInside, bool upInside, int expected)
    {
        using var s = new UiScene();
        s.Button("Play", 100, 100);
        s.Click(downInside ? Inside : Outside, upInside ? Inside : Outside);
        Assert.Equal(expected, s.Clicks["Play"]);
    }

    [Fact]
    public void A_pointer_press_focuses_the_button_and_shows_the_pressed_tint_while_held()
    {
        using var s = new UiScene();
        var play = s.Button("Play", 100, 100);
        s.Input.pointerPosition = Inside;
        s.Input.pointerPressed = true;
        // One step with the press and no release: focus and tint must change already, before there
        // is a click.
        s.F.Step();
        Assert.Same(play.gameObject, s.Focused);
        Assert.Equal(play.pressedColor, s.Draw().Fills[0].Color);

        // The pointer leaves without a release being set, and the pressed tint must go.
        s.Input.pointerPosition = Outside;
        s.F.Step();
        Assert.NotEqual(play.pressedColor, s.Draw().Fills[0].Color);
    }

    [Fact]
    public void Menus_work_while_game_time_is_frozen()
    {
        using var s = new UiScene();
        s.Button("Resume", 100, 100);
        // Set after the button exists and before the click, so the press and the release are both
        // handled with game time standing still.
        Time.timeScale = 0;
        s.Click(Inside);
        Assert.Equal(1, s.Clicks["Resume"]);
    }

    [Fact]
    public void Interactable_false_refuses_clicks_submit_and_focus_and_draws_the_disabled_tint()
    {
        using var s = new UiScene();
        var play = s.Button("Play", 100, 100);
        play.interactable = false;
        s.Click(Inside);
        // Selecting from code must be refused too; otherwise the submit below would reach the
        // button through the focus.
        play.Select();
        s.Input.submitPressed = true;
        s.F.Step();
        Assert.Equal(0, s.Clicks["Play"]);
        Assert.Null(s.Focused);
        Assert.Equal(play.disabledColor, s.Draw().Fills[0].Color);
    }

    public static TheoryData<string> HiddenWays => new() { "panel inactive", "group not interactable", "canvas disabled", "button disabled" };

    [Theory]
    [MemberData(nameof(HiddenWays))]
    public void Buttons_in_a_hidden_or_locked_subtree_get_no_clicks_and_lose_the_focus(string how)
    {
        using var s = new UiScene();
        var panel = s.Add<Panel>("Pause", 0, 0, 640, 360);
        var resume = s.Button("Resume", 100, 100, panel.transform);
        var group = panel.gameObject.AddComponent<CanvasGroup>();
        resume.Select();
        s.F.Step();
        // Makes sure the focus was there to begin with, so that finding none later shows a real
        // loss.
        Assert.Same(resume.gameObject, s.Focused);

        // The four ways act at different levels: the parent object, the group on it, the canvas
        // above, and the button itself.
        switch (how)
        {
            case "panel inactive": panel.gameObject.SetActive(false); break;
            case "group not interactable": group.interactable = false; break;
            case "canvas disabled": s.Canvas.enabled = false; break;
            default: resume.enabled = false; break;
        }
        // The focus is checked after a step, which gives the UI a chance to notice the change.
        s.F.Step();
        Assert.Null(s.Focused);

        s.Click(Inside);
        // A direction key could hand the focus to a button when nothing has it. The hidden one
        // must not be picked, or the submit in the next step would click it.
        s.Input.downPressed = true;
        s.F.Step();
        s.Input.submitPressed = true;
        s.F.Step();
        Assert.Equal(0, s.Clicks["Resume"]);
        Assert.Null(s.Focused);
    }

    [Fact]
    public void A_group_that_lets_the_pointer_through_still_takes_keys()
    {
        using var s = new UiScene();
        var panel = s.Add<Panel>("Hud", 0, 0, 640, 360);
        // This stops the pointer alone; the group stays interactable, so the button can still take
        // focus and submit.
        panel.gameObject.AddComponent<CanvasGroup>().blocksRaycasts = false;
        var b = s.Button("Pause", 100, 100, panel.transform);
        s.Click(Inside);
        Assert.Equal(0, s.Clicks["Pause"]);

        b.Select();
        s.Input.submitPressed = true;
        s.F.Step();
        Assert.Equal(1, s.Clicks["Pause"]);
    }

    /// <summary>
    /// In each arrangement both buttons lie under the Inside point, and the one named Over is drawn
    /// last.
    /// </summary>
    [Theory]
    [InlineData("child")]
    [InlineData("later sibling")]
    [InlineData("moved to last")]
    [InlineData("higher canvas")]
    public void Overlapping_buttons_give_the_click_to_the_one_drawn_on_top(string how)
    {
        using var s = new UiScene();
        switch (how)
        {
            case "child":
                var under = s.Button("Under", 100, 100);
                // Placed at the parent's own corner, so it covers Under; a child is drawn after
                // its parent.
                s.Button("Over", 0, 0, under.transform);
                break;
            case "later sibling":
                s.Button("Under", 100, 100);
                s.Button("Over", 100, 100);
                break;
            case "moved to last":
                // Made first, then moved to the end: the draw order, not the creation order, decides.
                var over = s.Button("Over", 100, 100);
                s.Button("Under", 100, 100);
                over.transform.SetAsLastSibling();
                break;
            default:
                var top = new GameObject("TopCanvas").AddComponent<Canvas>();
                top.order = 5;
                // Over is made before Under here, so what puts it on top is its canvas's higher
                // order.
                s.Button("Over", 100, 100, top.transform);
                s.Button("Under", 100, 100);
                break;
        }
        s.Click(Inside);
        Assert.Equal(1, s.Clicks["Over"]);
        Assert.Equal(0, s.Clicks["Under"]);
    }

    [Fact]
    public void A_listener_added_during_a_click_runs_from_the_next_click()
    {
        var e = new UiEvent();
        int first = 0, second = 0;
        e.AddListener(() =>
        {
            first++;
            // The condition adds the second listener once; without it, another would be added at
            // every call.
            if (first == 1) e.AddListener(() => second++);
        });
        e.Invoke();
        // Invoke must not pick up a listener added while it runs, nor fail because the list
        // changed: the first call gives (1, 0) and the second (2, 1).
        Assert.Equal((1, 0), (first, second));
        e.Invoke();
        Assert.Equal((2, 1), (first, second));
    }
}
