/*
 * Fixes the order of component callbacks within a frame and the moments at which objects start, go
 * inactive and are destroyed. Small components defined here, along with Recorder, act or count
 * inside the callbacks. Recorder writes each call into the fixture's list, which the tests clear
 * before the stretch they want to compare. Frame times are chosen with the 0.02 s fixed step in
 * mind, since they decide whether a FixedUpdate shows up in the list.
 */
using Vimo.Engine;

namespace Vimo.Engine.Tests.Core;

public class LifecycleTests
{
    sealed class Spawner : Recorder
    {
        public bool spawned;

        protected internal override void Update()
        {
            // Records this Update before spawning, so A.Update comes ahead of Late.Awake in the
            // list.
            base.Update();
            if (spawned) return;
            spawned = true;
            var child = new GameObject("Late");
            child.AddComponent<Recorder>();
        }
    }

    [Fact]
    public void Calls_follow_the_frame_order_and_an_object_made_in_Update_starts_next_frame()
    {
        using var f = new EngineFixture();
        f.AddScene("S", _ =>
        {
            var go = new GameObject("A");
            go.AddComponent<Spawner>();
        });
        f.Load("S");
        Assert.Equal(new[] { "A.Awake", "A.OnEnable" }, f.Calls);

        f.Calls.Clear();
        // A frame of 0.02 s holds exactly one fixed step, so FixedUpdate appears once per frame.
        f.Step(dt: 0.02f);
        // Awake and OnEnable of the spawned object happen inside Instantiate; it gets no Update or
        // LateUpdate before its Start, which comes at the start of the next frame.
        Assert.Equal(new[] { "A.Start", "A.FixedUpdate", "A.Update", "Late.Awake", "Late.OnEnable", "A.LateUpdate" }, f.Calls);

        f.Calls.Clear();
        f.Step(dt: 0.02f);
        // Each phase runs over all objects before the next phase begins, with A ahead of the
        // later-made Late.
        Assert.Equal(new[] { "Late.Start", "A.FixedUpdate", "Late.FixedUpdate", "A.Update", "Late.Update", "A.LateUpdate", "Late.LateUpdate" }, f.Calls);
    }

    sealed class FindsPeer : Component
    {
        public GameObject? seen;
        protected internal override void Awake() => seen = GameObject.Find("B");
    }

    [Fact]
    public void A_template_hierarchy_is_complete_before_any_Awake_runs()
    {
        using var f = new EngineFixture();
        FindsPeer? finder = null;
        var template = new Template("Pair", root =>
        {
            // The component is added before B exists. If Awake ran right here, Find would return
            // null and the test would fail.
            finder = root.AddComponent<FindsPeer>();
            var b = new GameObject("B");
            b.transform.SetParent(root.transform);
        });
        f.AddScene("S");
        f.Load("S");
        var made = EngineObject.Instantiate(template, new Microsoft.Xna.Framework.Vector2(3, 4));
        Assert.Equal("Pair(Clone)", made.name);
        Assert.NotNull(finder!.seen);
        Assert.Equal(3f, made.transform.position.X);
    }

    [Fact]
    public void Destroy_waits_for_the_end_of_the_frame_then_disables_and_destroys()
    {
        using var f = new EngineFixture();
        GameObject? go = null;
        f.AddScene("S", _ => { go = new GameObject("A"); go.AddComponent<Recorder>(); });
        f.Load("S");
        f.Step();
        f.Calls.Clear();

        // Only schedules the destruction: the object stays active and can be found until the frame
        // ends, and it still gets that frame's updates.
        EngineObject.Destroy(go);
        Assert.True(go!.activeInHierarchy);
        Assert.NotNull(GameObject.Find("A"));
        f.Step(dt: 0.01f);
        // Whether a fixed step falls in this frame depends on time left over from the last one.
        // Remove does nothing when the entry is missing, so the comparison holds either way.
        f.Calls.Remove("A.FixedUpdate");
        Assert.Equal(new[] { "A.Update", "A.LateUpdate", "A.OnDisable", "A.OnDestroy" }, f.Calls);
        // The variable still refers to the object; the engine's own equality makes a destroyed
        // object equal null. Assert.Null would compare the reference and fail.
        Assert.True(go == null);
        Assert.Null(GameObject.Find("A"));
    }

