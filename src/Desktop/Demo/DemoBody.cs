/*
 * Builds and drives a body that walks and jumps. Template puts together the physics, sprite and
 * animator components with DemoBody, whose Awake looks up the ones it steers. OnEnable creates the
 * action set that Update reads, and OnDisable destroys it. Each Update tests for ground, turns the
 * input into a velocity and then hands the results to the animator.
 */
using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Animation;
using Vimo.Engine.Content;
using Vimo.Engine.Physics;
using Vimo.Engine.Rendering;

namespace Vimo.Desktop.Demo;

/// <summary>A body walked by the arrow keys through an action set: it jumps, lands and rides the one-way planks.</summary>
public sealed class DemoBody : Component
{
    public const string ClassName = "DemoBody";

    public float moveSpeed = 5f;
    public float jumpSpeed = 9f;

    Rigidbody2D body = null!;
    Animator animator = null!;
    DemoActions actions = null!;
    int groundMask;

    public static Template Template() => new(ClassName, go =>
    {
        go.tag = "Player";
        // Awake derives the ground mask from this layer, so it is set before DemoBody is added.
        go.layer = EngineDemoScene.BodyLayer;
        var body = go.AddComponent<Rigidbody2D>();
        body.freezeRotation = true;
        var feet = go.AddComponent<CapsuleCollider2D>();
        feet.size = new Vector2(0.7f, 0.95f);
        // The capsule's lower end is 0.5 - 0.475 = 0.025 above the object's position, so that
        // position marks the feet.
        feet.offset = new Vector2(0f, 0.5f);
        go.AddComponent<SpriteRenderer>().sortingOrder = 10;
        go.AddComponent<Animator>().controller =
            AnimatorFile.Load(ContentPaths.Get("animators", "hero.json"), AtlasLibrary.Current);
        go.AddComponent<DemoBody>();
    });

    protected override void Awake()
    {
        body = GetComponent<Rigidbody2D>()!;
        animator = GetComponent<Animator>()!;
        // Everything but the body's own layer counts as ground under its feet.
        groundMask = ~(1 << gameObject.layer);
    }

    protected override void OnEnable() => actions = new DemoActions();

    protected override void OnDisable() => actions.Destroy();

    public bool isGrounded { get; private set; }

    protected override void Update()
    {
        var p = transform.position;
        // A rising body does not count as grounded, even while it overlaps a plank on the way up.
        // The probe reaches from 0.15 above the feet to 0.25 below them.
        isGrounded = body.velocity.Y <= 0.01f && Physics2D.OverlapCircle(new Vector2(p.X, p.Y - 0.05f), 0.2f, groundMask) != null;
        float x = 0f;
        if (actions.Left.IsPressed) x -= moveSpeed;
        if (actions.Right.IsPressed) x += moveSpeed;
        float y = body.velocity.Y;
        // Without a jump the vertical velocity goes back unchanged, so falling carries on; only
        // the horizontal part is replaced each frame.
        if (actions.Jump.WasPressed && isGrounded) y = jumpSpeed;
        body.velocity = new Vector2(x, y);
        // At rest the last facing is kept, because a zero speed leaves the scale alone.
        if (x != 0f) transform.localScale = new Vector3(x > 0 ? 1f : -1f, 1f, 1f);

        animator.SetFloat("Speed", MathF.Abs(x));
        animator.SetBool("Grounded", isGrounded);
        animator.SetFloat("FallSpeed", y);
    }
}
