/*
 * Checks how scenes are registered, loaded and replaced. A load through SceneManager is only a
 * request: the running scene finishes its frame and the switch comes at the end of a frame, so
 * tests ask for a scene, step, and then look. The fixture's Load switches at once and only sets up
 * the first scene. Build indices follow the order of registration. The small components here
 * record what the engine calls on them, or survive a load.
 */
using Vimo.Engine;
using Vimo.Engine.Diagnostics;

namespace Vimo.Engine.Tests.Core;

public class SceneTests
{
    /// <summary>
    /// Keeps a single copy across scenes. The first one to wake claims the static field, and a
    /// later one destroys its own object and returns before it can replace the first.
    /// </summary>
    sealed class Survivor : Component
    {
        public static Survivor? instance;

        protected internal override void Awake()
        {
            if (instance != null) { Destroy(gameObject); return; }
            instance = this;
            DontDestroyOnLoad(gameObject);
        }
    }

    [Fact]
    public void Build_list_maps_names_and_indices_and_a_sync_load_switches_at_the_end_of_the_frame()
    {
        using var f = new EngineFixture();
        f.AddScene("First", _ => new GameObject("InFirst"));
        f.AddScene("Second", _ => new GameObject("InSecond"));
        // Indices count from 0 in the order of registration, and an unknown name gives -1.
        Assert.Equal(1, SceneManager.GetBuildIndexByName("Second"));
        Assert.Equal("First", SceneManager.GetSceneNameByBuildIndex(0));
        Assert.Equal(-1, SceneManager.GetBuildIndexByName("Nope"));
        f.Load("First");

        SceneManager.LoadScene(1);
        Assert.Equal("First", SceneManager.GetActiveScene().name);
        f.Step();
        Assert.Equal("Second", SceneManager.GetActiveScene().name);
        Assert.Equal(1, SceneManager.GetActiveScene().buildIndex);
        Assert.Null(GameObject.Find("InFirst"));
        Assert.NotNull(GameObject.Find("InSecond"));
    }

    /// <summary>
    /// FixedUpdate counts and Update stores and clears the count, so each entry is the number of
    /// physics steps run ahead of that frame's Update.
    /// </summary>
    sealed class StepCounter : Component
    {
        public readonly List<int> stepsPerFrame = new();
        int steps;

        protected internal override void FixedUpdate() => steps++;

        protected internal override void Update()
        {
            stepsPerFrame.Add(steps);
            steps = 0;
        }
    }

    // Frames of 1/60 s against steps of 0.02 s: a scene entered after any number of frames steps its physics in the
    // pattern a fresh start does, so a level plays the same however it was reached.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(5)]
    [InlineData(7)]
    public void A_scene_starts_its_physics_steps_in_step_with_its_first_frame_whatever_came_before(int framesBefore)
    {
        using var f = new EngineFixture();
        StepCounter? counter = null;
        f.AddScene("Before", _ => { });
        f.AddScene("Level", _ => counter = new GameObject("Counter").AddComponent<StepCounter>());
        f.Load("Before");
        // Different frame counts leave different remainders of unspent physics time, and none of
        // it may carry over into the next scene. Zero runs no frame at all.
        f.Step(framesBefore);

        SceneManager.LoadScene(1);
        f.Step(); // the switch comes at the end of this frame
        f.Step(12);

        // The first frame brings 0.0167 s, short of a 0.02 s step, so it runs none. The second
        // makes 0.0333 s, runs one and keeps 0.0133 s. After six frames, 0.1 s has been spent on
        // exactly five steps, and the pattern starts again.
        Assert.Equal([0, 1, 1, 1, 1, 1, 0, 1, 1, 1, 1, 1], counter!.stepsPerFrame);
    }

    [Fact]
    public void An_async_load_switches_on_a_later_frame_while_the_old_scene_keeps_running()
    {
        using var f = new EngineFixture();
        LifecycleProbe? probe = null;
        f.AddScene("Old", _ => probe = new GameObject("Old").AddComponent<LifecycleProbe>());
        f.AddScene("New", _ => new GameObject("New"));
        f.Load("Old");
        f.Step(30);
        Assert.InRange(Time.timeSinceLevelLoad, 0.49f, 0.51f);

        // The request is made from inside the probe's Update, so it arrives while the old scene is
        // in the middle of a frame.
        probe!.loadOnUpdate = "New";
        f.Step();
        var op = probe.operation!;
        int updatesBefore = probe.updates;
        Assert.False(op.isDone);
        Assert.Equal("Old", SceneManager.GetActiveScene().name);
        f.Step();
        // The old scene gets one whole frame after the request before it goes.
        Assert.Equal(updatesBefore + 1, probe.updates);

        Assert.True(op.isDone); // switched at the end of the frame after the request
        Assert.Equal("New", SceneManager.GetActiveScene().name);
        // The local still holds a reference. The engine's objects compare equal to null once
        // destroyed, which is what is tested here.
        Assert.True(probe == null);
        Assert.Equal(0f, Time.timeSinceLevelLoad);
    }

