using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Audio;
using Vimo.Engine.Particles;
using Vimo.Engine.Rendering;
using Vimo.Engine.Text;
using Vimo.Engine.UI;
using Vimo.Game.Common;
using Vimo.Game.Options;

namespace Vimo.Game.Core;

/// <summary>
/// The level manager with its sounds, and the camera-space HUD it draws on: three hearts, the coin and lives
/// counters, the hero's speech line, the thunder flash and the four letter slots. The HUD is built under the
/// camera object, and each widget's object sits at the world point where the widget is drawn, so flying
/// pickups can head for "CoinUI" and "LivesText".
/// </summary>
public static class HudTemplate
{
    public const string ManagerClass = "LevelManager";
    public const string HudClass = "HUD";
    public const string Sheet = "hud";

    // Canvas pixels per world unit: the 640 × 360 canvas covers the 20 × 11.25 unit view.
    const float CanvasPixelsPerUnit = Canvas.Width / 20f;
    const float IconSize = 16f, SlotSize = 18f;

    public static void Register(TemplateRegistry templates)
    {
        templates.Register(ManagerClass, Manager());
        templates.Register(HudClass, Hud());
    }

    /// <summary>The level manager with its own sound sources and default scene values.</summary>
    public static Template Manager() => new Template(ManagerClass, go =>
        {
            var m = go.AddComponent<LevelManager>();
            m.waitToRespawn = 1.2f;
            m.maxHealth = 3;
            m.minLevelWeapon = 0;
            m.maxLevelWeapon = 4;
            m.coinSound = Sound(go, "coin");
            m.hurtPlayerSound = Sound(go, "hurt");
            m.healthUpSound = Sound(go, "fart");
            m.collected4Vimos = Sound(go, "letters_fanfare");
            m.bonusEnter = Sound(go, "cave_door");
            m.livesSound = Sound(go, "extra_life");
            m.killPlaneDeathSound = Sound(go, "kill_plane_scream");
            m.gameOverJingle = Sound(go, "game_over_jingle");
        })
        .Accepts<float>("waitToRespawn", (go, v) => go.GetComponent<LevelManager>()!.waitToRespawn = v)
        .Accepts<int>("minLevelWeapon", (go, v) => go.GetComponent<LevelManager>()!.minLevelWeapon = v)
        .Accepts<int>("maxLevelWeapon", (go, v) => go.GetComponent<LevelManager>()!.maxLevelWeapon = v)
        .Accepts<GameObject>("bonusLevelEnter", (go, v) => go.GetComponent<LevelManager>()!.bonusLevelEnter = v);

    /// <summary>The HUD canvas; build it with the camera object as its parent.</summary>
    public static Template Hud() => new(HudClass, BuildHud);

    /// <summary>Hands the HUD's widgets to the level manager (both built in the same scene batch).</summary>
    public static void Wire(LevelManager manager, GameObject hud)
    {
        Transform root = hud.transform;
        manager.heart1 = Part<Image>(root, "Heart1");
        manager.heart2 = Part<Image>(root, "Heart2");
        manager.heart3 = Part<Image>(root, "Heart3");
        manager.heartFull = UiParts.SpriteOrNull(Sheet, "heart_full", "HUD");
        manager.heartEmpty = UiParts.SpriteOrNull(Sheet, "heart_empty", "HUD");
        manager.coinText = Part<Text>(root, "CoinText");
        manager.scaleCoinsText = Part<ScaleEffect>(root, "CoinText");
        manager.livesText = Part<Text>(root, "LivesText");
        manager.scaleLivesText = Part<ScaleEffect>(root, "LivesText");
        manager.speechText = Part<Text>(root, "SpeechText");
        manager.thunderPanel = root.Find("ThunderPanel")?.gameObject;
    }

    static void BuildHud(GameObject root)
    {
        root.AddComponent<Canvas>();
        for (int i = 0; i < 3; i++) Icon(root, "Heart" + (i + 1), "heart_full", 8f + i * 20f, 8f);

        Icon(root, "CoinIcon", "coin_icon", 8f, 30f);
        Counter(root, "CoinText", 28f, 30f);
        Point(root, "CoinUI", 16f, 38f);

        Icon(root, "LivesIcon", "lives_icon", 8f, 52f);
        Counter(root, "LivesText", 28f, 52f);

        // The hero talks over grass and earth: his line sits on a dark panel fitted to it.
        var speechAt = new Vector2(Canvas.Width / 2f, 300f);
        var back = Widget<Image>(root, "SpeechBacking", speechAt, new Vector2(420f, 40f));
        back.sprite = UiParts.SpriteOrNull(Sheet, "speech_backing", "HUD");
        back.type = ImageType.Sliced;
        back.border = SliceBorder.All(UiParts.SpeechBorder);
        back.borderScale = 1f;
        var speech = Widget<Text>(root, "SpeechText", speechAt, new Vector2(420f, 40f));
        speech.alignment = TextAlignment.MiddleCenter;
        speech.effect = TextEffect.Shadow;
        speech.gameObject.AddComponent<TextBacking>().backing = back;

        var holder = Place(root, "VimoHolder", Canvas.Width - 96f, 8f);
        string[] letters = ["v", "i", "m", "o"];
        for (int i = 0; i < letters.Length; i++)
        {
            // At the art's own size: scaled to an icon's 16 px, the letters lost rows.
            Icon(holder, "Vimo" + i, "slot_" + letters[i] + "_empty", Canvas.Width - 97f + i * 22f, 7f, SlotSize);
            LetterSlot(holder.transform.GetChild(i).gameObject, i, "slot_" + letters[i]);
        }

        // The speedrun timer, top centre, drawn only when the player switched it on.
        var clock = Widget<Text>(root, "SpeedrunTimer", new Vector2(Canvas.Width / 2f, 8f + IconSize / 2f), new Vector2(120f, IconSize));
        clock.alignment = TextAlignment.MiddleCenter;
        clock.effect = TextEffect.Shadow;
        clock.enabled = false;
        clock.gameObject.AddComponent<SpeedrunTimer>().label = clock;

        // Last, so the flash covers the whole HUD.
        var panel = Widget<Image>(root, "ThunderPanel", new Vector2(Canvas.Width / 2f, Canvas.Height / 2f), new Vector2(Canvas.Width, Canvas.Height));
        panel.color = Color.White;
        panel.gameObject.SetActive(false);
    }

