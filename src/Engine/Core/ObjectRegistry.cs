/*
 * Tracks the runtime's objects and components and drives each component from Awake through
 * OnEnable, Start and the per-frame calls to OnDisable and OnDestroy. Objects enter through
 * Register and their components through OnComponentAdded; while a batch is open, activation waits
 * until EndBatch does it for all of them together. Enabling a component queues it for RunStarts,
 * and the per-frame passes call only components that are both enabled and started.
 * EngineRuntime.Frame runs the starts before the passes and FlushDestroys after them, so an object
 * destroyed by request stays usable until the frame's end.
 */
namespace Vimo.Engine;

/// <summary>
/// Every live object and component of the runtime: activation, the lifecycle calls, the per-frame call
/// lists, deferred destruction, and the look-ups by type, tag and name.
/// </summary>
internal sealed class ObjectRegistry
{
    readonly EngineRuntime runtime;
    readonly List<GameObject> all = new();
    /// <summary>
    /// Keyed by the number from Tags.Id. Inactive objects are listed too, so the look-ups filter
    /// them out.
    /// </summary>
    readonly Dictionary<int, List<GameObject>> byTag = new();
    /// <summary>
    /// Holds a list only for types already asked for. Keys may be base classes or interfaces, so
    /// one component can sit in several lists.
    /// </summary>
    readonly Dictionary<Type, List<Component>> byType = new();

    // Per-frame call lists; entries whose component is destroyed are compacted away after each frame.
    readonly List<Component> updateList = new(), fixedList = new(), lateList = new();
    /// <summary>
    /// Enabled components still waiting for Start. One that is disabled and enabled again before
    /// RunStarts is queued twice, which the started flag makes harmless.
    /// </summary>
    readonly List<Component> startQueue = new();
    readonly List<Component> startScratch = new();

    // Objects built inside a spawn batch wait here until the whole batch exists.
    int batchDepth;
    readonly List<GameObject> batch = new();

    readonly List<EngineObject> destroyQueue = new();
    /// <summary>
    /// The due time is in scaled game time, so these wait while the time scale is 0.
    /// </summary>
    readonly List<(EngineObject obj, float at)> timedDestroys = new();
    readonly List<GameObject> destroyScratch = new();
    bool needsCompaction;

    /// <summary>
    /// Set for the length of EngineRuntime.ReadOnlyPass; AssertMutable reads it.
    /// </summary>
    internal bool renderLocked;

    public ObjectRegistry(EngineRuntime runtime)
    {
        this.runtime = runtime;
        SurvivorScene = new Scene("DontDestroyOnLoad", -1);
    }

    /// <summary>
    /// DestroyScene goes by the scene of each root object, so roots kept here are passed over when
    /// another scene unloads.
    /// </summary>
    public Scene SurvivorScene { get; }

    public Scene? ActiveSceneForNewObjects => runtime.Scenes.ActiveSceneOrNull;

    public int Count => all.Count;

    internal IReadOnlyList<GameObject> All => all;

    public void AssertMutable(string what)
    {
        if (renderLocked) throw new InvalidOperationException($"cannot {what} while drawing");
    }

    // ---- spawning ----

    public void BeginBatch() => batchDepth++;

    /// <summary>
    /// Only the outermost call activates anything: with two nested batches the depth falls from 2
    /// to 1 and returns, then from 1 to 0 and goes on.
    /// </summary>
    public void EndBatch()
    {
        if (--batchDepth > 0) return;
        if (batch.Count == 0) return;
        // Copy: Awake may spawn more objects (a new batch of their own).
        var built = batch.ToArray();
        // The depth is 0 by now, so a spawn made in Awake completes its own batch at once;
        // emptying the list keeps that batch from picking up these objects again.
        batch.Clear();
        // From here on, components added to these objects or changes to their active state take
        // effect at once instead of waiting for the batch.
        foreach (var go in built) go.pendingBatch = false;
        // Flags first, so that Awake can find every object of the batch; then Awake all, then OnEnable all.
        foreach (var go in built) go.activeInHierarchy_ = false;
        // Start only at the tops, meaning objects without a parent or with one outside the batch.
        // SetActiveFlags reaches the rest from there, parent before child.
        foreach (var go in built)
            if (go.transform.parent == null || IsBatchRoot(go, built))
                SetActiveFlags(go);
        // The state is tested per object because an earlier Awake may have deactivated or
        // destroyed it. Disabled components get Awake too.
        foreach (var go in built)
            if (go.activeInHierarchy_ && !go.destroyed)
                foreach (var c in go.components.ToArray()) Awaken(c);
        foreach (var go in built)
            if (go.activeInHierarchy_ && !go.destroyed)
                foreach (var c in go.components.ToArray()) EnableIfReady(c);
    }

