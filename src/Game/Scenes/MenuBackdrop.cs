using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Audio;
using Vimo.Engine.Rendering;
using Vimo.Engine.UI;
using Vimo.Game.Screens;

namespace Vimo.Game.Scenes;

/// <summary>
/// What every menu screen stands on: a still camera, the meadow in one of its looks with a 30-unit layer of
/// clouds in front of the sky, the menu music and an event system fed by the menu keys.
/// </summary>
internal static class MenuBackdrop
{
    public const int NightLook = 2;
    public const float CloudLayerWidth = 30f;

    static readonly string[] Layers = ["sky", "far", "mid", "near"];
    const float ViewBottom = -5.625f;

    /// <returns>The cloud layer.</returns>
    public static GameObject Build(int look, out EventSystem events)
    {
        var camera = new GameObject(LevelKit.CameraName);
        camera.AddComponent<Camera2D>().backgroundColor = new Color(0x0a, 0x0c, 0x24);

        for (int i = 0; i < Layers.Length; i++)
        {
            Sprite? s = MenuWidgets.Sprite("backdrops_meadow", $"bg_meadow_{Layers[i]}_{look}");
            if (s == null) continue;
            // The sky's pivot is its middle; the strips stand on the bottom of the view.
            Strip("Backdrop " + Layers[i], s, i == 0 ? Vector3.Zero : new Vector3(0f, ViewBottom, 0f), i == 0 ? 0 : i + 1);
        }
        GameObject clouds = Clouds();

        MenuNavigationInput.Install(EngineRuntime.Current);
        events = new GameObject("EventSystem").AddComponent<EventSystem>();

        var music = new GameObject("Music");
        var source = music.AddComponent<AudioSource>();
        source.loop = true;
        source.clip = AudioLibrary.Current.Load("menu");
        return clouds;
    }

    public static AudioSource Sound(GameObject owner, string clip)
    {
        var source = owner.AddComponent<AudioSource>();
        source.playOnAwake = false;
        source.clip = AudioLibrary.Current.Load(clip);
        return source;
    }

    // The pattern repeats every 30 units and is laid twice, so the jump from −15 back to 15 is never seen.
    static GameObject Clouds()
    {
        var layer = new GameObject("Clouds");
        float[] xs = [1f, 8.5f, 15f, 22f, 27.5f];
        float[] ys = [4.2f, 2.6f, 3.8f, 2.2f, 4.6f];
        for (int copy = 0; copy < 2; copy++)
        for (int i = 0; i < xs.Length; i++)
        {
            Sprite? s = MenuWidgets.Sprite("menu", "cloud_" + (i % 3));
            if (s == null) continue;
            var go = Strip("Cloud", s, new Vector3(xs[i] - copy * CloudLayerWidth, ys[i], 0f), 1);
            go.transform.SetParent(layer.transform, false);
        }
        return layer;
    }

    static GameObject Strip(string name, Sprite sprite, Vector3 position, int order)
    {
        var go = new GameObject(name);
        go.transform.position = position;
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.sortingLayerName = "Backdrop";
        renderer.sortingOrder = order;
        renderer.sprite = sprite;
        return go;
    }
}
