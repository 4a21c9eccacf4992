using Microsoft.Xna.Framework;

namespace Vimo.Engine;

/// <summary>
/// A prefab: code that assembles an object hierarchy with its components and default values.
/// Every spawn builds a fresh copy; the whole hierarchy is built before any of its Awake calls run.
/// </summary>
public sealed class Template
{
    readonly Action<GameObject> build;
    readonly Dictionary<string, Property> accepted = new(StringComparer.Ordinal);

    public string name { get; }

    /// <param name="name">The name of the root object ("Coin"); spawned copies are called "Coin(Clone)".</param>
    /// <param name="build">Fills the given root object: adds components and children, sets default values.</param>
    public Template(string name, Action<GameObject> build)
    {
        this.name = name;
        this.build = build;
    }

    internal GameObject Spawn(Vector3? position, float? rotation, Transform? parent) => Build(name + "(Clone)", position, rotation, parent);

    /// <summary>Builds a copy with an explicit object name (scenes and maps place named objects).</summary>
    public GameObject Build(string objectName, Vector3? position = null, float? rotation = null, Transform? parent = null)
    {
        var objects = EngineRuntime.Current.Objects;
        objects.BeginBatch();
        try
        {
            var go = new GameObject(objectName);
            build(go);
            if (parent != null) go.transform.SetParent(parent, false);
            if (position.HasValue) go.transform.position = position.Value;
            if (rotation.HasValue) go.transform.rotation = rotation.Value;
            return go;
        }
        finally
        {
            objects.EndBatch();
        }
    }

    // ---- scene values a map may set ----

    /// <summary>The value types a template property may take.</summary>
    public static readonly IReadOnlyList<Type> PropertyTypes =
        [typeof(bool), typeof(int), typeof(float), typeof(string), typeof(Color), typeof(Vector2), typeof(GameObject)];

    /// <summary>
    /// Declares a scene value that a map may set on the built root object, with its type. Maps give
    /// <c>bool</c>, <c>int</c>, <c>float</c> (an int is widened), <c>string</c> (text or a resolved file path),
    /// <c>Color</c> and <c>GameObject</c> (an object reference, resolved to the built object). Declaring
    /// <c>Vector2</c> "size" receives a rectangle's size in world units. Setters run after the whole map is
    /// built and before any Awake. Returns the template, so declarations chain.
    /// </summary>
    public Template Accepts<T>(string propertyName, Action<GameObject, T> set)
    {
        ArgumentException.ThrowIfNullOrEmpty(propertyName);
        ArgumentNullException.ThrowIfNull(set);
        if (!PropertyTypes.Contains(typeof(T)))
            throw new ArgumentException($"template '{name}': property '{propertyName}' has type {typeof(T).Name}, which maps cannot give", nameof(set));
        if (!accepted.TryAdd(propertyName, new Property(propertyName, typeof(T), (go, v) => set(go, (T)v))))
            throw new InvalidOperationException($"template '{name}' declares property '{propertyName}' twice");
        return this;
    }

    public bool TryGetProperty(string propertyName, out Property property) => accepted.TryGetValue(propertyName, out property!);

    public IEnumerable<Property> properties => accepted.Values;

    /// <summary>A declared scene value: its name, its type and how it is set on a built object.</summary>
    public sealed class Property
    {
        readonly Action<GameObject, object> set;

        public string name { get; }
        public Type valueType { get; }

        internal Property(string name, Type valueType, Action<GameObject, object> set)
        {
            this.name = name;
            this.valueType = valueType;
            this.set = set;
        }

        /// <summary>Sets the value on a built root object; <paramref name="value"/> must be of <see cref="valueType"/>.</summary>
        public void Set(GameObject target, object value)
        {
            if (!valueType.IsInstanceOfType(value))
                throw new ArgumentException($"property '{name}' takes {valueType.Name}, not {value.GetType().Name}", nameof(value));
            set(target, value);
        }
    }
}
