/*
 * Runs one scene three times, with a component that throws in Awake, OnEnable or Start in turn.
 * The fixture's call list shows which components kept running, and the captured log shows what was
 * reported.
 */
using Vimo.Engine;
using Vimo.Engine.Diagnostics;

namespace Vimo.Engine.Tests.Core;

/// <summary>A component whose start-up throws is logged and switched off; its object and scene go on.</summary>
public class StartupFaultTests
{
    /// <summary>
    /// Each override calls the base first, so the call is noted in the list even when it then
    /// throws.
    /// </summary>
    sealed class Throws : Recorder
    {
        public static string phase = "";

        protected internal override void Awake() { base.Awake(); if (phase == "Awake") throw new InvalidOperationException("bad host"); }
        protected internal override void OnEnable() { base.OnEnable(); if (phase == "OnEnable") throw new InvalidOperationException("bad host"); }
        protected internal override void Start() { base.Start(); if (phase == "Start") throw new InvalidOperationException("bad host"); }
    }

    [Theory]
    [InlineData("Awake")]
    [InlineData("OnEnable")]
    [InlineData("Start")]
    public void A_throwing_start_up_is_logged_with_object_and_scene_and_the_scene_goes_on(string phase)
    {
        // Set ahead of the load, because the scene's builder creates the component and its
        // start-up reads this field.
        Throws.phase = phase;
        using var log = Debug.Capture();
        using var f = new EngineFixture();
        Throws? faulty = null;
        f.AddScene("Won", _ =>
        {
            var buttons = new GameObject("ShareButtons");
            faulty = buttons.AddComponent<Throws>();
            buttons.AddComponent<Recorder>();
            new GameObject("Other").AddComponent<Recorder>();
        });
        f.Load("Won");
        f.Step(3);

        Assert.False(faulty!.enabled);
        var error = Assert.Single(log.Errors);
        Assert.Contains("'ShareButtons'", error.Message);
        Assert.Contains("'Won'", error.Message);
        Assert.Contains(phase, error.Message);
        // Only the plain recorder on the same object updates: the faulty one gets no further calls.
        Assert.Equal(3, f.Calls.Count(c => c == "Other.Update"));
        // Both components on the object write under the same name, so three frames would give six
        // entries if the faulty one still ran.
        Assert.Equal(3, f.Calls.Count(c => c == "ShareButtons.Update"));
        // Being switched off after a fault must not call OnDisable on a component that never
        // finished starting. It is read before the fixture is disposed, so teardown cannot add to
        // the list.
        Assert.DoesNotContain("ShareButtons.OnDisable", f.Calls);
    }
}