    static bool IsBatchRoot(GameObject go, GameObject[] built) => Array.IndexOf(built, go.transform.parent!.gameObject) < 0;

    /// <summary>
    /// Sets flags without any lifecycle call. The parent must come first, since ComputeActive reads
    /// its flag.
    /// </summary>
    static void SetActiveFlags(GameObject go)
    {
        go.activeInHierarchy_ = ComputeActive(go);
        foreach (var child in go.transform.Children) SetActiveFlags(child.gameObject);
    }

    public void Register(GameObject go)
    {
        AssertMutable("create objects");
        all.Add(go);
        AddToTag(go, go.tagId);
        if (batchDepth > 0)
        {
            go.pendingBatch = true;
            batch.Add(go);
        }
        else go.activeInHierarchy_ = go.activeSelf;
    }

    /// <summary>
    /// The component must already be attached, because its hooks and game object are set there. It
    /// joins the call lists even when inactive; Run skips it until it is enabled and started.
    /// </summary>
    public void OnComponentAdded(Component c)
    {
        foreach (var (type, list) in byType)
            if (type.IsInstanceOfType(c)) list.Add(c);
        if (c.hooks.update) updateList.Add(c);
        if (c.hooks.fixedUpdate) fixedList.Add(c);
        if (c.hooks.lateUpdate) lateList.Add(c);
        var go = c.gameObject;
        // Awake is left to EndBatch for a pending object, or to ApplyActive once an inactive one
        // is activated.
        if (go.pendingBatch || !go.activeInHierarchy_) return;
        Awaken(c);
        EnableIfReady(c);
    }

    void Awaken(Component c)
    {
        if (c.awoken || c.destroyed) return;
        // Marked before the call so that a re-entrant activation cannot run Awake twice, and
        // marked without an override too, because later steps test it.
        c.awoken = true;
        if (!c.hooks.awake) return;
        try { c.Awake(); }
        catch (Exception e) { SwitchOffAfterFault(c, "Awake", e); }
    }

    void EnableIfReady(Component c)
    {
        if (c.destroyed || c.enabledCalled || !c.enabled || !c.gameObject.activeInHierarchy_) return;
        Awaken(c);
        // Awake may have destroyed, disabled or deactivated the component, or thrown and been
        // switched off, so these conditions are tested again.
        if (c.destroyed || !c.enabled || !c.gameObject.activeInHierarchy_) return;
        // Set before OnEnable, so that a component disabling itself inside that call still gets
        // its OnDisable.
        c.enabledCalled = true;
        if (c.hooks.onEnable)
        {
            try { c.OnEnable(); }
            catch (Exception e)
            {
                SwitchOffAfterFault(c, "OnEnable", e);
                return;
            }
        }
        if (!c.started) startQueue.Add(c);
    }

    // A component whose start-up throws is switched off (no OnDisable: it never finished enabling) and the
    // rest of its object and scene go on; one faulty piece must not end the game.
    static void SwitchOffAfterFault(Component c, string phase, Exception e)
    {
        // Enabling the component later calls OnEnable, but an Awake or Start that threw is not
        // repeated, since its flag was set before the call.
        c.SwitchOffSilently();
        var go = c.gameObject;
        string scene = go.sceneRef?.name ?? "(no scene)";
        Diagnostics.Debug.LogError($"{c.GetType().Name} on '{go.name}' in scene '{scene}' failed in {phase} and is switched off: {e}");
    }

