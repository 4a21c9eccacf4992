using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Audio;

namespace Vimo.Game.Bosses.Kolles;

/// <summary>
/// One of the two floor blocks of Kolles' arena: block 0 starts low and rises five units, the other starts high
/// and sinks five. A hit on Kolles swaps them; his death sinks both for good.
/// </summary>
public sealed class KollesMovingGrounds : Component
{
    public const float Travel = 5f;
    const float Arrived = 0.00001f;

    public int myIndex;
    public AudioSource? rockSound;
    Vector3 bottomPosition, topPosition, targetPosition;
    public float speed = 4f;
    public bool changePosition;
    bool goDown;

    protected override void Start()
    {
        Vector3 at = transform.position;
        if (myIndex == 0)
        {
            bottomPosition = at;
            topPosition = new Vector3(at.X, at.Y + Travel, 0f);
            targetPosition = topPosition;
            rockSound = GetComponent<AudioSource>();
        }
        else
        {
            topPosition = at;
            bottomPosition = new Vector3(at.X, at.Y - Travel, 0f);
            targetPosition = bottomPosition;
        }
    }

    protected override void Update()
    {
        if (changePosition)
        {
            if (MoveTowards(targetPosition))
            {
                changePosition = false;
                targetPosition = Near(transform.position, topPosition) ? bottomPosition : topPosition;
            }
        }
        else if (goDown)
        {
            targetPosition = bottomPosition;
            MoveTowards(targetPosition);
        }
    }

    // Gives whether the block has arrived.
    bool MoveTowards(Vector3 target)
    {
        Vector3 at = transform.position, to = target - at;
        float step = speed * Time.deltaTime, length = to.Length();
        transform.position = length <= step ? target : at + to / length * step;
        return Near(transform.position, target);
    }

    static bool Near(Vector3 a, Vector3 b) => (a - b).Length() < Arrived;

    public void SwitchPositions()
    {
        changePosition = true;
        if (myIndex == 0) rockSound?.Play();
    }

    public void GoDown()
    {
        changePosition = false;
        goDown = true;
        if (myIndex == 0) rockSound?.Play();
    }
}
