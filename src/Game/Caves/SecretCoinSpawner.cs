using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Audio;
using Vimo.Engine.Physics;
using Vimo.Game.Common;
using Vimo.Game.Core;

namespace Vimo.Game.Caves;

/// <summary>
/// A secret spot in the ground: landing on it hard (falling faster than 5 units a second) cracks it open into a
/// hole and a shower of coins, bounces the hero up, and with more than 12 coins outside Level0 shows a text pop.
/// </summary>
public sealed class SecretCoinSpawner : Component
{
    const float StompSpeed = -5f;
    const float BounceSpeed = 10f;
    const int FewestCoins = 5, EndCoins = 15;
    const int CoinsForText = 12;

    public Rigidbody2D? playerRigidBody;
    public AudioSource? treasureSound;
    public Template? coin, textBlock, stompParticle, groundHole;
    public ShakeCameraController? theCameraShaker;
    public bool hasBeenStomped;

    protected override void Start()
    {
        PlayerController? hero = FindObjectOfType<PlayerController>();
        if (hero != null) playerRigidBody = hero.myRigidBody ?? hero.GetComponent<Rigidbody2D>();
        theCameraShaker = GetComponent<ShakeCameraController>();
        treasureSound ??= GetComponent<AudioSource>();
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (hasBeenStomped || !other.gameObject.CompareTag("StompBox") || playerRigidBody == null) return;
        if (!(playerRigidBody.velocity.Y < StompSpeed)) return;

        hasBeenStomped = true;
        theCameraShaker?.ShakeCamera();
        Vector3 here = transform.position;
        if (groundHole != null) Instantiate(groundHole, here);
        if (treasureSound != null && treasureSound.isActiveAndEnabled) treasureSound.Play();
        int count = Rand.Range(FewestCoins, EndCoins);
        if (coin != null)
            for (int i = 0; i < count; i++)
                Instantiate(coin, new Vector3(here.X + Rand.Range(-2f, 2f), here.Y + Rand.Range(1f, 4f), 0f));
        if (count > CoinsForText && SceneManager.GetActiveSceneOrNull()?.name != SceneNames.Level(0) && textBlock != null)
            Instantiate(textBlock, here);
        playerRigidBody.velocity = new Vector2(playerRigidBody.velocity.X, BounceSpeed);
        if (stompParticle != null) Instantiate(stompParticle, here);
        GetComponent<ObjectLifeTracker>()?.AddToObjectsTracker();
    }
}
