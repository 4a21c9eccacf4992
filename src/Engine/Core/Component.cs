using System.Collections;
using Vimo.Engine.Physics;

namespace Vimo.Engine;

/// <summary>
/// A behaviour attached to a game object. Override only what you need; the engine calls:
/// <list type="bullet">
/// <item><c>Awake</c> once, when the component exists and its object is first active (after the whole
/// spawn batch it belongs to has been built, so objects spawned together can find each other).</item>
/// <item><c>OnEnable</c> / <c>OnDisable</c> whenever the component becomes active or inactive
/// (its own <c>enabled</c> flag and its object's active state both count).</item>
/// <item><c>Start</c> once, just before the first <c>Update</c> or <c>FixedUpdate</c> it receives.</item>
/// <item><c>FixedUpdate</c> every physics step (0.02 game seconds; none while the time scale is 0),
/// <c>Update</c> and <c>LateUpdate</c> every frame, in that order.</item>
/// <item>Contact calls (<c>OnTriggerEnter2D</c> ...) right after the physics step that caused them.</item>
/// <item><c>OnDestroy</c> at the end of the frame in which <c>Destroy</c> was called, or when the scene unloads.</item>
/// </list>
/// Inactive objects get no calls and their timed routines stop. Per-frame methods that a type does not
/// override cost nothing: the engine detects overrides once per type.
/// </summary>
public abstract class Component : EngineObject
{
    GameObject? owner;
    bool enabledFlag = true;

    internal bool awoken, started, enabledCalled;
    internal readonly List<Coroutine> routines = new();
    internal ComponentHooks hooks = null!;

    public GameObject gameObject => owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object");
    public Transform transform => gameObject.transform;

    public override string name { get => gameObject.name; set => gameObject.name = value; }
    public string tag { get => gameObject.tag; set => gameObject.tag = value; }

    /// <summary>Disabled components get no per-frame calls; their routines keep running (as long as the object is active).</summary>
    public bool enabled
    {
        get => enabledFlag;
        set
        {
            if (enabledFlag == value) return;
            enabledFlag = value;
            EngineRuntime.Current.Objects.OnComponentEnabledChanged(this);
        }
    }

    /// <summary>Enabled and on an active object.</summary>
    public bool isActiveAndEnabled => enabledFlag && owner != null && owner.activeInHierarchy && !destroyed;

    /// <summary>Clears the enabled flag without the disable call (a start-up that threw).</summary>
    internal void SwitchOffSilently()
    {
        enabledFlag = false;
        enabledCalled = false;
    }

    internal void Attach(GameObject go)
    {
        owner = go;
        hooks = ComponentHooks.For(GetType());
    }

    // ---- lifecycle (override what you need) ----
    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnApplicationPause(bool paused) { }
    protected internal virtual void OnApplicationQuit() { }

    // ---- contacts (delivered to the collider's object and to its rigid body's object) ----
    protected internal virtual void OnTriggerEnter2D(Collider2D other) { }
    protected internal virtual void OnTriggerStay2D(Collider2D other) { }
    protected internal virtual void OnTriggerExit2D(Collider2D other) { }
    protected internal virtual void OnCollisionEnter2D(Collision2D collision) { }
    protected internal virtual void OnCollisionStay2D(Collision2D collision) { }
    protected internal virtual void OnCollisionExit2D(Collision2D collision) { }

    // ---- look-ups ----
    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public bool TryGetComponent<T>(out T component) where T : class => gameObject.TryGetComponent(out component);
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => gameObject.GetComponentInParent<T>();
    public void GetComponents<T>(List<T> results) where T : class => gameObject.GetComponents(results);
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class => gameObject.GetComponentsInChildren(results, includeInactive);
    public bool CompareTag(string t) => gameObject.CompareTag(t);

    // ---- timed routines ----

    /// <summary>
    /// Starts a routine owned by this component. The code up to its first <c>yield</c> runs now, inside this call.
    /// It stops when it ends, when stopped, or when this object becomes inactive or is destroyed.
    /// </summary>
    public Coroutine StartCoroutine(IEnumerator routine) => EngineRuntime.Current.Routines.Start(this, routine);

    public void StopCoroutine(Coroutine? routine)
    {
        if (routine is not null) EngineRuntime.Current.Routines.Stop(routine);
    }

    /// <summary>Stops every routine of this component made by the iterator method of that name.</summary>
    public void StopCoroutine(string methodName) => EngineRuntime.Current.Routines.StopByName(this, methodName);

    public void StopAllCoroutines() => EngineRuntime.Current.Routines.StopAll(this);
}
