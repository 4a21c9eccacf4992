using Microsoft.Xna.Framework;
using Vimo.Engine.Physics;

namespace Vimo.Engine.Tests.Physics;

public class FrictionTests
{
    static Rigidbody2D Crate(PhysicsFixture f, Vector2 at, PhysicsMaterial2D? material)
    {
        var box = f.Box("Crate", at, new Vector2(0.8f, 1f), RigidbodyType2D.Dynamic);
        box.sharedMaterial = material;
        var rb = box.GetComponent<Rigidbody2D>()!;
        rb.freezeRotation = true;
        return rb;
    }

    /// <summary>How far a crate driven right every step, as a hero's controller drives him, drops in half a second.</summary>
    static float Drop(float wallFriction, bool wall)
    {
        using var f = new PhysicsFixture();
        if (wall) f.Box("Wall", new Vector2(1.5f, 10f), new Vector2(1f, 20f));
        var crate = Crate(f, new Vector2(0.55f, 10f), new PhysicsMaterial2D { wallFriction = wallFriction });
        float top = crate.position.Y;
        for (int i = 0; i < 25; i++)
        {
            crate.velocity = new Vector2(6f, crate.velocity.Y);
            f.Step();
        }
        return top - crate.position.Y;
    }

    // With friction on the wall the push holds the crate up; with no wall friction it falls as if the wall were
    // not there.
    [Theory]
    [InlineData(-1f, false)]
    [InlineData(0f, true)]
    public void Pushed_into_a_wall_a_body_falls_freely_only_without_wall_friction(float wallFriction, bool falls)
    {
        float freeFall = Drop(wallFriction, wall: false);
        float drop = Drop(wallFriction, wall: true);

        Assert.InRange(freeFall, 1.2f, 1.35f); // half a second at 9.81 units/s²
        if (falls) Assert.Equal(freeFall, drop, 3);
        else Assert.True(drop < 0.1f, $"it slid {drop} down the wall");
    }

    [Fact]
    public void No_wall_friction_leaves_the_floor_grip_as_it_is()
    {
        float SlideOnTheFloor(PhysicsMaterial2D? material)
        {
            using var f = new PhysicsFixture();
            f.Ground();
            var crate = Crate(f, new Vector2(0f, 0.5f), material);
            f.Step(5);
            crate.velocity = new Vector2(4f, 0f);
            f.Step(100);
            return crate.position.X;
        }

        float plain = SlideOnTheFloor(null);
        float noWallFriction = SlideOnTheFloor(new PhysicsMaterial2D { wallFriction = 0f });

        Assert.InRange(plain, 1f, 3f); // friction 0.4 stops it after about two units
        Assert.Equal(plain, noWallFriction);
    }
}
