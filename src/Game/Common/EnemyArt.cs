using Vimo.Engine;
using Vimo.Engine.Animation;
using Vimo.Engine.Audio;
using Vimo.Engine.Rendering;

namespace Vimo.Game.Common;

/// <summary>
/// Sprites, clips and sounds for the enemy templates. The enemy sheet may not be drawn yet: without it the
/// enemies are built without pictures and still work.
/// </summary>
internal static class EnemyArt
{
    public const string Sheet = "enemies";
    public const string Effects = "fx";

    public static SpriteAtlas? Atlas(string sheet)
    {
        var library = AtlasLibrary.Current;
        if (!File.Exists(Path.Combine(library.folder, sheet + ".atlas.json"))) return null;
        return library.Get(sheet);
    }

    public static Sprite? Sprite(string sheet, string name) =>
        Atlas(sheet) is { } atlas && atlas.TryGetSprite(name, out var sprite) ? sprite : null;

    /// <summary>A still picture: the sprite of that name, else the first frame of the clip of that name.</summary>
    public static Sprite? Still(string sheet, string name)
    {
        if (Sprite(sheet, name) is { } sprite) return sprite;
        return Clip(sheet, name) is { frames.Length: > 0 } clip ? clip.frames[0] : Sprite(sheet, name + "_0");
    }

    public static AnimationClip? Clip(string sheet, string name) =>
        Atlas(sheet) is { } atlas && atlas.TryGetClip(name, out var clip) ? clip : null;

    /// <summary>A sprite renderer that plays one clip over and over (or once), starting on its first frame.</summary>
    public static SpriteRenderer Animated(GameObject go, string sheet, string clipName, int sortingOrder)
    {
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.sortingOrder = sortingOrder;
        if (Clip(sheet, clipName) is { } clip)
        {
            renderer.sprite = clip.frames.Length > 0 ? clip.frames[0] : null;
            var controller = new AnimatorController(clipName);
            controller.AddState(clipName, clip);
            go.AddComponent<Animator>().controller = controller;
        }
        return renderer;
    }

    public static AudioSource Sound(GameObject go, string clip, bool playOnAwake = false)
    {
        var source = go.AddComponent<AudioSource>();
        source.playOnAwake = playOnAwake;
        source.clip = AudioLibrary.Current.Load(clip);
        return source;
    }

    /// <summary>A template of this game's registry, looked up when an enemy is built (null until it exists).</summary>
    public static Template? Template(string className) =>
        EngineRuntime.Current.Templates.TryGet(className, out var template) ? template : null;
}
