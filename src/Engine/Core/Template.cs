using Microsoft.Xna.Framework;

namespace Vimo.Engine;

/// <summary>
/// A prefab: code that assembles an object hierarchy with its components and default values.
/// Every spawn builds a fresh copy; the whole hierarchy is built before any of its Awake calls run.
/// </summary>
public sealed class Template
{
    readonly Action<GameObject> build;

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
}
