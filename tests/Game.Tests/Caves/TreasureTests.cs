/*
 * Checks what hidden treasures, treasure boxes and secret coin spots do when hit or stomped.
 * Nothing is fired or jumped: a test lays a Bullet or StompBox trigger on the target and steps the
 * room so that physics reports the touch. The loot consists of bare templates with known names, so
 * results are counted by looking up "(Clone)" objects. Each test has its own room, and the target
 * must have run some frames before it is touched.
 */
using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Physics;
using Vimo.Engine.Rendering;
using Vimo.Game.Caves;
using Vimo.Game.Common;
using Vimo.Game.Core;
using Vimo.TestKit;

namespace Vimo.Game.Tests.Caves;

/// <summary>Hidden treasures, treasure boxes and secret coin spots in the cave room's level, the hero at x 2.</summary>
public sealed class TreasureTests
{
    static Template Counted(string name) => new(name, go => go.AddComponent<SpriteRenderer>());

    /// <summary>
    /// Has no velocity, so it touches whatever it is built on.
    /// </summary>
    static GameObject Bullet(float x, float y) =>
        Rooms.Box("Bullet", "Bullet", GameLayers.Bullets, new Vector2(x, y), new Vector2(0.3f, 0.3f), trigger: true, body: RigidbodyType2D.Kinematic);

    static HiddenTreasure Wall(float x, int health)
    {
        var go = Rooms.Box("HiddenTreasure1", "Untagged", 0, new Vector2(x, 1f), new Vector2(1f, 2f), trigger: true);
        var wall = go.AddComponent<HiddenTreasure>();
        wall.myHealth = health;
        wall.hiddenTreasureToSpawn = Counted("Loot");
        return wall;
    }

    [Theory]
    [InlineData(5f, 3, true)]    // 3 from the hero
    [InlineData(10f, 0, false)]  // 8 from him: shots do nothing
    public void A_hidden_treasure_counts_hits_only_from_close_by(float x, int hitsLeft, bool close)
    {
        using var room = new CaveRoom(tracked: false);
        var wall = Wall(x, 4);
        // The wall goes by a sampled distance, not one measured at the hit, so it runs before the
        // bullet arrives.
        room.Step(2);
        var bullet = Bullet(x, 1f);
        room.Step(2);
        EngineObject.Destroy(bullet);
        room.Step();

        // In the far row hitsLeft is not used: health has to stay at the 4 it began with.
        Assert.Equal(close ? hitsLeft : 4, wall.myHealth);
    }

    [Fact]
    public void A_volley_that_breaks_a_hidden_treasure_opens_it_once()
    {
        using var room = new CaveRoom(tracked: false);
        Wall(4f, 1);
        room.Step(2);
        // The bullets lie at y 1, 1.1 and 1.2, all inside the wall, which reaches from 0 to 2.
        // With one health left, two of the hits are surplus and must not spawn more loot.
        for (int i = 0; i < 3; i++) Bullet(4f, 1f + 0.1f * i);
        room.Step(3);

        Assert.Single(CaveRoom.Named("Loot(Clone)"));
        Assert.Null(CaveRoom.Active("HiddenTreasure1"));
    }

    [Fact]
    public void A_hero_walking_away_still_breaks_it_until_the_next_distance_sample()
    {
        using var room = new CaveRoom(tracked: false);
        var wall = Wall(4f, 2);
        room.Step(2);
        // The hero is now 26 away, but the sample taken at distance 2 still holds, so health drops
        // from 2 to 1. After 0.6 seconds a new sample is in use and the second bullet changes
        // nothing.
        room.MoveHero(30f);
        Bullet(4f, 1f);
        room.Step(2);
        Assert.Equal(1, wall.myHealth);

        room.Level.StepSeconds(0.6f);
        Bullet(4f, 1.2f);
        room.Step(2);
        Assert.Equal(1, wall.myHealth);
    }

    /// <summary>
    /// A box on a floor at x 6, run for 30 frames so that it has settled and is grounded before the
    /// first hit; hits in the air do not count.
    /// </summary>
    sealed class Box
    {
        public readonly TreasureBoxController Controller;
        public readonly Rigidbody2D Body;

