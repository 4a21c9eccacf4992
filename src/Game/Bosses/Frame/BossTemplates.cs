using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Animation;
using Vimo.Engine.Physics;
using Vimo.Engine.Rendering;
using Vimo.Engine.UI;
using Vimo.Game.Common;
using Vimo.Game.Core;
using Vimo.Game.Enemies;

namespace Vimo.Game.Bosses.Frame;

/// <summary>
/// The pieces every boss level builds from: the heart panel under the HUD, the boss exit, the big blast, the
/// debris group and the huge shot that clears the minions when a boss dies.
/// </summary>
public static class BossTemplates
{
    public const string Sheet = "bosses";
    public const string ExitClass = "BossLevelEnd";
    public const string BlastClass = "BossBlast";
    /// <summary>The heap that hides a boss yard's cave mouth, drawn in front of the hero who walks behind it.</summary>
    public const string CoverClass = "CaveCover";
    const int EffectOrder = 30, CoverOrder = 25;
    const float HeartSize = 14f, HeartGap = 2f, PanelTop = 14f;

    public static void Register(TemplateRegistry templates)
    {
        templates.Register(ExitClass, Exit());
        templates.Register(BlastClass, Blast());
        templates.Register(CoverClass, new Template(CoverClass, go =>
        {
            var look = go.AddComponent<SpriteRenderer>();
            look.sprite = EnemyArt.Still(Sheet, "cave_cover");
            look.sortingOrder = CoverOrder;
        }));
    }

    /// <summary>
    /// A boss's heavy body, origin at its feet: a solid box of <paramref name="solid"/>, a hurting area of
    /// <paramref name="hurt"/> around it (without one, the solid box is where the hero and his shots meet it),
    /// and the camera shake its hits and blasts use.
    /// </summary>
    public static void Body(GameObject go, Vector2 solid, Vector2? hurt, float mass, PhysicsMaterial2D? material = null)
    {
        go.layer = GameLayers.Bosses;
        var rb = go.AddComponent<Rigidbody2D>();
        rb.bodyType = RigidbodyType2D.Dynamic;
        rb.freezeRotation = true;
        rb.gravityScale = 3f;
        rb.mass = mass;
        var box = go.AddComponent<BoxCollider2D>();
        box.size = solid;
        box.offset = new Vector2(0f, solid.Y / 2f);
        if (material != null) box.sharedMaterial = material;
        if (hurt is { } size)
        {
            var area = go.AddComponent<BoxCollider2D>();
            area.size = size;
            area.offset = new Vector2(0f, size.Y / 2f);
            area.isTrigger = true;
        }
        go.AddComponent<HurtPlayer>().damageToGive = 1;
        go.AddComponent<ShakeCameraController>().shakeAmount = 0.5f;
    }

    /// <summary>The death sequence's pieces: explosions, the big blast, the burst and the debris group.</summary>
    public static void DeathPieces(BossController boss, Template debris, int explosions, float between)
    {
        boss.numberOfExplosions = explosions;
        boss.timeBetweenExplosions = between;
        boss.bossExplosion = EnemyArt.Template(EnemyEffectTemplates.Explosion);
        boss.bossBlast = EnemyArt.Template(BlastClass);
        boss.deathParticles = EnemyArt.Template(EnemyEffectTemplates.PartsBlast);
        boss.bossParts = debris;
    }

    /// <summary>A cut-scene's trigger area (the map may size it) with its three lines.</summary>
    public static Template CutScene<T>(string className, string[] first, string[] second, string[] third) where T : IntroCutScene, new() =>
        new Template(className, go =>
            {
                go.layer = GameLayers.Triggers;
                var area = go.AddComponent<BoxCollider2D>();
                area.size = new Vector2(1f, 4f);
                area.isTrigger = true;
                var scene = go.AddComponent<T>();
                scene.firstTextToDisplay = first;
                scene.secondTextToDisplay = second;
                scene.thirdTextToDisplay = third;
            })
            .Accepts<Vector2>("size", (go, size) => go.GetComponent<BoxCollider2D>()!.size = size)
            .Accepts<GameObject>("respawnPosition", (go, p) => go.GetComponent<T>()!.respawnPosition = p.transform);

    /// <summary>The exit, switched off until a boss's end step: a trigger that moves onto the hero.</summary>
    public static Template Exit() => new Template(ExitClass, go =>
        {
            go.layer = GameLayers.Triggers;
            var area = go.AddComponent<BoxCollider2D>();
            area.size = new Vector2(1f, 2f);
            area.offset = new Vector2(0f, 0.5f);
            area.isTrigger = true;
            var exit = go.AddComponent<BossLevelEnd>();
            exit.waitToFart = 1f;
            exit.waitToMove = 1.2f;
            go.SetActive(false);
        })
        .Accepts<float>("waitToFart", (go, v) => go.GetComponent<BossLevelEnd>()!.waitToFart = v)
        .Accepts<float>("waitToMove", (go, v) => go.GetComponent<BossLevelEnd>()!.waitToMove = v);

