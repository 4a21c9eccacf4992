/*
 * Gives the input tests a running engine, its virtual devices and a ready set of actions. A test
 * changes Devices, calls Step to run frames, and then reads the edges and values from Actions.
 * HeroActions binds the actions to keys, pad controls and on-screen touch buttons, so one action
 * can be driven from several devices.
 */
using Vimo.Engine.Input;
using Vimo.Engine.Tests.Core;

namespace Vimo.Engine.Tests.Input;

/// <summary>A runtime with its input system on virtual devices and a small action set like the hero's.</summary>
internal sealed class InputFixture : IDisposable
{
    public readonly EngineFixture Engine = new();
    public readonly InputSystem System;
    public readonly VirtualInput Devices;
    public readonly HeroActions Actions;

    public InputFixture()
    {
        // The order matters: the engine exists from its field initializer, the input system comes
        // from its runtime, and the action set needs that system.
        System = InputSystem.Of(Engine.Runtime);
        Devices = System.Virtual!;
        Actions = new HeroActions(System);
    }

    public void Step(int frames = 1) => Engine.Step(frames);

    public void Dispose() => Engine.Dispose();
}

internal sealed class HeroActions : InputActionSet
{
    public readonly PlayerAction Left, Right, Fire, Jump, Pause;
    public readonly PlayerOneAxisAction Move;

    public HeroActions(InputSystem system) : base(system)
    {
        // PlayerActionTests checks the names in this creation order, so moving or adding an action
        // changes what it expects.
        Left = CreatePlayerAction("Move Left");
        Right = CreatePlayerAction("Move Right");
        // Left is the negative side and Right the positive one, so holding Left alone gives -1.
        Move = CreateOneAxisPlayerAction(Left, Right);
        Fire = CreatePlayerAction("Fire");
        Jump = CreatePlayerAction("Jump");
        Pause = CreatePlayerAction("Pause");

        Left.AddDefaultBinding(Key.LeftArrow);
        Right.AddDefaultBinding(Key.RightArrow);
        Left.AddDefaultBinding(InputControlType.LeftStickLeft);
        Right.AddDefaultBinding(InputControlType.LeftStickRight);
        Left.AddDefaultBinding(InputControlType.DPadLeft);
        Right.AddDefaultBinding(InputControlType.DPadRight);
        // Fire's bindings are also checked in the order they are added: two keys, the pad button,
        // then touch.
        Fire.AddDefaultBinding(Key.LeftControl);
        Fire.AddDefaultBinding(Key.LeftCommand);
        Fire.AddDefaultBinding(InputControlType.Action1);
        Jump.AddDefaultBinding(Key.Space);
        Jump.AddDefaultBinding(InputControlType.Action2);
        Pause.AddDefaultBinding(Key.Escape);

        Left.AddDefaultBinding(TouchButton.Left);
        Right.AddDefaultBinding(TouchButton.Right);
        Fire.AddDefaultBinding(TouchButton.Fire);
        Jump.AddDefaultBinding(TouchButton.Jump);
        Pause.AddDefaultBinding(TouchButton.Pause);
    }
}
