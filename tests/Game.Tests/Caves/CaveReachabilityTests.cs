using Vimo.Engine;
using Vimo.Engine.Camera;
using Vimo.Engine.Content;
using Vimo.Engine.Rendering;
using Vimo.Game.Authoring;
using Vimo.Game.Caves;
using Vimo.Game.Collectibles;
using Vimo.Game.Common;
using Vimo.Game.Tests.Levels;
using Vimo.Game.Tests.Scenes;

namespace Vimo.Game.Tests.Caves;

/// <summary>
/// The caves' baked maps, read as the level reachability search reads a level: from the hero's start he reaches
/// every coin and artefact, stands on the secret spot and at the exit, and gets a box or a breakable wall in
/// throwing range on his own level. In a level, a cave spot stands where he can walk in.
/// </summary>
public sealed class CaveReachabilityTests
{
    const int ThrowRange = 6; // a throw counts from under 7 units

    static readonly string[] ShotAt = [CaveTemplates.Box, CaveTemplates.CrackedWall, CaveTemplates.LooseBlock];

    public static readonly TheoryData<string> Caves = ["Level1Bonus", "Level2Bonus", "Level3Bonus", "Level4Bonus", "Level6Bonus", "Level7Bonus", "Level8Bonus", "Level9Bonus",
        "Level11Bonus", "Level13Bonus", "Level14Bonus", "Level16Bonus", "Level17Bonus", "Level18Bonus", "Level19Bonus", "LevelXBonus"];

    static LevelReachability Cave(string name) => BakedLevel.Read(ContentPaths.Get("maps", "caves", name + ".tmj"), LevelReachabilityTests.Hero);

    static (int x, int y) Cell(PlanObject o) => ((int)MathF.Floor(o.X), (int)MathF.Floor(o.Y));

    [Theory]
    [MemberData(nameof(Caves))]
    public void From_the_start_every_treasure_coin_and_artefact_of_a_cave_can_be_had_and_the_exit_walked_into(string cave)
    {
        var map = Cave(cave);
        var reached = map.Reachable(map.Find('P'));
        int rise = (int)MathF.Floor(LevelReachabilityTests.Hero.JumpHeight);
        var lost = new List<string>();

        lost.AddRange(map.Cells("c").Where(c => !map.Collectable(c.x, c.y, reached, rise)).Select(c => $"coin at ({c.x}, {c.y})"));
        foreach (var o in map.Objects)
        {
            var (x, y) = Cell(o);
            bool ok = o.Class switch
            {
                var c when ShotAt.Contains(c) => reached.Any(r => Math.Abs(r.y - y) <= 1 && Math.Abs(r.x - x) <= ThrowRange),
                CaveTemplates.Spot or CaveTemplates.Exit or CaveTemplates.InnerExit or CaveTemplates.EnterTrigger => reached.Contains((x, y)),
                var c when CaveTemplates.Artefacts.Contains(c) || c == CaveTemplates.AppleName => map.Collectable(x, y, reached, rise),
                _ => true,
            };
            if (!ok) lost.Add($"{o.Name} at ({o.X}, {o.Y})");
        }

        Assert.True(lost.Count == 0, $"{cave}: out of reach: {string.Join(", ", lost)}");
    }

    [Theory]
    [InlineData("Level1Bonus", "")]
    [InlineData("Level2Bonus", "")]
    [InlineData("Level3Bonus", "")]
    [InlineData("Level4Bonus", "HolyGrail")]
    [InlineData("Level6Bonus", "")]
    [InlineData("Level7Bonus", "")]
    [InlineData("Level8Bonus", "")]
    [InlineData("Level9Bonus", "HolyCross")] // taken in the cave run
    [InlineData("Level11Bonus", "")]
    [InlineData("Level13Bonus", "")]
    [InlineData("Level14Bonus", "HolyCrown")]
    [InlineData("Level16Bonus", "")]
    [InlineData("Level17Bonus", "")]
    [InlineData("Level18Bonus", "")]
    [InlineData("Level19Bonus", "")]
    public void Each_cave_has_coins_a_box_a_hidden_treasure_a_secret_spot_and_an_exit_and_the_artefact_hidden_in_it(string cave, string artefact)
    {
        var map = Cave(cave);
        var classes = map.Objects.Select(o => o.Class).ToList();

        Assert.NotEmpty(map.Cells("c"));
        Assert.Contains(CaveTemplates.Box, classes);
        Assert.Contains(classes, c => c is CaveTemplates.CrackedWall or CaveTemplates.LooseBlock);
        Assert.Contains(CaveTemplates.Spot, classes);
        Assert.Equal(CaveTemplates.Exit, Assert.Single(map.Objects, o => o.Class == CaveTemplates.Exit).Name);
        Assert.Equal(artefact, string.Concat(classes.Where(CaveTemplates.Artefacts.Contains)));
        var names = map.Objects.Select(o => o.Name).Where(n => n.Length > 0).ToList();
        Assert.Equal(names.Count, names.Distinct().Count());
    }

