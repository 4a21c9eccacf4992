using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Game.Bosses.Frame;

namespace Vimo.Game.Bosses.Hulk;

/// <summary>
/// The Hulk's introduction: the way back closes as the hero walks in, the camera takes in the Hulk and lifts while
/// the lines run; then the yard locks and the Hulk jumps.
/// </summary>
public sealed class HulkCutScene : IntroCutScene
{
    public const float ArenaLeft = 25f, ArenaRight = 62f;
    const float HulkInfluence = 0.3f, HulkTransition = 3f;
    const float OffsetYTarget = 0.24f, DriftSlowdown = 10f;

    public HulkController? theBoss;
    public GameObject? platform;

    protected override BossController? Boss => theBoss;

    protected override void FindBoss() => theBoss = FindObjectOfType<HulkController>();

    protected override void Update()
    {
        if (theCamera?.theCamera is { } rig) rig.offsetY = Drift(rig.offsetY, OffsetYTarget, Time.deltaTime / DriftSlowdown);
    }

    protected override void OnEntry() => platform?.SetActive(false);

    protected override void OpeningExtras()
    {
        if (theCamera?.theCamera is not { } rig) return;
        rig.horizontalFollowSmoothness = 0.5f;
        rig.verticalFollowSmoothness = 0.2f;
        if (theBoss != null) AddCameraTarget(theBoss.transform, HulkInfluence, HulkTransition);
    }

    protected override void Release()
    {
        ReleaseHero();
        theLevelManager?.coinSound?.Play();
        StartBossMusic();
        ShowPanel();
        if (theBoss != null)
        {
            theBoss.isAlive = true;
            theBoss.StartCoroutine(theBoss.FirstJumpCo());
        }
        SetLimits(ArenaLeft, ArenaRight);
    }
}
