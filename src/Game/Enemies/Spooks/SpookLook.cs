using Vimo.Engine;
using Vimo.Engine.Animation;
using Vimo.Engine.Audio;
using Vimo.Engine.Physics;

namespace Vimo.Game.Enemies.Spooks;

/// <summary>
/// Feeds a flier's animator what its pictures show besides the shot: "Rise" (its vertical speed, so a hop tips
/// the broom up) and "Cackle" (while its voice plays).
/// </summary>
public sealed class SpookLook : Component
{
    public Animator? myAnim;
    public Rigidbody2D? myRigidBody;
    public AudioSource? voice;

    protected override void Start()
    {
        myAnim ??= GetComponent<Animator>();
        myRigidBody ??= GetComponent<Rigidbody2D>();
    }

    protected override void Update()
    {
        if (myAnim == null) return;
        if (myRigidBody != null) myAnim.SetFloat("Rise", myRigidBody.velocity.Y);
        myAnim.SetBool("Cackle", voice != null && voice.isPlaying);
    }
}
