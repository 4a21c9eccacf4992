/*
 * Checks what happens when the hero touches a cave pickup: artefacts, the Golden Lady and the
 * apple. Each test opens a CaveRoom with tracking off and lays a trigger box right on the hero, so
 * contact comes within a few steps and without walking. The results are then read from the
 * GameManager's flags, the hero's canMove and the objects left in the scene.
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

public sealed class ArtefactTests
{
    static GameObject OnHero(CaveRoom room, string name)
    {
        var at = room.Level.Hero.transform.position;
        return Rooms.Box(name, "Untagged", GameLayers.Triggers, new Vector2(at.X, at.Y), new Vector2(0.5f, 0.5f), trigger: true);
    }

    static (bool grail, bool cross, bool crown, bool lady) Flags(GameManager s) => (s.grailFound, s.crossFound, s.crownFound, s.goldenLadyFound);

    [Theory]
    [InlineData("HolyGrail", true, false, false)]
    [InlineData("HolyCross", false, true, false)]
    [InlineData("HolyCrown", false, false, true)]
    [InlineData("Chalice", false, false, false)] // any other name: the effects, no flag
    public void An_artefact_sets_the_flag_its_name_says_and_shows_its_wow_once(string name, bool grail, bool cross, bool crown)
    {
        using var room = new CaveRoom(tracked: false);
        var artefact = OnHero(room, name).AddComponent<PickupHolyStuff>();
        artefact.wowText = new Template("Wow", go => go.AddComponent<SpriteRenderer>());
        room.Step(3);

        Assert.Equal((grail, cross, crown, false), Flags(room.State));
        Assert.Single(CaveRoom.Named("Wow(Clone)")); // the hero's two areas take it once
        Assert.Null(CaveRoom.Active(name));
    }

    [Fact]
    public void The_golden_lady_stops_the_hero_to_dance_for_three_seconds_of_real_time()
    {
        using var room = new CaveRoom(tracked: false);
        room.Level.StepSeconds(1f); // past the hero's own start delay
        var holder = OnHero(room, "GoldenLadyHolder");
        // The holder's own box is switched off so that only the lady's touches the hero.
        holder.GetComponent<BoxCollider2D>()!.enabled = false;
        holder.AddComponent<PlaySoundOnTrigger>();
        var lady = OnHero(room, "GoldenLady");
        lady.transform.SetParent(holder.transform, true);
        lady.AddComponent<PickupHolyStuff>();
        room.Step(3);

        Assert.True(room.State.goldenLadyFound);
        Assert.False(room.Level.Hero.canMove);
        // At 0.3, 180 steps are 3 s of real time but only 0.9 s of game time; a dance on game time
        // would still hold him after the 20 further steps.
        Time.timeScale = 0.3f; // a slow game does not stretch the dance
        room.Level.Game.Step(180); // 3 s
        Assert.False(room.Level.Hero.canMove);
        room.Level.Game.Step(20);
        Assert.True(room.Level.Hero.canMove);
    }

    [Fact]
    public void The_apple_costs_a_heart_even_at_full_health_and_is_remembered()
    {
        using var room = new CaveRoom(tracked: false);
        Assert.Equal(3, room.Level.Manager.currentHealth);
        OnHero(room, "Apple").AddComponent<Apple>();
        room.Step(3);

        Assert.Equal(2, room.Level.Manager.currentHealth);
        Assert.True(room.State.appleEaten);
        // Named also lists inactive objects, so the index holds only because the eaten apple is
        // switched off, not destroyed.
        Assert.False(CaveRoom.Named("Apple")[0].activeSelf);
    }
}
