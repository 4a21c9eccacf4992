using System.Collections;
using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Physics;
using Vimo.Game.Core;

namespace Vimo.Game.Bosses.Frame;

/// <summary>
/// The trigger before a boss arena: it freezes the hero, shows three lines, switches to the boss music, frames the
/// camera on the arena and hands the fight over. Each boss's cut-scene adds its own extras at entry, at the
/// opening and at the release, and may drift a camera offset while it exists.
/// </summary>
public abstract class IntroCutScene : Component
{
    const float OpeningWait = 2f, LineWait = 3f;
    static readonly WaitForSeconds openingWait = new(OpeningWait), lineWait = new(LineWait);

    public CameraController? theCamera;
    public PlayerController? thePlayer;
    public LevelManager? theLevelManager;
    public MusicController? theMusicController;
    public GameObject? bossUI;
    public string[] firstTextToDisplay = [], secondTextToDisplay = [], thirdTextToDisplay = [];
    public Transform? respawnPosition;
    int heroShapesInside;

    protected override void Start()
    {
        theCamera = FindObjectOfType<CameraController>();
        thePlayer = FindObjectOfType<PlayerController>();
        theLevelManager = FindObjectOfType<LevelManager>();
        theMusicController = FindObjectOfType<MusicController>();
        FindBoss();
    }

    /// <summary>The horizontal camera offset this cut-scene leans towards while it exists, if any.</summary>
    protected virtual float? OffsetTarget => null;

    protected override void Update()
    {
        if (OffsetTarget is { } target && theCamera?.theCamera is { } rig) rig.offsetX = Drift(rig.offsetX, target, Time.deltaTime);
    }

    /// <summary>Finds this arena's boss.</summary>
    protected abstract void FindBoss();

    protected abstract BossController? Boss { get; }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.CompareTag("Player") || thePlayer == null) return;
        // The hero's solid shape and his pickup area arrive one after the other: one hero walking in is one entry.
        if (++heroShapesInside > 1) return;
        thePlayer.canMove = false;
        thePlayer.invincible = true;
        if (thePlayer.myRigidBody != null) thePlayer.myRigidBody.velocity = Vector2.Zero;
        if (respawnPosition != null) thePlayer.respawnPosition = respawnPosition.position;
        OnEntry();
        // A second entry starts a second sequence, as the first one does not stop it.
        StartCoroutine(TurnOffCutscene());
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (other.CompareTag("Player") && heroShapesInside > 0) heroShapesInside--;
    }

    /// <summary>What this cut-scene does besides freezing the hero when he walks in.</summary>
    protected virtual void OnEntry() { }

    /// <summary>Extras at the opening, with the coin sound.</summary>
    protected virtual void OpeningExtras() { }

    /// <summary>The release in this boss's order; <see cref="ReleaseHero"/>, <see cref="StartBossMusic"/> and <see cref="ShowPanel"/> are its pieces.</summary>
    protected abstract void Release();

    public IEnumerator TurnOffCutscene()
    {
        theLevelManager?.coinSound?.Play();
        OpeningExtras();
        yield return openingWait;
        BossController.ShowText(theLevelManager, firstTextToDisplay);
        yield return lineWait;
        BossController.ShowText(theLevelManager, secondTextToDisplay);
        yield return lineWait;
        BossController.ShowText(theLevelManager, thirdTextToDisplay);
        yield return lineWait;
        Release();
        Destroy(gameObject);
    }

    protected void ReleaseHero()
    {
        if (thePlayer == null) return;
        thePlayer.canMove = true;
        thePlayer.invincible = false;
    }

    /// <summary>The level's alternative track, the boss music, in the active track's place at full volume.</summary>
    protected void StartBossMusic()
    {
        if (theMusicController == null) return;
        theMusicController.StopLevelMusic();
        theMusicController.SwitchMusics();
        theMusicController.SetVolumeHigh();
        theMusicController.PlayLevelMusic();
    }

    // The boss may build its panel after this cut-scene started.
    protected void ShowPanel() => (bossUI ??= Boss?.bossUI)?.SetActive(true);

    protected void SetLimits(float left, float right)
    {
        if (theCamera?.theBoundaries is not { } limits) return;
        limits.useLeftBoundary = limits.useRightBoundary = true;
        limits.leftBoundary = left;
        limits.rightBoundary = right;
    }

    protected void AddCameraTarget(Transform target, float influence, float transition, Vector2 offset = default) =>
        theCamera?.theCamera?.AddCameraTarget(target, influence, influence, transition, offset);

    /// <summary>offset := offset + (target − offset) × f, f being the frame time clamped to 0..1.</summary>
    public static float Drift(float offset, float target, float f) => offset + (target - offset) * Math.Clamp(f, 0f, 1f);
}
