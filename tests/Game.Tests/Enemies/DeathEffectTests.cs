/*
 * Checks what is left when an enemy dies: debris that is thrown and then blinks away, and an
 * explosion that plays its sprites and sound. Debris builds a small body with an EnemyBurst, whose
 * launch is read back as velocity after one step. The two lifetime tests advance in 1 ms frames
 * and watch the sprite until its object is destroyed, so measured times lie close to the real
 * waits.
 */
using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Audio;
using Vimo.Engine.Physics;
using Vimo.Engine.Rendering;
using Vimo.Game.Enemies;

namespace Vimo.Game.Tests.Enemies;

public class DeathEffectTests
{
    static EnemyBurst Debris(Vector2 at, float forceX, float forceY, float spin, float gravity)
    {
        var go = new GameObject("Debris");
        go.transform.position = new Vector3(at, 0f);
        var body = go.AddComponent<Rigidbody2D>();
        // With gravity 0 and no angular drag, nothing but the burst changes the velocities, so
        // they can be compared directly after one step.
        body.gravityScale = gravity;
        body.angularDrag = 0f;
        go.AddComponent<BoxCollider2D>().size = new Vector2(0.2f, 0.2f);
        go.AddComponent<SpriteRenderer>();
        var burst = go.AddComponent<EnemyBurst>();
        burst.burstForceX = forceX;
        burst.burstForceY = forceY;
        burst.rotationForce = spin;
        return burst;
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void Debris_flies_the_way_the_hero_faces_and_spins_with_him(float facing)
    {
        using var room = new EnemyRoom(physicalHero: false);
        room.Hero.transform.localScale = new Vector3(facing, 1f, 1f);

        var burst = Debris(new Vector2(6f, 4f), 4f, 6f, 100f, gravity: 0f);
        room.Step();

        var body = burst.GetComponent<Rigidbody2D>()!;
        // One random factor scales all three values. With facing -1 and a factor of 0.9, the
        // debris gets X -3.6, Y 5.4 and spin +90.
        Assert.InRange(burst.randomNumber, 0.7f, 1.1f);
        Assert.Equal(facing * 4f * burst.randomNumber, body.velocity.X, 3);
        Assert.Equal(6f * burst.randomNumber, body.velocity.Y, 3);
        Assert.Equal(-facing * 100f * burst.randomNumber, body.angularVelocity, 2);
    }

    [Fact]
    public void Landed_debris_blinks_out_in_shortening_phases_and_debris_in_the_air_stays()
    {
        using var room = new EnemyRoom(physicalHero: false);
        // The box is 0.2 high, so a centre at 0.1 rests exactly on the floor at y = 0. The other
        // piece has no gravity and stays at height 5, so it does not land.
        var landed = Debris(new Vector2(6f, 0.1f), 0f, 0f, 0f, gravity: 1f);
        var flying = Debris(new Vector2(10f, 5f), 0f, 0f, 0f, gravity: 0f);
        var sprite = landed.GetComponent<SpriteRenderer>()!;

        room.Step();
        float start = Time.time;
        var hiddenAt = new List<float>();
        bool wasHidden = false;
        // A destroyed engine object compares equal to null, which ends the loop; the 3 s limit
        // stops it if the debris stays.
        while (landed != null && Time.time - start < 3f)
        {
            room.FineStep();
            bool hidden = sprite.color.A == 0;
            // Only the change from shown to hidden is noted, so each blink adds one time however
            // many frames it lasts.
            if (hidden && !wasHidden) hiddenAt.Add(Time.time - start);
            wasHidden = hidden;
        }
        float life = Time.time - start;

        // Visible 0.25, 0.2, 0.15, 0.1, 0.05 and a last sliver, each followed by 0.1 s hidden.
        Assert.InRange(life, 1.33f, 1.38f);
        // Six hidden phases of 0.1 s plus 0.75 s shown (0.25 + 0.2 + 0.15 + 0.1 + 0.05) give the
        // 1.35 s at the middle of the life range.
        Assert.Equal(6, hiddenAt.Count);
        Assert.InRange(hiddenAt[1] - hiddenAt[0], 0.28f, 0.32f); // 0.1 hidden + 0.2 shown
        Assert.InRange(hiddenAt[4] - hiddenAt[3], 0.13f, 0.17f); // 0.1 hidden + 0.05 shown
        Assert.True(flying != null);
    }

    [Fact]
    public void An_explosion_plays_its_seven_frames_in_order_and_is_gone_after_0_85_s()
    {
        using var room = new EnemyRoom(physicalHero: false);
        var frames = new Sprite[7];
        for (int i = 0; i < 7; i++) frames[i] = new Sprite("f" + i, new Texture("f" + i, 1, 1, [0xffffffffu]), new Rectangle(0, 0, 1, 1), Vector2.Zero);
        var go = new GameObject("Boom");
        var sprite = go.AddComponent<SpriteRenderer>();
        var bang = go.AddComponent<AudioSource>();
        // With automatic play off, the single play counted at the end has to be started by the
        // explosion.
        bang.playOnAwake = false;
        bang.clip = AudioClip.FromSamples("explosion", new short[500], 1, 1000);
        var explosion = go.AddComponent<Explosion>();
        (explosion.sprite1, explosion.sprite2, explosion.sprite3, explosion.sprite4) = (frames[0], frames[1], frames[2], frames[3]);
        (explosion.sprite5, explosion.sprite6, explosion.sprite7) = (frames[4], frames[5], frames[6]);

        float start = Time.time;
        var shown = new List<Sprite>();
        while (go != null && Time.time - start < 2f)
        {
            room.FineStep();
            // A sprite is added only when it differs from the last one, so a frame shown for many
            // steps counts once, while a wrong order or a repeat would break the comparison.
            if (sprite.sprite is { } s && (shown.Count == 0 || shown[^1] != s)) shown.Add(s);
        }

        Assert.Equal(frames, shown);
        Assert.InRange(Time.time - start, 0.85f, 0.87f);
        Assert.InRange(explosion.explosionSound!.pitch, 0.8f, 1.4f);
        Assert.Equal(1, room.Level.Plays("explosion"));
    }
}
