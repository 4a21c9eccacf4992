/*
 * Measures allocated bytes with the per-thread counter of the garbage collector, read before and
 * after the code under test. The first test fills a scene with triggers, moving bodies, resting
 * crates and a probe, swaps in SolverExcluded as the physics stepper, warms up and then measures
 * windows of 200 frames. The small components at the end create the load and count their
 * callbacks, so that the test can prove the scene was busy. The second test calls Collision2D.Set
 * directly, without stepping a world.
 */
using Microsoft.Xna.Framework;
using Vimo.Engine.Physics;

namespace Vimo.Engine.Tests.Physics;

/// <summary>
/// Steady-state garbage of whole frames: scene code, body sync, trigger scan, contact dispatch and queries.
/// Aether's island solver makes a closure for every awake island (kinematic ones too), which we cannot
/// avoid from outside, so the stepper here counts what the solver allocates and leaves it out.
/// </summary>
public class AllocationTests
{
    const int Areas = 50, Movers = 20, WarmupFrames = 200, MeasuredFrames = 200;
    /// <summary>
    /// A layer index, not a mask; the queries shift it to 1 &lt;&lt; 8.
    /// </summary>
    const int Ground = 8;

    [Fact]
    public void Trigger_areas_crossed_by_moving_bodies_and_a_ground_probe_allocate_nothing_per_frame()
    {
        using var f = new PhysicsFixture();
        for (int i = 0; i < Areas; i++)
        {
            var area = new GameObject("Area" + i);
            // Areas reach from x = 0 to 73.5 at heights 2 to 4. The movers start between x = 0 and
            // 70.3 at heights 1.5 to 4.3, so their paths cross the areas.
            area.transform.position = new Vector3(i * 1.5f, 2f + (i % 3), 0f);
            Collider2D shape = i % 2 == 0
                ? area.AddComponent<BoxCollider2D>()
                : area.AddComponent<CircleCollider2D>();
            shape.isTrigger = true;
            area.AddComponent<TriggerCounter>();
        }
        for (int i = 0; i < Movers; i++)
        {
            var mover = new GameObject("Mover" + i);
            mover.transform.position = new Vector3(i * 3.7f, 1.5f + (i % 5) * 0.7f, 0f);
            // Kinematic bodies are not pulled down by gravity, so the movers stay at their height
            // and go on crossing areas. The body is added before Pacer, which looks for it in
            // Awake.
            mover.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
            switch (i % 3)
            {
                case 0: mover.AddComponent<BoxCollider2D>().size = new Vector2(0.8f, 0.9f); break;
                case 1: mover.AddComponent<CircleCollider2D>().radius = 0.4f; break;
                default: mover.AddComponent<CapsuleCollider2D>().size = new Vector2(0.5f, 1.2f); break;
            }
            mover.AddComponent<Pacer>().speed = 2f + i % 4;
            mover.AddComponent<TriggerCounter>();
        }
        var ground = new GameObject("Ground") { layer = Ground };
        // A box 1 high centred at −0.5 has its top at y = 0. The probe at 0.3 with a radius of
        // 0.35 reaches down to −0.05, so it touches the ground in every step.
        ground.transform.position = new Vector3(40f, -0.5f, 0f);
        ground.AddComponent<BoxCollider2D>().size = new Vector2(200f, 1f);
        var probe = new GameObject("Probe").AddComponent<GroundProbe>();
        probe.transform.position = new Vector3(3f, 0.3f, 0f);

        for (int i = 0; i < 3; i++)
        {
            // Crates resting on the ground: a solid contact reported every step.
            var crate = new GameObject("Crate" + i);
            crate.transform.position = new Vector3(-10f + i * 2f, 0.5f, 0f);
            crate.AddComponent<Rigidbody2D>();
            crate.AddComponent<BoxCollider2D>();
            crate.AddComponent<CollisionCounter>();
        }
        var stepper = new SolverExcluded(f.World);
        // Must be in place before the first step, or the solver's own allocations would be counted
        // as the engine's.
        f.Engine.Runtime.Physics = stepper;

        f.Step(WarmupFrames);
        // The counters have been running through the warm-up, so their values are kept here and
        // compared as differences.
        int enters = TriggerCounter.enters, hits = probe.hits, stays = CollisionCounter.stays;
        // A per-frame allocation shows in every window; a one-off (a pool or table growing once) only in one.
        long bytes = long.MaxValue;
        // Keeps the lowest of up to three windows and stops early once one of them is zero.
        for (int window = 0; window < 3 && bytes != 0; window++)
        {
            long solverBefore = stepper.solverBytes;
            long before = GC.GetAllocatedBytesForCurrentThread();
            f.Step(MeasuredFrames);
            // The bytes are worked out before the assertions below run, and the next window reads
            // its own starting value, so memory used by the assertions is not counted.
            bytes = Math.Min(bytes, GC.GetAllocatedBytesForCurrentThread() - before - (stepper.solverBytes - solverBefore));
            if (window == 0)
            {
                // The scene must really exercise the paths it measures.
                Assert.True(TriggerCounter.enters - enters > 20, "bodies should keep entering trigger areas");
                // Three crates with one contact each give 600 calls in 200 frames. This and the
                // probe count hold only while a frame runs exactly one fixed step.
                Assert.Equal(3 * MeasuredFrames, CollisionCounter.stays - stays);
                Assert.Equal(MeasuredFrames, probe.hits - hits);
            }
        }

        Assert.Equal(0L, bytes);
    }

