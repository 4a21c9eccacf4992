/*
 * Names the keys a binding can use, with values taken straight from XNA. KeyBindingSource casts a
 * Key back to Keys to query the devices, so a member with a value of its own would read the wrong
 * key. InputNames builds most labels from the member names, so those matter too.
 */
using Microsoft.Xna.Framework.Input;

namespace Vimo.Engine.Input;

/// <summary>
/// A keyboard key as bindings name it. Each value equals the XNA <see cref="Keys"/> value, so mapping is a cast.
/// </summary>
public enum Key
{
    /// <summary>
    /// Zero, which is also the slot InputDevices falls back to for key values outside 0..255.
    /// </summary>
    None = Keys.None,
    LeftArrow = Keys.Left, RightArrow = Keys.Right, UpArrow = Keys.Up, DownArrow = Keys.Down,
    /// <summary>
    /// Return is labelled "Enter" by a special case in InputNames.
    /// </summary>
    Space = Keys.Space, Return = Keys.Enter, Escape = Keys.Escape, Tab = Keys.Tab, Backspace = Keys.Back,
    LeftShift = Keys.LeftShift, RightShift = Keys.RightShift,
    LeftControl = Keys.LeftControl, RightControl = Keys.RightControl,
    LeftAlt = Keys.LeftAlt, RightAlt = Keys.RightAlt,
    LeftCommand = Keys.LeftWindows, RightCommand = Keys.RightWindows,
    Insert = Keys.Insert, Delete = Keys.Delete, Home = Keys.Home, End = Keys.End,
    PageUp = Keys.PageUp, PageDown = Keys.PageDown,
    A = Keys.A, B = Keys.B, C = Keys.C, D = Keys.D, E = Keys.E, F = Keys.F, G = Keys.G, H = Keys.H, I = Keys.I,
    J = Keys.J, K = Keys.K, L = Keys.L, M = Keys.M, N = Keys.N, O = Keys.O, P = Keys.P, Q = Keys.Q, R = Keys.R,
    S = Keys.S, T = Keys.T, U = Keys.U, V = Keys.V, W = Keys.W, X = Keys.X, Y = Keys.Y, Z = Keys.Z,
    /// <summary>
    /// InputNames relies on Key0..Key9, and likewise Pad0..Pad9, being consecutive and ascending.
    /// </summary>
    Key0 = Keys.D0, Key1 = Keys.D1, Key2 = Keys.D2, Key3 = Keys.D3, Key4 = Keys.D4,
    Key5 = Keys.D5, Key6 = Keys.D6, Key7 = Keys.D7, Key8 = Keys.D8, Key9 = Keys.D9,
    Pad0 = Keys.NumPad0, Pad1 = Keys.NumPad1, Pad2 = Keys.NumPad2, Pad3 = Keys.NumPad3, Pad4 = Keys.NumPad4,
    Pad5 = Keys.NumPad5, Pad6 = Keys.NumPad6, Pad7 = Keys.NumPad7, Pad8 = Keys.NumPad8, Pad9 = Keys.NumPad9,
    F1 = Keys.F1, F2 = Keys.F2, F3 = Keys.F3, F4 = Keys.F4, F5 = Keys.F5, F6 = Keys.F6,
    F7 = Keys.F7, F8 = Keys.F8, F9 = Keys.F9, F10 = Keys.F10, F11 = Keys.F11, F12 = Keys.F12,
}
