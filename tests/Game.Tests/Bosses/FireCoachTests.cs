/*
 * Tests the fire coach by building it from its templates in a BossRoom and stepping the room frame
 * by frame. Coach() sets up the arena and leaves the coach waiting, and a test that needs the
 * fight sets isAlive itself, so no cut scene has to run. Spawned things are replaced by room
 * recorders where they must be counted, and shots are put straight at a point with room.Shoot.
 * Tests change the tuning values through the tune callback, which runs before the coach's first
 * frames.
 */
using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Physics;
using Vimo.Engine.Rendering;
using Vimo.Game.Bosses.FireCoach;
using Vimo.Game.Bosses.Frame;
using Vimo.Game.Common;
using Vimo.Game.Enemies;
using Vimo.Game.Enemies.Walkers;
using Vimo.Game.Weapons;

namespace Vimo.Game.Tests.Bosses;

public sealed class FireCoachTests
{
    /// <summary>The real coach from its template on the room's floor, between two arena ends, not yet alive.</summary>
    static FireCoachController Coach(BossRoom room, float x = 20f, float left = 12f, float right = 30f, Action<FireCoachController>? tune = null)
    {
        // The registrations must come before the Get below, which looks the coach up by its class
        // name.
        var templates = room.Level.Game.Runtime.Templates;
        EnemyTemplates.Register(templates);
        BossTemplates.Register(templates);
        FireCoachTemplates.Register(templates);
        var go = templates.Get(FireCoachTemplates.CoachClass).Build(FireCoachTemplates.CoachClass, new Vector3(x, 0f, 0f));
        var coach = go.GetComponent<FireCoachController>()!;
        coach.leftMax = BossRoomPoint("LeftMax", left);
        coach.rightMax = BossRoomPoint("RightMax", right);
        coach.bossLevelEnd = BossRoom.Inactive("BossLevelEnd");
        coach.caveHidden = new GameObject("CaveHidden");
        coach.caveVisible = BossRoom.Inactive("CaveVisible");
        // The returned transform is not handed to the coach. The object only has to stand in the
        // scene under the controller's spawner name, midway between the ends: x 21 for the default
        // 12 and 30.
        BossRoomPoint(FireCoachController.ZombieSpawnerName, (left + right) / 2f);
        tune?.Invoke(coach);
        // Two frames pass with isAlive still unset, so a test starts from a coach that has settled
        // but is not fighting.
        room.Step(2);
        return coach;
    }

    static Transform BossRoomPoint(string name, float x)
    {
        var go = new GameObject(name);
        go.transform.position = new Vector3(x, 0f, 0f);
        return go.transform;
    }

    static ChimneyController Chimney(FireCoachController coach) => coach.GetComponentInChildren<ChimneyController>()!;

    [Fact]
    public void Only_shots_into_the_chimney_of_a_live_coach_cost_it_health_and_empty_its_hearts()
    {
        using var room = new BossRoom(heroAt: new Vector2(2f, 0f));
        var coach = Coach(room);
        var chimney = Chimney(coach);
        Vector3 stack = chimney.transform.position;
        int start = coach.myHealth;

        // Aimed one unit above the chimney's own position. The same shot is repeated once the
        // coach is alive, so only isAlive differs between the two results.
        room.Shoot(new Vector2(stack.X, stack.Y + 1f));
        Assert.Equal(start, coach.myHealth); // before the fight

        coach.isAlive = true;
        room.Shoot(new Vector2(coach.transform.position.X + 1f, 0.6f)); // the carriage
        Assert.Equal(start, coach.myHealth);
        room.Shoot(new Vector2(stack.X, stack.Y + 1f));
        Assert.Equal(start - chimney.bulletHarm, coach.myHealth);
        // Hearts empty from the end of the array, so the first loss shows at the last index.
        Assert.Same(coach.heartEmpty, coach.hearts[BossController.HeartCount - 1]!.sprite);
        // The hit colours the chimney alone; the coach's own sprite must stay white.
        Assert.Equal(Color.Red, chimney.GetComponent<SpriteRenderer>()!.color);
        Assert.Equal(Color.White, coach.GetComponent<SpriteRenderer>()!.color);
    }

