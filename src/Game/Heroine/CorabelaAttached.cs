using System.Collections;
using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Animation;
using Vimo.Engine.Physics;
using Vimo.Game.Core;

namespace Vimo.Game.Heroine;

/// <summary>
/// Corabela held captive beside the last arena: she keeps turning to look at the hero. Freed, she leaps up and
/// to the right into the water, and the finale's music starts where she lands.
/// </summary>
public sealed class CorabelaAttached : Component
{
    const float LookEvery = 0.3f;
    static readonly Vector2 Leap = new(8f, 10f);
    static readonly WaitForSeconds lookEvery = new(LookEvery);

    public Animator? myAnim;
    public Rigidbody2D? myRigidBody;
    public CameraController? theCamera;
    public PlayerController? thePlayer;
    public bool isAlive;
    bool lookLeft;
    public Template? splash;
    public MusicController? theMusicController;

    /// <summary>Whether she looks to her left.</summary>
    public bool LooksLeft => lookLeft;

    protected override void Start()
    {
        myAnim = GetComponent<Animator>();
        myRigidBody = GetComponent<Rigidbody2D>();
        thePlayer = FindObjectOfType<PlayerController>();
        theCamera = FindObjectOfType<CameraController>();
        theMusicController = FindObjectOfType<MusicController>();
        isAlive = true;
        StartCoroutine(CorabelaCo());
    }

    public IEnumerator CorabelaCo()
    {
        while (true)
        {
            yield return lookEvery;
            if (!isAlive) continue;
            // With the hero gone she keeps looking where she last looked.
            if (thePlayer != null) lookLeft = transform.position.X - thePlayer.transform.position.X > 0f;
            myAnim?.SetBool("Left", lookLeft);
        }
    }

    public void Dive()
    {
        isAlive = false;
        myAnim?.SetBool("Left", false);
        myAnim?.SetTrigger("Dive");
        if (myRigidBody == null) return;
        myRigidBody.gravityScale = 1f;
        myRigidBody.velocity = Leap;
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.CompareTag("Water")) return;
        theCamera?.theCamera?.RemoveCameraTarget(transform);
        if (splash != null) Instantiate(splash, transform.position, transform.rotation);
        // Every touch of the water starts the finale's track afresh.
        if (theMusicController == null) return;
        theMusicController.activeTrack = 1;
        theMusicController.PlayLevelMusic();
    }
}
