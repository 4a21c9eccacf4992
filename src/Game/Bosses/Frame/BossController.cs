using System.Collections;
using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Physics;
using Vimo.Engine.Rendering;
using Vimo.Engine.UI;
using Vimo.Game.Core;

namespace Vimo.Game.Bosses.Frame;

/// <summary>
/// What every boss shares: hit points shown on a panel of ten hearts, the red hit flash, and the death sequence of
/// explosions ending in a big blast. Each boss fills in its own framing and clean-up at the start and the end of
/// the sequence, and how far its explosions spread.
/// </summary>
public abstract class BossController : Component
{
    public const int HeartCount = 10;
    const float ExplosionSpeedUp = 0.05f;
    const float ExplosionJitter = 0.2f;
    const int SecondLineExplosion = 6; // the seventh
    const float FinalBlastHold = 0.3f;
    const float BlastHeight = 1f;
    const float SmallShakes = 0.2f, BigShakes = 1f;
    protected const float WalkStopDistance = 4f;

    static readonly WaitForSeconds finalBlastHold = new(FinalBlastHold);
    static readonly Color Red = new(1f, 0f, 0f, 1f);

    public int myHealth;
    public bool isAlive;
    public Image?[] hearts = new Image?[HeartCount];
    public Sprite? heartFull, heartEmpty;
    public SpriteRenderer? theSpriteRenderer;
    public float flashLength = 0.1f;
    public Template? hitParticles, deathParticles;
    public int numberOfExplosions = 1;
    public float timeBetweenExplosions = 0.5f;
    public Template? bossExplosion, bossBlast, bossParts;
    public GameObject? thunderPanel, hugeBullet, bossLevelEnd, bossUI;
    public ShakeCameraController? theCameraShaker;
    public string[] firstTextToDisplay = [], secondTextToDisplay = [];
    public bool movePlayer;
    public float distanceToPlayer;
    public LevelManager? theLevelManager;
    public PlayerController? thePlayer;
    public CameraController? theCamera;
    public MusicController? theMusicController;

    /// <summary>Health from which each count of full hearts shows: 90 for ten, 80 for nine ... 10 for two, 1 for one.</summary>
    static readonly int[] HeartThresholds = [1, 10, 20, 30, 40, 50, 60, 70, 80, 90];

    /// <summary>How far the explosions of the death sequence spread: ±x sideways, 0 to y upwards.</summary>
    protected abstract Vector2 ExplosionSpread { get; }

    protected override void Start()
    {
        theLevelManager = FindObjectOfType<LevelManager>();
        thePlayer = FindObjectOfType<PlayerController>();
        theCamera = FindObjectOfType<CameraController>();
        theMusicController = FindObjectOfType<MusicController>();
        theSpriteRenderer = GetComponent<SpriteRenderer>();
        theCameraShaker = GetComponent<ShakeCameraController>();
        // A boss's own panel ends up under the level's HUD, with its lines shown by the level manager.
        thunderPanel ??= theLevelManager?.thunderPanel;
        if (bossUI == null && hearts[0] == null) bossUI = BossTemplates.Panel(this);
    }

    /// <summary>Full hearts for the health; below ten the last ones empty and the rest are left as they are.</summary>
    public static int FullHearts(int health) => FullHearts(health, HeartThresholds);

    /// <summary>Full hearts for the health on a scale of ten thresholds, the one for a single heart first.</summary>
    public static int FullHearts(int health, int[] thresholds)
    {
        int n = 0;
        while (n < thresholds.Length && health >= thresholds[n]) n++;
        return n;
    }

    /// <summary>This boss's scale of hearts (the last boss's is longer).</summary>
    protected virtual int[] Thresholds => HeartThresholds;

    public void UpdateHeartMeter()
    {
        int full = FullHearts(myHealth, Thresholds);
        for (int i = 0; i < HeartCount; i++)
        {
            if (hearts[i] is not { } heart) continue;
            if (full == HeartCount) heart.sprite = heartFull;
            else if (i >= full) heart.sprite = heartEmpty;
        }
    }

    /// <summary>Shows one speech line set through the level manager's speech line.</summary>
    public static void ShowText(LevelManager? manager, string[] lines)
    {
        if (manager == null || lines.Length == 0) return;
        manager.textToDisplay = lines[Math.Clamp(manager.activeLanguage, 0, lines.Length - 1)];
        manager.UpdateSpeechText();
    }

    protected void Flash()
    {
        if (theSpriteRenderer != null) theSpriteRenderer.color = Red;
        StartCoroutine(ResetColor());
    }

    protected virtual IEnumerator ResetColor()
    {
        if (GetComponent<Rigidbody2D>() == null) yield break;
        yield return new WaitForSeconds(flashLength);
        if (theSpriteRenderer != null) theSpriteRenderer.color = Color.White;
    }

