/*
 * Checks how key, controller and screen-button input becomes hero movement. Keys go through a
 * PlayerActions set, while screen buttons go through InputCtrl, whose static slots hold the
 * handler of whoever registered last. The first tests use a bare EngineRuntime to look at the
 * action set alone; the others use HeroFixture and read the hero's speed or a probe's list.
 * Because the slots are static, they outlive a hub, a hero and a scene, and several tests depend
 * on what a slot still holds at a given moment.
 */
using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Input;
using Vimo.Game.Core;

namespace Vimo.Game.Tests.Player;

public class PlayerInputTests
{
    /// <summary>
    /// Makes a new hub on each call. That is enough to reach the hero, since the handlers sit in
    /// static slots and not in the hub object.
    /// </summary>
    static InputCtrl Buttons() => new GameObject("Buttons").AddComponent<InputCtrl>();

    [Fact]
    public void The_actions_and_their_default_bindings_come_in_order()
    {
        using var runtime = new EngineRuntime();
        var set = PlayerActions.CreateWithDefaultBindings(InputSystem.Of(runtime));

        Assert.Equal(["Move Left", "Move Right", "Move Up", "Move Down", "Fire", "Jump", "Pause"],
            set.Actions.Select(a => a.Name));
        // The Move axis must hold the very same Left and Right actions, not copies, so that
        // steering and the single actions cannot disagree.
        Assert.Same(set.Left, set.Move.Negative);
        Assert.Same(set.Right, set.Move.Positive);

        // The return type is the base class so that key, device and touch bindings fit in one
        // list. The objects are new, so the comparisons below rely on bindings being equal by
        // value, and on their order.
        BindingSource K(Key k) => new KeyBindingSource(k);
        BindingSource P(InputControlType c) => new DeviceBindingSource(c);
        BindingSource T(TouchButton b) => new TouchBindingSource(b);
        Assert.Equal([K(Key.UpArrow), P(InputControlType.LeftStickUp), P(InputControlType.DPadUp)], set.Up.Bindings);
        Assert.Equal([K(Key.DownArrow), P(InputControlType.LeftStickDown), P(InputControlType.DPadDown)], set.Down.Bindings);
        Assert.Equal([K(Key.LeftArrow), P(InputControlType.LeftStickLeft), P(InputControlType.DPadLeft)], set.Left.Bindings);
        Assert.Equal([K(Key.RightArrow), P(InputControlType.LeftStickRight), P(InputControlType.DPadRight)], set.Right.Bindings);
        Assert.Equal([K(Key.LeftControl), K(Key.LeftCommand), P(InputControlType.Action1)], set.Fire.Bindings);
        Assert.Equal([K(Key.Space), P(InputControlType.Action2)], set.Jump.Bindings);
        Assert.Equal([K(Key.Escape), T(TouchButton.Pause)], set.Pause.Bindings);
    }

    [Fact]
    public void Two_fire_keys_held_together_are_one_held_fire()
    {
        using var runtime = new EngineRuntime();
        var input = InputSystem.Of(runtime);
        var set = PlayerActions.CreateWithDefaultBindings(input);
        var keys = input.Virtual!;

        keys.Press(Key.LeftControl);
        runtime.Frame(0.02f);
        Assert.True(set.Fire.WasPressed);
        // The second key joins an action that is already down, so no new press may be reported.
        // Otherwise pressing it would count as firing again.
        keys.Press(Key.LeftCommand);
        runtime.Frame(0.02f);
        Assert.False(set.Fire.WasPressed);
        // One key remains down, so the action stays held. The release is reported only when the
        // last key goes up.
        keys.Release(Key.LeftControl);
        runtime.Frame(0.02f);
        Assert.True(set.Fire.IsPressed);
        Assert.False(set.Fire.WasReleased);
        keys.Release(Key.LeftCommand);
        runtime.Frame(0.02f);
        Assert.True(set.Fire.WasReleased);
    }

    [Fact]
    public void A_screen_button_reaches_the_hero_once_through_the_hub_in_the_frame_it_is_touched()
    {
        using var f = new HeroFixture().Ready();
        new GameObject("Hud").AddComponent<Vimo.Game.Scenes.TouchButtonRelay>();
        var touch = InputSystem.Of(f.Runtime).Touch;
        f.Input.Touch(touch.GetRect(TouchButton.Right).Center);
        f.Step(2);
        Assert.Equal(0f, f.Velocity.X); // the buttons are off until a scene shows them

        // The finger has been down since before the buttons were enabled, and this same touch
        // starts to steer him within one frame.
        touch.controlsEnabled = true;
        f.Step();
        Assert.Equal(f.Hero.moveSpeed, f.Velocity.X, 3);
        Assert.False(f.Hero.playerActions!.Right.IsPressed); // no second route through the actions

        f.Input.Lift();
        f.Step();
        Assert.Equal(0f, f.Velocity.X, 3);
    }

