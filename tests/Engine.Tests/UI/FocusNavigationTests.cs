/*
 * Checks how keyboard focus moves between UI buttons, and what submit and cancel do. The tests
 * place buttons in a UiScene at known canvas coordinates, focus one with Select, then raise a
 * scripted input flag and step a single frame. The outcome is read from Focused, from the
 * per-button counts in Clicks, or from the recorded fills. Canvas y grows downwards, so "down"
 * leads to a larger y.
 */
using Microsoft.Xna.Framework;
using Vimo.Engine.UI;

namespace Vimo.Engine.Tests.UI;

public class FocusNavigationTests
{
    // A small menu:        Play(300,100)
    //       Left(200,160)  Options(300,160)  Right(400,150)
    //                      Quit(300,220)     Far(560,170)
    static UiScene Menu()
    {
        // The caller owns the returned scene and must dispose it. The buttons' names are the keys
        // by which tests find them and read their clicks.
        var s = new UiScene();
        s.Button("Play", 300, 100);
        s.Button("Left", 200, 160);
        s.Button("Options", 300, 160);
        s.Button("Right", 400, 150);
        s.Button("Quit", 300, 220);
        s.Button("Far", 560, 170);
        return s;
    }

    /// <summary>
    /// Raises one direction flag and runs one frame, in which the event system reads it. The flag
    /// is cleared when that frame ends, so each call is one separate press. Any key other than up,
    /// down or left counts as right.
    /// </summary>
    static void Press(UiScene s, string key)
    {
        switch (key)
        {
            case "up": s.Input.upPressed = true; break;
            case "down": s.Input.downPressed = true; break;
            case "left": s.Input.leftPressed = true; break;
            default: s.Input.rightPressed = true; break;
        }
        s.F.Step();
    }

    [Theory]
    [InlineData("Options", "up", "Play")]
    [InlineData("Options", "down", "Quit")]
    [InlineData("Options", "left", "Left")]
    [InlineData("Options", "right", "Right")]   // slightly off-axis but nearest that way
    [InlineData("Right", "right", "Far")]
    [InlineData("Play", "up", "Play")]          // nothing above: the focus stays
    [InlineData("Quit", "down", "Quit")]
    [InlineData("Left", "left", "Left")]
    public void The_focus_moves_to_the_nearest_button_in_the_pressed_direction(string start, string key, string expected)
    {
        using var s = Menu();
        GameObject.Find(start)!.GetComponent<Button>()!.Select();
        Press(s, key);
        Assert.Equal(expected, s.Focused?.name);
    }

    [Fact]
    public void A_button_straight_ahead_beats_a_nearer_one_off_to_the_side()
    {
        // Aside is 70 across and 50 down from From, about 86 away, while Ahead is a full 100 away
        // but straight below. Picking by plain distance would choose Aside, so sideways offset has
        // to cost extra.
        using var s = new UiScene();
        var from = s.Button("From", 100, 100);
        s.Button("Ahead", 100, 200);
        s.Button("Aside", 170, 150);
        from.Select();
        Press(s, "down");
        Assert.Equal("Ahead", s.Focused?.name);
    }

    [Fact]
    public void Explicit_neighbours_override_geometry_and_skip_buttons_that_cannot_take_focus()
    {
        using var s = Menu();
        var options = GameObject.Find("Options")!.GetComponent<Button>()!;
        var far = GameObject.Find("Far")!.GetComponent<Button>()!;
        options.selectOnUp = far;
        options.selectOnDown = GameObject.Find("Play")!.GetComponent<Button>();
        options.Select();
        Press(s, "up");
        Assert.Equal("Far", s.Focused?.name);

        // selectOnUp still points to Far, but Far can no longer take focus, so the search falls
        // back to positions and finds Play.
        options.Select();
        far.interactable = false;
        Press(s, "up");
        Assert.Equal("Play", s.Focused?.name); // geometry again

        // Left lies in that direction, but no explicit left neighbour is set and the search by
        // position is off, so the focus stays put.
        options.Select();
        options.automaticNavigation = false;
        Press(s, "left");
        Assert.Equal("Options", s.Focused?.name);
    }

