/*
 * Tests the Hulk boss in a walled yard built by Yard(), which registers the templates, swaps his
 * projectiles and minions for counting recorders and gives back the room with the controller.
 * Fight tests start FirstJumpCo themselves and then let the room step until a number of landings
 * is reached, noting values from inside the wait condition. Damage depends on which way he and the
 * hero face, so the hit tests set both scales before they shoot. The room is handed over
 * undisposed, and each test puts it under a using.
 */
using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Physics;
using Vimo.Game.Bosses.Frame;
using Vimo.Game.Bosses.Hulk;
using Vimo.Game.Common;
using Vimo.Game.Enemies.Walkers;
using Vimo.Game.Heroine;
using Vimo.TestKit;

namespace Vimo.Game.Tests.Bosses;

public sealed class HulkTests
{
    const float HulkX = 20f, LeftWall = 0f, RightWall = 40f;

    /// <summary>The real Hulk in a walled yard with the captive heroine beside it; his fight not begun unless told.</summary>
    static (BossRoom room, HulkController hulk) Yard(float heroX = 6f, bool alive = true, Action<HulkController>? tune = null)
    {
        var room = new BossRoom(SceneNames.Level(20), heroAt: new Vector2(heroX, 0f));
        var templates = room.Level.Game.Runtime.Templates;
        EnemyTemplates.Register(templates);
        BossTemplates.Register(templates);
        HulkTemplates.Register(templates);
        HeroineTemplates.Register(templates);
        // Each wall is one unit wide and centred half a unit outside its mark, so the inner faces
        // lie exactly at x 0 and x 40.
        foreach (float x in new[] { LeftWall - 0.5f, RightWall + 0.5f })
            Rooms.Box("Wall", "Wall", GameLayers.Ground, new Vector2(x, 8f), new Vector2(1f, 16f));
        templates.Get(HeroineTemplates.CorabelaCaptive).Build("Corabela", new Vector3(RightWall - 4f, 6f, 0f));
        var hulk = templates.Get(HulkTemplates.HulkClass).Build("Hulk", new Vector3(HulkX, 0f, 0f)).GetComponent<HulkController>()!;
        room.Wire(hulk);
        hulk.myHealth = 120;
        hulk.fistBullet = room.Recorder("Fist");
        hulk.catchBullet = room.Recorder("Fart");
        hulk.zombie = room.Recorder("Zombie");
        hulk.skeleton = room.Recorder("Skeleton");
        hulk.firstTextToDisplay = BossRoom.Lines("taunt");
        hulk.secondTextToDisplay = BossRoom.Lines("dying");
        hulk.finalTextToDisplay = BossRoom.Lines("final");
        hulk.leftMax = Mark("LeftMax", 4f);
        hulk.rightMax = Mark("RightMax", 36f);
        hulk.hulkPostFight = BossRoom.Inactive("PostFight");
        // Runs after the defaults above, so a test can override any of them, and before the fight
        // starts.
        tune?.Invoke(hulk);
        room.StepUntil(() => room.Hero.canMove, 5f);
        // Set only once the hero has been released, so the fight never overlaps the opening wait.
        // The step after it gives Hulk one frame in the new state before the test looks at him.
        if (alive) hulk.isAlive = true;
        room.Step();
        return (room, hulk);
    }

    static Transform Mark(string name, float x)
    {
        var go = new GameObject(name);
        go.transform.position = new Vector3(x, 0f, 0f);
        return go.transform;
    }

    /// <summary>
    /// Aims 1.5 units above his origin, which lies at floor height, so the shot meets his body.
    /// </summary>
    static void Hit(BossRoom room, HulkController hulk) =>
        room.Shoot(new Vector2(hulk.transform.position.X, hulk.transform.position.Y + 1.5f));

