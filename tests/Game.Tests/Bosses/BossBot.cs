using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Vimo.Desktop.Host;
using Vimo.Engine;
using Vimo.Game.Bosses.FireCoach;
using Vimo.Game.Bosses.Frame;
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
            if (startLives < 0) startLives = manager.currentLives;
            Deaths = Math.Max(Deaths, startLives - manager.currentLives);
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
