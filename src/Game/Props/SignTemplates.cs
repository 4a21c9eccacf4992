/*
 * Builds the templates for four props and registers them under their class names. Each template's
 * build step adds the components and wires their fields; the Accepts handlers turn map properties
 * into component values, with Texts looking up wording by name. Board and Writing serve both the
 * sign and the legend, whose text is a child object one sorting order above the board. The lamp is
 * only assembled here: the StreetLamp component runs its breaking, using the glow, animator
 * trigger and effects set up here.
 */
using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Animation;
using Vimo.Engine.Diagnostics;
using Vimo.Engine.Physics;
using Vimo.Engine.Rendering;
using Vimo.Engine.Text;
using Vimo.Engine.UI;
using Vimo.Game.Collectibles;
using Vimo.Game.Common;
using Vimo.Game.Options;
using Vimo.Game.Core;
using Vimo.Game.Texts;

namespace Vimo.Game.Props;

/// <summary>
/// Street furniture that talks to the player: the wooden "Sign", the invisible "SpeechTrigger", the
/// "ControllerLegend" board and the breakable "StreetLamp". Signs and speech areas take the name of their text
/// in <see cref="SignTexts"/> from the map property "text".
/// </summary>
public static class SignTemplates
{
    public const string Sheet = "signs";
    public const string SignClass = "Sign", SpeechClass = "SpeechTrigger", LegendClass = "ControllerLegend", LampClass = "StreetLamp";

    // The middle of the board's writing area above the object's foot, and its width, in world units; the text is
    // drawn at canvas pixels (half a world pixel), so 2.2 units hold 70 font pixels.
    const float SignTextHeight = 2.55f, SignTextWidth = 2.2f;
    /// <summary>
    /// By the same ratio, 4.2 units hold about 134 font pixels.
    /// </summary>
    const float LegendTextHeight = 2.72f, LegendTextWidth = 4.2f;
    /// <summary>
    /// Shared by the lamp's hit area and its glow, so both move together when this changes.
    /// </summary>
    const float LampHeadHeight = 2.5f;
    static readonly Color Ink = new(0xf4, 0xe6, 0xc8);
    static readonly Color InkShadow = new(0x3b, 0x22, 0x1c);

    public static void Register(TemplateRegistry templates)
    {
        templates.Register(SignClass, Sign());
        templates.Register(SpeechClass, SpeechTrigger());
        templates.Register(LegendClass, Legend());
        templates.Register(LampClass, StreetLamp());
    }

    public static Template Sign() => new Template(SignClass, go =>
        {
            Board(go, "sign_board");
            var sign = go.AddComponent<SignText>();
            sign.theTextfield = Writing(go, SignTextHeight, SignTextWidth);
        })
        .Accepts<string>("text", (go, name) =>
        {
            // Relies on the build step having added the component. An unknown name keeps the
            // default array of nulls, which SignText shows as an empty string.
            if (Texts(go, name) is { } texts) go.GetComponent<SignText>()!.textToDisplay = texts;
        });

    public static Template SpeechTrigger() => new Template(SpeechClass, go =>
        {
            go.layer = GameLayers.Triggers;
            var area = go.AddComponent<BoxCollider2D>();
            // Default area, used when the map gives no size property.
            area.size = new Vector2(1f, 4f);
            area.isTrigger = true;
            go.AddComponent<SpeechTextContent>();
        })
        .Accepts<Vector2>("size", (go, size) => go.GetComponent<BoxCollider2D>()!.size = size)
        .Accepts<string>("text", (go, name) =>
        {
            if (Texts(go, name) is { } texts) go.GetComponent<SpeechTextContent>()!.textToDisplay = texts;
        });

    public static Template Legend() => new(LegendClass, go =>
    {
        Board(go, "legend_board");
        var legend = go.AddComponent<ControllerLegend>();
        legend.myText = Writing(go, LegendTextHeight, LegendTextWidth);
        // Read inside the build step, so a board gets the bindings current when it is built, not
        // those at registration.
        legend.instructionsText = BoundKeyTexts.Legend(OptionsService.Current.bindings);
    });

