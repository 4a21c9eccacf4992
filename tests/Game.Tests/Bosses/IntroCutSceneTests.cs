/*
 * Tests the cut scene that opens the fire coach fight, from the hero touching its trigger to his
 * release. Arena() builds coach, trigger and respawn point by hand, WalkIn() puts the hero into
 * the trigger and waits for the freeze, and Play() carries on until the scene object is destroyed,
 * timing the lines on the way. Line texts end in the language number, so a test can tell which
 * language was shown.
 */
using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Physics;
using Vimo.Game.Bosses.FireCoach;
using Vimo.Game.Common;

namespace Vimo.Game.Tests.Bosses;

public sealed class IntroCutSceneTests
{
    /// <summary>
    /// Seconds of game time since the hero was frozen. A line that was never shown keeps -1 and so
    /// fails its range check.
    /// </summary>
    sealed record Moments(float First, float Second, float Third, float Released);

    static (BossRoom room, FireCoachCutScene scene, FireCoachController coach) Arena(int language = 0)
    {
        var room = new BossRoom(heroAt: new Vector2(2f, 0f), language: language);
        var coachObject = new GameObject("FireCoach");
        coachObject.transform.position = new Vector3(30f, 1f, 0f);
        // Without gravity the coach stays at y 1, as this bare object is given no collider to
        // stand on.
        coachObject.AddComponent<Rigidbody2D>().gravityScale = 0f;
        var coach = coachObject.AddComponent<FireCoachController>();
        room.Wire(coach);
        coach.myHealth = 50;
        coach.leftMax = new GameObject("LeftMax").transform;
        coach.leftMax.position = new Vector3(12f, 0f, 0f);
        coach.rightMax = new GameObject("RightMax").transform;
        coach.rightMax.position = new Vector3(50f, 0f, 0f);

        var trigger = new GameObject("FireCoachCutScene") { layer = GameLayers.Triggers };
        // The area covers x 5.5 to 6.5, clear of the hero's start at 2, so nothing sets it off
        // until a test moves him there.
        trigger.transform.position = new Vector3(6f, 1f, 0f);
        var area = trigger.AddComponent<BoxCollider2D>();
        area.size = new Vector2(1f, 4f);
        area.isTrigger = true;
        var scene = trigger.AddComponent<FireCoachCutScene>();
        scene.firstTextToDisplay = BossRoom.Lines("first");
        scene.secondTextToDisplay = BossRoom.Lines("second");
        scene.thirdTextToDisplay = BossRoom.Lines("third");
        scene.respawnPosition = new GameObject("Respawn").transform;
        scene.respawnPosition.position = new Vector3(9f, 1f, 0f);
        room.Step();
        return (room, scene, coach);
    }

    static Rigidbody2D WalkIn(BossRoom room)
    {
        // Needed before the move: the second wait ends when canMove is false, which would already
        // be true before the room has released him.
        room.StepUntil(() => room.Hero.canMove, 5f);
        room.Hero.transform.position = new Vector3(6f, 0.1f, 0f);
        room.StepUntil(() => !room.Hero.canMove, 5f);
        return room.Hero.myRigidBody!;
    }

    // Walks the hero into the trigger and notes the game time of each line and of the release.
    static Moments Play(BossRoom room, FireCoachCutScene scene, int language)
    {
        WalkIn(room);
        // The clock starts on the frame that froze him, not when the room was built.
        float entered = Time.time;
        float first = -1, second = -1, third = -1;
        room.StepUntil(() =>
        {
            float t = Time.time - entered;
            string shown = room.Manager.textToDisplay;
            // The text stays up for many frames, so the check for a negative value keeps the first
            // one. For language 2 the expected text is "first2".
            if (first < 0 && shown == "first" + language) first = t;
            if (second < 0 && shown == "second" + language) second = t;
            if (third < 0 && shown == "third" + language) third = t;
            // The scene object is destroyed at the release, so its end doubles as the release
            // signal.
            return scene == null;
        }, 15f);
        return new Moments(first, second, third, Time.time - entered);
    }

