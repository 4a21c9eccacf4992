using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Animation;
using Vimo.Engine.Content;
using Vimo.Engine.Physics;
using Vimo.Engine.Rendering;
using Vimo.Game.Common;
using Vimo.Game.Texts;

namespace Vimo.Game.Heroine;

/// <summary>
/// Corabela standing free by the water (placed by her feet, the water a unit below them and ahead of her) and
/// the trigger of the cut-scene where she dives away; the map names the platform the scene switches on.
/// </summary>
public static class HeroineTemplates
{
    public const string Corabela = "Corabela";
    public const string DiveCutScene = "DiveCutScene";
    public const string CorabelaCaptive = "CorabelaAttached";
    public const string HeroineSplash = "HeroineSplash";
    public const string Sheet = "heroine";

    // Where her dive meets the water, from her feet (the dive art is drawn to this).
    static readonly Vector2 WaterEntry = new(26f / Sprite.PixelsPerUnit, -16f / Sprite.PixelsPerUnit);

    public static void Register(TemplateRegistry templates)
    {
        templates.Register(HeroineSplash, SplashTemplate());
        templates.Register(Corabela, CorabelaTemplate());
        templates.Register(DiveCutScene, CutSceneTemplate());
        templates.Register(CorabelaCaptive, CaptiveTemplate());
    }

    /// <summary>
    /// Corabela held in chains beside the last arena (placed by her feet), floating free of gravity until she
    /// leaps; a trigger area meets the water she lands in.
    /// </summary>
    public static Template CaptiveTemplate() => new(CorabelaCaptive, go =>
    {
        go.layer = GameLayers.Triggers;
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.sortingOrder = 9;
        if (EnemyArt.Atlas(Sheet) != null)
        {
            renderer.sprite = EnemyArt.Still(Sheet, "corabela_held_right");
            go.AddComponent<Animator>().controller = CaptiveMoves();
        }
        var rb = go.AddComponent<Rigidbody2D>();
        rb.bodyType = RigidbodyType2D.Dynamic;
        rb.gravityScale = 0f;
        rb.freezeRotation = true;
        var area = go.AddComponent<BoxCollider2D>();
        area.isTrigger = true;
        area.size = new Vector2(0.8f, 1.6f);
        area.offset = new Vector2(0f, 0.8f);
        go.AddComponent<CorabelaAttached>().splash = EnemyArt.Template(HeroineSplash);
    });

    static AnimatorController CaptiveMoves()
    {
        var controller = new AnimatorController("corabela_captive");
        controller.AddBool("Left");
        controller.AddTrigger("Dive");
        SpriteAtlas atlas = EnemyArt.Atlas(Sheet)!;
        controller.AddState("HeldRight", atlas.GetClip("corabela_held_right"));
        controller.AddState("HeldLeft", atlas.GetClip("corabela_held_left"));
        controller.AddState("Dive", atlas.GetClip("corabela_leap"));
        controller.AddTransition("HeldRight", "HeldLeft").When("Left");
        controller.AddTransition("HeldLeft", "HeldRight").WhenNot("Left");
        controller.AddAnyStateTransition("Dive").When("Dive");
        return controller;
    }

    public static Template CorabelaTemplate() => new(Corabela, go =>
    {
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.sortingOrder = 9;
        if (EnemyArt.Atlas(Sheet) != null)
        {
            renderer.sprite = EnemyArt.Still(Sheet, "corabela_stand");
            go.AddComponent<Animator>().controller =
                AnimatorFile.Load(ContentPaths.Get("animators", "corabela.json"), AtlasLibrary.Current);
        }
        EnemyArt.Sound(go, "splash"); // the cut-scene plays it as she goes under
        var corabela = go.AddComponent<CorabelaController>();
        corabela.splashParticle = EnemyArt.Template(HeroineSplash);
        var spawner = new GameObject("SplashSpawner");
        spawner.transform.SetParent(go.transform, false);
        spawner.transform.localPosition = new Vector3(WaterEntry, 0f);
        corabela.splashParticleSpawner = spawner.transform;
    });

    public static Template CutSceneTemplate() => new Template(DiveCutScene, go =>
        {
            go.layer = GameLayers.Triggers;
            var area = go.AddComponent<BoxCollider2D>();
            area.isTrigger = true;
            area.size = new Vector2(1f, 4f);
            EnemyArt.Sound(go, "big_fart");
            var scene = go.AddComponent<CutScene>();
            scene.firstTextToDisplay = HeroineTexts.First;
            scene.secondTextToDisplay = HeroineTexts.Second;
            scene.thirdTextToDisplay = HeroineTexts.Third;
        })
        .Accepts<GameObject>("platform", (go, p) => go.GetComponent<CutScene>()!.platform = p)
        .Accepts<Vector2>("size", (go, v) => go.GetComponent<BoxCollider2D>()!.size = v);

    static Template SplashTemplate() => new(HeroineSplash, go =>
    {
        EnemyArt.Animated(go, EnemyArt.Effects, "splash", 20);
        go.AddComponent<DestroyOverTime>().lifeTime = 0.6f;
    });
}