    // The camera may show past the exit (ten tiles in Level6's cave, six elsewhere): the room must be built that far.
    [Theory]
    [MemberData(nameof(Caves))]
    public void The_camera_past_a_caves_exit_stops_inside_the_map(string cave)
    {
        float width = Cave(cave).Width;
        using var real = new RealLevelRuntime();
        real.Load(cave);
        real.Step(2);

        float right = Camera2D.main!.GetComponent<CameraBoundaries>()!.rightBoundary;
        if (cave == SceneNames.LevelXBonus)
        {
            // The inner cave's limit is its own, whatever its exit's place: the room must reach it.
            Assert.True(right == 23f && right <= width, $"{cave}: the camera's right limit {right} against a map {width} wide");
            return;
        }
        float exit = GameObject.Find(CaveTemplates.Exit)!.transform.position.X;
        Assert.True(right > exit + 5f && right <= width, $"{cave}: the camera's right limit {right} (exit at {exit}) against a map {width} wide");
    }

    [Theory]
    [InlineData("Level0")]
    [InlineData("Level1")]
    [InlineData("Level2")]
    [InlineData("Level3")]
    [InlineData("Level4")]
    [InlineData("Level6")]
    [InlineData("Level9")]
    [InlineData("Level11")]
    [InlineData("Level13")]
    [InlineData("Level14")]
    [InlineData("Level16")]
    [InlineData("Level17")]
    [InlineData("Level18")]
    [InlineData("Level19")]
    [InlineData("Level7")]
    [InlineData("Level8")]
    public void A_levels_cave_spot_stands_where_the_hero_walks_and_Level0_has_none(string level)
    {
        var map = BakedLevel.Read(ContentPaths.Get("maps", "levels", level + ".tmj"), LevelReachabilityTests.Hero);
        var reached = map.Reachable(map.Find('P'));
        var spots = map.Objects.Where(o => o.Class == CaveMarkers.CaveSpot).ToList();

        if (level == "Level0") Assert.Empty(spots);
        else Assert.Single(spots);
        foreach (var spot in spots)
        {
            var (x, y) = Cell(spot);
            // The trigger stands one tile beside the mouth, on its open side.
            Assert.True(reached.Contains((x + 1, y)) || reached.Contains((x - 1, y)), $"{level}: the cave spot at ({spot.X}, {spot.Y}) is out of reach");
        }
    }

    [Fact]
    public void The_cellar_holds_one_inner_entrance_on_floor_and_the_inner_cave_gives_the_lady_room_to_dance_inside_its_camera_limit()
    {
        const float InnerCameraRight = 23f, DanceRoom = 2f; // she dances 3.2 s where she is taken: floor either side of her
        var cellar = Cave("Level19Bonus");
        var inner = Assert.Single(cellar.Objects, o => o.Class == CaveTemplates.EnterTrigger);
        Assert.NotEqual(CaveTemplates.EnterTrigger, inner.Name); // caves switch off the object of that name
        var (ex, ey) = Cell(inner);
        Assert.True(cellar.Standing(ex, ey), $"no floor under the inner entrance at ({inner.X}, {inner.Y})");

        var cave = Cave("LevelXBonus");
        Assert.DoesNotContain(cave.Objects, o => o.Class == CaveTemplates.Exit);
        var exit = Assert.Single(cave.Objects, o => o.Class == CaveTemplates.InnerExit);
        var lady = Assert.Single(cave.Objects, o => o.Class == CaveTemplates.LadyHolder);
        Assert.True(exit.X + 1f <= InnerCameraRight && lady.X <= InnerCameraRight, "the exit and the lady stand inside the camera's limit");
        int lx = (int)MathF.Floor(lady.X), floor = (int)MathF.Floor(lady.Y - 0.75f);
        for (int x = lx - (int)DanceRoom; x <= lx + (int)DanceRoom; x++)
            Assert.True(cave.Standing(x, floor), $"no standing room at ({x}, {floor}) beside the Golden Lady");
    }
}
