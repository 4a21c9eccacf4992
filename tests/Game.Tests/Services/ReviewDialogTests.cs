/*
 * Checks which key, mouse and pad input the rating dialog accepts and what answer it hands back.
 * Open launches the review flow and keeps its operation in launch; the tests then send input
 * through the room and read that operation. Its isDone tells whether the player has answered, and
 * its result is the number of stars sent, 0 when the player declined.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Vimo.Engine;
using Vimo.Engine.Input;
using Vimo.Engine.UI;
using Vimo.Game.Services;
using Vimo.Game.Tests.Screens;

namespace Vimo.Game.Tests.Services;

/// <summary>The rating dialog over a running level that has its pause screen.</summary>
public sealed class ReviewDialogTests : IDisposable
{
    readonly PauseRoom room = new();
    /// <summary>
    /// Null until Open has run, so each test calls Open before it reads this.
    /// </summary>
    ReviewOperation<int> launch = null!;

    public ReviewDialogTests() => room.EnterLevel();

    /// <summary>
    /// Looked up afresh on each read and throws when there is none; a test that expects the dialog
    /// to be gone asks the engine directly.
    /// </summary>
    ReviewDialog Dialog => EngineObject.FindObjectOfType<ReviewDialog>() ?? throw new Xunit.Sdk.XunitException("no dialog");

    void Open(bool waitForInput = true)
    {
        launch = new InGameReviewFlow().LaunchReviewFlow(new ReviewInfo(0));
        room.Game.Step();
        // The dialog ignores input until this delay has passed, so most tests wait it out first.
        if (waitForInput) room.StepRealSeconds(ReviewDialog.InputDelaySeconds);
    }

    void Click(string child)
    {
        // The names must match the object tree the dialog builds. The pointer goes to the middle
        // of the element: a corner at (100, 40) and a size of 60 by 20 give (130, 50).
        RectangleF r = Dialog.transform.Find("Shade")!.Find("Box")!.Find(child)!.gameObject.GetComponent<UiElement>()!.canvasRect;
        room.Keys.MoveMouse(r.Position + r.Size / 2f);
        room.Keys.Press(MouseButton.Left);
        room.Game.Step();
        room.Keys.Release(MouseButton.Left);
        room.Game.Step();
    }

    [Fact]
    public void Presses_in_its_first_half_second_are_ignored()
    {
        Open(waitForInput: false);
        room.TapKey(Key.RightArrow);
        room.TapKey(Key.Return);
        room.TapKey(Key.Escape);
        Assert.False(launch.isDone);
        // The arrow was ignored as well, or one star would be chosen by now.
        Assert.Equal(0, Dialog.rating);

        room.StepRealSeconds(ReviewDialog.InputDelaySeconds);
        room.TapKey(Key.RightArrow);
        Assert.Equal(1, Dialog.rating);
    }

    [Fact]
    public void Space_never_sends_stars_and_Enter_sends_only_stars_the_player_chose()
    {
        Open();
        room.TapKey(Key.Space);
        room.TapKey(Key.Return);
        Assert.False(launch.isDone);
        Assert.Equal(0, Dialog.rating);

        room.TapKey(Key.RightArrow);
        room.TapKey(Key.RightArrow);
        room.TapKey(Key.Space);
        Assert.False(launch.isDone);
        room.TapKey(Key.Return);
        Assert.True(launch.isDone);
        // Two arrows chose two stars, and the Space between them changed nothing.
        Assert.Equal((2, ReviewErrorCode.NoError), (launch.result, launch.error));
    }

    [Fact]
    public void Escape_closes_only_the_dialog_and_the_pause_panel_stays_shut()
    {
        float speed = Time.timeScale;
        Open();
        room.TapPause();
        // Further steps, so a press that leaked through to the pause screen would have time to
        // open it.
        room.Game.Step(10);

        Assert.True(launch.isDone);
        Assert.Equal((0, ReviewErrorCode.NoError), (launch.result, launch.error));
        Assert.Null(EngineObject.FindObjectOfType<ReviewDialog>());
        Assert.False(room.Pause.isShown);
        Assert.Equal(speed, Time.timeScale);

        // The next Escape is the player's own and pauses as ever.
        room.TapPause();
        Assert.True(room.Pause.isShown);
    }

    [Fact]
    public void The_pads_B_closes_it_and_the_hero_never_sees_that_jump()
    {
        room.Keys.ConnectPad(0);
        Open();
        int jumps = 0;
        room.Keys.Press(0, Buttons.B);
        // B stays down beyond the closing of the dialog, and the hero's jump is read after each
        // step, so a leak in a later frame counts too.
        for (int i = 0; i < 5; i++)
        {
            room.Game.Step();
            if (room.Level.Hero.playerActions!.Jump.WasPressed) jumps++;
        }
        room.Keys.Release(0, Buttons.B);
        room.Game.Step();

        Assert.True(launch.isDone);
        Assert.Equal(0, launch.result);
        Assert.Equal(0, jumps);
    }

    /// <summary>
    /// The last value is the result expected: three stars sent by RateButton, but 0 from
    /// LaterButton, which drops the five stars chosen.
    /// </summary>
    [Theory]
    [InlineData("Star3", "RateButton", 3)]
    [InlineData("Star5", "LaterButton", 0)]
    public void A_click_on_a_star_only_chooses_and_the_buttons_answer(string star, string button, int sent)
    {
        Open();
        Click("RateButton"); // nothing chosen yet: the button is dead
        Assert.False(launch.isDone);
        Click(star);
        Assert.False(launch.isDone);
        Click(button);
        Assert.True(launch.isDone);
        Assert.Equal(sent, launch.result);
    }

    public void Dispose() => room.Dispose();
}
