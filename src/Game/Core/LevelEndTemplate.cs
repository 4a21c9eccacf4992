using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Animation;
using Vimo.Engine.Particles;
using Vimo.Engine.Physics;
using Vimo.Engine.Rendering;
using Vimo.Game.Common;

namespace Vimo.Game.Core;

/// <summary>
/// The goal of an ordinary level, origin at the sign's foot: the sign that flips shut, the chimney right of it that
/// shakes and puffs, and a confetti burst above them. The floor must go on to the right so the hero can run off.
/// </summary>
public static class LevelEndTemplate
{
    public const string ClassName = "LevelEnd";
    const string Sheet = "props";

    const float WaitToFart = 1.0f;
    const float WaitToMove = 1.2f;
    const float ChimneyOffsetX = 1.75f;

    public static void Register(TemplateRegistry templates) => templates.Register(ClassName, Create());

    public static Template Create()
    {
        AnimatorController sign = SignController();
        AnimatorController chimney = ChimneyController();
        Template celebration = Celebration();
        return new Template(ClassName, go =>
            {
                go.layer = GameLayers.Triggers;
                var area = go.AddComponent<BoxCollider2D>();
                area.size = new Vector2(1f, 6f);
                area.offset = new Vector2(0f, 3f);
                area.isTrigger = true;
                go.AddComponent<ShakeCameraController>().shakeAmount = 0.5f;

                var goal = go.AddComponent<LevelEnd>();
                goal.waitToFart = WaitToFart;
                goal.waitToMove = WaitToMove;
                goal.signAnim = Part(go, "Sign", sign, Vector3.Zero);
                goal.chimneyAnim = Part(go, "Chimney", chimney, new Vector3(ChimneyOffsetX, 0f, 0f));
                goal.chipVanParticle = celebration;
                goal.signSound = TemplateArt.Sound(go, "sign_flip");
                goal.blingSound = TemplateArt.Sound(go, "sparkle");
                var source = new GameObject("FireWorksSource");
                source.transform.SetParent(go.transform, false);
                source.transform.localPosition = new Vector3(ChimneyOffsetX * 0.5f, 3f, 0f);
                goal.fireWorksSource = source.transform;
            })
            .Accepts<float>("waitToFart", (go, v) => go.GetComponent<LevelEnd>()!.waitToFart = v)
            .Accepts<float>("waitToMove", (go, v) => go.GetComponent<LevelEnd>()!.waitToMove = v);
    }

    static Animator Part(GameObject goal, string name, AnimatorController controller, Vector3 at)
    {
        var part = new GameObject(name) { layer = goal.layer };
        part.transform.SetParent(goal.transform, false);
        part.transform.localPosition = at;
        TemplateArt.Animated(part, controller, 4);
        return part.GetComponent<Animator>()!;
    }

    // Open until "CloseSign", then it flips over once and stays shut.
    static AnimatorController SignController()
    {
        SpriteAtlas atlas = AtlasLibrary.Current.Get(Sheet);
        var controller = new AnimatorController("level_end_sign");
        controller.AddTrigger("CloseSign");
        controller.AddState("Open", atlas.GetClip("level_end_sign_open"));
        controller.AddState("Closing", atlas.GetClip("level_end_sign_closing"));
        controller.AddState("Closed", atlas.GetClip("level_end_sign_closed"));
        controller.AddTransition("Open", "Closing").When("CloseSign");
        controller.AddTransition("Closing", "Closed", hasExitTime: true);
        return controller;
    }

    // Puffs lazily until "Shake", then rattles for the rest of the level.
    static AnimatorController ChimneyController()
    {
        SpriteAtlas atlas = AtlasLibrary.Current.Get(Sheet);
        var controller = new AnimatorController("chimney");
        controller.AddTrigger("Shake");
        controller.AddState("Idle", atlas.GetClip("chimney_idle"));
        controller.AddState("Shake", atlas.GetClip("chimney_shake"));
        controller.AddTransition("Idle", "Shake").When("Shake");
        return controller;
    }

    // A one-shot shower of confetti in three of the palette's bright colours, gone once the last piece has fallen.
    static Template Celebration() => new("LevelEndCelebration", go =>
    {
        Confetti(go, new Color(0xff, 0xf0, 0xa0), new Color(0xec, 0x8c, 0x2a));
        Confetti(Child(go, "Blue"), new Color(0xa8, 0xdc, 0xff), new Color(0x36, 0x72, 0xc2));
        Confetti(Child(go, "Pink"), new Color(0xff, 0x9c, 0x9c), new Color(0xe0, 0x48, 0x3c));
        // The root goes last: its pieces live longest, and the other two go with it.
        go.GetComponent<ParticleSystem>()!.lifetimeMax = 1.8f;
        go.GetComponent<ParticleSystem>()!.stopAction = ParticleStopAction.Destroy;
    });

    static GameObject Child(GameObject parent, string name)
    {
        var child = new GameObject(name);
        child.transform.SetParent(parent.transform, false);
        return child;
    }

    static void Confetti(GameObject go, Color start, Color end)
    {
        var burst = go.AddComponent<ParticleSystem>();
        burst.looping = false;
        burst.duration = 0.2f;
        burst.burstCount = 24;
        burst.maxParticles = 24;
        burst.emissionRate = 0f;
        burst.startSpeedMin = 4f;
        burst.startSpeedMax = 9f;
        burst.lifetimeMin = 0.9f;
        burst.lifetimeMax = 1.6f;
        burst.direction = 90f;
        burst.coneAngle = 70f;
        burst.gravityModifier = 0.5f;
        burst.startSize = 3f / Sprite.PixelsPerUnit;
        burst.endSizeFactor = 0.67f;
        burst.startColor = start;
        burst.endColor = end;
        burst.sortingOrder = 40;
    }
}
