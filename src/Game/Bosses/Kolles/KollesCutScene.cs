/*
 * Adds Kolles' own steps to the shared introduction: OpeningExtras retunes the camera, and Release
 * gives the hero back, starts music and panel, and wakes the boss.
 */
using Vimo.Engine;
using Vimo.Game.Bosses.Frame;

namespace Vimo.Game.Bosses.Kolles;

/// <summary>Kolles' introduction: the camera settles low over the quarry while he talks; he sets no respawn point.</summary>
public sealed class KollesCutScene : IntroCutScene
{
    public const float CameraBottom = -9f;

    public KollesController? theBoss;

    protected override BossController? Boss => theBoss;

    protected override void FindBoss() => theBoss = FindObjectOfType<KollesController>();

    protected override float? OffsetTarget => 0.5f;

    protected override void OpeningExtras()
    {
        if (theCamera?.theCamera is { } rig)
        {
            rig.horizontalFollowSmoothness = 0.4f;
            rig.verticalFollowSmoothness = 0.5f;
        }
        if (theCamera?.theBoundaries is { } limits)
        {
            // The switch goes with the value, so that the camera keeps to the bottom limit at all.
            limits.useBottomBoundary = true;
            limits.bottomBoundary = CameraBottom;
        }
    }

    protected override void Release()
    {
        ReleaseHero();
        StartBossMusic();
        ShowPanel();
        // This flag is all the start he needs: his own Start has already set running, and
        // FixedUpdate moves him from the next step.
        if (theBoss != null) theBoss.isAlive = true;
        theLevelManager?.coinSound?.Play();
    }
}
