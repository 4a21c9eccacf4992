/*
 * Lays pickups on the hero and follows them to their effect. Two steps are enough for the touch;
 * pickups that fly to a counter are then awaited until their object is destroyed, which reads as
 * false. The hero has two touching areas, so several tests guard against a pickup paying twice.
 */
using Vimo.Engine;
using Vimo.Game.Collectibles;

namespace Vimo.Game.Tests.Collectibles;

public sealed class PickupTests
{
    [Fact]
    public void A_coin_counts_when_it_reaches_the_counter_not_when_touched()
    {
        using var room = new PickupRoom(coins: 5);
        var coin = room.Place(PickupTemplates.Coin());
        room.Step(2);

        Assert.True(coin.GetComponent<Coin>()!.coinTaken);
        Assert.True(room.Level.Plays("coin") > 0); // each hero area rings it: a kept quirk of the plain coin
        Assert.Equal(5, room.Manager.coinCount);

        room.StepUntil(() => !coin);
        Assert.Equal(6, room.Manager.coinCount);
        Assert.Equal("6", room.Manager.coinText!.text);
    }

    [Fact]
    public void A_coin_still_flying_when_the_scene_changes_is_lost()
    {
        using var room = new PickupRoom(coins: 5);
        room.Place(PickupTemplates.Coin());
        room.Step(2);
        // Read while the coin is in flight, so a coin credited during or after the load would
        // raise it.
        int total = room.Level.State.totalCoins;

        Assert.True(room.Level.Game.Runtime.LoadSceneNow("Level3"));
        room.Step(60);
        Assert.Equal(total, room.Level.State.totalCoins);
    }

    [Fact]
    public void A_big_coin_is_worth_exactly_ten_coins_even_touched_by_both_hero_areas()
    {
        using var room = new PickupRoom();
        var big = room.Place(PickupTemplates.CoinBig(PickupTemplates.Coin()));

        room.StepUntil(() => !big);
        room.Step(120); // the last coins land
        Assert.Equal(10, room.Manager.coinCount);
        // With no coin left in the air, the ten are final.
        Assert.Null(EngineObject.FindObjectOfType<Coin>());
    }

    [Theory]
    [InlineData(3, 3)] // full: used up, heals nothing
    [InlineData(1, 2)] // heals once, though both hero areas touch it
    public void A_health_pickup_is_used_once_and_always_sounds(int health, int expected)
    {
        using var room = new PickupRoom(health: health);
        var pickup = room.Place(PickupTemplates.ExtraHealth());
        room.Step(2);

        Assert.False(pickup);
        Assert.Equal(expected, room.Manager.currentHealth);
        // One sound in both rows, so it depends neither on healing nor on the second area.
        Assert.Equal(1, room.Level.Plays("fart"));
    }

    [Fact]
    public void An_extra_life_flies_to_the_lives_counter_and_gives_one_life_once()
    {
        using var room = new PickupRoom(lives: 3, health: 1);
        // Puts the counter away from the hero, so that the life has a way to fly and the count can
        // be seen unchanged first.
        GameObject.Find("LivesText")!.transform.position = PickupRoom.CoinUiAt;
        var life = room.Place(PickupTemplates.ExtraLife());
        room.Step(2);
        Assert.Equal(3, room.Manager.currentLives);
        Assert.Equal(1, room.Level.Plays("life_pickup"));

        room.StepUntil(() => !life);
        room.Step(10);
        Assert.Equal(4, room.Manager.currentLives);
        // The life also refills health, from 1 to 3.
        Assert.Equal(3, room.Manager.currentHealth);
        Assert.Equal(1, room.Level.Plays("life_pickup"));
    }
}
