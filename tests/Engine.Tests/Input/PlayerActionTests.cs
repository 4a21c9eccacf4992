/*
 * Pins how raw device changes turn into the pressed, held and released states of an action. Tests
 * queue changes on the virtual devices, step one or more frames, and read the action afterwards,
 * so a change shows only once a frame has run. The cases cover taps shorter than a frame, several
 * bindings on one action, stick scaling, pads that come and go, and a destroyed action set.
 * JumpCounter reads the same edges from inside a component's Update, as game code would.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Vimo.Engine.Input;

namespace Vimo.Engine.Tests.Input;

public class PlayerActionTests
{
    /// <summary>
    /// Runs one frame per script letter, doing to the space key before that frame: P press, R release, T tap
    /// (down and up before the frame), - nothing. Returns Jump per frame: D went down, H held, U went up, . idle.
    /// </summary>
    static string Run(string script)
    {
        using var f = new InputFixture();
        var seen = new char[script.Length];
        for (int i = 0; i < script.Length; i++)
        {
            switch (script[i])
            {
                case 'P': f.Devices.Press(Key.Space); break;
                case 'R': f.Devices.Release(Key.Space); break;
                case 'T': f.Devices.Tap(Key.Space); break;
            }
            // The script letter acts before the step, so its effect shows in the result at the
            // same index.
            f.Step();
            PlayerAction jump = f.Actions.Jump;
            Assert.False(jump.WasPressed && jump.WasReleased);
            // WasPressed is tested before IsPressed because both are true on the frame a key goes
            // down. The other way round, that frame would read H instead of D.
            seen[i] = jump.WasPressed ? 'D' : jump.WasReleased ? 'U' : jump.IsPressed ? 'H' : '.';
        }
        return new string(seen);
    }

    /// <summary>
    /// In "TT---" the second tap arrives while the first is still shown as down. Frame 1 therefore
    /// gives the first release, frame 2 the second press and frame 3 its release, which makes
    /// "DUDU." with no tap lost.
    /// </summary>
    [Theory]
    [InlineData("P--R--", "DHHU..")]   // press, hold, release across frames
    [InlineData("-T---", ".DU..")]     // a tap between two frames still shows, then releases
    [InlineData("TT---", "DUDU.")]     // a second tap while the first is shown waits for the release
    [InlineData("T-T--", "DUDU.")]
    [InlineData("PT--", "DU..")]       // a tap of a key already down only lets it go
    [InlineData("PRP-R", "DUDHU")]
    public void Edges_follow_the_key_frame_by_frame(string script, string expected) =>
        Assert.Equal(expected, Run(script));

    [Fact]
    public void Game_code_sees_the_edges_of_its_own_frame_once()
    {
        using var f = new InputFixture();
        JumpCounter counter = null!;
        f.Engine.AddScene("S", _ =>
        {
            counter = new GameObject("Reader").AddComponent<JumpCounter>();
            // Set right after the component is added, since its Update reads the actions without a
            // null check.
            counter.actions = f.Actions;
        });
        f.Engine.Load("S");

        f.Devices.Tap(Key.Space);
        // Five frames for one tap: an edge that lasted longer than a frame would be counted again.
        f.Step(5);
        f.Devices.Press(Key.Space);
        f.Step(5);

        // The tap gives one press and one release. The second press is still held at the end, so
        // it adds a press but no release.
        Assert.Equal(2, counter.pressed);
        Assert.Equal(1, counter.released);
    }

    [Fact]
    public void Two_keys_of_one_action_count_as_one_hold()
    {
        using var f = new InputFixture();
        PlayerAction fire = f.Actions.Fire;
        f.Devices.Press(Key.LeftControl);
        f.Step();
        Assert.True(fire.WasPressed);

        // The second key joins an action that is already held, so no new press edge may appear.
        // Likewise, letting go of the first key gives no release while the second is down.
        f.Devices.Press(Key.LeftCommand);
        f.Step();
        Assert.True(fire.IsPressed);
        Assert.False(fire.WasPressed);

        f.Devices.Release(Key.LeftControl);
        f.Step();
        Assert.True(fire.IsPressed);
        Assert.False(fire.WasReleased);

        f.Devices.Release(Key.LeftCommand);
        f.Step();
        Assert.True(fire.WasReleased);
        Assert.False(fire.IsPressed);
    }

    [Fact]
    public void Actions_and_bindings_keep_their_creation_order_and_names()
    {
        using var f = new InputFixture();
        f.Actions.Fire.AddDefaultBinding(Key.LeftControl); // already there: not added twice

        var names = new List<string>();
        foreach (PlayerAction a in f.Actions.Actions) names.Add(a.Name);
        Assert.Equal(new[] { "Move Left", "Move Right", "Fire", "Jump", "Pause" }, names);

        var bindings = new List<string>();
        foreach (BindingSource b in f.Actions.Fire.Bindings) bindings.Add($"{b.DeviceKind}:{b.Name}");
        Assert.Equal(new[] { "Keyboard:Left Control", "Keyboard:Left Command", "Gamepad:A", "Touch:Fire" }, bindings);
        Assert.Same(f.Actions.Jump, f.Actions.FindAction("Jump"));
        // Action names are unique within a set, and a repeated name throws instead of returning
        // the existing action.
        Assert.Throws<ArgumentException>(() => f.Actions.CreatePlayerAction("Jump"));
    }

    [Theory]
    [InlineData(0.3f, false, false, 0f)]      // inside the dead zone
    [InlineData(0.4f, false, false, 0f)]
    [InlineData(0.7f, false, true, 0.5f)]     // halfway from the dead zone to full tilt
    [InlineData(1f, false, true, 1f)]
    [InlineData(-1f, true, false, -1f)]
    [InlineData(-0.55f, true, false, -0.25f)]
    public void Stick_presses_beyond_the_dead_zone_and_scales_the_value(float x, bool left, bool right, float axis)
    {
        using var f = new InputFixture();
        f.Devices.ConnectPad(0);
        f.Devices.SetStick(0, new Vector2(x, 0f));
        f.Step();

        Assert.Equal(left, f.Actions.Left.IsPressed);
        Assert.Equal(right, f.Actions.Right.IsPressed);
        // The value is (|x| - 0.4) / (1 - 0.4) with the sign of x. For 0.7 that is 0.3 / 0.6 =
        // 0.5, and for -0.55 it is 0.15 / 0.6 = 0.25, so -0.25. Comparing to three decimals
        // absorbs float rounding.
        Assert.Equal(axis, f.Actions.Move.Value, 3);
    }

    [Fact]
    public void A_destroyed_set_reports_nothing_for_the_rest_of_its_life()
    {
        using var f = new InputFixture();
        f.Devices.Press(Key.Space);
        f.Step();
        Assert.True(f.Actions.Jump.IsPressed);

        f.Actions.Destroy();
        // Read before another step: Destroy clears the held state at once.
        Assert.False(f.Actions.Jump.IsPressed);
        // Fresh changes on keys bound to Jump and Move show that the set has stopped listening,
        // not merely been reset once.
        f.Devices.Release(Key.Space);
        f.Devices.Tap(Key.Space);
        f.Devices.Press(Key.RightArrow);
        for (int i = 0; i < 3; i++)
        {
            f.Step();
            Assert.False(f.Actions.Jump.IsPressed || f.Actions.Jump.WasPressed || f.Actions.Jump.WasReleased);
            Assert.Equal(0f, f.Actions.Move.Value);
        }
        Assert.DoesNotContain(f.Actions, f.System.Sets);
    }

    [Fact]
    public void A_pad_plugged_in_mid_run_works_and_unplugging_releases_it()
    {
        using var f = new InputFixture();
        f.Step(3);
        // Pad 1 is not connected yet, and pressing a button on a missing pad throws instead of
        // being ignored.
        Assert.Throws<InvalidOperationException>(() => f.Devices.Press(1, Buttons.A));

        f.Devices.ConnectPad(1);
        f.Devices.Press(1, Buttons.A);
        f.Step();
        Assert.True(f.Actions.Fire.WasPressed);

        // Button A is still down when the pad goes, so the release edge comes from the disconnect
        // alone.
        f.Devices.DisconnectPad(1);
        f.Step();
        Assert.True(f.Actions.Fire.WasReleased);

        f.Devices.ConnectPad(1);
        f.Step();
        Assert.False(f.Actions.Fire.IsPressed); // a pad comes back with nothing held
        f.Devices.Press(1, Buttons.DPadLeft);
        f.Step();
        Assert.True(f.Actions.Left.IsPressed);
        // The D-pad has no partial tilt, so Move goes straight to full left.
        Assert.Equal(-1f, f.Actions.Move.Value);
    }

    [Fact]
    public void Pad_buttons_read_the_first_connected_pad()
    {
        using var f = new InputFixture();
        f.Devices.ConnectPad(2);
        f.Devices.ConnectPad(3);
        // Pad 2 is connected with nothing held, so it is the one being read and the press on pad 3
        // has no effect.
        f.Devices.Press(3, Buttons.B);
        f.Step();
        Assert.False(f.Actions.Jump.IsPressed);

        f.Devices.Press(2, Buttons.B);
        f.Step();
        Assert.True(f.Actions.Jump.WasPressed);
    }
}

/// <summary>
/// Counts Jump edges once per Update, so a test can compare what a component saw with what the
/// devices did.
/// </summary>
internal sealed class JumpCounter : Component
{
    public HeroActions actions = null!;
    public int pressed, released;

    protected internal override void Update()
    {
        if (actions.Jump.WasPressed) pressed++;
        if (actions.Jump.WasReleased) released++;
    }
}
