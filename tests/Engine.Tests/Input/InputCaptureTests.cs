using Microsoft.Xna.Framework.Input;
using Vimo.Engine.Input;

namespace Vimo.Engine.Tests.Input;

public class InputCaptureTests
{
    /// <summary>
    /// One frame per letter, doing before that frame: P press Space, R release it, C capture, X release the capture
    /// (as an overlay closing on this frame's press would, after the frame's start), - nothing. Returns Jump per
    /// frame: D went down, H held, U went up, . idle.
    /// </summary>
    static string Run(string script)
    {
        using var f = new InputFixture();
        var owner = new object();
        var seen = new char[script.Length];
        for (int i = 0; i < script.Length; i++)
        {
            char c = script[i];
            if (c == 'P') f.Devices.Press(Key.Space);
            if (c == 'R') f.Devices.Release(Key.Space);
            if (c == 'C') f.System.Capture(owner);
            f.Step();
            if (c == 'X') f.System.ReleaseCapture(owner);
            PlayerAction jump = f.Actions.Jump;
            seen[i] = jump.WasPressed ? 'D' : jump.WasReleased ? 'U' : jump.IsPressed ? 'H' : '.';
        }
        return new string(seen);
    }

    [Theory]
    [InlineData("C-P-R-", "......")]     // everything pressed while captured is for the overlay alone
    [InlineData("P-C-R-", "DH....")]     // a key held when the capture starts lets go without an edge
    [InlineData("C-PX-R-P-R", ".......DHU")] // the press that closed the overlay never reaches the actions
    [InlineData("C-PX---", ".......")]   // not even while it is still held
    public void Captured_input_reaches_no_action_set(string script, string expected) =>
        Assert.Equal(expected, Run(script));

    [Fact]
    public void Swallowed_pad_buttons_and_mouse_buttons_come_back_after_they_are_let_go()
    {
        using var f = new InputFixture();
        f.Devices.ConnectPad(0);
        f.Devices.Press(0, Buttons.B);
        f.Devices.Press(MouseButton.Left);
        f.Devices.Press(Key.Escape);
        f.Step();
        Assert.True(f.Devices.WasButtonPressed(0, Buttons.B));

        f.Devices.SwallowHeld();
        // At once, for the rest of this frame, and for as long as they stay down.
        Assert.False(f.Devices.IsButtonDown(0, Buttons.B) || f.Devices.WasButtonPressed(0, Buttons.B));
        Assert.False(f.Devices.IsMouseButtonDown(MouseButton.Left) || f.Devices.WasMouseButtonPressed(MouseButton.Left));
        Assert.False(f.Devices.IsKeyDown(Key.Escape) || f.Devices.WasKeyPressed(Key.Escape));
        f.Step(3);
        Assert.False(f.Devices.IsButtonDown(0, Buttons.B));
        Assert.False(f.Devices.IsMouseButtonDown(MouseButton.Left));

        f.Devices.Release(0, Buttons.B);
        f.Devices.Release(MouseButton.Left);
        f.Step();
        Assert.False(f.Devices.WasMouseButtonReleased(MouseButton.Left)); // its press was never seen either

        f.Devices.Press(0, Buttons.B);
        f.Devices.Press(MouseButton.Left);
        f.Step();
        Assert.True(f.Devices.WasButtonPressed(0, Buttons.B) && f.Devices.IsButtonDown(0, Buttons.B));
        Assert.True(f.Devices.WasMouseButtonPressed(MouseButton.Left) && f.Devices.IsMouseButtonDown(MouseButton.Left));
        Assert.False(f.Devices.IsKeyDown(Key.Escape)); // still held since the swallow
    }

    [Fact]
    public void A_key_pressed_again_between_two_frames_is_a_new_press()
    {
        using var f = new InputFixture();
        f.Devices.Press(Key.Escape);
        f.Step();
        f.Devices.SwallowHeld();
        f.Devices.Release(Key.Escape);
        f.Devices.Press(Key.Escape);
        f.Step();
        Assert.True(f.Devices.WasKeyPressed(Key.Escape));
        Assert.True(f.Devices.IsKeyDown(Key.Escape));
    }

    [Theory]
    [InlineData(true)]  // down and up between two frames
    [InlineData(false)] // down in one frame, up in the next
    public void A_mouse_click_is_seen_going_down_and_up_however_short(bool withinOneFrame)
    {
        using var f = new InputFixture();
        f.Devices.Press(MouseButton.Left);
        if (!withinOneFrame) f.Step();
        f.Devices.Release(MouseButton.Left);
        f.Step();
        if (withinOneFrame) Assert.True(f.Devices.WasMouseButtonPressed(MouseButton.Left));
        Assert.True(f.Devices.WasMouseButtonReleased(MouseButton.Left));
        Assert.False(f.Devices.IsMouseButtonDown(MouseButton.Left));
        f.Step();
        Assert.False(f.Devices.WasMouseButtonPressed(MouseButton.Left) || f.Devices.WasMouseButtonReleased(MouseButton.Left));
    }
}
