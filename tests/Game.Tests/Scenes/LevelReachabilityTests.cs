using Vimo.Engine.Content;
using Vimo.Engine.Input;
using Vimo.Game.Authoring;
using Vimo.Game.Tests.Player;
using Vimo.Game.Hazards;

namespace Vimo.Game.Tests.Scenes;

/// <summary>
/// Every level can be finished, checked on the baked map the game loads (so a level touched up in Tiled is checked
/// too): from the hero's start 'P' a chain of walks, drops and jumps reaches the goal
/// marker 'G'. The jumps are the real hero's, measured in a small room, made a little weaker so a level never
/// asks for his very best jump.
/// </summary>
public sealed class LevelReachabilityTests
{
    const float CameraBeyondGoal = 9f; // the camera's right limit stands this far past the goal

    static readonly Lazy<HeroReach> measured = new(MeasureHero);

    /// <summary>The real hero's reach, a little weaker so a level never asks for his very best jump.</summary>
    internal static HeroReach Hero => measured.Value.WithMargin(speedFactor: 0.9f, heightFactor: 0.95f);

    /// <summary>The real hero's reach as measured.</summary>
    internal static HeroReach Measured => measured.Value;

    /// <summary>Runs right, jumps once on the long floor and reads run speed, peak and time in the air.</summary>
    static HeroReach MeasureHero()
    {
        using var f = new HeroFixture().Ready();
        f.Hold(Key.RightArrow);
        f.Step(10);
        float speed = f.Velocity.X;
        float floor = f.Hero.transform.position.Y;
        f.Hold(Key.Space);
        f.StepUntil(() => f.Hero.transform.position.Y > floor + 0.01f);
        int frames = 1;
        float top = 0f;
        f.StepUntil(() =>
        {
            frames++;
            top = MathF.Max(top, f.Hero.transform.position.Y - floor);
            return f.Hero.transform.position.Y <= floor + 0.01f;
        });
        float air = frames * HeroFixture.Dt;
        return new HeroReach(speed, 4f * top / air, 8f * top / (air * air));
    }

    [Fact]
    public void The_hero_rises_about_three_and_a_half_tiles_and_jumps_about_five_at_run_speed()
    {
        var hero = measured.Value;
        Assert.InRange(hero.JumpHeight, 3f, 4f);
        Assert.InRange(hero.FlatJump, 4.5f, 6.5f);
    }

    // The overlay checks the running level with the reach read from the hero's tuning: it must be the hero's real one.
    [Fact]
    public void The_reach_read_from_the_heros_tuning_matches_the_measured_one()
    {
        HeroReach read;
        using (var f = new HeroFixture().Ready()) read = HeroReach.Of(f.Hero);
        var real = measured.Value;

        Assert.InRange(read.JumpHeight / real.JumpHeight, 0.95f, 1.05f);
        Assert.InRange(read.FlatJump / real.FlatJump, 0.95f, 1.05f);
    }

    [Theory]
    [MemberData(nameof(GoalLevels.Names), MemberType = typeof(GoalLevels))]
    public void A_level_leads_from_the_start_to_the_goal_with_room_for_the_camera_past_it(string level)
    {
        var map = BakedLevel.Read(ContentPaths.Get("maps", "levels", level + ".tmj"), Hero);
        var start = map.Find('P');
        var goal = map.Find('G');

        var reached = map.Reachable(start);

        int farthest = reached.Max(c => c.x);
        Assert.True(reached.Contains(goal), $"{level}: from the start at x = {start.x} the hero gets no farther than x = {farthest}; the goal is at x = {goal.x}");
        Assert.True(goal.x + CameraBeyondGoal <= map.Width, $"{level}: the camera limit past the goal at x = {goal.x} lies outside the map");
    }

    [Theory]
    [MemberData(nameof(GoalLevels.Names), MemberType = typeof(GoalLevels))]
    public void Every_big_coin_life_health_weapon_and_checkpoint_can_be_reached_and_checkpoints_respawn_on_floor(string level)
    {
        var map = BakedLevel.Read(ContentPaths.Get("maps", "levels", level + ".tmj"), Hero);
        var reached = map.Reachable(map.Find('P'));
        int rise = (int)MathF.Floor(Hero.JumpHeight);

        var lost = map.Cells("CLhkwWYTQ").Where(c => !map.Collectable(c.x, c.y, reached, rise)).ToList();
        Assert.True(lost.Count == 0, $"{level}: out of reach: {string.Join(", ", lost.Select(c => $"'{c.letter}' at ({c.x}, {c.y})"))}");
        // He comes back 1.5 to the left of a checkpoint: there must be floor there, at the checkpoint's height.
        var floorless = map.Cells("k").Where(c => !map.Standing(c.x - 1, c.y) && !map.Standing(c.x - 2, c.y)).ToList();
        Assert.True(floorless.Count == 0, $"{level}: no floor left of the checkpoint at {string.Join(", ", floorless.Select(c => $"({c.x}, {c.y})"))}");
    }