    [Fact]
    public void The_first_direction_press_focuses_the_chosen_first_button_or_else_the_top_left_one()
    {
        using var s = Menu();
        // Nothing is focused yet, so the press only gives focus and its direction does not matter.
        // Play wins over Left, which is further left but lower: height is compared before the
        // horizontal position.
        Press(s, "right");
        Assert.Equal("Play", s.Focused?.name);

        // Dropping the selection makes the next press a first press again. This time
        // firstSelectedGameObject takes precedence over the top-left button.
        s.Events.SetSelectedGameObject(null);
        s.Events.firstSelectedGameObject = GameObject.Find("Quit");
        Press(s, "up");
        Assert.Equal("Quit", s.Focused?.name);
    }

    [Fact]
    public void Submit_clicks_the_focused_button_only()
    {
        using var s = Menu();
        // With no focused button a submit must click nothing, so all counters stay at zero.
        s.Input.submitPressed = true;
        s.F.Step();
        Assert.All(s.Clicks.Values, n => Assert.Equal(0, n));

        GameObject.Find("Quit")!.GetComponent<Button>()!.Select();
        // The flag has to be raised again because the previous step cleared it.
        s.Input.submitPressed = true;
        s.F.Step();
        Assert.Equal(1, s.Clicks["Quit"]);
        Assert.Equal(0, s.Clicks["Options"]);
    }

    [Fact]
    public void Cancel_raises_the_event_systems_cancel_listeners()
    {
        using var s = Menu();
        int cancels = 0;
        s.Events.onCancel.AddListener(() => cancels++);
        s.Input.cancelPressed = true;
        // The flag is up only in the first of the three frames, so a count above one would mean
        // that cancel repeats without a new press.
        s.F.Step(3);
        Assert.Equal(1, cancels);
    }

    [Fact]
    public void Buttons_of_a_hidden_panel_are_skipped_by_navigation()
    {
        using var s = new UiScene();
        var top = s.Button("Top", 300, 100);
        var panel = s.Add<Panel>("Dialog", 0, 140, 640, 60);
        // Its position is relative to the panel, so it lies at y 150, between Top at 100 and
        // Bottom at 260. Were it not hidden, it would be the nearest button below.
        s.Button("Hidden", 300, 10, panel.transform);
        s.Button("Bottom", 300, 260);
        panel.gameObject.SetActive(false);
        top.Select();
        Press(s, "down");
        Assert.Equal("Bottom", s.Focused?.name);
    }

    [Fact]
    public void The_focused_button_draws_a_visible_outline_around_itself()
    {
        using var s = new UiScene();
        var b = s.Button("Play", 100, 100);
        Assert.Single(s.Draw().Fills); // just the button

        b.Select();
        var fills = s.Draw().Fills;
        Assert.Equal(5, fills.Count);
        // The button's own fill comes first, and the four outline strips follow it.
        var outline = fills.GetRange(1, 4);
        Assert.All(outline, f => Assert.Equal(b.focusOutlineColor, f.Color));
        // The frame surrounds the 40 × 20 button from (99, 99) to (141, 121).
        Assert.Contains(outline, f => f.Position == new Vector2(99, 99) && f.Size == new Vector2(42, 1));
        Assert.Contains(outline, f => f.Position == new Vector2(99, 120) && f.Size == new Vector2(42, 1));
        // The side strips start at y 100 and are 20 high, so they fill the gap between the top
        // strip at y 99 and the bottom one at y 120 without overlapping the corners.
        Assert.Contains(outline, f => f.Position == new Vector2(99, 100) && f.Size == new Vector2(1, 20));
        Assert.Contains(outline, f => f.Position == new Vector2(140, 100) && f.Size == new Vector2(1, 20));
    }

    [Fact]
    public void Each_runtime_has_its_own_current_event_system()
    {
        using var a = new UiScene();
        var first = a.Events;
        using var b = new UiScene();
        Assert.Same(b.Events, EventSystem.current);
        a.F.Runtime.MakeCurrent();
        // Making the first runtime current again brings back its own event system. Once that is
        // disabled the result is null, not the other runtime's system.
        Assert.Same(first, EventSystem.current);
        first.enabled = false;
        Assert.Null(EventSystem.current);
    }
}