    /// <summary>A lit lamp on a post; a thrown weapon breaks it, the head swings, and now and then a coin drops.</summary>
    public static Template StreetLamp()
    {
        // Made once per template and shared by its lamps. Null when a clip is missing; the lamp
        // then gets no Animator here and StreetLamp skips the sway.
        AnimatorController? sway = LampAnimator();
        return new Template(LampClass, go =>
        {
            var look = go.AddComponent<SpriteRenderer>();
            look.sprite = EnemyArt.Sprite(Sheet, "lamp_lit");
            look.sortingOrder = 3;
            if (sway != null) go.AddComponent<Animator>().controller = sway;
            var area = go.AddComponent<BoxCollider2D>();
            area.size = new Vector2(0.8f, 0.9f);
            // Lifts the area to the head: 0.9 high around 2.5 covers heights 2.05 to 2.95, so a
            // weapon hitting the post lower down does not break the lamp.
            area.offset = new Vector2(0f, LampHeadHeight);
            area.isTrigger = true;
            go.AddComponent<ShakeCameraController>().shakeAmount = 0.3f;
            var lamp = go.AddComponent<StreetLamp>();
            lamp.brokenLamp = EnemyArt.Sprite(Sheet, "lamp_broken_0");
            lamp.destroyLampSound = EnemyArt.Sound(go, "glass_smash");
            lamp.particleBurst = EffectTemplates.Find(EffectTemplates.LampGlass);
            lamp.particleLamp = EffectTemplates.Find(EffectTemplates.LampSparks);
            lamp.coin = EnemyArt.Template(PickupTemplates.CoinName);
            lamp.glow = Glow(go);
        });
    }

    static AnimatorController? LampAnimator()
    {
        if (EnemyArt.Clip(Sheet, "lamp_still") is not { } still || EnemyArt.Clip(Sheet, "lamp_sway") is not { } swing) return null;
        var controller = new AnimatorController("signs/lamp");
        // StreetLamp sets this trigger by the same name, so rename both together.
        controller.AddTrigger("Sway");
        controller.AddState("Still", still);
        controller.AddState("Sway", swing);
        controller.AddAnyStateTransition("Sway").When("Sway");
        return controller;
    }

    /// <summary>
    /// A separate child object, so StreetLamp can destroy the light and keep the lamp.
    /// </summary>
    static GameObject Glow(GameObject lamp)
    {
        var glow = new GameObject("glow");
        glow.transform.SetParent(lamp.transform, false);
        glow.transform.localPosition = new Vector3(0f, LampHeadHeight, 0f);
        var light = glow.AddComponent<SpriteRenderer>();
        light.sprite = EnemyArt.Sprite(Sheet, "lamp_glow");
        // Alpha 90 of 255 makes the light about 35% opaque.
        light.color = new Color(255, 255, 255, 90);
        light.sortingOrder = 2;
        return glow;
    }

    static void Board(GameObject go, string sprite)
    {
        var look = go.AddComponent<SpriteRenderer>();
        look.sprite = EnemyArt.Sprite(Sheet, sprite);
        look.sortingOrder = 2;
    }

    static WorldText Writing(GameObject parent, float height, float wrapWidth)
    {
        var go = new GameObject("Text");
        // Parented without keeping the world position, so the height below counts from the
        // parent's foot.
        go.transform.SetParent(parent.transform, false);
        go.transform.localPosition = new Vector3(0f, height, 0f);
        var text = go.AddComponent<WorldText>();
        text.color = Ink;
        text.effect = TextEffect.Shadow;
        text.effectColor = InkShadow;
        text.wrapWidth = wrapWidth;
        text.sortingLayerValue = SortingLayers.DefaultValue;
        text.sortingOrder = 3;
        return text;
    }

    static string[]? Texts(GameObject go, string name)
    {
        if (SignTexts.Get(name) is { } texts) return texts;
        // Logged rather than thrown, so a misspelt name in the map costs one text and not the
        // object.
        Debug.LogError($"{go.name}: no sign text named \"{name}\"");
        return null;
    }
}