    void DisableIfEnabled(Component c)
    {
        // Pairs the calls: OnDisable goes only to a component that reached OnEnable.
        if (!c.enabledCalled) return;
        c.enabledCalled = false;
        if (c.hooks.onDisable) c.OnDisable();
    }

    public void OnComponentEnabledChanged(Component c)
    {
        // The flag is simply kept during a batch; EndBatch reads it when it enables the
        // components.
        if (c.gameObject.pendingBatch) return;
        if (c.enabled) EnableIfReady(c); else DisableIfEnabled(c);
    }

    // ---- activation ----

    static bool ComputeActive(GameObject go) =>
        go.activeSelf && (go.transform.parent == null || go.transform.parent.gameObject.activeInHierarchy_);

    public void RefreshActive(GameObject go)
    {
        if (go.pendingBatch || go.destroyed) return;
        ApplyActive(go, ComputeActive(go), awakeOnly: false);
    }

    public void OnParentChanged(GameObject go) => RefreshActive(go);

    /// <summary>
    /// Works from the top down: an object's components get Awake and then OnEnable before its
    /// children are visited. The new flag is stored first because EnableIfReady reads it.
    /// </summary>
    void ApplyActive(GameObject go, bool active, bool awakeOnly)
    {
        bool was = go.activeInHierarchy_;
        go.activeInHierarchy_ = active;
        if (active)
        {
            // Awake for the whole subtree first, then OnEnable, as a spawned batch does.
            foreach (var c in go.components.ToArray()) Awaken(c);
            if (!awakeOnly && !was)
                foreach (var c in go.components.ToArray()) EnableIfReady(c);
        }
        else if (was)
        {
            foreach (var c in go.components.ToArray()) DisableIfEnabled(c);
            runtime.Routines.StopAllOn(go);
        }
        // A copy, since the callbacks may re-parent or add children.
        foreach (var child in go.transform.Children.ToArray())
        {
            if (child.gameObject.pendingBatch && !awakeOnly) continue;
            // A child switched off by its own flag stays inactive, with its whole subtree, even
            // when the parent becomes active.
            ApplyActive(child.gameObject, active && child.gameObject.activeSelf, awakeOnly);
        }
    }

    // ---- per-frame passes ----

    public void RunStarts()
    {
        // Start may enable or spawn further components; they land in the emptied queue and are
        // started by another round of this same call.
        while (startQueue.Count > 0)
        {
            startScratch.Clear();
            startScratch.AddRange(startQueue);
            startQueue.Clear();
            foreach (var c in startScratch)
            {
                // Skips duplicates and components disabled since they were queued; enabling those
                // again puts them back in the queue.
                if (c.started || c.destroyed || !c.enabledCalled) continue;
                // Needed even without a Start override, because Run passes over components that
                // are not started.
                c.started = true;
                if (!c.hooks.start) continue;
                try { c.Start(); }
                catch (Exception e) { SwitchOffAfterFault(c, "Start", e); }
            }
        }
    }

    public void RunUpdate() => Run(updateList, 0);
    public void RunFixedUpdate() => Run(fixedList, 1);
    public void RunLateUpdate() => Run(lateList, 2);

    void Run(List<Component> list, int kind)
    {
        int n = list.Count; // objects added during the pass wait for the next one
        // An index loop, because callbacks may append to the list. Destroyed entries stay in place
        // until Compact, so positions do not shift during the pass.
        for (int i = 0; i < n; i++)
        {
            var c = list[i];
            if (c.destroyed) { needsCompaction = true; continue; }
            if (!c.enabledCalled || !c.started) continue;
            switch (kind)
            {
                case 0: c.Update(); break;
                case 1: c.FixedUpdate(); break;
                default: c.LateUpdate(); break;
            }
        }
    }

