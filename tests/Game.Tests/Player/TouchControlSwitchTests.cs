/*
 * Checks that the touch setting decides whether the screen buttons appear, and that they are drawn
 * and placed well. Each test registers the real game scenes in its own EngineRuntime, writes the
 * preference, loads a scene and runs one frame before it looks at the touch controls. The
 * preference is written before the load, so the scene starts with it. Drawing is judged from a
 * recorded list of calls, not from pixels.
 */
using Vimo.Engine;
using Vimo.Engine.Input;
using Vimo.Engine.Rendering;
using Vimo.Game.Common;
using Vimo.Game.Core;
using Vimo.Game.Scenes.Registry;

namespace Vimo.Game.Tests.Player;

/// <summary>The on-screen buttons as a player who chose them in the settings sees them in a level and on the map.</summary>
public sealed class TouchControlSwitchTests
{
    /// <summary>
    /// Pairs each button with its picture in the sheet. The number of drawn quads must equal the
    /// length of this table, so a new button needs a row here.
    /// </summary>
    static readonly (TouchButton button, string frame)[] Art =
    [
        (TouchButton.Left, "touch_left"), (TouchButton.Right, "touch_right"), (TouchButton.Jump, "touch_jump"),
        (TouchButton.Fire, "touch_attack"), (TouchButton.Pause, "touch_pause"),
    ];

    [Theory]
    [InlineData("Level0")]
    [InlineData(SceneNames.LevelSelect)]
    public void Chosen_touch_controls_show_every_button_in_its_art_inside_its_rectangle(string scene)
    {
        using var runtime = new EngineRuntime();
        GameScenes.Register(runtime);
        runtime.Preferences.SetInt(PreferenceKeys.TouchScreenSettings, 1);
        Assert.True(runtime.LoadSceneNow(scene));
        runtime.Frame(1f / 60f);

        var touch = InputSystem.Of(runtime).Touch;
        Assert.True(touch.controlsEnabled);
        // Keeps the draw calls in order, which the backing check below needs to find what was
        // drawn just before a ring.
        var drawn = new RecordingDrawContext();
        touch.DrawUi(drawn);

        var ui = AtlasLibrary.Current.Get(TouchControlSwitch.Sheet);
        var quads = drawn.calls.Where(c => c.kind == RecordingDrawContext.Kind.Quad).ToList();
        Assert.Equal(Art.Length, quads.Count);
        foreach (var (button, frame) in Art)
        {
            var art = ui.GetSprite(frame);
            // The source rectangle identifies the picture within the sheet, and exactly one quad
            // may use it.
            var call = Assert.Single(quads, c => c.source == art.rect);
            Assert.Same(art.texture, call.texture);
            var rect = touch.GetRect(button);
            // The ring sits on a dark see-through disc drawn just before it, inside the art: bare rings vanished
            // over pale skies and busy ground.
            int at = drawn.calls.IndexOf(call);
            // Walks back from the ring and collects the unbroken run of plain rectangles before
            // it. The first call of another kind ends the run, so the backing of the previous
            // button is not counted.
            var disc = drawn.calls.Take(at).Reverse().TakeWhile(c => c.kind == RecordingDrawContext.Kind.Rect).ToList();
            Assert.True(disc.Count >= 20, $"{frame} has no backing under its ring");
            Assert.All(disc, d =>
            {
                // On a scale of 255, this alpha keeps the disc visible without making it opaque.
                // The colour limit below means an average under 50 per channel.
                Assert.InRange(d.color.A, 80, 200);
                Assert.True(d.color.R + d.color.G + d.color.B < 150, $"{frame}'s backing {d.color} is not dark");
                Assert.True(d.position.X >= call.position.X && d.position.X + d.size.X <= call.position.X + art.rect.Width);
            });
            // The far corner is the last covered pixel, hence the minus 1: a picture 10 wide at x
            // = 0 ends at 9, which still fits a button 10 wide.
            Assert.True(rect.Contains(call.position) && rect.Contains(call.position + new Microsoft.Xna.Framework.Vector2(art.rect.Width - 1, art.rect.Height - 1)),
                $"{frame} at {call.position} overflows its button {rect}");
        }
    }

    // The pause button once covered the M and O letter slots in the top-right corner.
    [Fact]
    public void The_pause_button_leaves_every_letter_slot_uncovered()
    {
        using var runtime = new EngineRuntime();
        GameScenes.Register(runtime);
        runtime.Preferences.SetInt(PreferenceKeys.TouchScreenSettings, 1);
        Assert.True(runtime.LoadSceneNow("Level0"));
        runtime.Frame(1f / 60f);

        var pause = InputSystem.Of(runtime).Touch.GetRect(TouchButton.Pause);
        for (int i = 0; i < 4; i++)
        {
            // The four slots are the scene objects Vimo0 to Vimo3.
            var slot = GameObject.Find("Vimo" + i)!.GetComponent<Vimo.Engine.UI.Image>()!.canvasRect;
            // Two rectangles overlap only if they do so on both axes. The comparisons are strict,
            // so a slot ending at x = 10 and a button starting at x = 10 merely touch and pass.
            bool overlap = slot.X < pause.X + pause.Width && pause.X < slot.X + slot.Width
                && slot.Y < pause.Y + pause.Height && pause.Y < slot.Y + slot.Height;
            Assert.False(overlap, $"the pause button {pause} covers slot {i} {slot}");
        }
    }

    [Fact]
    public void Touch_controls_left_off_in_the_settings_stay_hidden_in_a_level()
    {
        using var runtime = new EngineRuntime();
        GameScenes.Register(runtime);
        // Written out as 0 so that the test does not depend on the value used when nothing is
        // stored.
        runtime.Preferences.SetInt(PreferenceKeys.TouchScreenSettings, 0);
        Assert.True(runtime.LoadSceneNow("Level0"));
        runtime.Frame(1f / 60f);

        Assert.False(InputSystem.Of(runtime).Touch.controlsEnabled);
    }
}