    [Fact]
    public void Destroy_with_a_delay_happens_after_that_much_game_time()
    {
        using var f = new EngineFixture();
        GameObject? go = null;
        f.AddScene("S", _ => go = new GameObject("A"));
        f.Load("S");
        EngineObject.Destroy(go, 0.5f);
        // 0.25 s is half the delay, so the object must still live. The next 30 frames reach 0.55
        // s, just past it.
        f.Step(25, 0.01f);
        Assert.True(go != null);
        f.StepUntil(() => go == null, 0.01f, 30);
    }

    sealed class Ticker : Component
    {
        public int ticks;

        /// <summary>
        /// Ticks once inside Start and then once per frame, so a frozen count means the routine has
        /// stopped.
        /// </summary>
        protected internal override void Start() => StartCoroutine(Tick());

        System.Collections.IEnumerator Tick()
        {
            while (true) { ticks++; yield return null; }
        }
    }

    [Fact]
    public void Deactivating_a_parent_silences_its_children_and_stops_their_routines()
    {
        using var f = new EngineFixture();
        GameObject? parent = null, child = null;
        Ticker? ticker = null;
        f.AddScene("S", _ =>
        {
            parent = new GameObject("P");
            child = new GameObject("C");
            child.transform.SetParent(parent.transform);
            child.AddComponent<Recorder>();
            ticker = child.AddComponent<Ticker>();
        });
        f.Load("S");
        f.Step(3);
        int ticks = ticker!.ticks;
        f.Calls.Clear();

        // OnDisable reaches the child within this call, before any frame. The child's own
        // activeSelf stays true; only activeInHierarchy follows the parent.
        parent!.SetActive(false);
        Assert.False(child!.activeInHierarchy);
        Assert.True(child.activeSelf);
        Assert.Equal(new[] { "C.OnDisable" }, f.Calls);
        Assert.Null(GameObject.Find("C"));
        f.Step(3);
        Assert.Equal(ticks, ticker.ticks);

        f.Calls.Clear();
        parent.SetActive(true);
        // Only OnEnable is repeated, not Awake or Start. This is the seventh frame of 1/60 s, at
        // about 0.117 s, between the fixed steps at 0.10 and 0.12, so no FixedUpdate is expected.
        f.Step();
        Assert.Equal(new[] { "C.OnEnable", "C.Update", "C.LateUpdate" }, f.Calls);
        Assert.Equal(ticks, ticker.ticks); // a stopped routine does not come back
    }

    [Fact]
    public void Look_ups_find_active_objects_by_name_tag_and_type()
    {
        using var f = new EngineFixture();
        f.AddScene("S", _ =>
        {
            var a = new GameObject("Hero") { tag = "Player" };
            a.AddComponent<Ticker>();
            var hidden = new GameObject("Hidden") { tag = "Enemy" };
            hidden.AddComponent<Ticker>();
            hidden.SetActive(false);
        });
        f.Load("S");
        Assert.Equal("Hero", GameObject.Find("Hero")!.name);
        Assert.Null(GameObject.Find("Hidden"));
        Assert.Equal("Hero", GameObject.FindWithTag("Player")!.name);
        Assert.Null(GameObject.FindWithTag("Enemy"));
        var all = new List<Ticker>();
        EngineObject.FindObjectsOfType(all);
        Assert.Single(all);
        // Clearing first makes the count of 2 hold whether or not the look-up empties the list
        // itself.
        all.Clear();
        EngineObject.FindObjectsOfType(all, includeInactive: true);
        Assert.Equal(2, all.Count);
    }
}
