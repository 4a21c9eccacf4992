using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Vimo.Desktop.Host;
using Vimo.Engine;
using Vimo.Game.Bosses.FireCoach;
using Vimo.Game.Bosses.Frame;
using Vimo.Game.Bosses.Hulk;
using Vimo.Game.Bosses.Jean;
using Vimo.Game.Bosses.Kolles;
using Vimo.Game.Core;
using Vimo.Game.Enemies;

namespace Vimo.Game.Tests.Bosses;

/// <summary>
/// Plays a boss level through the keyboard: walks right into the cut-scene, then fights as its boss asks
/// (<see cref="Fight"/> gives the keys to hold each frame). Notes when the fight began and ended and the lives lost.
/// </summary>
internal abstract class BossBot
{
    readonly HashSet<Keys> held = [];
    bool fightSeen;
    int startLives = -1;
    public double FightStart = -1, FightEnd = -1, Clock;
    /// <summary>Lives lost since the level began.</summary>
    public int Deaths;

    protected abstract BossController? FindBoss();

    /// <summary>The keys to hold this frame while the boss is alive and the hero can move.</summary>
    protected abstract Keys[] Fight(PlayerController hero, BossController boss);

    public void Steer(GameSession session)
    {
        Clock += HeadlessHost.FrameSeconds;
        var hero = EngineObject.FindObjectOfType<PlayerController>();
        var boss = FindBoss();
        if (hero == null)
        {
            Set(session);
            return;
        }
        if (EngineObject.FindObjectOfType<LevelManager>() is { } manager)
        {
            if (startLives < 0 && manager.currentLives > 0) startLives = manager.currentLives;
            if (startLives > 0) Deaths = Math.Max(Deaths, startLives - manager.currentLives);
        }
        if (boss != null && boss.isAlive && !fightSeen)
        {
            fightSeen = true;
            FightStart = Clock;
        }
        if (fightSeen && FightEnd < 0 && (boss == null || !boss.isAlive)) FightEnd = Clock;

        // Into the arena until the cut-scene holds him.
        if (!fightSeen) Set(session, hero.canMove && !hero.invincible ? [Keys.Right] : []);
        else if (FightEnd >= 0 || !hero.canMove || boss == null) Set(session);
        else Set(session, Fight(hero, boss));
    }

    /// <summary>Walks to <paramref name="x"/> and turns to face that way there; gives null once he stands so.</summary>
    protected static Keys[]? StandFacing(PlayerController hero, float x, bool right = true)
    {
        float at = hero.transform.position.X;
        if (at > x + 0.4f) return [Keys.Left];
        if (at < x - 0.4f) return [Keys.Right];
        if (right && hero.transform.localScale.X < 0f) return [Keys.Right];
        if (!right && hero.transform.localScale.X > 0f) return [Keys.Left];
        return null;
    }

    protected bool Holds(Keys key) => held.Contains(key);

    void Set(GameSession session, params Keys[] keys)
    {
        foreach (Keys k in held.ToArray())
            if (Array.IndexOf(keys, k) < 0)
            {
                session.Apply(InputChange.ForKey(k, false));
                held.Remove(k);
            }
        foreach (Keys k in keys)
            if (held.Add(k)) session.Apply(InputChange.ForKey(k, true));
    }
}

/// <summary>Fights the fire coach from the corner left of its stop, where a charge cannot reach, jumping and throwing at the chimney.</summary>
internal sealed class CoachBot : BossBot
{
    const float CornerX = 9.2f, FloorY = 4f, ThrowFrom = 1.1f;

    protected override BossController? FindBoss() => EngineObject.FindObjectOfType<FireCoachController>();

    protected override Keys[] Fight(PlayerController hero, BossController boss)
    {
        if (hero.transform.position.X > CornerX + 0.4f) return [Keys.Left];
        if (hero.transform.localScale.X < 0f) return [Keys.Right];
        if (hero.isGrounded) return Holds(Keys.Space) ? [] : [Keys.Space];
        return hero.transform.position.Y - FloorY > ThrowFrom ? [Keys.LeftControl] : [];
    }
}

/// <summary>Fights Kolles from the quarry floor just left of his run, throwing whenever he is in front.</summary>
internal sealed class KollesBot : BossBot
{
    const float StandX = 25.5f;

    protected override BossController? FindBoss() => EngineObject.FindObjectOfType<KollesController>();

    protected override Keys[] Fight(PlayerController hero, BossController boss) =>
        StandFacing(hero, StandX) ?? [Keys.LeftControl];
}

/// <summary>
/// Fights Jean in his yard: follows him towards the wall he runs to, stops short of it, throws at him and his
/// minions while he stands there, and jumps over him when he charges back and over his stones.
/// </summary>
internal sealed class JeanBot : BossBot
{
    // Off the left wall, and short of the minions' ground by the right wall.
    const float FloorY = 4f, Middle = 16f, LeftStand = 9f, RightStand = 23f;

    readonly List<EnemyBullet> stones = [];

    protected override BossController? FindBoss() => EngineObject.FindObjectOfType<JeanController>();

