/*
 * Plays the main menu with a virtual pad and a virtual touch screen, then checks which button
 * holds the focus and which scene is asked for. Both tests start from MenuWithContinue, which sets
 * the preferences before the game starts and then steps 40 frames past the loading of the menu.
 * Input only counts once a frame has been stepped, so each action is followed by Step.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Vimo.Engine.Input;
using Vimo.Game.Common;
using Vimo.Game.Screens;

namespace Vimo.Game.Tests.Screens;

public class MenuNavigationInputTests
{
    static MenuFixture MenuWithContinue()
    {
        var run = new MenuFixture();
        // Preferences go in before Start, so the game already finds them while it boots.
        run.Runtime.Preferences.SetInt(PreferenceKeys.GameLanguage, 0);
        run.Runtime.Preferences.SetInt(PreferenceKeys.TouchScreenSettings, 0);
        run.Runtime.Preferences.SetInt(PreferenceKeys.GameOver, 0);
        run.Start();
        run.WaitForScene(SceneNames.MainMenu);
        run.Step(40);
        return run;
    }

    [Fact]
    public void The_pad_moves_the_focus_with_the_cross_and_the_stick_once_per_push_and_A_confirms()
    {
        using var run = MenuWithContinue();
        VirtualInput pad = run.Keys;
        pad.ConnectPad(0);
        Assert.Equal(MainMenu.ContinueGameButtonName, run.Focused?.name);

        pad.Tap(0, Buttons.DPadDown);
        run.Step();
        Assert.Equal("SettingsButton", run.Focused?.name);

        // Held down, the stick moves one step, not one per frame.
        pad.SetStick(0, new Vector2(0f, -1f));
        run.Step(10);
        Assert.Equal("LanguageButton", run.Focused?.name);
        // Centring the stick ends the push, so A acts on LanguageButton with no direction held.
        pad.SetStick(0, Vector2.Zero);
        run.Step();

        pad.Tap(0, Buttons.A);
        run.Step();
        run.WaitForScene(SceneNames.LanguageSelect);
    }

    [Fact]
    public void A_tap_on_the_touch_screen_clicks_the_button_under_the_finger()
    {
        using var run = MenuWithContinue();
        Vector2 centre = run.Menu.continueButton!.canvasRect.Center;
        run.Keys.MoveMouse(Vector2.Zero); // the mouse is elsewhere; the finger counts
        run.Keys.Touch(centre);
        run.Step();
        run.Keys.Lift();
        // The choice is read after the lift, when the tap is complete.
        run.Step();
        Assert.Equal(SceneNames.LevelSelect, run.State.nextSceneName);
    }
}
