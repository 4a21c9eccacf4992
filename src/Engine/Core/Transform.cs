/*
 * Keeps a game object's place in the hierarchy and turns its local position, rotation and scale
 * into world values on demand. Setters store local values and call MarkDirty, which flags this
 * transform and its descendants; the next read of World runs Recompute, which first brings the
 * parents up to date through their own World. World-space setters convert through the parent and
 * end in the same local fields. SetParent changes the parent and child links together, then tells
 * the game object.
 */
using Microsoft.Xna.Framework;

namespace Vimo.Engine;

/// <summary>
/// Position, rotation (degrees about z) and scale of a game object, relative to its parent.
/// Facing is the sign of the x scale; a negative x scale mirrors the object and its children.
/// World values are cached and recomputed when this transform or an ancestor changes.
/// </summary>
public sealed class Transform
{
    public readonly GameObject gameObject;
    Transform? parentTransform;
    readonly List<Transform> children = new();

    Vector3 localPos;
    float localRot;
    Vector3 localScl = Vector3.One;

    Affine2 world = Affine2.Identity;
    float worldRot;
    Vector2 worldScale = Vector2.One;
    /// <summary>
    /// Starts true so the first read computes the world values instead of returning the defaults
    /// above.
    /// </summary>
    bool worldDirty = true;

    /// <summary>Bumped whenever the world placement changes; physics compares it to detect moves made by code.</summary>
    public int version { get; private set; }

    internal Transform(GameObject owner) => gameObject = owner;

    public string name { get => gameObject.name; set => gameObject.name = value; }
    public string tag { get => gameObject.tag; set => gameObject.tag = value; }

    public Transform? parent
    {
        get => parentTransform;
        set => SetParent(value, true);
    }

    public Transform root
    {
        get
        {
            var t = this;
            while (t.parentTransform != null) t = t.parentTransform;
            return t;
        }
    }

    public int childCount => children.Count;

    public Transform GetChild(int index) => children[index];

    internal List<Transform> Children => children;

