using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Physics;

namespace Vimo.TestKit;

/// <summary>Pieces of the small rooms tests build: boxes for floors, walls, planks and triggers.</summary>
public static class Rooms
{
    /// <summary>A box collider at <paramref name="centre"/>, with a body of <paramref name="body"/>'s type if given.</summary>
    public static GameObject Box(string name, string tag, int layer, Vector2 centre, Vector2 size, bool trigger = false,
        RigidbodyType2D? body = null)
    {
        var go = new GameObject(name) { tag = tag, layer = layer };
        go.transform.position = new Vector3(centre, 0f);
        if (body is { } type) go.AddComponent<Rigidbody2D>().bodyType = type;
        var box = go.AddComponent<BoxCollider2D>();
        box.size = size;
        box.isTrigger = trigger;
        return go;
    }

    /// <summary>A solid floor whose top is y = 0, <paramref name="width"/> wide, centred on x = 0.</summary>
    public static GameObject Floor(int layer, float width = 80f, string tag = "Ground") =>
        Box("Floor", tag, layer, new Vector2(0f, -0.5f), new Vector2(width, 1f));
}