    /// <summary>The hero is frozen and shielded, the sequence starts, the camera shakes and the music stops.</summary>
    protected void Die()
    {
        isAlive = false;
        if (thePlayer != null)
        {
            thePlayer.canMove = false;
            thePlayer.invincible = true;
        }
        StartCoroutine(BossDeath());
        theCameraShaker?.ShakeCamera();
        theMusicController?.StopLevelMusic();
    }

    /// <summary>Before the first explosion: the boss's own framing and clean-up.</summary>
    protected abstract void DeathStart();

    /// <summary>After the final blast's hold: the boss's own end (exit on, camera let go, cave uncovered).</summary>
    protected abstract void DeathEnd();

    /// <summary>Each explosion's flash, before its wait (the fire coach resets its colours here).</summary>
    protected virtual void ExplosionFlash()
    {
        if (theSpriteRenderer != null) theSpriteRenderer.color = Red;
    }

    /// <summary>Each explosion, after it went off (Kolles and Jean start a colour reset here).</summary>
    protected virtual void AfterExplosion() => StartCoroutine(ResetColor());

    /// <summary>At the seventh explosion, before the second line shows.</summary>
    protected virtual void SeventhExplosion() { }

    public IEnumerator BossDeath()
    {
        DeathStart();
        bossUI?.SetActive(false);
        if (theCameraShaker != null) theCameraShaker.shakeAmount = SmallShakes;
        hugeBullet?.SetActive(true);
        Vector2 spread = ExplosionSpread;
        for (int i = 0; i < numberOfExplosions; i++)
        {
            ExplosionFlash();
            timeBetweenExplosions -= ExplosionSpeedUp;
            Vector3 at = transform.position;
            var point = new Vector3(at.X + Rand.Range(-spread.X, spread.X), at.Y + Rand.Range(0f, spread.Y), 0f);
            yield return new WaitForSeconds(MathF.Abs(timeBetweenExplosions + Rand.Range(-ExplosionJitter, ExplosionJitter)));

            if (bossExplosion != null) Instantiate(bossExplosion, point, transform.rotation);
            theCameraShaker?.ShakeCamera();
            AfterExplosion();
            if (i == SecondLineExplosion)
            {
                SeventhExplosion();
                ShowText(theLevelManager, secondTextToDisplay);
            }
            if (i == numberOfExplosions - 1)
            {
                if (theCameraShaker != null) theCameraShaker.shakeAmount = BigShakes;
                thunderPanel?.SetActive(true);
                at = transform.position;
                if (bossBlast != null) Instantiate(bossBlast, new Vector3(at.X, at.Y + BlastHeight, 0f), transform.rotation);
                if (deathParticles != null) Instantiate(deathParticles, at, transform.rotation);
                if (bossParts != null) Instantiate(bossParts, at, transform.rotation);
                theCameraShaker?.ShakeCamera();
                yield return finalBlastHold;
                DeathEnd();
                yield break;
            }
        }
    }

    /// <summary>
    /// Walks the frozen hero back to the fallen boss and stops him within four units, once grounded. Gives whether
    /// he was sent walking.
    /// </summary>
    protected bool WalkHeroToBoss(bool keepVertical)
    {
        if (thePlayer == null) return false;
        Rigidbody2D? body = thePlayer.myRigidBody;
        if (body == null) return false;
        float dx = transform.position.X - thePlayer.transform.position.X;
        distanceToPlayer = MathF.Abs(dx);
        if (distanceToPlayer <= WalkStopDistance && thePlayer.isGrounded)
        {
            movePlayer = false;
            body.velocity = new Vector2(0f, body.velocity.Y);
            return false;
        }
        if (!movePlayer || !thePlayer.isGrounded) return false;
        float vx = dx > 0f ? thePlayer.moveSpeed : dx < 0f ? -thePlayer.moveSpeed : body.velocity.X;
        body.velocity = new Vector2(vx, keepVertical ? body.velocity.Y : 0f);
        return true;
    }

    /// <summary>The camera takes the boss again as a target, afresh, with this weight and offset.</summary>
    protected void ReframeOnBoss(float influence, float transition, Vector2 offset)
    {
        if (theCamera?.theCamera is not { } rig) return;
        rig.RemoveCameraTarget(transform);
        rig.AddCameraTarget(transform, influence, influence, transition, offset);
    }

    /// <summary>The camera stops following on both axes (the end of most death sequences).</summary>
    protected void StopCameraFollowing()
    {
        if (theCamera?.theCamera is not { } rig) return;
        rig.followHorizontal = false;
        rig.followVertical = false;
    }
}