    public void BroadcastPause(bool paused)
    {
        // Copies let handlers create or destroy objects. Disabled and inactive components are
        // called too, as long as they have had Awake.
        foreach (var go in all.ToArray())
            foreach (var c in go.components.ToArray())
                if (c.hooks.pause && c.awoken && !c.destroyed) c.OnApplicationPause(paused);
    }

    public void BroadcastQuit()
    {
        foreach (var go in all.ToArray())
            foreach (var c in go.components.ToArray())
                if (c.hooks.quit && c.awoken && !c.destroyed) c.OnApplicationQuit();
    }

    // ---- destruction ----

    public void RequestDestroy(EngineObject? obj, float delay)
    {
        if (obj is null || obj.destroyed) return;
        AssertMutable("destroy objects");
        // With a delay of 2 at game time 10 the object is due at 12. It is not marked as requested
        // meanwhile, so a plain Destroy can still remove it sooner.
        if (delay > 0f) { timedDestroys.Add((obj, runtime.Clock.time + delay)); return; }
        if (obj.destroyRequested) return;
        obj.destroyRequested = true;
        destroyQueue.Add(obj);
    }

    /// <summary>Runs the destroys requested this frame (and the timed ones now due).</summary>
    public void FlushDestroys()
    {
        // Runs backwards so that RemoveAt does not shift entries still to be visited. Those due
        // are queued here and destroyed in the loop below.
        for (int i = timedDestroys.Count - 1; i >= 0; i--)
            if (timedDestroys[i].at <= runtime.Clock.time)
            {
                var o = timedDestroys[i].obj;
                timedDestroys.RemoveAt(i);
                RequestDestroy(o, 0f);
            }
        // OnDestroy may destroy more; keep going until the queue is empty.
        for (int i = 0; i < destroyQueue.Count; i++)
        {
            switch (destroyQueue[i])
            {
                case GameObject go: DestroyNow(go); break;
                case Component c: DestroyComponentNow(c); break;
            }
        }
        destroyQueue.Clear();
        if (needsCompaction) Compact();
    }

    /// <summary>
    /// Tears down a whole subtree in stages: OnDisable for all, then routines stopped and
    /// OnDestroy, then the marking. During the callbacks nothing in the subtree compares equal to
    /// null yet.
    /// </summary>
    public void DestroyNow(GameObject go)
    {
        if (go.destroyed) return;
        destroyScratch.Clear();
        Collect(go, destroyScratch);
        // An own copy, because a nested DestroyNow from a callback would refill the shared scratch
        // list.
        var doomed = destroyScratch.ToArray();
        foreach (var g in doomed)
            foreach (var c in g.components) DisableIfEnabled(c);
        foreach (var g in doomed)
        {
            runtime.Routines.StopAllOn(g);
            foreach (var c in g.components)
                if (c.awoken && c.hooks.onDestroy && !c.destroyed) c.OnDestroy();
        }
        // Only the top object is detached; the links inside the subtree go with it.
        go.transform.parent?.Children.Remove(go.transform);
        foreach (var g in doomed)
        {
            foreach (var c in g.components) { c.destroyed = true; RemoveFromTypes(c); }
            g.destroyed = true;
            g.activeInHierarchy_ = false;
            RemoveFromTag(g, g.tagId);
            all.Remove(g);
        }
        // The call lists still hold these components, and a pass may be running over them, so
        // removal waits for Compact.
        needsCompaction = true;
    }

    void DestroyComponentNow(Component c)
    {
        if (c.destroyed) return;
        DisableIfEnabled(c);
        runtime.Routines.StopAll(c);
        if (c.awoken && c.hooks.onDestroy) c.OnDestroy();
        c.destroyed = true;
        RemoveFromTypes(c);
        // The object lives on, so the component must leave its list, whereas DestroyNow leaves the
        // lists of its dead objects alone.
        c.gameObject.components.Remove(c);
        needsCompaction = true;
    }

    static void Collect(GameObject go, List<GameObject> into)
    {
        into.Add(go);
        foreach (var child in go.transform.Children) Collect(child.gameObject, into);
    }