    /// <summary>Finds a direct child by name, or a descendant by a "a/b/c" path.</summary>
    public Transform? Find(string path)
    {
        var t = this;
        // Each step takes the first child in sibling order with that exact name, skipping
        // destroyed ones; "a/b" looks for a here, then for b under it.
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var c in t.children)
                if (c.gameObject.name == part && !c.gameObject.destroyed) { next = c; break; }
            if (next == null) return null;
            t = next;
        }
        return t;
    }

    /// <summary>
    /// The walk starts at this transform, which counts as its own child, so SetParent also refuses
    /// to parent an object to itself.
    /// </summary>
    public bool IsChildOf(Transform other)
    {
        for (var t = this; t != null; t = t.parentTransform)
            if (t == other) return true;
        return false;
    }

    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        // Setting the same parent again leaves sibling order and version untouched and sends no
        // OnParentChanged.
        if (newParent == parentTransform) return;
        if (newParent != null && newParent.IsChildOf(this))
            throw new InvalidOperationException($"cannot parent '{name}' under its own descendant '{newParent.name}'");
        EngineRuntime.CurrentOrNull?.Objects.AssertMutable("re-parent");
        // Read before the links change, since a dirty transform would otherwise compute these
        // against the new parent.
        Vector3 pos = position; float rot = rotation; Vector2 scl = lossyScale2;
        parentTransform?.children.Remove(this);
        parentTransform = newParent;
        newParent?.children.Add(this);
        if (worldPositionStays)
        {
            var inv = newParent == null ? Affine2.Identity : newParent.World.Inverse();
            var p = inv.Apply(new Vector2(pos.X, pos.Y));
            localPos = new Vector3(p, localPos.Z);
            localRot = rot - (newParent?.rotation ?? 0f);
            var ps = newParent?.lossyScale2 ?? Vector2.One;
            // A world scale of 2 under a parent scaled 4 becomes 0.5; a parent axis of 0 cannot be
            // divided by, so the world scale is stored as it is.
            localScl = new Vector3(ps.X == 0 ? scl.X : scl.X / ps.X, ps.Y == 0 ? scl.Y : scl.Y / ps.Y, localScl.Z);
        }
        MarkDirty();
        gameObject.OnParentChanged();
    }

    public void DetachChildren()
    {
        // Runs backwards because SetParent removes each child from this list during the loop.
        for (int i = children.Count - 1; i >= 0; i--) children[i].SetParent(null);
    }

    /// <summary>
    /// Sibling order does not enter the world values, so nothing is marked dirty.
    /// </summary>
    public void SetAsLastSibling()
    {
        if (parentTransform == null) return;
        parentTransform.children.Remove(this);
        parentTransform.children.Add(this);
    }

    public void SetAsFirstSibling()
    {
        if (parentTransform == null) return;
        parentTransform.children.Remove(this);
        parentTransform.children.Insert(0, this);
    }

    public int GetSiblingIndex() => parentTransform?.children.IndexOf(this) ?? 0;

    // ---- local values ----

    public Vector3 localPosition
    {
        get => localPos;
        set { localPos = value; MarkDirty(); }
    }

    /// <summary>Rotation about z in degrees, relative to the parent.</summary>
    public float localRotation
    {
        get => localRot;
        set { localRot = value; MarkDirty(); }
    }

    public Vector3 localEulerAngles
    {
        get => new(0, 0, localRot);
        set => localRotation = value.Z;
    }

    public Vector3 localScale
    {
        get => localScl;
        set { localScl = value; MarkDirty(); }
    }

    // ---- world values ----

    public Vector3 position
    {
        get
        {
            var w = World;
            return new Vector3(w.tx, w.ty, WorldZ);
        }
        set
        {
            // Undoes the parent's whole transform for x and y; z is a plain sum up the chain, so
            // the parent's world z is only subtracted.
            var p = parentTransform == null ? new Vector2(value.X, value.Y) : parentTransform.World.Inverse().Apply(new Vector2(value.X, value.Y));
            localPos = new Vector3(p, value.Z - (parentTransform?.WorldZ ?? 0f));
            MarkDirty();
        }
    }

    /// <summary>World rotation about z in degrees.</summary>
    public float rotation
    {
        // worldRot is a plain field, so World is read first to refresh it.
        get { _ = World; return worldRot; }
        set { localRotation = value - (parentTransform?.rotation ?? 0f); }
    }

    public Vector3 eulerAngles
    {
        get => new(0, 0, rotation);
        set => rotation = value.Z;
    }

    public Vector3 lossyScale
    {
        get { var s = lossyScale2; return new Vector3(s, localScl.Z); }
    }

    Vector2 lossyScale2
    {
        get { _ = World; return worldScale; }
    }

    /// <summary>
    /// Normalizing a zero vector gives NaN, so an axis scaled to 0 falls back to the plain unit
    /// axis.
    /// </summary>
    public Vector2 right => Vector2.Normalize(World.ApplyVector(Vector2.UnitX) is var v && v != Vector2.Zero ? v : Vector2.UnitX);

    public Vector2 up => Vector2.Normalize(World.ApplyVector(Vector2.UnitY) is var v && v != Vector2.Zero ? v : Vector2.UnitY);

    public void Translate(Vector3 delta) => position += delta;

    public void Translate(float x, float y) => position += new Vector3(x, y, 0);

    public Vector2 TransformPoint(Vector2 local) => World.Apply(local);

    public Vector2 InverseTransformPoint(Vector2 worldPoint) => World.Inverse().Apply(worldPoint);

    /// <summary>The full local-to-world transform.</summary>
    public Affine2 World
    {
        get
        {
            if (worldDirty) Recompute();
            return world;
        }
    }

    float WorldZ => localPos.Z + (parentTransform?.WorldZ ?? 0f);

    void Recompute()
    {
        var local = Affine2.FromTrs(new Vector2(localPos.X, localPos.Y), localRot, new Vector2(localScl.X, localScl.Y));
        if (parentTransform == null)
        {
            world = local; worldRot = localRot; worldScale = new Vector2(localScl.X, localScl.Y);
        }
        else
        {
            // World must be read first: it refreshes the parent, whose worldRot and worldScale
            // fields the next two lines use directly. A parent at 30 degrees and a local 15 give
            // 45.
            world = parentTransform.World * local;
            worldRot = parentTransform.worldRot + localRot;
            worldScale = parentTransform.worldScale * new Vector2(localScl.X, localScl.Y);
        }
        worldDirty = false;
    }

    /// <summary>
    /// Raises version even when already dirty, so two moves with no read between them still count
    /// as two. Descendants are visited in both cases because their versions must rise too.
    /// </summary>
    void MarkDirty()
    {
        version++;
        if (worldDirty) { foreach (var c in children) c.MarkDirty(); return; }
        worldDirty = true;
        foreach (var c in children) c.MarkDirty();
    }
}
