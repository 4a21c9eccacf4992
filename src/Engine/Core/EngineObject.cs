namespace Vimo.Engine;

/// <summary>
/// Base of everything that lives in a scene (game objects and their components).
/// A destroyed object compares equal to null, so "does the hero still exist?" reads as <c>thePlayer != null</c>.
/// </summary>
public abstract class EngineObject
{
    /// <summary>Set once the object has been torn down at the end of a frame (or its scene unloaded).</summary>
    internal bool destroyed;

    /// <summary>Set when Destroy was called; the object still works until the end of the frame.</summary>
    internal bool destroyRequested;

    public abstract string name { get; set; }

    public static bool operator ==(EngineObject? a, EngineObject? b)
    {
        bool aNull = a is null || a.destroyed, bNull = b is null || b.destroyed;
        if (aNull || bNull) return aNull && bNull;
        return ReferenceEquals(a, b);
    }

    public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);

    public static implicit operator bool(EngineObject? o) => o is not null && !o.destroyed;

    public override bool Equals(object? obj) => obj is EngineObject o ? this == o : obj is null && destroyed;

    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);

    public override string ToString() => name;

    // ---- Object-level services, reachable from every component as in the game's vocabulary ----

    /// <summary>Removes an object or component at the end of this frame (or after <paramref name="delay"/> game seconds).</summary>
    public static void Destroy(EngineObject? obj, float delay = 0f) => EngineRuntime.Current.Objects.RequestDestroy(obj, delay);

    /// <summary>Builds a fresh copy of a template in the active scene, named "name(Clone)".</summary>
    public static GameObject Instantiate(Template template) => template.Spawn(null, null, null);

    public static GameObject Instantiate(Template template, Microsoft.Xna.Framework.Vector3 position, float rotation = 0f) =>
        template.Spawn(position, rotation, null);

    public static GameObject Instantiate(Template template, Microsoft.Xna.Framework.Vector2 position, float rotation = 0f) =>
        template.Spawn(new Microsoft.Xna.Framework.Vector3(position, 0f), rotation, null);

    public static GameObject Instantiate(Template template, Transform parent) => template.Spawn(null, null, parent);

    /// <summary>The first active component of type T in the loaded scenes, or null.</summary>
    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class =>
        EngineRuntime.Current.Objects.FindOfType<T>(includeInactive);

    /// <summary>Fills <paramref name="results"/> with every active component of type T.</summary>
    public static void FindObjectsOfType<T>(List<T> results, bool includeInactive = false) where T : class =>
        EngineRuntime.Current.Objects.FindAllOfType(results, includeInactive);

    /// <summary>Keeps a root object (with its children) alive across scene loads.</summary>
    public static void DontDestroyOnLoad(EngineObject obj)
    {
        var go = obj as GameObject ?? (obj as Component)?.gameObject ?? throw new ArgumentException("not a scene object", nameof(obj));
        EngineRuntime.Current.Objects.MarkSurvivor(go.transform.root.gameObject);
    }
}
