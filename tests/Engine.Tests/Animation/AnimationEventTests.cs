/*
 * Checks when an event mark set on an animator state reaches a receiver on the animated object.
 * Rig loads a one-object scene around a controller, the test steps it by a chosen frame time, and
 * Ear's list shows which marks arrived and in what order. Clips run at 10 pictures a second, so a
 * step of 0.1 s moves playback on by one picture.
 */
using Vimo.Engine.Animation;
using Vimo.Engine.Rendering;
using Vimo.Engine.Tests.Core;
using Vimo.Engine.Tests.Rendering;

namespace Vimo.Engine.Tests.Animation;

public class AnimationEventTests
{
    sealed class Ear : Component, IAnimationEventReceiver
    {
        public readonly List<string> heard = [];
        public void OnAnimationEvent(string name) => heard.Add(name);
    }

    static AnimationClip Clip(string name, int frames, bool loop) =>
        new(name, 10f, loop, Enumerable.Range(0, frames).Select(i => TestSprites.Square($"{name}_{i}", 4)).ToArray());

    /// <summary>
    /// The scene builder fills in the two locals and runs during Load, so they are null until then.
    /// The caller disposes the returned fixture.
    /// </summary>
    static (EngineFixture, Animator, Ear) Rig(AnimatorController controller)
    {
        var f = new EngineFixture();
        Animator animator = null!;
        Ear ear = null!;
        f.AddScene("S", _ =>
        {
            var go = new GameObject("Dancer");
            go.AddComponent<SpriteRenderer>();
            ear = go.AddComponent<Ear>();
            animator = go.AddComponent<Animator>();
            animator.controller = controller;
        });
        f.Load("S");
        return (f, animator, ear);
    }

    [Theory]
    [InlineData(false, 2, 0.1f, 10, 1)] // a one-shot clip sends its mark once, however long it rests on its end
    [InlineData(false, 3, 1.0f, 1, 1)]  // one long frame that skips the marked picture still sends it
    [InlineData(true, 1, 0.1f, 8, 2)]   // a looping clip sends it on every loop
    [InlineData(true, 0, 0.1f, 8, 2)]   // frame 0 of the state it starts in: only when a loop comes round
    [InlineData(true, 2, 0.05f, 3, 0)]  // not reached yet
    public void A_mark_is_sent_each_time_playback_reaches_its_frame(bool loop, int frame, float dt, int steps, int expected)
    {
        var c = new AnimatorController("one");
        c.AddState("play", Clip("play", 4, loop)).AddEvent(frame, "mark");
        var (f, _, ear) = Rig(c);
        using (f)
        {
            // With a looping clip of four pictures, eight steps of 0.1 s show 1, 2, 3, 0, 1, 2, 3,
            // 0. A mark on 1 or on 0 is therefore sent twice, and the 0 shown at the start is not
            // counted.
            f.Step(steps, dt);
            Assert.Equal(expected, ear.heard.Count);
        }
    }

    [Fact]
    public void A_state_entered_by_a_transition_sends_its_first_frame_at_once()
    {
        var c = new AnimatorController("two").AddBool("Go");
        c.AddState("wait", Clip("wait", 2, true));
        c.AddState("leap", Clip("leap", 3, false)).AddEvent(0, "start").AddEvent(2, "land");
        c.AddTransition("wait", "leap").When("Go");
        var (f, animator, ear) = Rig(c);
        using (f)
        {
            f.Step(3, 0.1f);
            Assert.Empty(ear.heard);
            animator.SetBool("Go", true);
            // A single step both takes the transition and sends the mark on frame 0, with no wait
            // for the next picture.
            f.Step(1, 0.1f);
            Assert.Equal(["start"], ear.heard);
            // Two steps reach frame 2, the last one. The other three rest there and must not send
            // "land" again.
            f.Step(5, 0.1f);
            Assert.Equal(["start", "land"], ear.heard);
        }
    }

    [Fact]
    public void A_mark_on_a_frame_the_clip_does_not_have_is_refused()
    {
        var c = new AnimatorController("three");
        var state = c.AddState("play", Clip("play", 4, false));
        // Four pictures are numbered 0 to 3, so 4 is the first index out of range, and it is
        // refused when added, before anything plays.
        Assert.Throws<ArgumentOutOfRangeException>(() => state.AddEvent(4, "late"));
    }
}
