using System.Collections;
using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Audio;
using Vimo.Engine.Physics;
using Vimo.Game.Core;

namespace Vimo.Game.Hazards;

/// <summary>
/// A boulder that drops when the hero comes near horizontally, rolls left along the ground and rumbles when it
/// lands; a kill plane ends it.
/// </summary>
public sealed class FallingRock : Component
{
    const int GroundLayer = 8;
    const float CheckInterval = 0.25f;
    // One wait for every check: the loop runs as long as the level, so it makes no garbage.
    static readonly WaitForSeconds Check = new(CheckInterval);

    public Rigidbody2D? myRigidBody;
    public float speed;
    public float acitveDistance;
    public PlayerController? thePlayer;
    public ShakeCameraController? theCameraShaker;
    public AudioSource? rockImpactSound;
    public float soundDelay = 1f;
    public bool canPlaySound = true;

    protected override void Start()
    {
        myRigidBody = GetComponent<Rigidbody2D>();
        thePlayer = FindObjectOfType<PlayerController>();
        theCameraShaker = GetComponent<ShakeCameraController>();
        rockImpactSound = GetComponent<AudioSource>();
        acitveDistance -= 2f;
        StartCoroutine(DropRockCo());
    }

    public IEnumerator DropRockCo()
    {
        while (true)
        {
            if (thePlayer != null && acitveDistance > MathF.Abs(transform.position.X - thePlayer.transform.position.X))
            {
                if (myRigidBody != null) myRigidBody.isKinematic = false;
                yield return new WaitForSeconds(soundDelay);
                canPlaySound = true;
            }
            yield return Check;
        }
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (collision.gameObject.layer != GroundLayer) return;
        if (canPlaySound)
        {
            rockImpactSound?.Play();
            theCameraShaker?.ShakeCamera();
            canPlaySound = false;
        }
        Roll();
    }

    protected override void OnCollisionStay2D(Collision2D collision)
    {
        if (collision.gameObject.layer == GroundLayer) Roll();
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.CompareTag("KillPlane")) Destroy(gameObject);
    }

    void Roll()
    {
        if (myRigidBody != null) myRigidBody.velocity = new Vector2(-speed, myRigidBody.velocity.Y);
    }
}
