using System.Collections;
using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Animation;
using Vimo.Engine.Audio;
using Vimo.Engine.Physics;
using Vimo.Game.Core;


namespace Vimo.Game.Hazards;

/// <summary>A springy tyre: the hero bounces off it and kicks it upward, with a boing at a random pitch.</summary>
public sealed class TireBounce : Component, IBouncePad
{
    const float LandAfter = 0.5f;

    public AudioSource? bounceSound;
    public Animator? myAnim;
    public Rigidbody2D? myRigidBody;
    public float tireBounceForce;

    protected override void Start() => TakeOwnParts();

    // The hero may land on a tyre in the frame it appears, before its start.
    void TakeOwnParts()
    {
        bounceSound ??= GetComponent<AudioSource>();
        myAnim ??= GetComponent<Animator>();
        myRigidBody ??= GetComponent<Rigidbody2D>();
    }

    public void BounceTireAnim()
    {
        TakeOwnParts();
        if (myAnim == null) return;
        myAnim.SetTrigger("Bounce");
        StartCoroutine(LandCo());
    }

    IEnumerator LandCo()
    {
        yield return new WaitForSeconds(LandAfter);
        myAnim?.SetTrigger("Land");
    }

    public void BounceTire()
    {
        TakeOwnParts();
        if (myRigidBody != null) myRigidBody.velocity = new Vector2(0f, tireBounceForce);
        if (bounceSound == null) return;
        bounceSound.pitch = Rand.Range(1.3f, 1.6f);
        bounceSound.Play();
    }
}
