using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Input;
using Vimo.Engine.Maps;
using Vimo.Game.Common;

namespace Vimo.Game.Tests.Player;

/// <summary>
/// Walls and one-way planks built the way maps build level geometry, around the hero room's floor (top y = 0):
/// walls 20 high with their inner faces at x = -19 and x = 2, a plank he can land on (top y = 3, x -18 to -8) and
/// one he can only rise into (top y = 4, x -5 to -2).
/// </summary>
public class PlayerWallsAndPlanksTests
{
    const float WallFace = 2f;
    const float LeftWallFace = -19f;
    const float LowPlankTop = 3f;
    const float HighPlankTop = 4f;
    // A single jump from the floor tops out here (feet), as on the open floor of the hero room.
    const float JumpPeakLow = 3.2f, JumpPeakHigh = 3.45f;

    static void Furnish(HeroFixture f)
    {
        const int originX = -20, width = 30, height = 21;
        var cells = new TileCollisionKind[width * height];
        void Set(int x, int y, TileCollisionKind kind) => cells[y * width + (x - originX)] = kind;
        for (int y = 0; y < 20; y++)
        {
            Set(-20, y, TileCollisionKind.Solid);
            Set(2, y, TileCollisionKind.Solid);
        }
        for (int x = -18; x < -8; x++) Set(x, 2, TileCollisionKind.OneWay);
        for (int x = -5; x < -2; x++) Set(x, 3, TileCollisionKind.OneWay);
        var geometry = new GameObject("Ground") { tag = "Ground", layer = GameLayers.Ground };
        MapTileColliders.Build(geometry, new TileCollisionGrid(width, height, new Vector2(originX, 0f), Vector2.One, cells));
    }

    static HeroFixture Room() => new HeroFixture(Furnish).Ready();

    static void PutAt(HeroFixture f, float x, float y)
    {
        f.Hero.transform.position = new Vector3(x, y, 0f);
        f.Body.velocity = Vector2.Zero;
    }

    /// <summary>How far he drops in half a second from rest at (x, 10), holding <paramref name="held"/>.</summary>
    static float Drop(HeroFixture f, float x, Key? held, Action? eachFrame = null)
    {
        PutAt(f, x, 10f);
        if (held is { } key) f.Hold(key);
        for (int i = 0; i < 25; i++)
        {
            f.Step();
            eachFrame?.Invoke();
        }
        if (held is { } k) f.Hold(k, false);
        return 10f - f.Hero.transform.position.Y;
    }

    [Theory]
    [InlineData(Key.RightArrow, WallFace - 0.4f, WallFace - 0.37f)]
    [InlineData(Key.LeftArrow, LeftWallFace + 0.4f, LeftWallFace + 0.37f)]
    public void Held_towards_a_wall_in_the_air_he_slides_down_it_as_fast_as_he_falls_in_the_open(Key towards, float start, float against)
    {
        using var f = Room();
        float open = Drop(f, -7f, null);

        float alongTheWall = Drop(f, start, towards, () => Assert.False(f.Hero.isGrounded, "a wall beside him counted as ground"));

        Assert.InRange(open, 4.5f, 5.2f); // half a second at about 39 units/s²
        Assert.Equal(open, alongTheWall, 2);
        Assert.Equal(against, f.Hero.transform.position.X, 1);
    }

    // A block two high (top y = 2, face x = 2) beside the hero room's floor: its top corner is a ledge.
    static void FurnishLedge(HeroFixture f)
    {
        const int originX = 0, width = 8, height = 3;
        var cells = new TileCollisionKind[width * height];
        for (int y = 0; y < 2; y++)
            for (int x = 2; x < 6; x++) cells[y * width + (x - originX)] = TileCollisionKind.Solid;
        var geometry = new GameObject("Ground") { tag = "Ground", layer = GameLayers.Ground };
        MapTileColliders.Build(geometry, new TileCollisionGrid(width, height, new Vector2(originX, 0f), Vector2.One, cells));
    }

