/*
 * Checks the ghost's cycle of aiming, firing and reloading, its moan, and its behaviour on the
 * game over screen. Most tests build a Rig, which spawns a ghost in an EnemyRoom, swaps in a shot
 * template and an effect that can be counted, and then steps the room while reading the ghost's
 * public state. The flag canShoot marks the cycle: it drops when the ghost decides to shoot and
 * returns when the reload ends. The game over test goes through GameFixture instead, because it
 * needs that scene as EndScreens builds it.
 */
using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Rendering;
using Vimo.Game.Common;
using Vimo.Game.Enemies.Spooks;
using Vimo.Game.Scenes;
using Vimo.Game.Tests.Enemies;

namespace Vimo.Game.Tests.Enemies.Spooks;

/// <summary>The ghost in a room with the hero standing still at x = 2, y = 0; it reloads in about a second.</summary>
public class GhostTests
{
    sealed class Rig : IDisposable
    {
        public readonly EnemyRoom Room = new(physicalHero: false);
        public readonly GhostController Ghost;
        public readonly ShotRecorder Shots = new();

        /// <summary>
        /// The overrides are written after Spawn and before the test steps the room. The patrol
        /// points lie far outside the starting positions used here (−2 to 6), so movingRight alone
        /// sets the drift during these short runs.
        /// </summary>
        public Rig(float x, bool movingRight)
        {
            var root = Room.Spawn(SpookTemplates.Ghost, new Vector2(x, 0.6f));
            Ghost = root.GetComponent<GhostController>()!;
            Ghost.ghostBullet = Shots.Template;
            Ghost.shootParticle = Room.Effect;
            Ghost.canShootAfterSeconds = 1f;
            Ghost.jumpForce = 1.5f;
            Ghost.movingRight = movingRight;
            Ghost.leftPoint!.position = new Vector3(-20f, 0f, 0f);
            Ghost.rightPoint!.position = new Vector3(30f, 0f, 0f);
        }

        /// <summary>
        /// Alpha is a byte, so dividing by 255 gives 0 to 1; a full 255 gives exactly 1, which lets
        /// the tests compare without a tolerance.
        /// </summary>
        public float CandleAlpha => Ghost.candle!.GetComponent<SpriteRenderer>()!.color.A / 255f;
        public Vimo.Engine.Physics.Rigidbody2D Body => Ghost.ghostToMoveRigidBody!;
        public void Dispose() => Room.Dispose();
    }

    [Theory]
    [InlineData(6f, false, -1f)]
    [InlineData(-2f, true, 1f)]
    public void Drifting_at_the_hero_it_stops_aims_fires_one_flame_and_relights_its_candle_after_the_reload(float x, bool movingRight, float direction)
    {
        using var rig = new Rig(x, movingRight);
        // The clock starts when canShoot drops, which is the decision and not the shot. The shot
        // is due half a second later, and the window of 0.49 to 0.53 leaves room for whole frames.
        rig.Room.StepUntil(() => !rig.Ghost.canShoot, maxSeconds: 1f);
        float decided = Time.time;
        rig.Room.StepUntil(() => rig.Shots.Count == 1, maxSeconds: 1f);
        Assert.InRange(Time.time - decided, 0.49f, 0.53f);
        // The direction is the sign of the shot's moveSpeed, which the template sets to 6. Until
        // the shot has started it would read +1 even when it flies left, hence one more step.
        rig.Room.Step();

        Assert.Equal(direction, Assert.Single(rig.Shots.Directions));
        Assert.Equal(0f, rig.CandleAlpha);
        Assert.False(rig.Ghost.light!.activeSelf);
        Assert.Single(rig.Room.Effects);

        // Reloading: it is not driven sideways, and it does not shoot again.
        for (int i = 0; i < 20; i++)
        {
            rig.Room.Step();
            Assert.Equal(0f, rig.Body.velocity.X, 3);
        }
        rig.Room.StepUntil(() => rig.Ghost.canShoot, maxSeconds: 1.3f);
        Assert.Equal(1f, rig.CandleAlpha);
        Assert.True(rig.Ghost.light.activeSelf);
        Assert.Equal(1, rig.Room.Level.Plays("match_strike"));
        Assert.Equal(2, rig.Room.Effects.Count); // the puff of the shot and the one of the relit candle
        Assert.Single(rig.Shots.Shots);
    }

