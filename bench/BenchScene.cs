using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Physics;

namespace Vimo.Bench;

/// <summary>
/// A headless scene as heavy as a busy level: a 200 × 40 tile map (floor, steps, floating platforms, one-way
/// planks) merged into static colliders, and 300 dynamic bodies that walk, turn at walls and hop.
/// </summary>
public sealed class BenchScene : IBenchScene
{
    public string Description => $"{MapWidth} x {MapHeight} tile map, {Bodies} dynamic bodies";

    public const int MapWidth = 200, MapHeight = 40, Bodies = 300;
    public const float FrameSeconds = 1f / 60f;

    public EngineRuntime Runtime { get; } = new();

    public BenchScene()
    {
        SceneManager.Register("Bench", _ => Build());
        Runtime.LoadSceneNow("Bench");
    }

    static void Build()
    {
        var solid = new bool[MapWidth, MapHeight];
        var oneWay = new bool[MapWidth, MapHeight];
        for (int x = 0; x < MapWidth; x++)
        {
            solid[x, 0] = solid[x, 1] = true;
            if (x % 23 < 3) solid[x, 2] = true;                       // low steps
            if (x % 31 >= 10 && x % 31 < 16) solid[x, 7] = true;        // floating blocks
            if (x % 17 >= 4 && x % 17 < 9) oneWay[x, 5] = true;         // planks
        }
        for (int y = 0; y < MapHeight; y++) solid[0, y] = solid[MapWidth - 1, y] = true;
        var ground = new GameObject("Ground");
        TileColliderBuilder.Build(ground, solid, oneWay, Vector2.Zero);

        for (int i = 0; i < Bodies; i++)
        {
            var go = new GameObject("Walker" + i);
            go.transform.position = new Vector3(2f + (i * 0.63f) % (MapWidth - 4), 3f + (i % 7) * 1.5f, 0f);
            var rb = go.AddComponent<Rigidbody2D>();
            rb.freezeRotation = true;
            if (i % 2 == 0) go.AddComponent<BoxCollider2D>().size = new Vector2(0.8f, 0.9f);
            else go.AddComponent<CircleCollider2D>().radius = 0.4f;
            go.AddComponent<Walker>().direction = i % 3 == 0 ? -1f : 1f;
        }
    }

    public void Frame() => Runtime.Frame(FrameSeconds);

    public void Dispose() => Runtime.Dispose();
}

/// <summary>Walks one way, turns when it stops moving (a wall or another walker), hops now and then.</summary>
public sealed class Walker : Component
{
    public float direction = 1f;
    Rigidbody2D body = null!;
    int frames;

    protected internal override void Awake() => body = GetComponent<Rigidbody2D>()!;

    protected internal override void FixedUpdate()
    {
        var v = body.velocity;
        if (++frames % 40 == 0 && MathF.Abs(v.X) < 0.5f) direction = -direction;
        float y = frames % 150 == 0 ? 6f : v.Y;
        body.velocity = new Vector2(2.5f * direction, y);
    }
}
