using System.Collections;
using Vimo.Engine;
using Vimo.Engine.Audio;
using Vimo.Engine.Physics;
using Vimo.Game.Core;

namespace Vimo.Game.Hazards;

/// <summary>
/// A hanging stone that falls when the hero comes near and, once it falls fast enough, shatters on the first
/// trigger area it enters. An enemy it meets takes it for a thrown rock.
/// </summary>
public sealed class FallingStoneController : Component
{
    const float CheckInterval = 0.2f;
    // One wait for every check: the loop runs as long as the level, so it makes no garbage.
    static readonly WaitForSeconds Check = new(CheckInterval);
    const float ArmingSpeed = -3f;

    public Rigidbody2D? myRigidBody;
    public float gravityScale;
    public bool scaleSet;
    public PlayerController? thePlayer;
    public float distanceToPlayer;
    public float whenToFall;
    public Template? crashParticles;
    public Template? stompParticles;
    public bool canCrash;
    public GameObject? fallingStones;
    public ShakeCameraController? theCameraShaker;
    public AudioSource? rockFalling;
    public AudioSource? startSound;
    public bool soundSet;

    protected override void Start()
    {
        thePlayer = FindObjectOfType<PlayerController>();
        myRigidBody = GetComponent<Rigidbody2D>();
        theCameraShaker = GetComponent<ShakeCameraController>();
        StartCoroutine(DropStoneCo());
    }

    public IEnumerator DropStoneCo()
    {
        while (true)
        {
            if (thePlayer != null) distanceToPlayer = MathF.Abs(transform.position.X - thePlayer.transform.position.X);
            if (thePlayer != null && whenToFall > distanceToPlayer && !scaleSet)
            {
                scaleSet = true;
                if (myRigidBody != null) myRigidBody.gravityScale = gravityScale;
                if (!soundSet)
                {
                    soundSet = true;
                    startSound?.Play();
                }
            }
            if (myRigidBody != null && myRigidBody.velocity.Y < ArmingSpeed) canCrash = true;
            yield return Check;
        }
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.CompareTag("Enemy")) gameObject.tag = "Bullet";
        if (!canCrash) return;
        var t = transform;
        if (stompParticles != null) Instantiate(stompParticles, t.position, t.rotation);
        rockFalling?.Play();
        fallingStones?.SetActive(false);
        theCameraShaker?.ShakeCamera();
        if (crashParticles != null) Instantiate(crashParticles, t.position, t.rotation);
        Destroy(gameObject);
    }
}
