/*
 * Checks the rate of fire, the throw animation and the figure that replaces the hero when he dies.
 * Projectiles are swapped for counting templates, so the tests measure how many are built and not
 * where they fly. The death test calls SpawnDeadVimo directly and then follows the VimoDead object
 * until it is removed.
 */
using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Input;
using Vimo.Engine.Physics;
using Vimo.Game.Core;

namespace Vimo.Game.Tests.Player;

public class PlayerWeaponAndDeathTests
{
    [Theory]
    [InlineData(1, 0.35f, 3)] // volleys at 0, 0.36 and 0.72 s
    [InlineData(3, 0.6f, 6)]  // three projectiles per volley at 0 and 0.6 s
    public void Holding_fire_throws_one_volley_per_cooldown(int perShot, float cooldown, int expected)
    {
        int thrown = 0;
        using var f = new HeroFixture().Ready();
        // The same index picks the projectile, the number per volley and the cooldown, so all
        // three arrays are set at 2.
        f.Hero.activeWeapon = 2;
        f.Hero.bullet[2] = new Template("Shot", _ => thrown++);
        f.Hero.numberOfBullets[2] = perShot;
        f.Hero.waitBetweenShots[2] = cooldown;

        // One second is 50 frames. A cooldown of 0.35 s ends between frames, so the next volley
        // waits for the 18th frame, at 0.36 s.
        f.Hold(Key.LeftControl);
        f.StepSeconds(1f);
        Assert.Equal(expected, thrown);
    }

    [Fact]
    public void Fire_without_projectiles_still_plays_the_throw_and_keeps_the_cooldown()
    {
        using var f = new HeroFixture().Ready();
        Assert.Null(f.Hero.bullet[0]);
        f.Hero.Fire();
        // Compared before any frame runs, because Time.time moves on with the next step while
        // timeStamp keeps the end of the cooldown.
        Assert.Equal(Time.time + f.Hero.waitBetweenShots[0], f.Hero.timeStamp, 4);
        f.Step();
        Assert.Equal("Shoot", f.Hero.myAnimator!.GetCurrentStateName());
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void The_dead_figure_faces_his_way_and_flies_up_and_backwards(float facing)
    {
        using var f = new HeroFixture().Ready();
        f.Hero.transform.localScale = new Vector3(facing, 1f, 1f);
        f.Hero.SpawnDeadVimo();
        f.Hero.gameObject.SetActive(false); // the respawn switches him off before the figure starts
        f.Step();

        var dead = EngineObject.FindObjectOfType<VimoDead>()!;
        var body = dead.GetComponent<Rigidbody2D>()!;
        Assert.Equal(facing, dead.transform.localScale.X);
        // The sign is opposite to his facing: looking right (1) he is thrown left, looking left
        // (-1) he is thrown right.
        Assert.Equal(-facing * dead.burstForceX, body.velocity.X, 3);
        Assert.True(body.velocity.Y > 0f);
        Assert.Equal(facing * dead.rotationForce, body.angularVelocity, tolerance: 0.01 * dead.rotationForce); // one step of damping

        f.StepSeconds(3f); // the template removes it; its own code never would
        Assert.False(dead);
    }
}
