using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.UI;
using Vimo.Game.Common;

namespace Vimo.Game.Authoring;

/// <summary>The watch's error across the top of the screen, over everything, until the next good save.</summary>
public static class WatchBanner
{
    public const string Name = "LevelWatchError";
    const float Height = 40f;

    public static GameObject? Find() => GameObject.Find(Name);

    /// <summary>Shows <paramref name="message"/> in the running scene, or takes the banner away when it is null.</summary>
    public static void Show(string? message)
    {
        var banner = Find();
        if (message == null)
        {
            if (banner != null) EngineObject.Destroy(banner);
            return;
        }
        if (banner == null) banner = Build();
        banner.GetComponentInChildren<Text>()!.text = message;
    }

    static GameObject Build()
    {
        var root = new GameObject(Name);
        root.AddComponent<Canvas>().order = short.MaxValue;
        var backing = UiParts.Widget<Image>(root, "Backing", new Vector2(Canvas.Width / 2f, Height / 2f), new Vector2(Canvas.Width, Height));
        backing.color = new Color(40, 0, 0, 220);
        var text = UiParts.Widget<Text>(root, "Message", new Vector2(Canvas.Width / 2f, Height / 2f), new Vector2(Canvas.Width - 12f, Height - 8f));
        text.color = new Color(255, 230, 200);
        text.wrap = true;
        return root;
    }
}
