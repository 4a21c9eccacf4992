using Vimo.Engine;

namespace Vimo.Game.Core;

/// <summary>
/// The hub the on-screen buttons call on press and release. Each static handler holds one subscriber: the hero
/// enabled last. A handler whose hero has been removed (between a scene change and the next hero's enabling)
/// drops the press instead of delivering it to the dead hero.
/// </summary>
public sealed class InputCtrl : Component
{
    static readonly RuntimeSlot<Action<bool>> pressLeft = new(), pressRight = new(), pressJump = new(), pressAtk = new();

    public static Action<bool>? EvtPressLeft { get => pressLeft.Value; set => pressLeft.Value = value; }
    public static Action<bool>? EvtPressRight { get => pressRight.Value; set => pressRight.Value = value; }
    public static Action<bool>? EvtPressJump { get => pressJump.Value; set => pressJump.Value = value; }
    public static Action<bool>? EvtPressAtk { get => pressAtk.Value; set => pressAtk.Value = value; }

    public void OnDownLeft() => Raise(EvtPressLeft, true);
    public void OnUpLeft() => Raise(EvtPressLeft, false);
    public void OnDownRight() => Raise(EvtPressRight, true);
    public void OnUpRight() => Raise(EvtPressRight, false);
    public void OnDownJump() => Raise(EvtPressJump, true);
    public void OnUpJump() => Raise(EvtPressJump, false);
    public void OnDownAtk() => Raise(EvtPressAtk, true);
    public void OnUpAtk() => Raise(EvtPressAtk, false);

    static void Raise(Action<bool>? handler, bool press)
    {
        if (handler == null) return;
        // A removed hero still sits in the slot until the next one is enabled; its presses go nowhere.
        if (handler.Target is EngineObject owner && !owner) return;
        handler(press);
    }
}