    protected override Keys[] Fight(PlayerController hero, BossController boss)
    {
        var jean = (JeanController)boss;
        float hx = hero.transform.position.X, jx = jean.transform.position.X;
        float vx = jean.myRigidBody?.velocity.X ?? 0f;
        bool coming = jean.moveSpeed > 0f && MathF.Sign(hx - jx) == MathF.Sign(vx) && MathF.Abs(hx - jx) < MathF.Abs(vx) * 0.3f + 1.8f;
        if (coming || StoneComing(hero)) return hero.isGrounded && !Holds(Keys.Space) ? [Keys.Space] : [];
        if (!hero.isGrounded) return [];
        // Short of the wall he is running to or standing at, facing him.
        bool awayOrStill = jean.moveSpeed == 0f || MathF.Sign(vx) == MathF.Sign(jx - hx);
        if (!awayOrStill) return [];
        bool right = jean.moveSpeed == 0f ? jx > Middle : vx > 0f;
        float x = right ? RightStand : LeftStand;
        // Throwing all the while: his minions stand in the way too.
        return StandFacing(hero, x, right) ?? [Keys.LeftControl];
    }

    bool StoneComing(PlayerController hero)
    {
        stones.Clear();
        EngineObject.FindObjectsOfType(stones);
        Vector3 at = hero.transform.position;
        foreach (var stone in stones)
        {
            Vector3 s = stone.transform.position;
            float v = stone.myRigidBody?.velocity.X ?? 0f;
            if (s.Y - FloorY < 1.3f && MathF.Sign(at.X - s.X) == MathF.Sign(v) && MathF.Abs(at.X - s.X) < MathF.Abs(v) * 0.25f + 1.2f) return true;
        }
        return false;
    }
}

/// <summary>
/// Fights the Hulk from behind: keeps three steps off his back and four off his face; in front, it sets off late in his crouch and runs under
/// him while he is up; behind, it turns to his back and throws until he turns round. It jumps the fists rolling at
/// it and shoots the minions that come near.
/// </summary>
internal sealed class HulkBot : BossBot
{
    // Behind him between Near and Off; in front between Off and Wait, out of reach of the fist he throws.
    const float FloorY = 4f, Near = 2.6f, Off = 3.6f, Wait = 4.6f;
    bool passing;
    double crouchSince = -1;

    readonly List<BossFistBullet> fists = [];
    readonly List<EnemyHealthController> minions = [];

    protected override BossController? FindBoss() => EngineObject.FindObjectOfType<HulkController>();

    protected override Keys[] Fight(PlayerController hero, BossController boss)
    {
        var hulk = (HulkController)boss;
        float hx = hero.transform.position.X, bx = hulk.transform.position.X;
        float facing = hulk.transform.localScale.X;
        bool behind = MathF.Sign(hx - bx) == -facing;
        float distance = MathF.Abs(hx - bx);
        float height = hulk.transform.position.Y - FloorY;
        Keys toward = hx < bx ? Keys.Right : Keys.Left, away = toward == Keys.Right ? Keys.Left : Keys.Right;
        var keys = new List<Keys>();
        bool setOff = height < 1.5f && distance < Wait + 0.4f && (hulk.myRigidBody is { velocity.Y: > 8f } || Crouching(hulk));

        if (behind) passing = false;
        // A jump while passing under him would meet him in the air.
        if (!passing && !setOff && hero.isGrounded && !Holds(Keys.Space) && FistComing(hero)) keys.Add(Keys.Space);
        if (!behind && (passing || setOff))
        {
            // Under him while he is up, and out behind.
            passing = true;
            keys.Add(toward);
        }
        else if (MinionNear(hero) is { } minion)
        {
            keys.Add(minion);
            keys.Add(Keys.LeftControl);
        }
        else if (distance < (behind ? Near : Off)) keys.Add(away);
        else if (distance > (behind ? Off : Wait)) keys.Add(toward);
        else if (behind)
        {
            // His back: face the way he faces and throw.
            keys.Add(facing < 0f ? Keys.Left : Keys.Right);
            keys.Add(Keys.LeftControl);
        }
        return [.. keys];
    }

    // Late in the crouch before a take-off: time to set off.
    bool Crouching(HulkController hulk)
    {
        bool crouch = hulk.myAnimator?.GetBool("Jump") ?? false;
        if (!crouch) crouchSince = -1;
        else if (crouchSince < 0) crouchSince = Clock;
        return crouch && Clock - crouchSince > 0.3;
    }

    bool FistComing(PlayerController hero)
    {
        fists.Clear();
        EngineObject.FindObjectsOfType(fists);
        float at = hero.transform.position.X;
        foreach (var fist in fists)
        {
            float x = fist.transform.position.X, v = fist.myRigidBody?.velocity.X ?? 0f;
            if (MathF.Sign(at - x) == MathF.Sign(v) && MathF.Abs(at - x) < MathF.Abs(v) * 0.3f + 0.9f) return true;
        }
        return false;
    }

    // A zombie or skeleton on the floor within reach: the way to face to shoot it.
    Keys? MinionNear(PlayerController hero)
    {
        minions.Clear();
        EngineObject.FindObjectsOfType(minions);
        Vector3 at = hero.transform.position;
        foreach (var minion in minions)
        {
            Vector3 m = minion.transform.position;
            if (MathF.Abs(m.Y - at.Y) < 1.5f && MathF.Abs(m.X - at.X) < 5f) return m.X < at.X ? Keys.Left : Keys.Right;
        }
        return null;
    }
}