    [Theory]
    [InlineData(-1f, -1f, true)]   // both face left: the shot comes from the right, into his back
    [InlineData(1f, 1f, true)]
    [InlineData(-1f, 1f, false)]   // face to face
    [InlineData(1f, -1f, false)]
    public void Only_a_shot_into_his_back_counts_one_hit_point_with_a_flash_and_a_tiny_pitch_rise_of_the_first_track(float hulkFacing, float heroFacing, bool counts)
    {
        var (room, hulk) = Yard();
        using var _ = room;
        // The facings are set after Yard() has stepped the room and right before the shot, so no
        // frame in between can turn either of them.
        hulk.transform.localScale = new Vector3(hulkFacing, 1f, 1f);
        room.Hero.transform.localScale = new Vector3(heroFacing, 1f, 1f);
        float pitch = room.Level.Tracks[0].pitch;
        Hit(room, hulk);
        Assert.Equal(counts ? 119 : 120, hulk.myHealth);
        Assert.Equal(counts ? 1 : 0, room.Count("HitParticles"));
        // Compared to six decimals, because a coarser check would not notice a rise of 0.0001.
        Assert.Equal(counts ? pitch + 0.0001f : pitch, room.Level.Tracks[0].pitch, 6);
    }

    /// <summary>
    /// Neighbouring values mark the edges where a heart goes: 118 still shows ten and 117 nine, 92
    /// eight and 91 seven, 17 two and 16 one. One point of health keeps the last heart, and only
    /// zero empties the row.
    /// </summary>
    [Theory]
    [InlineData(120, 10)]
    [InlineData(118, 10)]
    [InlineData(117, 9)]
    [InlineData(92, 8)]
    [InlineData(91, 7)]
    [InlineData(17, 2)]
    [InlineData(16, 1)]
    [InlineData(1, 1)]
    [InlineData(0, 0)]
    public void His_ten_hearts_follow_the_longer_scale_of_the_last_boss(int health, int full)
    {
        var (room, hulk) = Yard(alive: false);
        using var _ = room;
        // Writing the field does not go through a hit, so the meter is refreshed by hand.
        hulk.myHealth = health;
        hulk.UpdateHeartMeter();
        Assert.Equal(full, hulk.hearts.Count(h => h!.sprite == room.Level.Full));
    }

    [Fact]
    public void He_hangs_where_he_was_placed_until_his_fight_begins()
    {
        // Does without Yard(), which would put him on the floor; here he must start five units up.
        var room = new BossRoom(SceneNames.Level(20));
        using var _ = room;
        HulkTemplates.Register(room.Level.Game.Runtime.Templates);
        var hulk = room.Level.Game.Runtime.Templates.Get(HulkTemplates.HulkClass).Build("Hulk", new Vector3(10f, 5f, 0f)).GetComponent<HulkController>()!;
        room.StepSeconds(1f);
        Assert.Equal(5f, hulk.transform.position.Y, 3);
        // The same object now has to come down from y 5 to the floor at 0, which shows that the
        // fight alone releases him.
        hulk.isAlive = true;
        room.StepSeconds(2f);
        Assert.InRange(hulk.transform.position.Y, -0.1f, 0.1f);
    }

    [Fact]
    public void The_first_jump_faces_left_flies_at_fifteen_and_its_landing_counts_shortens_the_pause_and_lets_off_a_fart()
    {
        // The hero stands at 30, to the right of Hulk at 20, so facing left on the first jump
        // cannot come from turning towards him.
        var (room, hulk) = Yard(heroX: 30f, tune: h =>
        {
            h.jumpForceX = -3f;
            h.breakTime = 1.8f;
        });
        using var _ = room;
        hulk.StartCoroutine(hulk.FirstJumpCo());
        var body = hulk.myRigidBody!;
        float topSpeed = 0f, vx = 0f;
        // Keeps the sideways speed from the frame with the highest upward speed, which is the
        // take-off. Later readings would be mixed with the fall and the landing.
        room.StepUntil(() =>
        {
            if (body.velocity.Y > topSpeed) { topSpeed = body.velocity.Y; vx = body.velocity.X; }
            return hulk.Landings == 1;
        }, 5f);
        Assert.Equal(-1f, hulk.transform.localScale.X);
        // The lower limit allows for gravity having taken a little off before the speed is first
        // read.
        Assert.InRange(topSpeed, 14.5f, 15.01f);
        Assert.Equal(-3f, vx, 2);
        // One landing takes 0.1 off the pause: 1.8 becomes 1.7.
        Assert.Equal(1.7f, hulk.BreakTime, 3);
        Assert.Equal(1, room.Count("Fart"));
        Assert.Equal(0, room.Count("Fist"));
        // A bounce is no landing: nothing more counts until he takes off again.
        room.StepSeconds(0.5f);
        Assert.Equal(1, hulk.Landings);
    }

