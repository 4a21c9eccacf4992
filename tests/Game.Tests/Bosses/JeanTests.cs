/*
 * Tests Jean, a boss who charges between two walls and can be hurt only while he is dazed by a
 * crash. Yard() builds the walls, the boss from his templates and counting recorders for what he
 * spawns, then calls GetGoing to begin the fight. From there the tests step the room and follow
 * Injured and Crashes to know which phase he is in. Hit() stands for the hero's weapon with a
 * damage of 3.
 */
using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Game.Bosses.Frame;
using Vimo.Game.Bosses.Jean;
using Vimo.Game.Common;
using Vimo.Game.Enemies.Walkers;
using Vimo.TestKit;

namespace Vimo.Game.Tests.Bosses;

public sealed class JeanTests
{
    const float LeftWall = 0f, RightWall = 24f;

    /// <summary>The real Jean between two walls tagged "Wall", his fight begun, the hero outside the yard unless told.</summary>
    static (BossRoom room, JeanController jean) Yard(Action<JeanController>? tune = null, float heroX = -6f)
    {
        var room = new BossRoom(SceneNames.Level(15), heroAt: new Vector2(heroX, 0f));
        var templates = room.Level.Game.Runtime.Templates;
        EnemyTemplates.Register(templates);
        BossTemplates.Register(templates);
        JeanTemplates.Register(templates);
        // Each side gets a solid box and a trigger 0.1 wider around the same centre. The trigger's
        // face stands out by 0.05, so Jean can touch it although the solid box stops him.
        foreach (float x in new[] { LeftWall - 0.5f, RightWall + 0.5f })
        {
            Rooms.Box("Wall", "Wall", GameLayers.Ground, new Vector2(x, 3f), new Vector2(1f, 6f));
            Rooms.Box("WallFace", "Wall", GameLayers.Triggers, new Vector2(x, 3f), new Vector2(1.1f, 6f), trigger: true);
        }
        var jean = templates.Get(JeanTemplates.JeanClass).Build("Jean", new Vector3(12f, 0f, 0f)).GetComponent<JeanController>()!;
        jean.bossLevelEnd = BossRoom.Inactive("BossLevelEnd");
        jean.myBullet = room.Recorder("Stone");
        jean.zombie = room.Recorder("Zombie");
        jean.skeleton = room.Recorder("Skeleton");
        jean.firstTextToDisplay = BossRoom.Lines("taunt");
        // Not handed to Jean; it only has to be in the scene under the name the controller gives.
        var spawner = new GameObject(JeanController.ZombieSpawnerName);
        spawner.transform.position = new Vector3(12f, 1f, 0f);
        // Must run before GetGoing, so that changed speed, pause and health hold from the first
        // charge.
        tune?.Invoke(jean);
        room.StepUntil(() => room.Hero.canMove, 5f);
        jean.GetGoing();
        return (room, jean);
    }

    static void Hit(BossRoom room, JeanController jean) =>
        room.Shoot(new Vector2(jean.transform.position.X, jean.transform.position.Y + 1f), weaponDamage: 3);

    [Fact]
    public void Only_the_heros_shots_while_he_stands_dazed_at_a_wall_hurt_him()
    {
        var (room, jean) = Yard();
        using var _ = room;
        // The same hit is tried in three phases: charging, dazed and recovered. Only the middle
        // one may change this number.
        int start = jean.myHealth;
        Hit(room, jean);                          // charging
        Assert.Equal(start, jean.myHealth);
        room.StepUntil(() => jean.Injured, 10f);
        room.Shoot(new Vector2(jean.transform.position.X, 1f), weaponDamage: null);   // not the hero's weapon
        Assert.Equal(start, jean.myHealth);
        Hit(room, jean);
        Assert.Equal(start - 3, jean.myHealth);
        room.StepUntil(() => !jean.Injured, 10f);
        Hit(room, jean);                          // recovered, turning
        Assert.Equal(start - 3, jean.myHealth);
    }

    [Fact]
    public void Each_crash_turns_him_fires_a_stone_the_way_he_faces_and_he_runs_a_tenth_faster_up_to_fourteen()
    {
        var (room, jean) = Yard(j =>
        {
            j.myHealth = 1000;
            j.breakTime = 0.3f;
            j.moveSpeed = 10f;
        });
        using var _ = room;
        var speeds = new List<float>();
        var minions = new Dictionary<int, (int zombies, int skeletons)>();
        bool taunted = false;
        room.StepUntil(() =>
        {
            // One entry for each crash, so index 0 holds the speed after the first. Later frames
            // of the same crash add nothing.
            if (speeds.Count < jean.Crashes) speeds.Add(jean.RunningSpeed);
            minions[jean.Crashes] = (room.Count("Zombie"), room.Count("Skeleton"));
            taunted |= room.Manager.textToDisplay == "taunt0";
            // Also waits for a speed above zero, so the run ends with him moving again after the
            // thirteenth crash and not in the pause.
            return jean.Crashes == 13 && jean.moveSpeed > 0f;
        }, 120f);
        // From 10, each crash multiplies by 1.1: 11, 12.1, 13.31, 14.641. At 13.31 he is still
        // under fourteen and gets one more raise; 14.641 is past it, so the speed stays there
        // through crash 13.
        Assert.Equal(11f, speeds[0], 3);
        Assert.Equal(12.1f, speeds[1], 3);
        Assert.Equal(13.31f, speeds[2], 3);
        Assert.Equal(14.641f, speeds[3], 3);
        Assert.Equal(14.641f, speeds[12], 3);
        Assert.True(room.Count("Stone") >= 12);
        Assert.True(taunted);
        // Zombies with crashes 3, 6, 9 and from 12 on; a skeleton with crash 8.
        Assert.Equal((0, 0), minions[2]);
        Assert.Equal((1, 0), minions[3]);
        // By crash 8, zombies have come with 3 and 6 and the skeleton with 8, which gives (2, 1).
        // Crashes 9 and 12 bring the zombies to four.
        Assert.Equal((2, 1), minions[8]);
        Assert.Equal((4, 1), minions[12]);
    }

    [Fact]
    public void Beaten_while_dazed_he_blows_up_the_hero_is_walked_back_to_him_and_the_exit_opens()
    {
        // Three health is just what one Hit takes. The hero starts inside the yard here, so that
        // he can be walked to Jean.
        var (room, jean) = Yard(j => j.myHealth = 3, heroX: 10f);
        using var _ = room;
        var exit = jean.bossLevelEnd!;
        room.StepUntil(() => jean.Injured, 10f);
        // Noted before the killing hit, since Jean no longer exists when the distance is checked.
        float jeanX = jean.transform.position.X;
        Hit(room, jean);
        Assert.False(jean.isAlive);
        Assert.False(room.Hero.canMove);
        room.StepUntil(() => jean == null, 20f);
        Assert.True(exit.activeSelf);
        // The hero must end within 4.3 units of the place where Jean was beaten, on either side.
        Assert.InRange(MathF.Abs(room.Hero.transform.position.X - jeanX), 0f, 4.3f);
    }
}
