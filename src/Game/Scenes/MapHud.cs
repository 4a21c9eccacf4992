using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Text;
using Vimo.Engine.UI;
using Vimo.Game.Common;
using Vimo.Game.Core;

namespace Vimo.Game.Scenes;

/// <summary>The map's overlay: the level title across the top, the coin and lives counters, the on-screen buttons' hub.</summary>
public sealed class MapHud
{
    // Between the counters on the left and the same margin on the right.
    const float TitleRoom = 420f;

    /// <summary>
    /// Build fills the three texts; a MapHud made with new alone holds null in them.
    /// </summary>
    public Text title = null!;
    public Text coins = null!;
    public Text lives = null!;

    public static MapHud Build(Transform camera)
    {
        var root = new GameObject("MapHud");
        root.transform.SetParent(camera, false);
        root.AddComponent<Canvas>();
        root.AddComponent<InputCtrl>();
        root.AddComponent<TouchButtonRelay>();

        var hud = new MapHud();
        var backing = UiParts.Widget<Image>(root, "TitleBacking", new Vector2(Canvas.Width / 2f, 20f), new Vector2(300f, 28f));
        backing.sprite = UiParts.SpriteOrNull(HudTemplate.Sheet, "speech_backing", "map");
        backing.type = ImageType.Sliced;
        backing.border = SliceBorder.All(UiParts.SpeechBorder);
        backing.borderScale = 1f;

        // The bar grows with a long title (Spanish ones run wide), keeping a margin at both ends.
        hud.title = UiParts.Widget<Text>(root, LevelSelectScene.TitleName, new Vector2(Canvas.Width / 2f, 20f), new Vector2(TitleRoom, 24f));
        hud.title.alignment = TextAlignment.MiddleCenter;
        hud.title.wrap = false;
        var fit = hud.title.gameObject.AddComponent<TextBacking>();
        fit.backing = backing;
        fit.margin = new Vector2(18f, 4f);
        fit.minWidth = 300f;
        fit.maxWidth = TitleRoom + 36f;
        hud.title.font = Fonts.Large;
        hud.title.effect = TextEffect.Shadow;
        hud.title.color = new Color(0xff, 0xf0, 0xa0);

        Icon(root, "CoinIcon", "coin_icon", 10f, 10f);
        hud.coins = Counter(root, "CoinText", 30f, 10f);
        Icon(root, "LivesIcon", "lives_icon", 10f, 32f);
        hud.lives = Counter(root, "LivesText", 30f, 32f);
        return hud;
    }

    static void Icon(GameObject root, string name, string sprite, float left, float top)
    {
        var image = UiParts.Widget<Image>(root, name, new Vector2(left + 8f, top + 8f), new Vector2(16f, 16f));
        image.sprite = UiParts.SpriteOrNull(HudTemplate.Sheet, sprite, "map");
        image.preserveAspect = true;
    }

    static Text Counter(GameObject root, string name, float left, float top)
    {
        var text = UiParts.Widget<Text>(root, name, new Vector2(left + 24f, top + 8f), new Vector2(48f, 16f));
        text.alignment = TextAlignment.MiddleLeft;
        // Outlined: the map's clouds and pale walls drift behind the counters.
        text.effect = TextEffect.Outline;
        text.effectColor = new Color(0x1a, 0x14, 0x23);
        return text;
    }

}