        public Box(CaveRoom room, int hits)
        {
            Rooms.Floor(0);
            var go = new GameObject("TreasureBox1");
            go.transform.position = new Vector3(6f, 0.5f, 0f);
            Body = go.AddComponent<Rigidbody2D>();
            go.AddComponent<BoxCollider2D>().size = new Vector2(1f, 1f);
            go.AddComponent<SpriteRenderer>();
            Controller = go.AddComponent<TreasureBoxController>();
            Controller.hitsUntilOpen = hits;
            Controller.jumpForce = 4f;
            Controller.treasureBoxOpen = new Sprite("open", new Texture("open", 1, 1, [0xffffffffu]), new Rectangle(0, 0, 1, 1), Vector2.Zero);
            // The slot number is part of the name, so a test can tell which range an item was
            // drawn from.
            for (int i = 0; i < 20; i++) Controller.allTreasures[i] = Counted("Treasure" + i);
            room.Step(30);
        }

        public int Spawned(Func<int, bool> which) => Enumerable.Range(0, 20).Where(which).Sum(i => CaveRoom.Named("Treasure" + i + "(Clone)").Count);
    }

    [Fact]
    public void A_box_hops_on_each_hit_higher_on_the_last_and_opens_when_it_lands()
    {
        using var room = new CaveRoom(tracked: false);
        var box = new Box(room, 2);
        Assert.True(box.Controller.grounded);

        Bullet(6f, 0.5f);
        room.Step(2);
        Assert.Equal(1, box.Controller.hitsUntilOpen);
        Assert.False(box.Controller.grounded);
        Bullet(6f, 2f); // in the air: ignored
        room.Level.Game.StepUntil(() => box.Controller.grounded);
        Assert.Equal(1, box.Controller.hitsUntilOpen);
        // Leftover bullets are cleared so that the second hit comes from the new one alone.
        foreach (var b in CaveRoom.Named("Bullet")) EngineObject.Destroy(b);
        room.Step(5);

        Bullet(6f, 0.5f);
        room.Step(2);
        float peak = 0f;
        // The condition also samples the height on each check. It ends when hitsUntilOpen reads
        // 10, taken here as the sign that the box has opened.
        room.Level.Game.StepUntil(() => { peak = MathF.Max(peak, box.Body.position.Y); return box.Controller.hitsUntilOpen == 10; });

        // The box rests at y 0.5, so the last hop has to rise by at least 1.4.
        Assert.InRange(peak, 1.9f, 20f); // three times the hop
        Assert.Equal(GameLayers.Inactive, box.Controller.gameObject.layer);
        Assert.Equal("open", box.Controller.theSpriteRenderer!.sprite!.name);
        Assert.Equal(2, box.Spawned(i => i >= 5));
    }

    [Theory]
    [InlineData(3, false, 3, 1)]  // a weapon, a goodie, a last item from 5–8
    [InlineData(2, true, 1, 0)]   // the weapon the hero holds: none; low health: the last item from 13–19
    [InlineData(1, false, 2, 0)]  // no goodies: the weapon and the last item
    public void An_opened_box_hands_out_a_weapon_goodies_and_a_last_item(int objects, bool heldWeapon, int expected, int goodies)
    {
        using var room = new CaveRoom(tracked: false);
        var box = new Box(room, 1);
        // Equal limits leave slot 2 as the only weapon to draw, which makes the random choice
        // certain.
        room.Level.Manager.minLevelWeapon = room.Level.Manager.maxLevelWeapon = 2;
        room.Level.Hero.activeWeapon = heldWeapon ? 2 : 0;
        room.Level.Manager.currentHealth = heldWeapon ? 1 : 3;
        box.Controller.numberOfObjectsToSpawn = objects;

        box.Controller.SpawnTreasure();
        room.Step();

        Assert.Equal(heldWeapon ? 0 : 1, box.Spawned(i => i == 2));
        // Goodies number two fewer than the objects asked for, but not below zero: 3 gives weapon,
        // goodie and last item. With 2 and the weapon already held, the weapon's share is lost and
        // 1 remains; with 1, weapon and last item still come, making 2.
        Assert.Equal(expected, box.Spawned(_ => true));
        // Goodies and the last item can fall in the same slots, so they are counted together.
        if (heldWeapon) Assert.Equal(1, box.Spawned(i => i >= 13));
        else Assert.Equal(1 + goodies, box.Spawned(i => i >= 5 && i <= 14));
    }