    [Theory]
    [MemberData(nameof(GoalLevels.Names), MemberType = typeof(GoalLevels))]
    public void A_level_has_each_of_the_four_letters_once_and_every_one_can_be_taken(string level)
    {
        var map = BakedLevel.Read(ContentPaths.Get("maps", "levels", level + ".tmj"), Hero);
        var reached = map.Reachable(map.Find('P'));
        int rise = (int)MathF.Floor(Hero.JumpHeight);

        var letters = map.Objects.Where(o => o.Class.StartsWith("Letter", StringComparison.Ordinal)).ToList();
        Assert.Equal(["Letter0", "Letter1", "Letter2", "Letter3"], letters.Select(o => o.Class).Order());
        var lost = letters.Where(o => !map.Collectable((int)MathF.Floor(o.X), (int)MathF.Floor(o.Y), reached, rise)).ToList();
        Assert.True(lost.Count == 0, $"{level}: out of reach: {string.Join(", ", lost.Select(o => $"{o.Name} at ({o.X}, {o.Y})"))}");
    }

    // Placed objects change the way: a falling platform or a cannon bridges what a jump cannot, spikes and water close it.
    [Theory]
    [InlineData("a seven-wide pit", false)]
    [InlineData("a falling platform in the pit", true, "object FallingPlatform F 6.5 3.75")]
    [InlineData("spikes on the falling platform", false, "object FallingPlatform F 6.5 3.75", "object Spikes S 6.5 4.25 3 0.5")]
    [InlineData("water over the falling platform", false, "object FallingPlatform F 6.5 3.75", "object Water W 6.5 4.5 3 1")]
    [InlineData("a cannon fires him over the pit", true, "object Cannon C 1.5 4 ForceX=12 ForceY=18")]
    [InlineData("a weak cannon drops him into it", false, "object Cannon C 1.5 4 ForceX=5 ForceY=10")]
    [InlineData("a cannon at the edge", true, "object Cannon C 2.5 4")]
    public void Placed_platforms_and_hazards_count_in_the_search(string room, bool reachable, params string[] objects)
    {
        string[] rows = ["...............", "...............", "...............", "P.............G", "###.......#####", "###.......#####", "###.......#####", "###.......#####"];
        var map = new LevelReachability(rows, Hero, LevelReachability.ReadPlanObjects(objects));

        bool found = map.Reachable(map.Find('P')).Contains(map.Find('G'));

        Assert.True(found == reachable, $"{room}: expected {(reachable ? "a path" : "no path")}");
    }

    // Tiny rooms that show the search refuses what the hero cannot do and allows what he can.
    [Theory]
    [InlineData("flat floor", true, "P.....G", "#######")]
    [InlineData("four-wide pit", true, "P......G", "###....#", "###....#")]
    [InlineData("five-wide pit", false, "P.......G", "###.....#", "###.....#")]
    [InlineData("three-high wall", true, ".....G", "....##", "....##", "P...##", "######")]
    [InlineData("five-high wall", false, ".....G", "....##", "....##", "....##", "....##", "P...##", "######")]
    [InlineData("one-way plank three up, then a ledge", true, ".........G", "......====", "..........", "..........", "..===.....", "P.........", "##########")]
    [InlineData("one-way plank four up: no second jump inside it", false, "..G.......", "..====....", "..........", "..........", "P.........", "##########")]
    [InlineData("low ceiling over a four-wide pit", false, "#########", ".........", "P.......G", "###....##", "###....##")]
    [InlineData("a wide pool with a floor under the water", false, "P.........G", "##~~~~~~~##", "###########")]
    [InlineData("a drop down a deep shaft onto a floor", true, "P.....", "##....", "##....", "##....", "##...G", "######")]
    public void The_search_follows_the_heros_real_reach(string room, bool reachable, params string[] rows)
    {
        var map = new LevelReachability(rows, Hero);

        bool found = map.Reachable(map.Find('P')).Contains(map.Find('G'));

        Assert.True(found == reachable, $"{room}: expected {(reachable ? "a path" : "no path")}");
    }
}