    [Theory]
    [InlineData(6f, true)]   // the hero stepped behind it while it aimed
    [InlineData(3.6f, false)] // within 2 units when the shot was due
    public void A_shot_not_taken_still_goes_through_the_whole_reload_and_relights_with_its_sound(float x, bool heroStepsBehind)
    {
        // Starting at 3.6 the ghost is 1.6 from the hero at once, yet it still decides to shoot:
        // the distance of 2 counts when the shot is due, not at the decision.
        using var rig = new Rig(x, movingRight: false);
        rig.Room.StepUntil(() => !rig.Ghost.canShoot, maxSeconds: 1f);
        float decided = Time.time;
        if (heroStepsBehind) rig.Room.Hero.transform.position = new Vector3(10f, 0f, 0f);
        rig.Room.StepUntil(() => rig.Ghost.canShoot, maxSeconds: 2f);

        Assert.Empty(rig.Shots.Shots);
        // Half a second of aiming plus a reload of 0.8 to 1.2 s around the 1 s setting, with 0.05
        // s of slack for frames: 1.3 to 1.75 s in total.
        Assert.InRange(Time.time - decided, 0.5f + 0.8f, 0.5f + 1.2f + 0.05f);
        Assert.Equal(1, rig.Room.Level.Plays("match_strike"));
        Assert.Equal(1f, rig.CandleAlpha);
        // The one effect is the puff of the relit candle; a fired shot would have added a second.
        Assert.Single(rig.Room.Effects);
    }

    [Fact]
    public void Drifting_away_it_never_shoots_but_moans_once_when_the_hero_is_near()
    {
        using var rig = new Rig(4f, movingRight: true);
        rig.Room.StepGameSeconds(3f);
        Assert.Empty(rig.Shots.Shots);
        // Still true after three seconds, so no shot was even decided on, as opposed to decided
        // and then dropped.
        Assert.True(rig.Ghost.canShoot);
        Assert.Equal(1, rig.Room.Level.Plays("ghost_moan"));
        Assert.InRange(rig.Ghost.ghostSpookSound!.pitch, 1.4f, 1.6f);
    }

    [Fact]
    public void Its_cycle_ends_once_its_body_is_gone()
    {
        using var rig = new Rig(6f, movingRight: false);
        rig.Room.Step(10);
        EngineObject.Destroy(rig.Ghost.ghostToMove);
        // Two seconds outlast the half-second aim, so a shot still pending when the body went
        // would show up here.
        rig.Room.StepGameSeconds(2f);
        Assert.Empty(rig.Shots.Shots);
        Assert.True(rig.Ghost.ghostToMove == null);
    }

    [Fact]
    public void On_the_game_over_screen_a_ghost_only_patrols_and_hops()
    {
        // The fixture must leave this scene out, so that the registration on the next line
        // supplies the real end screen instead of the fixture's bare room.
        using var game = new GameFixture(null, SceneNames.GameOver);
        SceneManager.Register(SceneNames.GameOver, EndScreens.BuildGameOver);
        game.Start();
        Assert.True(game.Runtime.LoadSceneNow(SceneNames.GameOver));
        game.Step();
        var ghost = EngineObject.FindObjectOfType<GhostController>()!;
        Assert.True(ghost.isGameOver);
        float home = ghost.minimumheight;
        Assert.Equal(ghost.transform.position.Y, home);

        // Both extremes start at the opposite end of the range, so the first frame replaces them.
        float lowest = float.MaxValue, highest = float.MinValue;
        bool turned = false;
        // 1200 frames of 1/60 s make 20 seconds, time enough for the ghost to reach its right
        // point and turn.
        for (int i = 0; i < 60 * 20; i++)
        {
            game.Step();
            var at = ghost.ghostToMove!.transform.position;
            lowest = MathF.Min(lowest, at.Y);
            highest = MathF.Max(highest, at.Y);
            turned |= !ghost.movingRight;
        }
        Assert.True(turned, "it never reached its right point");
        Assert.InRange(lowest, home - 0.5f, home);
        Assert.InRange(highest, home, home + 1f);
        Assert.Null(ghost.thePlayer);
        Assert.False(ghost.canShoot);
        Assert.False(ghost.canSpook);
    }
}
