/*
 * PausePlayer freezes the hero in a dance and pauses the music, then starts a coroutine that
 * undoes both after the wait. Start looks up the references, and a missing one skips only its own
 * part.
 */
using System.Collections;
using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Animation;
using Vimo.Engine.Physics;

namespace Vimo.Game.Core;

/// <summary>The golden lady's reward: the hero stops and dances for a moment while the music waits.</summary>
public sealed class PlaySoundOnTrigger : Component
{
    static readonly WaitForSecondsRealtime danceTime = new(3.2f);

    public PlayerController? thePlayer;
    public LevelManager? theLevelManager;
    public MusicController? theMusicController;

    protected override void Start()
    {
        thePlayer = FindObjectOfType<PlayerController>();
        theLevelManager = FindObjectOfType<LevelManager>();
        theMusicController = FindObjectOfType<MusicController>();
    }

    public void PausePlayer()
    {
        if (theLevelManager?.coinSound is { } coin && coin.isActiveAndEnabled) coin.Play();
        theMusicController?.PauseLevelMusic();
        if (thePlayer != null)
        {
            thePlayer.canMove = false;
            HeroAnimator()?.SetBool("Dance", true);
            Rigidbody2D? body = thePlayer.myRigidBody ?? thePlayer.GetComponent<Rigidbody2D>();
            // With canMove off, the hero's Update stops writing his horizontal velocity (unless
            // runRight is set), so he would otherwise keep his last speed.
            if (body != null) body.velocity = Vector2.Zero;
        }
        StartCoroutine(MovePlayer());
    }

    IEnumerator MovePlayer()
    {
        yield return danceTime;
        HeroAnimator()?.SetBool("Dance", false);
        // Checked again because the hero may have been destroyed during the wait.
        if (thePlayer != null) thePlayer.canMove = true;
        theMusicController?.UnPauseLevelMusic();
    }

    /// <summary>
    /// The hero fills myAnimator in his own Start; before that, the component is looked up
    /// directly.
    /// </summary>
    Animator? HeroAnimator() => thePlayer == null ? null : thePlayer.myAnimator ?? thePlayer.GetComponent<Animator>();
}
