using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Physics;
using Vimo.Game.Common;
using Vimo.Game.Enemies.Walkers;

namespace Vimo.Game.Tests.Enemies;

public class SpiderAndCatTests
{
    static GameObject Wall(float x)
    {
        var wall = new GameObject("Wall") { tag = "Wall", layer = GameLayers.Ground };
        wall.transform.position = new Vector3(x, 1f, 0f);
        wall.AddComponent<BoxCollider2D>().size = new Vector2(0.4f, 2f);
        return wall;
    }

    [Fact]
    public void The_spider_wakes_once_when_the_hero_enters_and_crawls_left()
    {
        using var room = new EnemyRoom(heroAt: new Vector2(2f, 0f));
        var spider = room.Spawn(EnemyTemplates.Spider, new Vector2(5.5f, 0f)).GetComponent<SpiderController>()!;

        room.StepUntil(() => spider.active, maxSeconds: 0.5f);
        room.Step(5);

        // The box that notices the hero is switched off on waking, so it cannot wake the spider a
        // second time.
        Assert.False(spider.GetComponent<BoxCollider2D>()!.enabled);
        Assert.True(spider.spiderToMoveRigidBody!.velocity.X < 0f);
        // The holder is placed before each physics step, so it trails the body by one step.
        float trail = Vector3.Distance(spider.spiderToMove!.transform.position, spider.partsHolder!.transform.position);
        Assert.InRange(trail, 0f, 0.1f);
    }

    /// <summary>
    /// A wall is 0.4 wide, so centres at 7 and 9 put the near faces at 7.2 and 8.8, each 0.8 from
    /// the spider at 8. The probe is redrawn between 1 and 2 long, so even the shortest one reaches
    /// either wall.
    /// </summary>
    [Theory]
    [InlineData(false, 1)] // a wall ahead: one turn, then open ground
    [InlineData(true, 6)]  // walls on both sides closer than the probe: it turns every frame
    public void The_wall_probe_turns_the_spider_within_a_frame_and_redraws_its_length(bool wallBehind, int turns)
    {
        using var room = new EnemyRoom(physicalHero: false);
        var spider = room.Spawn(EnemyTemplates.Spider, new Vector2(8f, 0f)).GetComponent<SpiderController>()!;
        var probe = spider.spiderToMove!.GetComponent<ChangeDirection>()!;
        room.Step(2);
        float speed = spider.moveSpeed;
        Assert.True(speed > 0f); // crawls left, facing left at scale +1

        Wall(7.0f);
        if (wallBehind) Wall(9.0f);
        room.Step();

        Assert.Equal(-speed, spider.moveSpeed);
        Assert.Equal(-1f, probe.transform.localScale.X);
        Assert.InRange(probe.flipDistance, 1f, 2f);

        // The turn checked above is the first. Between two walls, five more frames add five turns
        // and make 6; with open ground behind, the count stays at 1.
        int flips = 1;
        float last = spider.moveSpeed;
        for (int i = 0; i < 5; i++)
        {
            room.Step();
            if (MathF.Sign(spider.moveSpeed) != MathF.Sign(last)) flips++;
            last = spider.moveSpeed;
        }
        Assert.Equal(turns, flips);
    }

    // The respawn gives the body back its start scale (facing left); its spider must crawl left again too, or it
    // walks backwards with its probe behind it and never turns at the next wall.
    [Fact]
    public void After_a_respawn_a_turned_spider_crawls_the_way_it_faces_again_at_its_own_speed()
    {
        using var room = new EnemyRoom(physicalHero: false);
        var spider = room.Spawn(EnemyTemplates.Spider, new Vector2(8f, 0f)).GetComponent<SpiderController>()!;
        var body = spider.spiderToMove!;
        room.Step(2);
        float speed = spider.moveSpeed;
        var wall = Wall(7.0f);
        room.Step();
        Assert.Equal(-speed, spider.moveSpeed);
        EngineObject.Destroy(wall);

        room.Manager.Respawn();
        room.StepGameSeconds(1.5f);
        Assert.Equal(1f, body.transform.localScale.X);
        Assert.Equal(speed, spider.moveSpeed);

        spider.active = true;
        room.Step(3);
        Assert.True(spider.spiderToMoveRigidBody!.velocity.X < 0f, "it crawls right, against its facing");
    }

    /// <summary>
    /// At x = 20 the cat is 18 units from the hero at 2, far beyond the waking distances used here,
    /// so it sleeps while the test sets it up.
    /// </summary>
    static CatController RestingCat(EnemyRoom room)
    {
        var cat = room.Spawn(EnemyTemplates.Cat, new Vector2(20f, 0f)).GetComponent<CatController>()!;
        cat.GetComponent<Rigidbody2D>()!.gravityScale = 0f;
        cat.jumpForceX = 0f; // it leaps on the spot, so the hero stays in reach
        cat.jumpForceY = 0f;
        room.Step(2);
        return cat;
    }

    [Theory]
    [InlineData(3.01f, true)]
    [InlineData(3f, false)] // exactly at the waking distance: still asleep
    public void The_cat_pounces_only_when_the_hero_is_strictly_closer_than_its_waking_distance(float awake, bool pounces)
    {
        using var room = new EnemyRoom(physicalHero: false, heroAt: new Vector2(2f, 0f));
        var cat = RestingCat(room);
        // The distance is set before the cat is moved, so no frame runs with the cat near the hero
        // and the template's own value.
        cat.awakeDistance = awake;
        cat.transform.position = new Vector3(5f, 0f, 0f);

        room.StepGameSeconds(0.6f);

        // The hero is at 2 and the cat at 5, so the distance is exactly 3: below 3.01 but not
        // below 3, which tells a strict comparison from an inclusive one.
        Assert.Equal(3f, cat.distanceToPlayer);
        Assert.Equal(pounces, cat.animPlayed);
        Assert.Equal(pounces ? 1 : 0, room.Level.Plays("cat_hiss"));
        Assert.Equal(pounces ? 1 : 0, room.Level.Plays("cat_meow"));
        // A sleeping cat's body is kinematic, and the pounce makes it dynamic so that it can leap.
        Assert.Equal(!pounces, cat.GetComponent<Rigidbody2D>()!.isKinematic);
        if (pounces) Assert.Equal(1f, cat.transform.localScale.X); // the hero is to its left: it faces left at +1
    }

    [Fact]
    public void After_a_pounce_the_cat_rests_for_its_rest_time_and_a_quarter_second()
    {
        using var room = new EnemyRoom(physicalHero: false, heroAt: new Vector2(2f, 0f));
        var cat = RestingCat(room);
        cat.awakeDistance = 4f;
        cat.timeBetweenAwakes = 1f;
        cat.transform.position = new Vector3(4f, 0f, 0f);

        while (room.Level.Plays("cat_hiss") == 0) room.FineStep();
        float first = Time.time;
        while (room.Level.Plays("cat_hiss") == 1 && Time.time - first < 3f) room.FineStep();

        // The gap between two hisses is the rest time of 1 s plus 0.25 s. Frames of 1 ms keep the
        // overshoot inside the 0.01 s allowed.
        Assert.InRange(Time.time - first, 1.25f, 1.26f);
    }
}