    static SecretCoinSpawner Spot(CaveRoom room, float x)
    {
        var go = Rooms.Box("SecretCoinSpot1", "Untagged", GameLayers.Triggers, new Vector2(x, 0.1f), new Vector2(1f, 0.2f), trigger: true);
        var spot = go.AddComponent<SecretCoinSpawner>();
        spot.coin = Counted("SecretCoin");
        spot.groundHole = Counted("Hole");
        room.Step(2);
        return spot;
    }

    // The hero's stomp area falling onto the spot at the given speed.
    static void Stomp(CaveRoom room, float x, float speed)
    {
        var body = room.Level.Hero.GetComponent<Rigidbody2D>()!;
        var stomp = Rooms.Box("StompBox", "StompBox", 0, new Vector2(x, 3f), new Vector2(0.6f, 0.2f), trigger: true, body: RigidbodyType2D.Kinematic);
        // The speed is the hero's, while the touch comes from the separate StompBox, which starts
        // at y 3, clear of the spot. The velocity is set again before the touch because the step
        // in between may change it.
        body.velocity = new Vector2(0f, -speed);
        room.Step();
        // Body and transform move together so that physics and scene agree on the place.
        stomp.GetComponent<Rigidbody2D>()!.position = new Vector2(x, 0.1f);
        stomp.transform.position = new Vector3(x, 0.1f, 0f);
        body.velocity = new Vector2(0f, -speed);
        room.Step(2);
    }

    [Theory]
    [InlineData(5f, false)]
    [InlineData(6f, true)]
    public void A_secret_spot_bursts_only_under_a_fall_faster_than_five(float speed, bool bursts)
    {
        using var room = new CaveRoom(tracked: false);
        var spot = Spot(room, 8f);
        Stomp(room, 8f, speed);

        Assert.Equal(bursts, spot.hasBeenStomped);
        int coins = CaveRoom.Named("SecretCoin(Clone)").Count;
        // The number of coins is random, hence a range. A speed of exactly 5 is still too slow.
        if (bursts) Assert.InRange(coins, 5, 14);
        else Assert.Equal(0, coins);
        Assert.Equal(bursts ? 1 : 0, CaveRoom.Named("Hole(Clone)").Count);
    }

    [Theory]
    [InlineData("Level3", true)]
    [InlineData("Level0", false)]
    public void A_secret_spot_shows_its_text_only_after_more_than_twelve_coins_and_never_in_Level0(string level, bool texts)
    {
        using var room = new CaveRoom(tracked: false);
        if (level != "Level3")
        {
            Assert.True(room.Level.Game.Runtime.LoadSceneNow(level));
            room.Step(30);
        }
        // Forty random draws make counts on both sides of twelve likely. Coins are credited to a
        // spot within 2 units, so a spacing of 6 keeps neighbours' coins apart.
        const int Spots = 40, Spacing = 6;
        var spots = new List<SecretCoinSpawner>();
        for (int i = 0; i < Spots; i++)
        {
            var spot = Spot(room, 10f + Spacing * i);
            spot.textBlock = Counted("Text");
            spots.Add(spot);
        }
        for (int i = 0; i < Spots; i++) Stomp(room, 10f + Spacing * i, 6f);

        var coins = CaveRoom.Named("SecretCoin(Clone)");
        var shown = CaveRoom.Named("Text(Clone)");
        for (int i = 0; i < Spots; i++)
        {
            float x = 10f + Spacing * i;
            int count = coins.Count(c => MathF.Abs(c.transform.position.X - x) <= 2f);
            bool text = shown.Any(t => MathF.Abs(t.transform.position.X - x) < 0.01f);
            // Tested both ways: 13 coins in Level3 must show the text, 12 must not, and in Level0
            // no count may.
            Assert.True(text == (texts && count > 12), $"{level}: {count} coins, text {(text ? "shown" : "not shown")}");
        }
    }
}
