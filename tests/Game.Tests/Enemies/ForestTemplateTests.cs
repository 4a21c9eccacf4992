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
        using var log = Vimo.Engine.Diagnostics.Debug.Capture();
        using var room = new EnemyRoom(heroAt: new Vector2(2f, 0f));
        var go = room.Spawn(className, new Vector2(5f, 0f));
        var looks = new List<SpriteRenderer>();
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
        using var room = new EnemyRoom(physicalHero: false, heroAt: new Vector2(30f, 0f));
        var go = room.Spawn(className, new Vector2(5f, 0f));
        var looks = new List<SpriteRenderer>();
        go.GetComponentsInChildren(looks);
        var look = Assert.Single(looks, l => l.isActiveAndEnabled);
        Assert.True(look.TryGetWorldBounds(out var min, out var max));
        Assert.InRange(min.Y, -0.01f, 0.01f);
        Assert.True(max.Y > 0.5f);
    }
}
