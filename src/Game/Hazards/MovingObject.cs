using Microsoft.Xna.Framework;
using Vimo.Engine;

namespace Vimo.Game.Hazards;

/// <summary>
/// Moves an object back and forth between two points at a constant speed. The points are read every frame, so
/// moving them moves the path.
/// </summary>
public sealed class MovingObject : Component
{
    const float ArrivedSquared = 1e-10f;

    public GameObject? objectToMove;
    public Transform? startPoint;
    public Transform? endPoint;
    public float moveSpeed;
    public Vector3 currentTarget;

    protected override void Start()
    {
        if (endPoint != null) currentTarget = endPoint.position;
    }

    protected override void Update()
    {
        if (objectToMove == null || startPoint == null || endPoint == null) return;
        var mover = objectToMove.transform;
        var at = MoveTowards(mover.position, currentTarget, moveSpeed * Time.deltaTime);
        mover.position = at;
        if ((at - endPoint.position).LengthSquared() < ArrivedSquared) currentTarget = startPoint.position;
        else if ((at - startPoint.position).LengthSquared() < ArrivedSquared) currentTarget = endPoint.position;
    }

    static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxStep)
    {
        var towards = target - current;
        float distance = towards.Length();
        if (distance <= maxStep || distance == 0f) return target;
        return current + towards / distance * maxStep;
    }
}
