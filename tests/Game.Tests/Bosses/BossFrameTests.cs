/*
 * Checks what bosses share, through ProbeBoss, which adds only counters and a plain ending to
 * BossController: the heart panel, the red flash and the death sequence. A last test covers
 * BossBurst debris on its own. Each test builds a BossRoom, takes a wired boss from the Boss
 * helper where it needs one, and advances the game by stepping the room, so times are measured in
 * game time.
 */
using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Physics;
using Vimo.Engine.Rendering;
using Vimo.Game.Bosses.Frame;
using Vimo.Game.Common;
using Vimo.Game.Core;
using Vimo.TestKit;

namespace Vimo.Game.Tests.Bosses;

/// <summary>A boss with nothing of its own: it only runs the shared panel, flash and death sequence.</summary>
internal sealed class ProbeBoss : BossController
{
    public int starts, ends;

    protected override Vector2 ExplosionSpread => new(1f, 2f);

    protected override void DeathStart() => starts++;

    /// <summary>
    /// Destroying the boss comes last and is the signal the tests wait for with boss == null; by
    /// then the thunder panel is off and the level's exit is on.
    /// </summary>
    protected override void DeathEnd()
    {
        ends++;
        thunderPanel?.SetActive(false);
        bossLevelEnd?.SetActive(true);
        Destroy(gameObject);
    }

    public void Kill() => Die();

    public void Hit() => Flash();
}

public sealed class BossFrameTests
{
    /// <summary>
    /// Gives a boss that is already fighting: isAlive is set by hand as no cut-scene runs here, and
    /// zero gravity keeps it hanging at its place. Wiring comes before the first step, so the boss
    /// has its panel, templates and death pieces when the game first runs it.
    /// </summary>
    static ProbeBoss Boss(BossRoom room, int explosions = 3, float between = 0.1f)
    {
        var go = new GameObject("Probe");
        go.transform.position = new Vector3(10f, 1f, 0f);
        go.AddComponent<Rigidbody2D>().gravityScale = 0f;
        go.AddComponent<SpriteRenderer>();
        var boss = go.AddComponent<ProbeBoss>();
        room.Wire(boss, explosions, between);
        boss.secondTextToDisplay = BossRoom.Lines("second");
        boss.isAlive = true;
        room.Step();
        return boss;
    }

    /// <summary>
    /// Full hearts are the health divided by ten, rounded up and kept within 0 to 10: 89 gives 9, 9
    /// gives 1, 120 stays at 10 and −6 at 0.
    /// </summary>
    [Theory]
    [InlineData(120, 10)]
    [InlineData(90, 10)]
    [InlineData(89, 9)]
    [InlineData(80, 9)]
    [InlineData(45, 5)]
    [InlineData(10, 2)]
    [InlineData(9, 1)]
    [InlineData(1, 1)]
    [InlineData(0, 0)]
    [InlineData(-6, 0)]
    public void The_panel_shows_a_full_heart_for_each_ten_points_and_the_last_one_for_any_left(int health, int full)
    {
        using var room = new BossRoom();
        var boss = Boss(room);
        boss.myHealth = health;
        boss.UpdateHeartMeter();
        for (int i = 0; i < BossController.HeartCount; i++)
            Assert.True((i < full ? room.Level.Full : room.Level.Empty) == boss.hearts[i]!.sprite, $"heart {i + 1} at health {health}");
    }

