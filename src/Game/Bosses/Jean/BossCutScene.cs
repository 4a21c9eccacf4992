/*
 * Fills in the steps that IntroCutScene leaves to each boss: finding Jean, shutting the wall
 * behind the hero, and handing over to the fight.
 */
using Vimo.Engine;
using Vimo.Game.Bosses.Frame;

namespace Vimo.Game.Bosses.Jean;

/// <summary>Jean's introduction: the yard's left wall closes behind the hero as he walks in; then Jean charges.</summary>
public sealed class BossCutScene : IntroCutScene
{
    public const float ArenaLeft = -1f, ArenaRight = 33f;
    const float JeanInfluence = 0.4f, JeanTransition = 2f;

    public JeanController? theBoss;
    public GameObject? leftBounds;

    protected override BossController? Boss => theBoss;

    protected override void FindBoss() => theBoss = FindObjectOfType<JeanController>();

    protected override void OpeningExtras() => leftBounds?.SetActive(true);

    protected override void Release()
    {
        ReleaseHero();
        StartBossMusic();
        SetLimits(ArenaLeft, ArenaRight);
        if (theBoss != null) AddCameraTarget(theBoss.transform, JeanInfluence, JeanTransition);
        ShowPanel();
        // Starts the fight proper: GetGoing sets isAlive, and until then Jean's FixedUpdate and
        // trigger handling return at once.
        theBoss?.GetGoing();
        theLevelManager?.coinSound?.Play();
    }
}
