using System.Collections;
using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Physics;

namespace Vimo.Game.Enemies.Walkers;

/// <summary>A simple patroller between two points; it steers four times a second and lets physics act between.</summary>
public sealed class EnemyBasic : Component
{
    static readonly WaitForSeconds tick = new(0.25f);

    public Transform? leftPoint;
    public Transform? rightPoint;
    public float moveSpeed;
    public Rigidbody2D? myRigidBody;
    public bool movingRight;

    protected override void Start()
    {
        myRigidBody = GetComponent<Rigidbody2D>();
        StartCoroutine(EnemyBasicCo());
    }

    public IEnumerator EnemyBasicCo()
    {
        // Each tick is followed by the next, as long as the walker lives.
        while (true)
        {
            Steer();
            yield return tick;
        }
    }

    void Steer()
    {
        float x = transform.position.X;
        if (movingRight && rightPoint != null && x > rightPoint.position.X) movingRight = false;
        if (!movingRight && leftPoint != null && x < leftPoint.position.X) movingRight = true;

        float speed = movingRight ? moveSpeed : -moveSpeed;
        if (myRigidBody != null)
        {
            myRigidBody.velocity = new Vector2(speed, myRigidBody.velocity.Y);
            speed = myRigidBody.velocity.X;
        }
        if (speed > 0f) transform.localScale = Facing.Right;
        else if (speed < 0f) transform.localScale = Facing.Left;
    }
}