    [Fact]
    public void A_contact_that_changes_its_point_count_every_step_reuses_its_arrays()
    {
        using var f = new PhysicsFixture();
        var a = f.Box("A", Vector2.Zero, Vector2.One);
        var b = f.Box("B", Vector2.One, Vector2.One);
        var data = new Collision2D();
        // Both point counts, 1 and 2, are used once before measuring, so arrays that are made on
        // first use already exist.
        data.Set(a, b, Vector2.UnitY, Vector2.Zero, 1, Vector2.Zero, Vector2.Zero);
        data.Set(a, b, Vector2.UnitY, Vector2.Zero, 2, Vector2.Zero, Vector2.One);

        long before = GC.GetAllocatedBytesForCurrentThread();
        // The count alternates 1, 2, 1, 2. The last pass has i = 99 and sets 2 points, which is
        // what the assertions after the loop rely on.
        for (int i = 0; i < 100; i++)
            data.Set(a, b, Vector2.UnitY, Vector2.Zero, 1 + i % 2, Vector2.Zero, Vector2.One);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0L, bytes);
        Assert.Equal(2, data.contactCount);
        Assert.Equal(Vector2.One, data.GetContact(1).point);
    }

    /// <summary>The world's step, with the bytes Aether's solver allocates counted apart.</summary>
    sealed class SolverExcluded : IPhysicsStepper
    {
        readonly PhysicsWorld2D world;
        /// <summary>
        /// A running total that is not reset, so the test takes the difference over a window.
        /// </summary>
        public long solverBytes;

        public SolverExcluded(PhysicsWorld2D world) => this.world = world;

        public void Step(float dt)
        {
            // The three phases must run in this order. Just the middle one is bracketed by the
            // counter, so whatever the other two allocate still counts against the test.
            world.BeforeSolve(dt);
            long before = GC.GetAllocatedBytesForCurrentThread();
            world.Solve(dt);
            solverBytes += GC.GetAllocatedBytesForCurrentThread() - before;
            world.AfterSolve(dt);
        }
    }

    sealed class CollisionCounter : Component
    {
        /// <summary>
        /// Shared by the three crates but separate for each thread, so tests running on other
        /// threads cannot disturb the count.
        /// </summary>
        [ThreadStatic] public static int stays;

        protected internal override void OnCollisionStay2D(Collision2D collision) => stays++;
    }

    /// <summary>Goes back and forth along x over the trigger areas.</summary>
    sealed class Pacer : Component
    {
        public float speed;
        Rigidbody2D body = null!;
        float startX;

        protected internal override void Awake()
        {
            // The test sets speed after AddComponent returns, so Awake must not depend on it; it
            // reads just the body and the starting position.
            body = GetComponent<Rigidbody2D>()!;
            startX = transform.position.X;
        }

        protected internal override void FixedUpdate()
        {
            float x = transform.position.X;
            // Inside the range the body keeps its direction, and a body at rest starts to the
            // right. More than 6 units from the start it is sent back: a mover that starts at 0
            // turns left once x is above 6 and right once it is below −6.
            float dir = body.velocity.X >= 0f ? 1f : -1f;
            if (x > startX + 6f) dir = -1f;
            else if (x < startX - 6f) dir = 1f;
            body.velocity = new Vector2(speed * dir, 0f);
        }
    }

    sealed class TriggerCounter : Component
    {
        [ThreadStatic] public static int enters;
        /// <summary>
        /// Enters minus exits for this one object, while enters adds up over all areas and movers
        /// on the thread.
        /// </summary>
        public int inside;

        protected internal override void OnTriggerEnter2D(Collider2D other) { enters++; inside++; }
        protected internal override void OnTriggerStay2D(Collider2D other) { }
        protected internal override void OnTriggerExit2D(Collider2D other) => inside--;
    }

    /// <summary>What the hero does every step: is there ground just below, and how far down is it.</summary>
    sealed class GroundProbe : Component
    {
        public int hits;

        protected internal override void FixedUpdate()
        {
            var feet = new Vector2(transform.position.X, transform.position.Y);
            // Only the circle query is counted. The results of the box query and the ray are
            // dropped, as those calls are there for their memory use.
            if (Physics2D.OverlapCircle(feet, 0.35f, 1 << Ground) != null) hits++;
            Physics2D.OverlapBox(feet, new Vector2(0.6f, 0.2f), 0f, 1 << Ground);
            Physics2D.Raycast(feet, -Vector2.UnitY, 2f, 1 << Ground);
        }
    }
}
