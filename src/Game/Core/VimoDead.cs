using System.Collections;
using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Physics;
using Vimo.Engine.Rendering;

namespace Vimo.Game.Core;

/// <summary>
/// The dead-hero figure: flung up and backwards with a spin, blinking without end. Its own code never removes
/// it; the template gives it a timed removal.
/// </summary>
public sealed class VimoDead : Component
{
    static readonly WaitForSeconds blink = new(0.05f);
    static readonly Color Clear = new(255, 255, 255, 0);

    public PlayerController? thePlayer;
    public SpriteRenderer? mySprite;
    public Rigidbody2D? myRigidBody;
    public float burstForceX = 3f;
    public float burstForceY = 10f;
    public float rotationForce = 360f;

    protected override void Start()
    {
        // The hero may already be switched off by the respawn when the figure starts.
        thePlayer = FindObjectOfType<PlayerController>(includeInactive: true);
        mySprite = GetComponent<SpriteRenderer>();
        myRigidBody = GetComponent<Rigidbody2D>();
        if (thePlayer != null) transform.localScale = thePlayer.transform.localScale;
        float facing = transform.localScale.X;
        if (myRigidBody != null)
        {
            myRigidBody.velocity = new Vector2(burstForceX * -facing, burstForceY);
            myRigidBody.angularVelocity = rotationForce * facing;
        }
        StartCoroutine(VimoDeadFlashCo());
    }

    IEnumerator VimoDeadFlashCo()
    {
        while (true)
        {
            yield return blink;
            SetColour(Clear);
            yield return blink;
            SetColour(Color.White);
            yield return blink;
            SetColour(Color.Red);
        }
    }

    void SetColour(Color colour)
    {
        if (mySprite != null) mySprite.color = colour;
    }
}