    [Fact]
    public void A_coach_shuttling_for_thirteen_charges_speeds_up_only_through_the_eleventh_and_sends_its_minions_on_the_set_returns()
    {
        using var room = new BossRoom(heroAt: new Vector2(2f, 0f));
        var minions = new Dictionary<int, (int zombies, int skeletons)>();
        // The ends lie only 14 units apart, so thirteen charges fit into the simulated time.
        var coach = Coach(room, x: 14f, left: 12f, right: 26f, tune: c =>
        {
            c.myHealth = 1000;
            c.breakTime = 1.2f;
            c.maxMoveSpeed = 6f;
            c.speedUpSpeed = 0.3f;
            c.reverseSpeed = 6f;
            c.zombie = room.Recorder("Zombie");
            c.skeleton = room.Recorder("Skeleton");
        });
        // Read after tuning and before the fight, so that the checks below measure only what the
        // charges changed.
        float speedUp = coach.speedUpSpeed, maxSpeed = coach.maxMoveSpeed, shots = coach.timeBetweenShots, pause = coach.breakTime;
        coach.isAlive = true;
        coach.reversing = true;

        room.StepUntil(() =>
        {
            // Overwritten at each check, so an entry keeps the last totals seen before the next
            // charge was counted. That is why the minions of the return after charge 3 are found
            // under key 3.
            minions[coach.Charges] = (room.Count("Zombie"), room.Count("Skeleton"));
            return coach.Charges == 13 && coach.reversing;
        }, 200f);

        // Eleven steps of 0.1 make 1.1, and eleven of 0.2 make 2.2 for the shot interval. Thirteen
        // charges have been made by now, so a twelfth step would already show as 1.2. The pause
        // ends at 1.2 - 1.1 = 0.1.
        Assert.Equal(speedUp + 1.1f, coach.speedUpSpeed, 3);
        Assert.Equal(maxSpeed + 1.1f, coach.maxMoveSpeed, 3);
        Assert.Equal(shots - 2.2f, coach.timeBetweenShots, 3);
        Assert.Equal(pause - 1.1f, coach.breakTime, 3);
        // Each return after charge n sends its minions before charge n + 1: zombies after charges 3, 5, 7, 9;
        // skeletons after 5, 8, 10.
        Assert.Equal((0, 0), minions[2]);
        Assert.Equal((1, 0), minions[3]);
        Assert.Equal((2, 1), minions[5]);
        // By charge 8, zombies have come after 3, 5 and 7 and skeletons after 5 and 8, which gives
        // (3, 2).
        Assert.Equal((3, 2), minions[8]);
        Assert.Equal((4, 3), minions[12]);
    }

    [Fact]
    public void With_its_shot_interval_used_up_the_chimney_fires_every_frame_while_the_coach_backs_up()
    {
        using var room = new BossRoom(heroAt: new Vector2(2f, 0f));
        // The right end at 60 is far from the start at 14, so the coach is still backing up
        // through all the frames counted here.
        var coach = Coach(room, x: 14f, left: 5f, right: 60f, tune: c => c.myHealth = 100);
        var chimney = Chimney(coach);
        chimney.chimneyBullet = room.Recorder("Ember");
        coach.timeBetweenShots = 0f;
        // Clears the wait already running; the zero interval above covers the waits that follow.
        chimney.timer = 0f;
        coach.isAlive = true;
        coach.reversing = true;
        room.Step(2);
        // Counted after two frames, so embers from the start do not enter the comparison. Ten more
        // frames must then add exactly ten.
        int before = room.Count("Ember");
        room.Step(10);
        Assert.Equal(before + 10, room.Count("Ember"));
    }

    [Fact]
    public void A_waiting_coach_already_stops_a_hero_who_comes_within_four_units()
    {
        using var room = new BossRoom(heroAt: new Vector2(10f, 0f));
        var coach = Coach(room, x: 20f);
        // The room must release the hero first, because the test then takes canMove away and
        // drives him by runRight alone.
        room.StepUntil(() => room.Hero.canMove, 5f);
        room.Hero.canMove = false;
        room.Hero.runRight = true;
        room.StepUntil(() => room.Hero.transform.position.X > 15.5f, 5f);
        // runRight is still set, so without the stop these ten frames would carry him on. The
        // limit lies at 20 - 4 = 16, and the range below leaves a little room around it.
        room.Step(10);
        // Sent on every frame, he still stands where the rule first stopped him.
        Assert.InRange(room.Hero.transform.position.X, 15.5f, 16.3f);
        Assert.False(coach.isAlive);
    }

    [Fact]
    public void The_beaten_coach_freezes_the_hero_walks_him_back_blows_up_and_leaves_the_exit_and_the_uncovered_cave()
    {
        using var room = new BossRoom(heroAt: new Vector2(4f, 0f));
        // With six health left, a single shot into the chimney has to finish the coach.
        var coach = Coach(room, x: 20f, left: 12f, right: 40f, tune: c => c.myHealth = 6);
        var zombie = room.Level.Game.Runtime.Templates.Get(EnemyTemplates.Zombie).Build("Minion", new Vector3(26f, 0f, 0f));
        room.Step(2);
        // The exit and cave objects are kept in locals because the coach, which holds the
        // references, is destroyed before they are checked.
        var exit = coach.bossLevelEnd!;
        var cave = (coach.caveHidden!, coach.caveVisible!);
        coach.isAlive = true;
        room.Shoot(new Vector2(Chimney(coach).transform.position.X, Chimney(coach).transform.position.Y + 1f));

        Assert.False(coach.isAlive);
        Assert.False(room.Hero.canMove);
        Assert.True(room.Hero.invincible);
        // The variable is never reassigned; the engine's own equality makes a destroyed object
        // compare equal to null.
        room.StepUntil(() => coach == null, 20f);
        Assert.True(zombie.GetComponentInChildren<EnemyHealthController>() == null, "the huge shot cleared the minion");
        Assert.True(exit.activeSelf);
        Assert.False(cave.Item1.activeSelf);
        Assert.True(cave.Item2.activeSelf);
        // The coach was built at x 20 and the hero started at 4, so he must have been moved to
        // within 4.3 units of where it stood.
        Assert.InRange(MathF.Abs(room.Hero.transform.position.X - 20f), 0f, 4.3f);
    }
}
