using Microsoft.Xna.Framework.Input;
using Vimo.Desktop.Host;
using Vimo.Engine;
using Vimo.Game.Bosses.FireCoach;
using Vimo.Game.Bosses.Frame;
using Vimo.Game.Bosses.Kolles;
using Vimo.Game.Core;

namespace Vimo.Game.Tests.Bosses;

/// <summary>
/// Plays a boss level through the keyboard: walks right into the cut-scene, then fights as its boss asks
/// (<see cref="Fight"/> gives the keys to hold each frame). Notes when the fight began and ended and the lives lost.
/// </summary>
internal abstract class BossBot
{
    readonly HashSet<Keys> held = [];
    bool fightSeen, wasRespawning;
    public double FightStart = -1, FightEnd = -1, Clock;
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
        if (hero.isRespawning && !wasRespawning) Deaths++;
        wasRespawning = hero.isRespawning;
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

    /// <summary>Walks to <paramref name="x"/> and turns to face right there; gives null once he stands so.</summary>
    protected static Keys[]? StandFacingRight(PlayerController hero, float x)
    {
        float at = hero.transform.position.X;
        if (at > x + 0.4f) return [Keys.Left];
        if (at < x - 0.4f || hero.transform.localScale.X < 0f) return [Keys.Right];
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
        StandFacingRight(hero, StandX) ?? [Keys.LeftControl];
}