    void Compact()
    {
        updateList.RemoveAll(c => c.destroyed);
        fixedList.RemoveAll(c => c.destroyed);
        lateList.RemoveAll(c => c.destroyed);
        needsCompaction = false;
    }

    /// <summary>Destroys every root object of a scene (used when a scene is unloaded).</summary>
    public void DestroyScene(Scene scene)
    {
        // Acts at once rather than through the queue. Children go with their root, and the copy is
        // needed because DestroyNow removes from this list.
        foreach (var go in all.ToArray())
            if (go.sceneRef == scene && go.transform.parent == null && !go.destroyed) DestroyNow(go);
        // Requests for objects that outlive the scene are kept.
        timedDestroys.RemoveAll(t => t.obj.destroyed);
        destroyQueue.RemoveAll(o => o.destroyed);
    }

    public void MarkSurvivor(GameObject root) => root.MoveToScene(SurvivorScene);

    // ---- look-ups ----

    public T? FindOfType<T>(bool includeInactive) where T : class
    {
        // Checks the object's active state, not the component's enabled flag, so a disabled
        // component on an active object is found.
        foreach (var c in Bucket(typeof(T)))
            if (!c.destroyed && (includeInactive || c.gameObject.activeInHierarchy_)) return c as T;
        return null;
    }

    public void FindAllOfType<T>(List<T> results, bool includeInactive) where T : class
    {
        // Appends to the caller's list without clearing it.
        foreach (var c in Bucket(typeof(T)))
            if (!c.destroyed && (includeInactive || c.gameObject.activeInHierarchy_)) results.Add((c as T)!);
    }

    List<Component> Bucket(Type type)
    {
        // The first request for a type scans every object; afterwards OnComponentAdded and
        // RemoveFromTypes keep the list current, even when it is empty.
        if (byType.TryGetValue(type, out var list)) return list;
        list = new List<Component>();
        foreach (var go in all)
            foreach (var c in go.components)
                if (type.IsInstanceOfType(c) && !c.destroyed) list.Add(c);
        byType[type] = list;
        return list;
    }

    void RemoveFromTypes(Component c)
    {
        foreach (var (type, list) in byType)
            if (type.IsInstanceOfType(c)) list.Remove(c);
    }

    public GameObject? FindByName(string name)
    {
        int slash = name.IndexOf('/');
        // "Level/Door/Handle" looks for an active root "Level" and then "Door/Handle" below it,
        // trying further roots of that name if the first lacks it. A leading slash does not count
        // as a path.
        if (slash > 0)
        {
            string rootName = name[..slash], rest = name[(slash + 1)..];
            foreach (var go in all)
                if (go.transform.parent == null && go.name == rootName && go.activeInHierarchy_)
                {
                    var t = go.transform.Find(rest);
                    if (t != null && t.gameObject.activeInHierarchy_) return t.gameObject;
                }
            return null;
        }
        foreach (var go in all)
            if (go.activeInHierarchy_ && go.name == name) return go;
        return null;
    }

    public GameObject? FindByTag(string tag)
    {
        if (!byTag.TryGetValue(Tags.Id(tag), out var list)) return null;
        foreach (var go in list)
            if (go.activeInHierarchy_) return go;
        return null;
    }

    public void FindAllByTag(string tag, List<GameObject> results)
    {
        if (!byTag.TryGetValue(Tags.Id(tag), out var list)) return;
        foreach (var go in list)
            if (go.activeInHierarchy_) results.Add(go);
    }

    /// <summary>
    /// The object must already carry its new tag; the old one is passed in to find the list to
    /// leave.
    /// </summary>
    public void OnTagChanged(GameObject go, int oldTag)
    {
        RemoveFromTag(go, oldTag);
        AddToTag(go, go.tagId);
    }

    void AddToTag(GameObject go, int tag)
    {
        if (!byTag.TryGetValue(tag, out var list)) byTag[tag] = list = new List<GameObject>();
        list.Add(go);
    }

    void RemoveFromTag(GameObject go, int tag)
    {
        if (byTag.TryGetValue(tag, out var list)) list.Remove(go);
    }
}
