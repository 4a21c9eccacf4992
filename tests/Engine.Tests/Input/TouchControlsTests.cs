/*
 * Covers the on-screen touch buttons: when they are active, how mouse and fingers press them, and
 * how they are drawn. Tests aim at a button through the rectangle the controls report, so they do
 * not depend on the layout. They then step a frame and read the bound actions. The controls start
 * switched off and loading a scene switches them off again, so a test or a scene has to set
 * controlsEnabled itself.
 */
using Microsoft.Xna.Framework;
using Vimo.Engine.Input;
using Vimo.Engine.Rendering;

namespace Vimo.Engine.Tests.Input;

public class TouchControlsTests
{
    static Vector2 CentreOf(InputFixture f, TouchButton button) => f.System.Touch.GetRect(button).Center;

    [Fact]
    public void Off_by_default_so_a_click_on_a_button_does_nothing()
    {
        using var f = new InputFixture();
        Assert.False(f.System.Touch.controlsEnabled);
        Assert.False(f.System.Touch.isVisible);

        // The pointer is placed exactly where the button would be, so only the disabled state can
        // explain why nothing happens.
        f.Devices.MoveMouse(CentreOf(f, TouchButton.Jump));
        f.Devices.Press(MouseButton.Left);
        f.Step();
        Assert.False(f.Actions.Jump.IsPressed);
    }

    [Fact]
    public void When_on_a_held_mouse_press_in_the_jump_button_drives_Jump()
    {
        using var f = new InputFixture();
        f.System.Touch.controlsEnabled = true;
        f.Devices.MoveMouse(CentreOf(f, TouchButton.Jump));
        f.Devices.Press(MouseButton.Left);
        f.Step();
        Assert.True(f.Actions.Jump.WasPressed);
        Assert.False(f.Actions.Fire.IsPressed);

        // No device changes before this frame, so the button must stay held from the earlier
        // press.
        f.Step();
        Assert.True(f.Actions.Jump.IsPressed);

        f.Devices.MoveMouse(CentreOf(f, TouchButton.Fire)); // sliding over to fire
        // The mouse button stays down during the move, so a single frame carries both the release
        // of Jump and the press of Fire.
        f.Step();
        Assert.True(f.Actions.Jump.WasReleased);
        Assert.True(f.Actions.Fire.WasPressed);

        f.Devices.Release(MouseButton.Left);
        f.Step();
        Assert.True(f.Actions.Fire.WasReleased);
    }

    [Fact]
    public void A_quick_click_between_frames_still_presses_once()
    {
        using var f = new InputFixture();
        f.System.Touch.controlsEnabled = true;
        f.Devices.MoveMouse(CentreOf(f, TouchButton.Pause));
        // Both changes happen before any frame runs. The press must still show for one frame, with
        // the release following on the next.
        f.Devices.Press(MouseButton.Left);
        f.Devices.Release(MouseButton.Left);
        f.Step();
        Assert.True(f.Actions.Pause.WasPressed);
        f.Step();
        Assert.True(f.Actions.Pause.WasReleased);
    }

    [Fact]
    public void Fingers_hold_several_buttons_and_a_click_outside_presses_none()
    {
        using var f = new InputFixture();
        f.System.Touch.controlsEnabled = true;
        f.Devices.Touch(CentreOf(f, TouchButton.Left));
        f.Devices.Touch(CentreOf(f, TouchButton.Jump));
        // This point is outside Right, Fire and Pause, as the assertions below confirm, while two
        // fingers hold Left and Jump.
        f.Devices.MoveMouse(new Vector2(320, 180));
        f.Devices.Press(MouseButton.Left);
        f.Step();
        Assert.True(f.Actions.Left.IsPressed);
        Assert.True(f.Actions.Jump.IsPressed);
        Assert.False(f.Actions.Right.IsPressed || f.Actions.Fire.IsPressed || f.Actions.Pause.IsPressed);
        Assert.Equal(-1f, f.Actions.Move.Value);

        f.Devices.Lift();
        f.Step();
        Assert.True(f.Actions.Left.WasReleased);
    }

    [Fact]
    public void Switching_off_or_loading_a_scene_releases_the_buttons()
    {
        using var f = new InputFixture();
        f.Engine.AddScene("A");
        f.Engine.AddScene("B");
        // TouchSwitch turns the controls on from Awake, while scene C is being built.
        f.Engine.AddScene("C", _ => new GameObject("Level").AddComponent<TouchSwitch>());
        f.Engine.Load("A");
        f.System.Touch.controlsEnabled = true;
        f.Devices.Touch(CentreOf(f, TouchButton.Right));
        f.Step();
        Assert.True(f.Actions.Right.IsPressed);

        // The finger is still down here. Loading turns the controls off at once, but the action
        // reports its release only on the next step.
        f.Engine.Load("B");
        Assert.False(f.System.Touch.controlsEnabled);
        f.Step();
        Assert.True(f.Actions.Right.WasReleased);

        f.Engine.Load("C"); // a scene may switch them on while it wakes
        // This holds only if the reset on load comes before the new scene's objects wake. A later
        // reset would undo what Awake has just set.
        Assert.True(f.System.Touch.controlsEnabled);
    }

    sealed class TouchSwitch : Component
    {
        protected internal override void Awake() => TouchControls.Current.controlsEnabled = true;
    }

    [Fact]
    public void Draws_each_button_brighter_while_held()
    {
        using var f = new InputFixture();
        var touch = f.System.Touch;
        touch.controlsEnabled = true;
        f.Devices.Touch(CentreOf(f, TouchButton.Jump));
        f.Step();
        var draw = new FillRecorder();
        touch.DrawUi(draw);

        // Fills are looked up by the exact position they were drawn at, so each button must be
        // filled at its rectangle's own Position.
        Color idle = draw.ColourAt(touch.GetRect(TouchButton.Left).Position);
        Color held = draw.ColourAt(touch.GetRect(TouchButton.Jump).Position);
        Assert.True(held.A > idle.A);
        foreach (TouchButton b in Enum.GetValues<TouchButton>())
            Assert.Contains(touch.GetRect(b).Position, draw.Positions);
    }

    /// <summary>
    /// Stands in for the screen and records filled rectangles. Positions and colours grow together,
    /// so one index refers to the same fill in both lists.
    /// </summary>
    sealed class FillRecorder : IDrawContext
    {
        public readonly List<Vector2> Positions = new();
        readonly List<Color> colours = new();

        /// <summary>
        /// Textured quads are ignored because the test looks at plain fills only.
        /// </summary>
        public void DrawQuad(Texture texture, Rectangle source, Vector2 pivot, Vector2 position, Vector2 scale, float rotationDegrees, Color color) { }

        public void FillRect(Vector2 position, Vector2 size, Color color)
        {
            Positions.Add(position);
            colours.Add(color);
        }

        /// <summary>
        /// Returns the first fill at that position. If there is none, IndexOf gives -1 and the
        /// indexer throws, which fails the test.
        /// </summary>
        public Color ColourAt(Vector2 position) => colours[Positions.IndexOf(position)];
    }
}