    [Fact]
    public void An_async_load_holds_while_activation_is_not_allowed()
    {
        using var f = new EngineFixture();
        f.AddScene("Old");
        f.AddScene("New");
        f.Load("Old");
        var op = SceneManager.LoadSceneAsync("New");
        op.allowSceneActivation = false;
        f.Step(5);
        Assert.Equal("Old", SceneManager.GetActiveScene().name);
        // While activation is held back the progress stays at 0.9, so code waiting for 1 or for
        // isDone would wait until it is allowed.
        Assert.Equal(0.9f, op.progress);
        op.allowSceneActivation = true;
        f.Step();
        Assert.True(op.isDone);
        Assert.Equal("New", SceneManager.GetActiveScene().name);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_unknown_scene_name_logs_one_error_and_the_current_scene_runs_on(bool async)
    {
        using var f = new EngineFixture();
        f.AddScene("Here", _ => new GameObject("Thing"));
        f.Load("Here");
        // Capture starts after the first load, so only lines from the failed one are counted.
        using var log = Debug.Capture();

        if (async) SceneManager.LoadSceneAsync("Levle3"); else SceneManager.LoadScene("Levle3");
        f.Step(3);

        // Looks at entries of all levels, so an extra warning or info line would fail the test as
        // well.
        var error = Assert.Single(log.Entries);
        Assert.Equal(LogLevel.Error, error.Level);
        Assert.Contains("Levle3", error.Message);
        Assert.Equal("Here", SceneManager.GetActiveScene().name);
        Assert.NotNull(GameObject.Find("Thing"));
    }

    [Theory]
    [InlineData("name")]
    [InlineData("index")]
    [InlineData("async")]
    public void A_reserved_slot_keeps_the_build_order_and_loading_it_changes_nothing(string how)
    {
        using var f = new EngineFixture();
        f.AddScene("Here", _ => new GameObject("Thing"));
        // Takes index 1 without a builder, so the scene registered next gets 2 and keeps that
        // index once this one is built.
        SceneManager.Reserve("Later");
        int after = f.AddScene("After");
        f.Load("Here");
        using var log = Debug.Capture();

        Assert.Equal(2, after);
        Assert.Equal(1, SceneManager.GetBuildIndexByName("Later"));
        Assert.False(SceneManager.IsBuilt("Later"));
        Assert.True(SceneManager.IsBuilt("After"));
        if (how == "name") SceneManager.LoadScene("Later");
        else if (how == "index") SceneManager.LoadScene(1);
        else SceneManager.LoadSceneAsync("Later");
        f.Step(3);

        Assert.Contains("not built yet", Assert.Single(log.Errors).Message);
        Assert.Equal("Here", SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void A_scene_whose_builder_cannot_prepare_keeps_the_current_one()
    {
        using var f = new EngineFixture();
        f.AddScene("Here", _ => new GameObject("Thing"));
        // The cast picks the overload that takes a function returning the builder. It throws
        // before there is any builder to run, and the current scene must still be whole at that
        // point.
        SceneManager.Register("Broken", (Func<Action<Scene>>)(() => throw new InvalidDataException("map.tmj: bad layer")));
        f.Load("Here");
        using var log = Debug.Capture();
        SceneManager.LoadScene("Broken");
        f.Step();
        Assert.Contains("bad layer", Assert.Single(log.Entries).Message);
        Assert.NotNull(GameObject.Find("Thing"));
    }

    [Fact]
    public void Survivors_cross_scene_loads_and_a_second_copy_removes_itself()
    {
        using var f = new EngineFixture();
        // The field is static and outlives a fixture, so a leftover from an earlier run would make
        // the first copy destroy itself. It is cleared again at the end for the same reason.
        Survivor.instance = null;
        f.AddScene("A", _ => new GameObject("State").AddComponent<Survivor>());
        f.AddScene("B", _ => new GameObject("Other"));
        f.Load("A");
        var first = Survivor.instance;

        SceneManager.LoadScene("B");
        f.Step();
        Assert.True(first != null);
        Assert.NotNull(GameObject.Find("State"));

        SceneManager.LoadScene("A");
        // The first frame switches to A, whose builder makes a second copy. The further frame
        // leaves time for that copy's own Destroy to take effect.
        f.Step(2);
        Assert.Same(first, Survivor.instance);
        var states = new List<Survivor>();
        EngineObject.FindObjectsOfType(states);
        Assert.Single(states);
        Survivor.instance = null;
    }

    sealed class LifecycleProbe : Component
    {
        public int updates;
        public string? loadOnUpdate;
        public AsyncOperation? operation;

        protected internal override void Update()
        {
            updates++;
            if (loadOnUpdate == null) return;
            operation = SceneManager.LoadSceneAsync(loadOnUpdate);
            // Cleared after use, so the load is asked for once and not again in each later Update.
            loadOnUpdate = null;
        }
    }
}
