/*
 * Steers a bat whose body is a separate object from the one carrying this component. BatCo looks
 * at the hero every quarter of a second and sets active, while FixedUpdate does the flying for as
 * long as active holds. Both watch batToMoveRigidBody: once the body is destroyed the coroutine
 * ends, and FixedUpdate calls EnableBodyParts instead.
 */
using System.Collections;
using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Animation;
using Vimo.Engine.Audio;
using Vimo.Engine.Physics;
using Vimo.Game.Core;

namespace Vimo.Game.Enemies.Flyers;

/// <summary>
/// A bat hanging asleep until the hero comes within its wake distance, then flying straight at him; it gives up
/// the chase (and hovers) once he is more than 17 away. When its body is gone it falls apart once.
/// </summary>
public sealed class BatController : Component
{
    public const float GiveUpDistance = 17f;
    const float Tick = 0.25f;
    const int CoinBelow = 2; // whole 0..9 at most 1: a coin (2 in 10)
    static readonly WaitForSeconds tick = new(Tick);

    public float moveSpeed;
    public float wakeUpDistance;
    public bool active;
    public bool awake;
    public bool hasBurst;
    public bool hasPlayedSound;
    public Animator? batToMoveAnim;
    public Rigidbody2D? batToMoveRigidBody;
    public PlayerController? thePlayer;
    public float randomNumber = 1f;
    public GameObject?[] bodyParts = [];
    public GameObject? batHolder;
    public Template? particleBlast;
    public Template? coin;
    public AudioSource? bats;

    protected override void Start()
    {
        thePlayer = FindObjectOfType<PlayerController>();
        bats = GetComponent<AudioSource>();
        StartCoroutine(BatCo());
    }

    public IEnumerator BatCo()
    {
        while (batToMoveRigidBody != null)
        {
            randomNumber = Rand.Range(0.9f, 1.1f);
            if (thePlayer != null) Look(batToMoveRigidBody);
            yield return tick;
        }
    }

    void Look(Rigidbody2D body)
    {
        Vector3 hero = thePlayer!.transform.position;
        body.transform.localScale = hero.X > body.transform.position.X ? Facing.Right : Facing.Left;
        float distance = Vector2.Distance(body.position, new Vector2(hero.X, hero.Y));
        // Between the two distances active keeps its value. With a wake distance of 6, a hero at
        // 12 is still chased by a bat already flying, but once he has been beyond 17 he must come
        // within 6 again.
        if (distance < wakeUpDistance)
        {
            active = true;
            if (!hasPlayedSound)
            {
                bats?.Play();
                hasPlayedSound = true;
            }
            if (!awake)
            {
                batToMoveAnim?.SetBool("Awake", true);
                awake = true;
            }
        }
        else if (distance > GiveUpDistance) active = false;
    }

    protected override void FixedUpdate()
    {
        if (batToMoveRigidBody != null)
        {
            // This return sits inside the branch for a living body, so a bat killed in its sleep
            // still falls apart.
            if (!active || thePlayer == null) return;
            var body = batToMoveRigidBody.transform;
            body.position = MoveTowards(body.position, thePlayer.transform.position, moveSpeed * randomNumber * Time.fixedDeltaTime);
            // The holder carries the inactive pieces and has to keep up, so that they appear where
            // the body died.
            if (batHolder != null) batHolder.transform.position = body.position;
        }
        else if (!hasBurst) EnableBodyParts();
    }

    static Vector3 MoveTowards(Vector3 from, Vector3 to, float step)
    {
        Vector3 d = to - from;
        float length = d.Length();
        // A target within one step is taken exactly, which avoids overshooting it. Otherwise, from
        // (0, 0) to (3, 4) with a step of 1, the length is 5 and the result (0.6, 0.8).
        return length <= step || length == 0f ? to : from + d / length * step;
    }

    public void EnableBodyParts()
    {
        // Set because FixedUpdate keeps running after the body is gone and would otherwise burst
        // the bat on each step.
        hasBurst = true;
        foreach (var part in bodyParts) part?.SetActive(true);
        var at = batHolder != null ? batHolder.transform : transform;
        if (particleBlast != null) Instantiate(particleBlast, at.position, at.rotation);
        if (Rand.Range(0, 10) <= CoinBelow - 1 && coin != null) Instantiate(coin, at.position, at.rotation);
    }
}