    [Fact]
    public void Minions_drop_from_twelve_units_above_and_behind_him_only_on_even_landings_beyond_his_start_mark()
    {
        var (room, hulk) = Yard(heroX: 6f);
        using var _ = room;
        // Taken while he stands on the floor, so the drop heights below are measured from there
        // and not from a point in his jump.
        float y = hulk.transform.position.Y;
        var drops = new List<(int landings, float x, float y, float hulkX, float facing)>();
        int seen = 0;
        hulk.StartCoroutine(hulk.FirstJumpCo());
        room.StepUntil(() =>
        {
            int now = room.Count("Zombie") + room.Count("Skeleton");
            // Notes a drop on the check in which the total rises, while his position and facing
            // are still those of the landing that caused it.
            if (now > seen)
            {
                GameObject minion = room.Spawned.Values.SelectMany(l => l).Where(g => g.name.StartsWith("Zombie") || g.name.StartsWith("Skeleton")).Last();
                drops.Add((hulk.Landings, minion.transform.position.X, minion.transform.position.Y, hulk.transform.position.X, hulk.transform.localScale.X));
                seen = now;
            }
            return hulk.Landings >= 16;
        }, 120f);
        // Without this the loop would pass with nothing to check if no minion ever came.
        Assert.NotEmpty(drops);
        foreach (var d in drops)
        {
            Assert.Equal(0, d.landings % 2);
            // Behind him means to the right when he faces left. At x 15 facing left the minion
            // comes at 23; at x 25 facing right it comes at 19.
            Assert.Equal(d.facing < 0f ? d.hulkX + 8f : d.hulkX - 6f, d.x, 1);
            Assert.InRange(d.y - y, 11.5f, 16.5f);
            // Facing left he must be left of his start, facing right he must be right of it, so he
            // has passed the mark in the direction he is looking.
            Assert.True(d.facing < 0f ? d.hulkX < hulk.StartPosition.X : d.hulkX > hulk.StartPosition.X);
        }
    }

    [Fact]
    public void His_fight_throws_fists_and_farts_the_way_he_faces_and_shows_his_line_after_ten_landings()
    {
        var (room, hulk) = Yard(heroX: 6f);
        using var _ = room;
        int tauntedAt = -1;
        hulk.StartCoroutine(hulk.FirstJumpCo());
        room.StepUntil(() =>
        {
            // Only the first sighting is kept, because the line may stay on show over later
            // landings; -1 stands for not seen yet.
            if (tauntedAt < 0 && room.Manager.textToDisplay == "taunt0") tauntedAt = hulk.Landings;
            return hulk.Landings >= 12;
        }, 120f);
        Assert.Equal(10, tauntedAt);
        // Fists and farts are added up because either may follow a landing; twelve landings must
        // bring at least twelve shots in all.
        Assert.True(room.Count("Fist") + room.Count("Fart") >= 12);
        // He stayed in his yard between the two ends.
        Assert.InRange(hulk.transform.position.X, LeftWall, RightWall);
    }

