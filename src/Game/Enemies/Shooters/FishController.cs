using System.Collections;
using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Audio;
using Vimo.Engine.Physics;
using Vimo.Game.Common;
using Vimo.Game.Core;

namespace Vimo.Game.Enemies.Shooters;

/// <summary>
/// A fish that lurks in its water and, while the hero is near, leaps out at intervals, tilting with its vertical
/// speed (its picture faces left, so a fall turns it nose-down), and splashes when it falls back hard.
/// </summary>
public sealed class FishController : Component
{
    const float FullTiltSpeed = 12f;
    static readonly WaitForSeconds poll = new(0.2f);

    public PlayerController? thePlayer;
    public float distanceToAwake;
    public float forceY;
    public Rigidbody2D? myRigidBody;
    public bool outOfWater;
    public Template? splashParticle;
    public Template? burstParticle;
    public float timeBetweenJumps;
    public AudioSource? fishBiteSound;
    public Vector3 initialPosition;
    public bool awake;
    public bool canJump;

    protected override void Start()
    {
        myRigidBody = GetComponent<Rigidbody2D>();
        fishBiteSound = GetComponent<AudioSource>();
        thePlayer = FindObjectOfType<PlayerController>();
        initialPosition = transform.position;
        canJump = true;
        StartCoroutine(AwakeFishCo());
    }

    public IEnumerator AwakeFishCo()
    {
        while (true)
        {
            BackUp();
            Vector3 me = transform.position;
            Vector3 hero = thePlayer != null ? thePlayer.transform.position : me + new Vector3(float.MaxValue / 4f, 0f, 0f);
            if (distanceToAwake > Vector2.Distance(new Vector2(me.X, me.Y), new Vector2(hero.X, hero.Y)))
            {
                awake = true;
                if (canJump)
                {
                    FishJump();
                    gameObject.layer = GameLayers.Enemies;
                }
                else
                {
                    yield return new WaitForSeconds(timeBetweenJumps * Rand.Range(0.8f, 1.2f));
                    canJump = true;
                }
            }
            else awake = false;
            yield return poll;
        }
    }

    public void FishJump()
    {
        BackUp();
        canJump = false;
        if (myRigidBody != null) myRigidBody.velocity = new Vector2(0f, forceY * Rand.Range(0.9f, 1.1f));
        fishBiteSound?.Play();
    }

    // Below its start it is put back to its start height (its template rests it on the pool floor, so it sinks no lower).
    void BackUp()
    {
        var p = transform.position;
        if (p.Y < initialPosition.Y) transform.position = new Vector3(p.X, initialPosition.Y, 0f);
    }

    protected override void Update()
    {
        if (!awake || myRigidBody == null) return;
        float vy = myRigidBody.velocity.Y;
        float t = MathF.Min(MathF.Abs(vy) / FullTiltSpeed, 1f);
        if (vy < 0f)
        {
            transform.rotation = t * 90f;
            if (t >= 1f) outOfWater = true;
        }
        else if (vy > 0f) transform.rotation = t * -90f;
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        var t = transform;
        if (other.CompareTag("Water") && outOfWater)
        {
            if (splashParticle != null) Instantiate(splashParticle, t.position, t.rotation);
            outOfWater = false;
        }
        else if (other.CompareTag("Bullet") && burstParticle != null) Instantiate(burstParticle, t.position, t.rotation);
    }
}