    [Fact]
    public void A_hit_flashes_the_boss_red_for_its_flash_length_and_each_hit_runs_its_own_reset()
    {
        using var room = new BossRoom();
        var boss = Boss(room);
        boss.flashLength = 0.3f;
        var sprite = boss.GetComponent<SpriteRenderer>()!;
        float hitAt = Time.time;
        boss.Hit();
        Assert.Equal(Color.Red, sprite.color);
        room.StepSeconds(0.15f);
        // The second hit falls halfway through the first flash. The first reset is due at 0.3 s
        // and the second at about 0.45 s, so white at 0.3 s shows that a new hit doesn't postpone
        // the earlier reset.
        boss.Hit();
        // The first reset turns it white before the second flash has run its length.
        room.StepUntil(() => sprite.color == Color.White, 1f);
        Assert.InRange(Time.time - hitAt, 0.28f, 0.34f);
        // Carries the clock past the second reset, which must leave the boss white too.
        room.StepSeconds(0.3f);
        Assert.Equal(Color.White, sprite.color);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(6, false)]
    [InlineData(7, true)]
    [InlineData(9, true)]
    public void The_death_sets_off_its_explosions_one_final_blast_and_the_second_line_only_from_seven_on(int explosions, bool secondLine)
    {
        using var room = new BossRoom();
        var boss = Boss(room, explosions, 0.25f);
        var thunder = room.Manager.thunderPanel!;
        // Latched with |= on each check, because the line and the thunder come and go during the
        // sequence and can't be read at its end.
        bool lineSeen = false, thunderSeen = false;
        boss.Kill();

        Assert.False(boss.isAlive);
        Assert.False(room.Hero.canMove);
        Assert.True(room.Hero.invincible);
        Assert.Equal(1, boss.starts);
        Assert.True(boss.hugeBullet!.activeSelf);
        Assert.Equal(0.2f, boss.theCameraShaker?.shakeAmount ?? 0.2f);
        room.StepUntil(() =>
        {
            // Lines("second") numbers its texts by language, and the room runs in language 0,
            // hence "second0".
            lineSeen |= room.Manager.textToDisplay == "second0";
            thunderSeen |= thunder.activeSelf;
            // A destroyed boss compares equal to null while the reference is still held, so its
            // fields can be read in the checks below.
            return boss == null;
        }, 30f);

        Assert.Equal(explosions, room.Count("Explosion"));
        Assert.Equal(1, room.Count("Blast"));
        Assert.Equal(1, room.Count("Parts"));
        Assert.Equal(1, room.Count("DeathParticles"));
        Assert.Equal(secondLine, lineSeen);
        Assert.True(thunderSeen);
        Assert.False(thunder.activeSelf);
        Assert.True(boss.bossLevelEnd!.activeSelf);
        Assert.False(boss.bossUI!.activeSelf);
    }

    [Fact]
    public void Explosion_waits_below_zero_count_by_their_size_so_a_negative_pace_still_waits()
    {
        using var room = new BossRoom();
        // The pace starts at −2 s: each wait is |−2.05 + U(−0.2, 0.2)|, at least 1.85 s.
        var boss = Boss(room, explosions: 2, between: -2f);
        boss.Kill();
        // Shorter than the least wait of 1.85 s, so any explosion by now would mean the negative
        // wait was taken as none. The longest first wait, 2.25 s, fits well within the 3 s allowed
        // next.
        room.StepSeconds(1.5f);
        Assert.Equal(0, room.Count("Explosion"));
        room.StepUntil(() => room.Count("Explosion") == 1, 3f);
        room.StepUntil(() => boss == null, 5f);
        Assert.Equal(2, room.Count("Explosion"));
    }

    [Fact]
    public void Debris_blinks_out_in_five_shorter_glimpses_after_it_lands_and_is_switched_off_not_removed()
    {
        using var room = new BossRoom();
        var piece = new GameObject("Piece") { layer = GameLayers.Enemies };
        piece.transform.position = new Vector3(20f, 1f, 0f);
        piece.AddComponent<Rigidbody2D>();
        piece.AddComponent<BoxCollider2D>().size = new Vector2(0.4f, 0.4f);
        var sprite = piece.AddComponent<SpriteRenderer>();
        var burst = piece.AddComponent<BossBurst>();
        // With all three forces at zero the piece drops straight onto the floor, so the blinking
        // starts at a predictable moment.
        burst.burstForceX = 0f;
        burst.burstForceY = 0f;
        burst.rotationForce = 0f;

        room.StepUntil(() => sprite.color.A == 0, 3f);
        // Visible phases, measured in game time between the blinks.
        var shown = new List<float>();
        float landed = Time.time;
        float phaseStart = Time.time;
        bool visible = false;
        // The two-second limit ends the loop even if the piece is never switched off; the check
        // after it then fails instead of hanging.
        while (piece.activeSelf && Time.time - landed < 2f)
        {
            // Steps of 2 ms keep the measuring error well below the 0.01 s allowed on each
            // glimpse.
            room.Level.Game.Step(1, 0.002f);
            bool now = sprite.color.A > 0;
            // A glimpse starts when the alpha leaves zero and is stored when it returns to zero,
            // so one still open at the end isn't counted.
            if (now && !visible) phaseStart = Time.time;
            if (!now && visible) shown.Add(Time.time - phaseStart);
            visible = now;
        }
        Assert.False(piece.activeSelf);
        Assert.True(piece == true, "a piece is switched off, not removed");
        // The first glimpse ended before measuring began; the four after it shorten by 0.04 s.
        Assert.Equal(4, shown.Count);
        float[] expected = [0.16f, 0.12f, 0.08f, 0.04f];
        for (int i = 0; i < 4; i++) Assert.InRange(shown[i], expected[i] - 0.01f, expected[i] + 0.01f);
    }
}
