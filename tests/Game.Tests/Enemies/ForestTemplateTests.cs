/*
 * Checks what the enemy templates promise before any fighting starts: they build with sprites, run
 * without log messages, stand on the ground, and carry a tracker that remembers their death. Each
 * test spawns a template by its class name in a fresh room and looks at the resulting object tree.
 * The tracking tests also need the tracking templates registered and the spawner built before the
 * enemy, so that a controller exists to take the record.
 */
using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Rendering;
using Vimo.Game.Enemies.Cannon;
using Vimo.Game.Enemies.Flyers;
using Vimo.Game.Enemies.Shooters;

namespace Vimo.Game.Tests.Enemies;

/// <summary>Each new enemy's template builds its pictures and runs beside the hero without a complaint in the log.</summary>
public class ForestTemplateTests
{
    [Theory]
    [InlineData(FlyerTemplates.Bat)]
    [InlineData(FlyerTemplates.Crow)]
    [InlineData(FlyerTemplates.CrowEgg)]
    [InlineData(FlyerTemplates.CrowSpawnerClass)]
    [InlineData(ShooterTemplates.GreenPlant)]
    [InlineData(ShooterTemplates.PlantSpit)]
    [InlineData(ShooterTemplates.Skull)]
    [InlineData(ShooterTemplates.SkullBone)]
    [InlineData(ShooterTemplates.Kessel)]
    [InlineData(ShooterTemplates.KesselShot)]
    [InlineData(ShooterTemplates.Fish)]
    [InlineData(CannonTemplates.Cannon)]
    [InlineData(CannonTemplates.Trail)]
    public void Every_new_enemy_shows_its_pictures_and_plays_beside_the_hero_without_complaint(string className)
    {
        // Capturing starts before the room is built, so complaints made while building count as
        // well as those made while playing.
        using var log = Vimo.Engine.Diagnostics.Debug.Capture();
        using var room = new EnemyRoom(heroAt: new Vector2(2f, 0f));
        var go = room.Spawn(className, new Vector2(5f, 0f));
        var looks = new List<SpriteRenderer>();
        // Inactive children are included, because a part that is hidden at first still needs its
        // sprite when it is switched on later.
        go.GetComponentsInChildren(looks, includeInactive: true);
        Assert.All(looks, l => Assert.NotNull(l.sprite));
        room.StepGameSeconds(3f);
        Assert.Empty(log.Errors);
        Assert.Empty(log.Warnings);
    }

    // Maps place the cannon, plant, skull and cauldron by their feet, so their pictures stand on the ground.
    [Theory]
    [InlineData(CannonTemplates.Cannon)]
    [InlineData(ShooterTemplates.Kessel)]
    [InlineData(ShooterTemplates.GreenPlant)]
    [InlineData(ShooterTemplates.Skull)]
    [InlineData(ShooterTemplates.Fish)]
    public void Standing_enemies_are_drawn_from_their_feet_up(string className)
    {
        // The hero stands 25 away, so the enemy is measured at rest and not in the middle of an
        // attack.
        using var room = new EnemyRoom(physicalHero: false, heroAt: new Vector2(30f, 0f));
        var go = room.Spawn(className, new Vector2(5f, 0f));
        var looks = new List<SpriteRenderer>();
        go.GetComponentsInChildren(looks);
        // Just one renderer may be visible at rest. Hidden parts would otherwise blur which
        // picture is being measured.
        var look = Assert.Single(looks, l => l.isActiveAndEnabled);
        Assert.True(look.TryGetWorldBounds(out var min, out var max));
        // The enemy is placed at y = 0, so its lower edge must be there too. A picture 1 high and
        // centred on its position would give -0.5 and fail.
        Assert.InRange(min.Y, -0.01f, 0.01f);
        Assert.True(max.Y > 0.5f);
    }
}

/// <summary>A killed bat, plant or fish stays dead after a cave visit: its body is recorded under its placed holder's name.</summary>
public class ForestEnemyTrackingTests
{
    [Theory]
    [InlineData(FlyerTemplates.Bat, "Bat3")]
    [InlineData(ShooterTemplates.GreenPlant, "GreenPlant2")]
    [InlineData(ShooterTemplates.Fish, "Fish1")]
    public void A_killed_enemy_is_recorded_under_its_holders_name(string className, string placedName)
    {
        using var room = new EnemyRoom(physicalHero: false, heroAt: new Vector2(30f, 0f));
        room.Level.State.objectsCanBeTracked = true;
        Vimo.Game.Core.TrackingTemplates.Register(room.Runtime.Templates);
        room.Runtime.Templates.Get(Vimo.Game.Core.TrackingTemplates.SpawnerName).Build("Spawner");
        var holder = room.Runtime.Templates.Get(className).Build(placedName, new Vector3(5f, 0f, 0f));
        room.Step(2);
        var tracking = Vimo.Game.Core.ObjectsTrackingController.instance!;

        // The tracker sits on a child, not on the placed holder. Only that child is destroyed, as
        // in a kill, while the holder with the placed name stays.
        var body = holder.GetComponentInChildren<Vimo.Game.Core.ObjectLifeTracker>()!.gameObject;
        Assert.NotSame(holder, body);
        EngineObject.Destroy(body);
        room.Step();

        // Compares the whole list, so a second entry, or one under the body's own name, fails as
        // well.
        Assert.Equal([placedName], tracking.objectsToTrack);
    }
}
