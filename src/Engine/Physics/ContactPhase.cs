/*
 * Picks which contact callback ContactTracker calls; its switches treat anything but Enter or Stay
 * as an exit.
 */
namespace Vimo.Engine.Physics;

internal enum ContactPhase : byte
{
    Enter,
    Stay,
    Exit,
}
