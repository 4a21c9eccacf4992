using Microsoft.Xna.Framework.Input;
using Vimo.Desktop.Host;
using Vimo.Engine;
using Vimo.Game.Bosses.FireCoach;
using Vimo.Game.Core;

namespace Vimo.Game.Tests.Bosses;

/// <summary>
/// Plays the fire coach's level through the keyboard: walks right into the cut-scene, then fights from the
/// corner left of the coach's stop, where a charge cannot reach, jumping and throwing at the chimney.
/// Notes when the fight began and ended.
/// </summary>
internal sealed class CoachBot
{
    const float CornerX = 9.2f, FloorY = 4f, ThrowFrom = 1.1f;

    readonly HashSet<Keys> held = [];
    bool fightSeen;
    public double FightStart = -1, FightEnd = -1, Clock;
    public int Deaths;
    bool wasRespawning;

    public void Steer(GameSession session)
    {
        Clock += HeadlessHost.FrameSeconds;
        var hero = EngineObject.FindObjectOfType<PlayerController>();
        var coach = EngineObject.FindObjectOfType<FireCoachController>();
        if (hero == null)
        {
            Set(session);
            return;
        }
        if (hero.isRespawning && !wasRespawning) Deaths++;
        wasRespawning = hero.isRespawning;
        if (coach != null && coach.isAlive && !fightSeen)
        {
            fightSeen = true;
            FightStart = Clock;
        }
        if (fightSeen && FightEnd < 0 && (coach == null || !coach.isAlive)) FightEnd = Clock;

        if (!fightSeen)
        {
            // Into the arena until the cut-scene holds him.
            if (hero.canMove && !hero.invincible) Set(session, Keys.Right);
            else Set(session);
            return;
        }
        if (FightEnd >= 0 || !hero.canMove)
        {
            Set(session);
            return;
        }

        float x = hero.transform.position.X, feet = hero.transform.position.Y - FloorY;
        if (x > CornerX + 0.4f) Set(session, Keys.Left);
        else if (hero.transform.localScale.X < 0f) Set(session, Keys.Right);
        else if (hero.isGrounded) Set(session, held.Contains(Keys.Space) ? [] : [Keys.Space]);
        else if (feet > ThrowFrom) Set(session, Keys.LeftControl);
        else Set(session);
    }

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
