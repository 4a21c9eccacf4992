using Vimo.Engine.Input;

namespace Vimo.Game.Options;

/// <summary>The actions a player can bind, on the keyboard and on the pad.</summary>
public enum BoundAction
{
    Left,
    Right,
    Jump,
    Fire,
    Pause,
}

/// <summary>
/// Two keys and two pad controls per action. Binding a key puts it first and keeps the one before it second;
/// a key taken from another action leaves that action the key this one let go of, so no action is ever left
/// without a key by a rebinding. The defaults are the game's own bindings.
/// </summary>
public sealed class Bindings
{
    public const int Slots = 2;
    public static readonly int ActionCount = Enum.GetValues<BoundAction>().Length;

    readonly Key[] keys = new Key[ActionCount * Slots];
    readonly InputControlType?[] pad = new InputControlType?[ActionCount * Slots];

    public Bindings() => Reset();

    public Key KeyOf(BoundAction action, int slot) => keys[(int)action * Slots + slot];

    public InputControlType? PadOf(BoundAction action, int slot) => pad[(int)action * Slots + slot];

    public void Reset()
    {
        Set(BoundAction.Left, Key.LeftArrow, Key.None, InputControlType.LeftStickLeft, InputControlType.DPadLeft);
        Set(BoundAction.Right, Key.RightArrow, Key.None, InputControlType.LeftStickRight, InputControlType.DPadRight);
        Set(BoundAction.Jump, Key.Space, Key.None, InputControlType.Action2, null);
        Set(BoundAction.Fire, Key.LeftControl, Key.LeftCommand, InputControlType.Action1, null);
        Set(BoundAction.Pause, Key.Escape, Key.None, InputControlType.Command, null);
    }

    public bool IsDefault => ToString() == new Bindings().ToString();

    /// <summary>Binds <paramref name="key"/> first for <paramref name="action"/>; returns the action it was taken from, if any.</summary>
    public BoundAction? BindKey(BoundAction action, Key key) => key == Key.None ? null : Bind(keys, action, key);

    /// <summary>The same for a pad control.</summary>
    public BoundAction? BindPad(BoundAction action, InputControlType control) => Bind(pad, action, control);

    /// <summary>Sets an action's keys as stored (a second slot equal to the first is left empty).</summary>
    public void SetKeys(BoundAction action, Key first, Key second)
    {
        keys[(int)action * Slots] = first;
        keys[(int)action * Slots + 1] = second == first ? Key.None : second;
    }

    /// <summary>Sets an action's pad controls as stored.</summary>
    public void SetPad(BoundAction action, InputControlType? first, InputControlType? second)
    {
        pad[(int)action * Slots] = first;
        pad[(int)action * Slots + 1] = second == first ? null : second;
    }

    // Slots of one device, two per action; default(T) is an empty slot (Key.None, or no pad control).
    static BoundAction? Bind<T>(T[] slots, BoundAction action, T value)
    {
        var same = EqualityComparer<T>.Default;
        int at = (int)action * Slots;
        if (same.Equals(slots[at], value)) return null;
        if (same.Equals(slots[at + 1], value))
        {
            (slots[at], slots[at + 1]) = (slots[at + 1], slots[at]);
            return null;
        }
        BoundAction? from = null;
        int fromAt = -1;
        for (int i = 0; i < slots.Length; i++)
        {
            if (i / Slots == (int)action || !same.Equals(slots[i], value)) continue;
            slots[i] = default!;
            from = (BoundAction)(i / Slots);
            fromAt = i;
            break;
        }
        T dropped = slots[at + 1];
        slots[at + 1] = slots[at];
        slots[at] = value;
        // An action the key was taken from keeps one: the one this action let go of, or else its old first.
        if (from is { } other && same.Equals(slots[(int)other * Slots], default!) && same.Equals(slots[(int)other * Slots + 1], default!))
        {
            if (!same.Equals(dropped, default!)) slots[fromAt] = dropped;
            else
            {
                slots[fromAt] = slots[at + 1];
                slots[at + 1] = default!;
            }
        }
        return from;
    }

    void Set(BoundAction action, Key first, Key second, InputControlType? padFirst, InputControlType? padSecond)
    {
        SetKeys(action, first, second);
        SetPad(action, padFirst, padSecond);
    }

    public override string ToString() =>
        string.Join(";", Enumerable.Range(0, ActionCount).Select(a =>
            $"{(BoundAction)a}={keys[a * Slots]},{keys[a * Slots + 1]},{pad[a * Slots]},{pad[a * Slots + 1]}"));
}
