/*
 * Holds the input update to zero managed allocations with touch, stick, key and pad button all
 * active.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Vimo.Engine.Input;

namespace Vimo.Engine.Tests.Input;

public class InputAllocationTests
{
    [Fact]
    public void A_frame_of_input_allocates_nothing()
    {
        using var f = new InputFixture();
        f.System.Touch.controlsEnabled = true;
        f.Devices.ConnectPad(0);
        f.Devices.SetStick(0, new Vector2(-0.8f, 0.2f));
        f.Devices.Touch(f.System.Touch.GetRect(TouchButton.Jump).Center);
        f.System.Update(); // first use warms up lazily built state

        // The counter covers this thread alone, so work on other threads cannot disturb it. It is
        // read after the first update because setup costs are not part of the rule.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            f.Devices.Tap(Key.Space);
            f.Devices.Press(0, Buttons.A);
            f.System.Update();
            f.Devices.Release(0, Buttons.A);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