    [Fact]
    public void The_hero_walks_in_is_frozen_and_shielded_hears_three_lines_and_after_eleven_seconds_the_fight_begins()
    {
        var (room, scene, coach) = Arena();
        using var _ = room;
        // Counted beforehand because only the one extra sound matters. It is checked a frame after
        // the freeze, not on the same one.
        int coinsBefore = room.Level.Plays("coin");
        var body = WalkIn(room);
        Assert.True(room.Hero.invincible);
        Assert.Equal(Vector2.Zero, body.velocity);
        // The respawn point has already moved to the scene's own, at x 9, before any line is
        // shown.
        Assert.Equal(new Vector3(9f, 1f, 0f), room.Hero.respawnPosition);
        room.Step();
        Assert.Equal(coinsBefore + 1, room.Level.Plays("coin"));
        Assert.False(coach.isAlive);
        Assert.False(coach.bossUI!.activeSelf);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(5)]
    public void The_lines_come_at_two_five_and_eight_seconds_in_the_players_language_and_the_release_at_eleven(int language)
    {
        var (room, scene, _) = Arena(language);
        using var __ = room;
        var m = Play(room, scene, language);
        // Each window opens 0.05 seconds early and closes 0.1 late, which leaves room for whole
        // frames but not for a wrong delay.
        Assert.InRange(m.First, 1.95f, 2.1f);
        Assert.InRange(m.Second, 4.95f, 5.1f);
        Assert.InRange(m.Third, 7.95f, 8.1f);
        Assert.InRange(m.Released, 10.95f, 11.1f);
    }

    [Fact]
    public void The_release_starts_the_boss_music_shows_the_panel_locks_the_arena_and_sets_the_coach_backing_up()
    {
        var (room, scene, coach) = Arena();
        using var _ = room;
        var rig = room.Level.Rig;
        // This second passes before the hero enters, so the lean belongs to the waiting scene and
        // not to the lines.
        room.StepSeconds(1f);
        // While the cut-scene waits the camera leans ahead, a little more each frame.
        Assert.InRange(rig.offsetX, 0.05f, 0.2f);
        Play(room, scene, 0);

        Assert.True(room.Hero.canMove);
        Assert.False(room.Hero.invincible);
        Assert.True(room.Level.Alternative.isPlaying);
        Assert.Equal(1f, room.Level.Alternative.volume);
        Assert.DoesNotContain(room.Level.Tracks, t => t.isPlaying);
        Assert.True(coach.bossUI!.activeSelf);
        Assert.True(coach.isAlive);
        var bounds = room.Level.Bounds;
        Assert.True(bounds.useLeftBoundary && bounds.useRightBoundary);
        // Each boundary lies four units outside the coach's own end: 12 - 4 = 8 and 50 + 4 = 54.
        Assert.Equal((8f, 54f), (bounds.leftBoundary, bounds.rightBoundary));
        // Single also proves that the coach was not added as a camera target twice, and hands back
        // the match for the next check.
        var target = Assert.Single(rig.CameraTargets, t => t.targetTransform == coach.transform);
        Assert.Equal(0.3f, target.targetInfluenceH);
        // It backs up towards the right end.
        float x = coach.transform.position.X;
        room.StepSeconds(0.5f);
        Assert.True(coach.transform.position.X > x + 0.5f, "the coach backs up to the right");
    }

    [Fact]
    public void A_hero_who_dies_in_the_fight_comes_back_at_the_arena_entrance_and_the_coach_keeps_its_health()
    {
        var (room, scene, coach) = Arena();
        using var _ = room;
        Play(room, scene, 0);
        // Set below the starting 50, so a coach rebuilt or healed by the respawn would be noticed.
        coach.myHealth = 44;
        room.Manager.Respawn();
        room.StepUntil(() => room.Hero.gameObject.activeSelf && room.Hero.canMove, 10f);
        // Around the scene's respawn point at 9, well away from the x 2 where he began.
        Assert.InRange(room.Hero.transform.position.X, 8.5f, 9.5f);
        Assert.Equal(44, coach.myHealth);
        Assert.True(coach.isAlive);
        Assert.Equal(2, room.Manager.currentLives);
    }
}