    // A ring of fire that swells and breaks into smoke, with the boom.
    static Template Blast()
    {
        AnimatorController? controller = EnemyArt.Clip(Sheet, "boss_blast") is { } clip ? One("boss_blast", clip) : null;
        float seconds = controller?.stateList[0].clip.length ?? 0.5f;
        return new Template(BlastClass, go =>
        {
            if (controller != null) TemplateArt.Animated(go, controller, EffectOrder);
            go.transform.localScale = new Vector3(2f, 2f, 1f);
            EnemyArt.Sound(go, "explosion", playOnAwake: true).pitch = 0.6f;
            go.AddComponent<DestroyOverTime>().lifeTime = seconds;
        });
    }

    static AnimatorController One(string name, AnimationClip clip)
    {
        var controller = new AnimatorController(name);
        controller.AddState(name, clip);
        return controller;
    }

    /// <summary>
    /// A group of debris pieces from the sheet's parts <paramref name="art"/>_0.. that fly off and blink out;
    /// the group removes itself once every piece is long gone.
    /// </summary>
    public static Template Debris(string name, string art, int count) => new(name, go =>
    {
        for (int i = 0; i < count; i++)
        {
            var piece = new GameObject(art + "_" + i) { layer = GameLayers.Inactive };
            piece.transform.SetParent(go.transform, false);
            piece.transform.localPosition = new Vector3((i - count / 2f) * 0.4f, 1f + 0.3f * (i % 2), 0f);
            var rb = piece.AddComponent<Rigidbody2D>();
            rb.gravityScale = 2f;
            piece.AddComponent<BoxCollider2D>().size = new Vector2(0.4f, 0.4f);
            var look = piece.AddComponent<SpriteRenderer>();
            look.sortingOrder = EffectOrder - 1;
            look.sprite = EnemyArt.Still(Sheet, art + "_" + i);
            var burst = piece.AddComponent<BossBurst>();
            burst.burstForceX = 3f + i;
            burst.burstForceY = 9f + 2f * (i % 2);
            burst.rotationForce = 300f + 120f * i;
        }
        go.AddComponent<DestroyOverTime>().lifeTime = 6f;
    });

    /// <summary>A big shot over the whole arena, switched on at a boss's death: every minion in it dies.</summary>
    public static GameObject HugeBullet(Transform parent, Vector2 size)
    {
        var go = new GameObject("HugeBullet") { tag = "Bullet", layer = GameLayers.Bullets };
        go.transform.SetParent(parent, false);
        var rb = go.AddComponent<Rigidbody2D>();
        rb.bodyType = RigidbodyType2D.Kinematic;
        var area = go.AddComponent<BoxCollider2D>();
        area.size = size;
        area.isTrigger = true;
        // Not a thrown weapon: a touch costs a minion the heavy-object damage, enough for a zombie or a skeleton.
        go.SetActive(false);
        return go;
    }

    /// <summary>A child object at <paramref name="at"/> from its parent.</summary>
    public static GameObject Child(GameObject parent, string name, Vector2 at)
    {
        var child = new GameObject(name);
        child.transform.SetParent(parent.transform, false);
        child.transform.localPosition = new Vector3(at, 0f);
        return child;
    }

    /// <summary>The ten hearts at the top centre of the HUD, hidden until the fight; heart 1 is the leftmost.</summary>
    public static GameObject Panel(BossController boss)
    {
        var canvas = EngineObject.FindObjectOfType<Canvas>();
        var panel = new GameObject("BossUI");
        if (canvas != null) panel.transform.SetParent(canvas.transform, false);
        Sprite? full = EnemyArt.Sprite(Sheet, "boss_heart_full"), empty = EnemyArt.Sprite(Sheet, "boss_heart_empty");
        boss.heartFull = full;
        boss.heartEmpty = empty;
        float width = BossController.HeartCount * HeartSize + (BossController.HeartCount - 1) * HeartGap;
        float left = (Canvas.Width - width) / 2f + HeartSize / 2f;
        for (int i = 0; i < BossController.HeartCount; i++)
        {
            var heart = UiParts.Widget<Image>(panel, "BossHeart" + (i + 1), new Vector2(left + i * (HeartSize + HeartGap), PanelTop), new Vector2(HeartSize, HeartSize));
            heart.sprite = full;
            heart.preserveAspect = true;
            boss.hearts[i] = heart;
        }
        panel.SetActive(false);
        return panel;
    }
}
