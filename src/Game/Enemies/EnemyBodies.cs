using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Physics;
using Vimo.Engine.Rendering;
using Vimo.Game.Common;
using Vimo.Game.Core;

namespace Vimo.Game.Enemies;

/// <summary>The pieces every enemy family builds its templates from: killable bodies, fall-apart debris, children.</summary>
internal static class EnemyBodies
{
    public const float GravityScale = 3f;
    public const int BodyOrder = 8;
    const float HitInset = 0.2f; // the hit area sits inside the solid box, so a stomp from above meets the box alone

    static readonly PhysicsMaterial2D slippery = new("EnemyBody") { friction = 0f };

    /// <summary>
    /// A body the hero's weapons, rocks and stomps can kill and that hurts him on contact: a solid box on the
    /// ground and a slightly smaller hit area inside it.
    /// </summary>
    public static void Killable(GameObject body, Vector2 size, int health, string? deathEffect, bool originAtFeet = false)
    {
        var centre = originAtFeet ? new Vector2(0f, size.Y / 2f) : Vector2.Zero;
        body.tag = "Enemy";
        body.layer = GameLayers.Enemies;
        var rb = body.AddComponent<Rigidbody2D>();
        rb.bodyType = RigidbodyType2D.Dynamic;
        rb.freezeRotation = true;
        rb.gravityScale = GravityScale;
        rb.mass = 1f;

        var solid = body.AddComponent<BoxCollider2D>();
        solid.size = size;
        solid.offset = centre;
        solid.sharedMaterial = slippery;
        var hitArea = body.AddComponent<BoxCollider2D>();
        hitArea.size = new Vector2(MathF.Max(0.1f, size.X - HitInset), MathF.Max(0.1f, size.Y - HitInset));
        hitArea.offset = centre;
        hitArea.isTrigger = true;

        var hitPoints = body.AddComponent<EnemyHealthController>();
        hitPoints.myHealth = health;
        hitPoints.knockBackForce = 40f;
        hitPoints.flashLength = 0.15f;
        hitPoints.deathParticles = deathEffect == null ? null : EnemyArt.Template(deathEffect);
        hitPoints.hitParticles = EnemyArt.Template(EnemyEffectTemplates.HitSpark);
        hitPoints.bigCoin = EnemyArt.Template("CoinBig");
        body.AddComponent<ShakeCameraController>().shakeAmount = 0.3f;
        body.AddComponent<HurtPlayer>().damageToGive = 1;
    }

    public static EnemyHealthController BodyHealth(GameObject? body) =>
        body?.GetComponent<EnemyHealthController>() ?? throw new InvalidOperationException("the enemy has no killable body");

    /// <summary>Inactive debris pieces under the holder, spread over the body so they do not start inside each other.</summary>
    public static GameObject?[] Parts(GameObject holder, string art, int count, Vector2 size, string sheet = EnemyArt.Sheet)
    {
        var parts = new GameObject?[count];
        for (int i = 0; i < count; i++)
        {
            float t = count == 1 ? 0.5f : i / (float)(count - 1);
            var at = new Vector2((i % 2 == 0 ? -1f : 1f) * size.X * 0.25f, size.Y * (0.4f - 0.8f * t));
            var part = Child(holder, art + "_part_" + i, at);
            part.layer = GameLayers.Inactive;
            var rb = part.AddComponent<Rigidbody2D>();
            rb.bodyType = RigidbodyType2D.Dynamic;
            rb.gravityScale = GravityScale;
            part.AddComponent<BoxCollider2D>().size = new Vector2(0.2f, 0.2f);
            var renderer = part.AddComponent<SpriteRenderer>();
            renderer.sortingOrder = BodyOrder + 1;
            renderer.sprite = EnemyArt.Still(sheet, art + "_part_" + i);
            var burst = part.AddComponent<EnemyBurst>();
            burst.burstForceX = 2f + i;
            burst.burstForceY = 6f + 1.5f * (i % 3);
            burst.rotationForce = 360f + 90f * i;
            // Debris that never lands never blinks out.
            part.AddComponent<DestroyOverTime>().lifeTime = 4f;
            part.SetActive(false);
            parts[i] = part;
        }
        return parts;
    }

    public static GameObject Child(GameObject parent, string name, Vector2 localPosition)
    {
        var child = new GameObject(name) { layer = parent.layer };
        child.transform.SetParent(parent.transform, false);
        child.transform.localPosition = new Vector3(localPosition, 0f);
        return child;
    }
}