    [Fact]
    public void Pushing_into_a_ledge_corner_in_the_air_never_holds_him_there()
    {
        using var f = new HeroFixture(FurnishLedge).Ready();
        var held = new List<string>();
        // From every height around the corner, his round bottom just touching it, Right held.
        for (int i = 0; i <= 60; i++)
        {
            float feet = 1.5f + i * 0.005f;
            PutAt(f, 2f - 0.36f, feet);
            f.Hold(Key.RightArrow);
            f.Step(75);
            f.Hold(Key.RightArrow, false);
            Vector3 p = f.Hero.transform.position;
            bool onTop = p.Y > 1.99f && p.X > 2f, below = p.Y < 1.2f;
            if (!onTop && !below) held.Add($"from feet {feet:0.000}: at {p.X:0.000}, {p.Y:0.000}");
        }
        Assert.Empty(held);
    }

    [Fact]
    public void Tapping_jump_against_a_tall_wall_never_takes_him_higher_than_one_jump()
    {
        using var f = Room();
        PutAt(f, WallFace - 1f, 0f);
        f.Hold(Key.RightArrow);

        float top = 0f;
        for (int i = 0; i < 200; i++)
        {
            f.Hold(Key.Space, i % 4 < 2);
            f.Step();
            top = MathF.Max(top, f.Hero.transform.position.Y);
        }

        Assert.InRange(top, JumpPeakLow, JumpPeakHigh);
    }

    [Fact]
    public void Mashing_jump_while_rising_into_a_plank_out_of_reach_gives_one_jump_and_he_falls_back_to_the_floor()
    {
        using var f = Room();
        PutAt(f, -3.5f, 0f);
        f.Step(5);

        // Pressed every other frame from the take-off until just before he would land.
        float top = 0f;
        for (int i = 0; i < 75; i++)
        {
            f.Hold(Key.Space, i < 40 && i % 2 == 0);
            f.Step();
            top = MathF.Max(top, f.Hero.transform.position.Y);
        }

        Assert.InRange(top, JumpPeakLow, JumpPeakHigh);
        Assert.True(top < HighPlankTop);
        Assert.Equal(0f, f.Hero.transform.position.Y, 1);
        Assert.True(f.Hero.isGrounded);
    }

    [Fact]
    public void A_plank_within_a_jump_is_still_a_floor_he_lands_on_runs_on_and_jumps_from()
    {
        using var f = Room();
        PutAt(f, -12f, 0f);
        f.Step(5);
        f.Hold(Key.Space);
        f.StepSeconds(1.5f);
        f.Hold(Key.Space, false);
        Assert.Equal(LowPlankTop, f.Hero.transform.position.Y, 1);
        Assert.True(f.Hero.isGrounded);

        float onPlank = RunFor(f, 0.5f);
        PutAt(f, -7f, 0f);
        f.Step(5);
        float onFloor = RunFor(f, 0.5f);
        Assert.InRange(onFloor, 2.6f, 3f); // a little under 6 units/s: the floor's grip
        Assert.Equal(onFloor, onPlank, 2);

        PutAt(f, -12f, LowPlankTop);
        f.Step(5);
        f.Hold(Key.Space);
        float top = 0f;
        for (int i = 0; i < 60; i++)
        {
            f.Step();
            top = MathF.Max(top, f.Hero.transform.position.Y);
        }
        Assert.InRange(top - LowPlankTop, JumpPeakLow, JumpPeakHigh);
    }

    // A fast landing pushes him into the floor for a step before the floor pushes him out; he must not flicker
    // into the air there (his animation would twitch and a jump pressed at that moment would be lost).
    [Theory]
    [InlineData(-7f, 0f, 4f)]
    [InlineData(-7f, 0f, 12f)]
    [InlineData(-12f, LowPlankTop, 2f)]
    [InlineData(-12f, LowPlankTop, 5f)]
    public void Falling_onto_a_floor_or_plank_he_stays_grounded_from_the_first_touch(float x, float floor, float drop)
    {
        using var f = Room();
        PutAt(f, x, floor + drop);
        f.StepUntil(() => f.Hero.isGrounded, maxFrames: 100);

        for (int i = 0; i < 30; i++)
        {
            f.Step();
            Assert.True(f.Hero.isGrounded, $"in the air again {i + 1} frames after touching down, at y = {f.Hero.transform.position.Y}");
        }
        Assert.Equal(floor, f.Hero.transform.position.Y, 1);
    }

    /// <summary>How far he runs right in <paramref name="seconds"/>, from standing still.</summary>
    static float RunFor(HeroFixture f, float seconds)
    {
        float from = f.Hero.transform.position.X;
        f.Hold(Key.RightArrow);
        f.StepSeconds(seconds);
        f.Hold(Key.RightArrow, false);
        return f.Hero.transform.position.X - from;
    }
}