    // Later slots fly faster (the slot adds 2 per index); the last one to land gives the lives.
    static void LetterSlot(GameObject slot, int index, string sprite)
    {
        var ui = slot.AddComponent<VimoBonusUI>();
        ui.myIndex = index;
        ui.bonusSprite = UiParts.SpriteOrNull(Sheet, sprite + "_full", "HUD");
        ui.flightSprite = UiParts.SpriteOrNull(Sheet, sprite + "_flight", "HUD");
        ui.flightTrail = Trail(slot);
        ui.collectSpeed = 6f;
        ui.livesToGive = 2;
        var blip = slot.AddComponent<AudioSource>();
        blip.playOnAwake = false;
        blip.clip = AudioLibrary.Current.Load("letter_blip");
    }

    // Sparks left along the flight: the slot fades out on its way, the sparks show where it went, day and night.
    static ParticleSystem Trail(GameObject slot)
    {
        var go = new GameObject("Trail");
        go.transform.SetParent(slot.transform, false);
        var fx = go.AddComponent<ParticleSystem>();
        fx.playOnAwake = false;
        fx.looping = true;
        // A bright head that stays on the slot and a short tail behind it.
        fx.emissionRate = 90f;
        fx.maxParticles = 48;
        fx.startSpeedMin = 0.1f;
        fx.startSpeedMax = 0.4f;
        fx.lifetimeMin = 0.15f;
        fx.lifetimeMax = 0.4f;
        fx.coneAngle = 180f;
        fx.radius = 0.2f;
        fx.startSize = 2f / Sprite.PixelsPerUnit;
        fx.endSizeFactor = 0.5f;
        fx.startColor = new Color(255, 240, 160);
        fx.endColor = new Color(247, 200, 68, 0);
        fx.sortingLayerName = "Foreground";
        fx.sortingOrder = 100;
        return fx;
    }

    static void Icon(GameObject parent, string name, string sprite, float left, float top, float size = IconSize)
    {
        var image = Widget<Image>(parent, name, new Vector2(left + size / 2f, top + size / 2f), new Vector2(size, size));
        image.sprite = UiParts.SpriteOrNull(Sheet, sprite, "HUD");
        image.preserveAspect = true;
    }

    static void Counter(GameObject parent, string name, float left, float top)
    {
        var text = Widget<Text>(parent, name, new Vector2(left + 24f, top + IconSize / 2f), new Vector2(48f, IconSize));
        text.alignment = TextAlignment.MiddleLeft;
        text.effect = TextEffect.Shadow;
        var pop = text.gameObject.AddComponent<ScaleEffect>();
        if (name == "LivesText") pop.fireWorksParticles = SparkEffects.LivesSparks();
    }

    static void Point(GameObject parent, string name, float x, float y) => Place(parent, name, x, y);

    /// <summary>A widget centred on the canvas point <paramref name="center"/> (y down), its object at the matching world point.</summary>
    static T Widget<T>(GameObject parent, string name, Vector2 center, Vector2 size) where T : UiElement, new()
    {
        GameObject go = Place(parent, name, center.X, center.Y);
        var element = go.AddComponent<T>();
        element.anchor = Vector2.Zero;
        element.pivot = new Vector2(0.5f, 0.5f);
        element.anchoredPosition = center;
        element.size = size;
        return element;
    }

    // Objects are placed relative to the camera (the HUD root sits at the camera centre).
    static GameObject Place(GameObject parent, string name, float canvasX, float canvasY)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        Vector3 local = new((canvasX - Canvas.Width / 2f) / CanvasPixelsPerUnit, (Canvas.Height / 2f - canvasY) / CanvasPixelsPerUnit, 0f);
        go.transform.position = parent.transform.root.position + local;
        return go;
    }

    static T? Part<T>(Transform root, string name) where T : class => FindDeep(root, name)?.gameObject.GetComponent<T>();

    static Transform? FindDeep(Transform node, string name)
    {
        for (int i = 0; i < node.childCount; i++)
        {
            Transform child = node.GetChild(i);
            if (child.name == name) return child;
            if (FindDeep(child, name) is { } found) return found;
        }
        return null;
    }

    static AudioSource Sound(GameObject owner, string clip)
    {
        var go = new GameObject(clip);
        go.transform.SetParent(owner.transform, false);
        var source = go.AddComponent<AudioSource>();
        source.playOnAwake = false;
        source.clip = AudioLibrary.Current.Load(clip);
        return source;
    }

}
