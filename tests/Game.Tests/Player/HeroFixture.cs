using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Input;
using Vimo.Engine.Physics;
using Vimo.Game.Common;
using Vimo.Game.Core;

namespace Vimo.Game.Tests.Player;

/// <summary>
/// A room with a long floor and the hero template standing on it at the origin, stepped one physics step per
/// frame. Extra objects (platforms, triggers) are built into the room by the optional callback.
/// </summary>
internal sealed class HeroFixture : IDisposable
{
    public const float Dt = 0.02f;
    public const string Room = "HeroRoom";

    public readonly EngineRuntime Runtime = new();
    public readonly VirtualInput Input;

    public HeroFixture(Action<HeroFixture>? furnish = null)
    {
        GameLayers.Define();
        HeroTemplate.Register(Runtime.Templates);
        Input = InputSystem.Of(Runtime).Virtual!;
        SceneManager.Register(Room, _ =>
        {
            Box("Floor", "Ground", GameLayers.Ground, new Vector2(0f, -0.5f), new Vector2(80f, 1f));
            SpawnHero("Vimo", Vector2.Zero);
            furnish?.Invoke(this);
        });
        Assert.True(Runtime.LoadSceneNow(Room));
        Step();
    }

    public PlayerController Hero => EngineObject.FindObjectOfType<PlayerController>(includeInactive: true)!;

    public Rigidbody2D Body => Hero.GetComponent<Rigidbody2D>()!;

    public Vector2 Velocity => Body.velocity;

    public PlayerController SpawnHero(string name, Vector2 feet) =>
        Runtime.Templates.Get(HeroTemplate.HeroName).Build(name, new Vector3(feet, 0f)).GetComponent<PlayerController>()!;

    public static GameObject Box(string name, string tag, int layer, Vector2 centre, Vector2 size,
        bool trigger = false, RigidbodyType2D? body = null)
    {
        var go = new GameObject(name) { tag = tag, layer = layer };
        go.transform.position = new Vector3(centre, 0f);
        if (body is { } type) go.AddComponent<Rigidbody2D>().bodyType = type;
        var box = go.AddComponent<BoxCollider2D>();
        box.size = size;
        box.isTrigger = trigger;
        return go;
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Runtime.Frame(Dt);
    }

    public void StepSeconds(float seconds) => Step((int)MathF.Round(seconds / Dt));

    public int StepUntil(Func<bool> done, int maxFrames = 1000)
    {
        for (int i = 1; i <= maxFrames; i++)
        {
            Runtime.Frame(Dt);
            if (done()) return i;
        }
        throw new Xunit.Sdk.XunitException($"condition not met after {maxFrames} frames");
    }

    /// <summary>Past the start-up lock and standing on the floor.</summary>
    public HeroFixture Ready()
    {
        StepUntil(() => Hero.canMove && Hero.isGrounded && MathF.Abs(Velocity.Y) < 0.01f);
        return this;
    }

    public void Hold(Key key, bool down = true) => Input.SetKey(key, down);

    public void Dispose() => Runtime.Dispose();
}