    [Fact]
    public void A_screen_button_held_under_a_dialog_that_holds_the_input_never_reaches_the_hero()
    {
        using var f = new HeroFixture().Ready();
        new GameObject("Hud").AddComponent<Vimo.Game.Scenes.TouchButtonRelay>();
        var input = InputSystem.Of(f.Runtime);
        input.Touch.controlsEnabled = true;
        // Any object can serve as the owner of the capture; the same one must be passed to
        // ReleaseCapture.
        var dialog = new object();
        input.Capture(dialog);
        f.Input.Touch(input.Touch.GetRect(TouchButton.Right).Center);
        f.Step(2);
        Assert.Equal(0f, f.Velocity.X);

        input.ReleaseCapture(dialog);
        // The old touch began under the dialog, so it is lifted and a frame is run before a new
        // touch is made.
        f.Input.Lift();
        f.Step();
        f.Input.Touch(input.Touch.GetRect(TouchButton.Right).Center);
        f.Step();
        Assert.Equal(f.Hero.moveSpeed, f.Velocity.X, 3); // the next touch is the hero's
    }

    [Fact]
    public void After_DestroyActions_keys_no_longer_steer_him_but_the_screen_buttons_do()
    {
        using var f = new HeroFixture().Ready();
        f.Hero.DestroyActions();
        f.Hold(Key.LeftArrow);
        f.Step(3);
        Assert.Equal(0f, f.Velocity.X);

        // The left arrow is still held here. Left wins when both directions are down, so running
        // right proves that the key is ignored.
        Buttons().OnDownRight();
        f.Step(2);
        Assert.Equal(f.Hero.moveSpeed, f.Velocity.X, 3);
    }

    [Fact]
    public void A_button_press_before_any_hero_is_enabled_does_nothing()
    {
        using var f = new HeroFixture(_ =>
        {
            // The hub wakes with the scene; its press comes before the hero has registered anything.
            var hub = new GameObject("Buttons").AddComponent<InputCtrl>();
            // Empties the static slot, which may still hold a handler from earlier use, so that
            // the press below really finds nobody registered.
            InputCtrl.EvtPressLeft = null;
            hub.OnDownLeft();
        });
        f.Ready();
        f.Step(3);
        // The early press must also leave no trace: he would run left now if it had been
        // remembered.
        Assert.Equal(0f, f.Velocity.X);
    }

    [Fact]
    public void Only_the_hero_enabled_last_receives_the_buttons()
    {
        using var f = new HeroFixture().Ready();
        var first = f.Hero;
        var second = f.SpawnHero("Vimo2", new Vector2(5f, 0f));
        // The second hero has his own start-up lock. Without this wait he would stand still for a
        // reason unrelated to the buttons.
        f.StepUntil(() => second.canMove);

        Buttons().OnDownLeft();
        f.Step(3);
        Assert.Equal(0f, first.GetComponent<Vimo.Engine.Physics.Rigidbody2D>()!.velocity.X);
        Assert.True(second.GetComponent<Vimo.Engine.Physics.Rigidbody2D>()!.velocity.X < 0f);

        // Re-enabling the first hero takes the buttons back.
        first.gameObject.SetActive(false);
        first.gameObject.SetActive(true);
        // The release now goes to the first hero. The second never hears of it and keeps running
        // left, which shows that he lost the slot.
        Buttons().OnUpLeft();
        f.Step(3);
        Assert.True(second.GetComponent<Vimo.Engine.Physics.Rigidbody2D>()!.velocity.X < 0f);
    }

    [Fact]
    public void Presses_after_the_hero_is_removed_are_dropped_until_the_next_hero_registers()
    {
        using var f = new HeroFixture();
        var presses = new List<bool>();
        var probe = new GameObject("Probe").AddComponent<PressProbe>();
        probe.presses = presses;
        // Replaces the hero's handler with the probe's, so presses can be read directly from the
        // list.
        InputCtrl.EvtPressJump = probe.OnPressJump;
        var hub = Buttons();
        hub.OnDownJump();
        Assert.Equal([true], presses);

        EngineObject.Destroy(probe.gameObject);
        f.Step();
        // A delivered release would add false and the following press would add true, so an
        // unchanged list proves that both were dropped.
        hub.OnUpJump(); // the slot still names the removed probe
        hub.OnDownJump();
        Assert.Equal([true], presses);
    }

    [Fact]
    public void A_press_in_the_gap_of_a_scene_change_reaches_neither_hero()
    {
        using var f = new HeroFixture().Ready();
        var old = f.Hero;
        Assert.True(f.Runtime.LoadSceneNow(HeroFixture.Room));
        // A destroyed engine object converts to false, although the C# reference is not null.
        Assert.False(old);
        var hub = Buttons();
        hub.OnDownRight(); // the new hero has not been enabled yet: the slot still names the old one
        f.Ready();
        // The press is neither delivered late nor kept for the new hero. He moves only after the
        // second press below, once he has registered.
        Assert.Equal(0f, f.Velocity.X);

        hub.OnDownRight();
        f.Step(2);
        Assert.Equal(f.Hero.moveSpeed, f.Velocity.X, 3);
        Assert.Single(InputSystem.Of(f.Runtime).Sets); // the old hero's actions went with him
    }

    /// <summary>
    /// A component rather than a plain class, so that it can be destroyed while the slot still
    /// points to its method.
    /// </summary>
    sealed class PressProbe : Component
    {
        /// <summary>
        /// The test puts its own list here, which stays readable after the probe is gone.
        /// </summary>
        public List<bool> presses = new();
        public void OnPressJump(bool press) => presses.Add(press);
    }
}
