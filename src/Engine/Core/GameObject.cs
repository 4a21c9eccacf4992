/*
 * Keeps the identity, active flag, scene and component list of one scene object, and answers
 * component searches over its part of the hierarchy. Changes to tag, active state, parent or
 * components are stored here first and then reported to the current runtime's object registry,
 * which therefore sees the new state. Layer changes go out through an event instead. Searches by
 * name or tag across scenes are passed to the same registry, so creating or changing objects needs
 * a current EngineRuntime.
 */
namespace Vimo.Engine;

/// <summary>
/// A named thing in a scene with a tag, a layer, an active flag, a transform and components.
/// <c>new GameObject(name)</c> puts it into the active scene as a root object.
/// </summary>
public sealed class GameObject : EngineObject
{
    string objName;
    string objTag = "Untagged";
    int objLayer;
    bool activeSelf_ = true;
    internal bool activeInHierarchy_;
    internal bool pendingBatch;
    internal readonly List<Component> components = new();
    internal Scene? sceneRef;
    internal int tagId;

    public readonly Transform transform;

    public GameObject(string name = "GameObject") : this(name, EngineRuntime.Current.Objects.ActiveSceneForNewObjects) { }

    /// <summary>
    /// Registers last, so the registry receives an object whose name, transform, tag id and scene
    /// are already set.
    /// </summary>
    internal GameObject(string name, Scene? scene)
    {
        objName = name;
        transform = new Transform(this);
        tagId = Tags.Id(objTag);
        sceneRef = scene;
        EngineRuntime.Current.Objects.Register(this);
    }

    public override string name { get => objName; set => objName = value; }

    public string tag
    {
        get => objTag;
        set
        {
            if (objTag == value) return;
            objTag = value;
            // The old id is kept because tagId already holds the new one when the registry is
            // told, and it needs both to see what changed.
            int old = tagId;
            tagId = Tags.Id(value);
            EngineRuntime.Current.Objects.OnTagChanged(this, old);
        }
    }

    /// <summary>Layer number 0..31; physics reads it for the collision matrix at once.</summary>
    public int layer
    {
        get => objLayer;
        set
        {
            if (value is < 0 or > 31) throw new ArgumentOutOfRangeException(nameof(layer), value, "layers are 0..31");
            if (objLayer == value) return;
            objLayer = value;
            // Raised after the new value is stored, so handlers read the new layer; setting the
            // same layer again raises nothing.
            LayerChanged?.Invoke(this);
        }
    }

    /// <summary>Raised when the layer changes (physics refilters its fixtures).</summary>
    internal event Action<GameObject>? LayerChanged;

    public Scene scene => sceneRef ?? throw new InvalidOperationException($"'{objName}' is in no scene");

    public bool activeSelf => activeSelf_;

    /// <summary>
    /// The flag alone is not enough: a destroyed object reports inactive whatever the flag still
    /// says.
    /// </summary>
    public bool activeInHierarchy => activeInHierarchy_ && !destroyed;

    public bool CompareTag(string t) => objTag == t;

    /// <summary>Activates or deactivates the object and, through the hierarchy, its children.</summary>
    public void SetActive(bool value)
    {
        // Compares the object's own flag, not the hierarchy's: under an inactive parent,
        // SetActive(true) on an object whose flag is already true does nothing.
        if (activeSelf_ == value) return;
        activeSelf_ = value;
        EngineRuntime.Current.Objects.RefreshActive(this);
    }

    internal void OnParentChanged()
    {
        var p = transform.parent;
        // A child must share its parent's scene, so the move comes before the registry is told.
        // Detaching to no parent keeps the current scene.
        if (p != null && p.gameObject.sceneRef != sceneRef) MoveToScene(p.gameObject.sceneRef);
        EngineRuntime.Current.Objects.OnParentChanged(this);
    }

    internal void MoveToScene(Scene? s)
    {
        sceneRef = s;
        // Recurses so that the whole subtree changes scene together.
        foreach (var c in transform.Children) c.gameObject.MoveToScene(s);
    }

    // ---- components ----

    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        AddComponent(c);
        return c;
    }

    public Component AddComponent(Component c)
    {
        if (destroyed) throw new InvalidOperationException($"'{objName}' is destroyed");
        // Attach must come first: it sets the owner and hooks, and until then the component's
        // gameObject property throws.
        c.Attach(this);
        components.Add(c);
        EngineRuntime.Current.Objects.OnComponentAdded(c);
        return c;
    }

    public T? GetComponent<T>() where T : class
    {
        // The list is in the order of adding, so the earliest match wins. T may be an interface,
        // and destroyed components still in the list are skipped.
        foreach (var c in components)
            if (c is T t && !c.destroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        // With a generic T this is a plain reference test, not EngineObject's operator, so it
        // relies on GetComponent having skipped destroyed components.
        return component != null;
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        // Appends without clearing, which lets GetComponentsInChildren gather a whole subtree in
        // one list; callers that reuse a list must clear it themselves.
        foreach (var c in components)
            if (c is T t && !c.destroyed) results.Add(t);
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // An inactive object ends the search for its whole subtree, including its own components.
        // Otherwise the order is depth first, the object itself before its children.
        if (!includeInactive && !activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in transform.Children)
        {
            var found = child.gameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return;
        GetComponents(results);
        foreach (var child in transform.Children) child.gameObject.GetComponentsInChildren(results, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        // Starts at this object, so its own component wins over an ancestor's; active state is not
        // checked.
        for (var t = transform; t != null; t = t.parent)
        {
            var found = t.gameObject.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }

    internal IReadOnlyList<Component> Components => components;

    // ---- look-ups over the loaded scenes ----

    /// <summary>An active object with this name, or null. A "a/b" path looks for child b of a root a.</summary>
    public static GameObject? Find(string name) => EngineRuntime.Current.Objects.FindByName(name);

    public static GameObject? FindWithTag(string tag) => EngineRuntime.Current.Objects.FindByTag(tag);

    public static GameObject? FindGameObjectWithTag(string tag) => FindWithTag(tag);

    public static void FindGameObjectsWithTag(string tag, List<GameObject> results) => EngineRuntime.Current.Objects.FindAllByTag(tag, results);

    public static GameObject[] FindGameObjectsWithTag(string tag)
    {
        // Allocates a new list and array on each call; the overload that takes a list lets the
        // caller reuse one.
        var list = new List<GameObject>();
        FindGameObjectsWithTag(tag, list);
        return list.ToArray();
    }
}
