using Vimo.Engine;
using Vimo.Engine.Animation;

namespace Vimo.Game.Enemies;

/// <summary>Plays its animation at a slightly random speed, so copies side by side do not move in step.</summary>
public sealed class RandomAnimatorSpeed : Component
{
    public Animator? myAnimator;
    public float randomNumber;

    protected override void Start()
    {
        myAnimator = GetComponent<Animator>();
        randomNumber = Rand.Range(0.9f, 1.1f);
        if (myAnimator != null) myAnimator.speed = randomNumber;
    }
}
