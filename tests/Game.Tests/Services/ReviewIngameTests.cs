/*
 * Checks the review trigger placed in a level: the hero walking through it starts the review flow,
 * and the outcome decides whether the store page opens and whether the trigger switches off. The
 * constructor builds the trigger 3 units from the hero and swaps Application.UrlOpener for one
 * that records addresses in opened. WalkThrough makes one pass, and Press sends a key to the
 * dialog that may follow.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Vimo.Engine;
using Vimo.Engine.Input;
using Vimo.Game.Tests.Collectibles;
using Vimo.Game.Services;

namespace Vimo.Game.Tests.Services;

/// <summary>
/// xUnit runs the classes of one collection one after another, which matters because
/// Application.UrlOpener is static and tests running side by side would overwrite it.
/// </summary>
[Collection(WebLinkTests.Collection)]
public class ReviewIngameTests : IDisposable
{
    readonly PickupRoom room = new();
    readonly TestServices store;
    readonly List<string> opened = new();
    readonly GameObject trigger;

    public ReviewIngameTests()
    {
        store = new TestServices(room.Level.Game.Runtime);
        Application.UrlOpener = url => { opened.Add(url); return true; };
        trigger = ServiceTemplates.Review().Build(ServiceTemplates.ReviewName, room.HeroAt + new Vector3(3f, 0f, 0f));
        room.Step();
    }

    EngineRuntime Runtime => room.Level.Game.Runtime;

    /// <summary>
    /// Sets the hero on the trigger and then 5 units away, with three steps at each place so that
    /// both entering and leaving are noticed. Leaving is what makes a second call a new pass.
    /// </summary>
    void WalkThrough()
    {
        Transform hero = room.Level.Hero.transform;
        hero.position = trigger.transform.position;
        room.Step(3);
        hero.position = trigger.transform.position + new Vector3(5f, 0f, 0f);
        room.Step(3);
    }

    void Press(Keys key)
    {
        InputSystem.Of(Runtime).Virtual!.SetKey(key, true);
        room.Step();
        InputSystem.Of(Runtime).Virtual!.SetKey(key, false);
        room.Step();
    }

    [Fact]
    public void A_failed_request_opens_the_store_page_once_and_the_next_pass_tries_again()
    {
        // Takes the place of the review flow before the hero walks, so the request is refused.
        Runtime.SetService<IReviewFlow>(new RefusingFlow());

        WalkThrough();
        room.Step(90);
        Assert.Equal(["https://store.test.example/store/apps/details?id=example.vimo.test"], opened);
        // Still active after a failure; otherwise the second pass could not ask again.
        Assert.True(trigger.activeSelf);

        WalkThrough();
        room.Step(90);
        Assert.Equal(2, opened.Count);
    }

    [Fact]
    public void Rating_in_the_dialog_switches_the_trigger_off_and_restores_game_time()
    {
        float speed = Time.timeScale;
        WalkThrough();
        room.StepUntil(() => EngineObject.FindObjectOfType<ReviewDialog>() != null, 120);
        ReviewDialog dialog = EngineObject.FindObjectOfType<ReviewDialog>()!;
        Assert.Equal(0f, Time.timeScale);
        // Presses sent before the dialog takes input would be lost.
        room.StepUntil(() => dialog.takesInput);

        Press(Keys.Right);
        Press(Keys.Right);
        Press(Keys.Left);
        // Right, Right, Left moves the rating 1, 2, 1.
        Assert.Equal(1, dialog.rating);
        Press(Keys.Enter);
        room.Step(2);

        Assert.False(trigger.activeSelf);
        Assert.Empty(opened);
        Assert.Equal(speed, Time.timeScale);
        Assert.Null(EngineObject.FindObjectOfType<ReviewDialog>());
    }

    [Fact]
    public void Not_now_closes_the_dialog_without_opening_the_store_page()
    {
        WalkThrough();
        room.StepUntil(() => EngineObject.FindObjectOfType<ReviewDialog>() != null, 120);
        room.StepUntil(() => EngineObject.FindObjectOfType<ReviewDialog>()!.takesInput);

        Press(Keys.Escape);
        room.Step(2);

        Assert.Empty(opened);
        Assert.Null(EngineObject.FindObjectOfType<ReviewDialog>());
        // The player answered; the trigger does not ask again in this visit.
        Assert.False(trigger.activeSelf);
    }

    sealed class RefusingFlow : IReviewFlow
    {
        public ReviewOperation<ReviewInfo> RequestReviewFlow() => ReviewOperation<ReviewInfo>.Done(null, ReviewErrorCode.FlowUnavailable);

        /// <summary>
        /// A trigger that launched the flow despite the refusal would run into this exception.
        /// </summary>
        public ReviewOperation<int> LaunchReviewFlow(ReviewInfo info) => throw new InvalidOperationException("a refused request is not launched");
    }

    public void Dispose()
    {
        // Static state outlives the test, so it is cleared here, or later tests would still write
        // to this list.
        Application.UrlOpener = null;
        room.Dispose();
        store.Dispose();
    }
}
