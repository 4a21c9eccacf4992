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
        var drawn = new RecordingDrawContext();
        touch.DrawUi(drawn);

        var ui = AtlasLibrary.Current.Get(TouchControlSwitch.Sheet);
        Assert.DoesNotContain(drawn.calls, c => c.kind == RecordingDrawContext.Kind.Rect);
        Assert.Equal(Art.Length, drawn.calls.Count);
        foreach (var (button, frame) in Art)
        {
            var art = ui.GetSprite(frame);
            var call = Assert.Single(drawn.calls, c => c.source == art.rect);
            Assert.Same(art.texture, call.texture);
            var rect = touch.GetRect(button);
            Assert.True(rect.Contains(call.position) && rect.Contains(call.position + new Microsoft.Xna.Framework.Vector2(art.rect.Width - 1, art.rect.Height - 1)),
                $"{frame} at {call.position} overflows its button {rect}");
        }
    }

    [Fact]
    public void Touch_controls_left_off_in_the_settings_stay_hidden_in_a_level()
    {
        using var runtime = new EngineRuntime();
        GameScenes.Register(runtime);
        runtime.Preferences.SetInt(PreferenceKeys.TouchScreenSettings, 0);
        Assert.True(runtime.LoadSceneNow("Level0"));
        runtime.Frame(1f / 60f);

        Assert.False(InputSystem.Of(runtime).Touch.controlsEnabled);
    }
}
