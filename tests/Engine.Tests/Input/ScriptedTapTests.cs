using Vimo.Desktop.Host;
using Vimo.Engine.Input;

namespace Vimo.Engine.Tests.Input;

public class ScriptedTapTests
{
    /// <summary>Plays a host input script into the virtual devices at 60 frames per second, recording Jump.</summary>
    static (int Pressed, int Released, int HeldFrames) Play(params string[] script)
    {
        using var f = new InputFixture();
        ScriptedInput input = ScriptedInput.Parse("test.txt", script);
        double now = 0;
        int pressed = 0, released = 0, held = 0;
        for (int frame = 0; frame < 60; frame++)
        {
            input.Advance(now, c => c.ApplyTo(f.Devices, _ => { }));
            f.Step();
            now += 1.0 / 60;
            if (f.Actions.Jump.WasPressed) pressed++;
            if (f.Actions.Jump.WasReleased) released++;
            if (f.Actions.Jump.IsPressed) held++;
        }
        return (pressed, released, held);
    }

    [Theory]
    [InlineData("0.1 tap Space", 1, 1, 6)]             // the default hold of a tenth of a second
    [InlineData("0.1 tap Space 0.001", 1, 1, 1)]       // shorter than a frame: still one press
    [InlineData("0.1 tap Space 0.001\n0.102 tap Space 0.001", 2, 2, 2)] // two taps inside one frame
    [InlineData("0.1 press Space\n0.5 release Space", 1, 1, 24)]
    public void Taps_from_a_script_reach_the_actions(string script, int pressed, int released, int held) =>
        Assert.Equal((pressed, released, held), Play(script.Split('\n')));
}