    /// <summary>
    /// The obstacle sits on the same layer in each case, so the tag alone decides. Ground bursts a
    /// fart but not a fist.
    /// </summary>
    [Theory]
    [InlineData("fist", "Wall", true)]
    [InlineData("fist", "Player", true)]
    [InlineData("fist", "Ground", false)]
    [InlineData("fist", "Enemy", false)]
    [InlineData("fart", "Ground", true)]
    [InlineData("fart", "Wall", true)]
    [InlineData("fart", "Enemy", false)]
    public void His_projectiles_go_the_way_he_faces_and_burst_only_on_what_stops_them(string kind, string tag, bool bursts)
    {
        // Hulk is left out of the fight so that he throws nothing himself, and the hero waits at x
        // 2, behind the obstacle.
        var (room, hulk) = Yard(heroX: 2f, alive: false);
        using var _ = room;
        hulk.transform.localScale = new Vector3(-1f, 1f, 1f);
        var templates = room.Level.Game.Runtime.Templates;
        Template shot = templates.Get(kind == "fist" ? HulkTemplates.FistClass : HulkTemplates.FartClass);
        // The box spans x 14.5 to 15.5 and y 0 to 10. A shot starting at 18.4 and flying left has
        // 2.9 units to go before it reaches the near face.
        Rooms.Box("InTheWay", tag, GameLayers.Triggers, new Vector2(HulkX - 5f, 5f), new Vector2(1f, 10f), trigger: true);
        // A fist starts just off the floor, a cloud from his back.
        var go = EngineObject.Instantiate(shot, new Vector3(HulkX - 1.6f, kind == "fist" ? 0.5f : 2f, 0f), 0f);
        var body = go.GetComponent<Rigidbody2D>()!;
        room.Step(3);
        // Read after three frames, while the shot is still on its way; a burst one would have no
        // direction left to check.
        Assert.True(body.velocity.X < 0f);
        // Before a cloud comes down on the floor.
        room.StepSeconds(1f);
        Assert.Equal(bursts, go == null);
    }

    [Fact]
    public void Beaten_he_blows_up_frees_the_heroine_and_sends_the_hero_running_right_into_the_last_cut_scene()
    {
        var (room, hulk) = Yard(heroX: 26f, tune: h =>
        {
            h.myHealth = 1;
            h.numberOfExplosions = 7;
        });
        using var _ = room;
        // Looked up before the killing shot, as is the post-fight object below, because Hulk is
        // gone by the time they are checked.
        var corabela = EngineObject.FindObjectOfType<CorabelaAttached>()!;
        var post = hulk.hulkPostFight!;
        // Both face right, a pairing in which a shot counts, so one hit takes his single health
        // point.
        hulk.transform.localScale = new Vector3(1f, 1f, 1f);
        room.Hero.transform.localScale = new Vector3(1f, 1f, 1f);
        Hit(room, hulk);
        Assert.False(hulk.isAlive);
        Assert.False(room.Hero.canMove);
        Assert.True(room.Hero.invincible);
        Assert.True(hulk.movePlayer);
        Assert.False(hulk.bossUI!.activeSelf);
        Assert.Contains(room.Level.Rig.CameraTargets, t => t.targetTransform == corabela.transform);
        bool dyingLine = false;
        room.StepUntil(() =>
        {
            // Collected with |= because the dying line has given way to the final one when the
            // wait ends.
            dyingLine |= room.Manager.textToDisplay == "dying0";
            return hulk == null;
        }, 20f);
        Assert.True(dyingLine);
        Assert.Equal(7, room.Count("Explosion"));
        Assert.True(post.activeSelf);
        // He runs by runRight while canMove stays off, so the player cannot steer him out of the
        // scene that follows.
        Assert.True(room.Hero.runRight);
        Assert.False(room.Hero.canMove);
        Assert.Equal(Vector3.One, room.Hero.transform.localScale);
        Assert.Equal("final0", room.Manager.textToDisplay);
        Assert.False(corabela.isAlive);
        // With her gravity back at 1 she is no longer held up and can fall.
        Assert.Equal(1f, corabela.myRigidBody!.gravityScale);
    }
}
