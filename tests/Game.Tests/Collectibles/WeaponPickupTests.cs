/*
 * Checks that a weapon pickup arms both hero and game state, and how often weapon 4 brings up a
 * speech text.
 */
using Vimo.Engine;
using Vimo.Game.Weapons;

namespace Vimo.Game.Tests.Collectibles;

public sealed class WeaponPickupTests
{
    [Fact]
    public void A_weapon_pickup_arms_the_hero_and_the_game_state_once()
    {
        using var room = new PickupRoom();
        var pickup = room.Place(WeaponTemplates.Pickup(3));
        room.Step(2);

        Assert.False(pickup);
        Assert.Equal(3, room.Level.Hero.activeWeapon);
        Assert.Equal(3, room.Level.State.currentWeapon);
    }

    [Fact]
    public void The_first_chicken_always_brings_the_hint_and_later_ones_about_one_time_in_ten()
    {
        using var room = new PickupRoom();
        // A fixed seed makes the count of hints repeatable.
        Rand.Seed(3);
        room.Place(WeaponTemplates.Pickup(4));
        room.Step(2);
        Assert.True(room.Level.State.pouletTextDisplayed);
        Assert.NotEqual("", room.Manager.speechText!.text);

        int hints = 0;
        for (int i = 0; i < 500; i++)
        {
            // Cleared each time, so a text left by an earlier call is not counted again.
            room.Manager.speechText.text = "";
            room.Level.Hero.UpdateWeapon(4);
            if (room.Manager.speechText.text != "") hints++;
        }
        // One in ten of 500 calls is about 50; the range leaves room for chance.
        Assert.InRange(hints, 25, 80);
    }
}
