using Vimo.Engine;
using Vimo.Engine.Animation;
using Vimo.Engine.Audio;
using Vimo.Engine.Physics;
using Vimo.Engine.Rendering;

namespace Vimo.Game.Common;

/// <summary>The small building blocks the item and effect templates share: looping sprites, sounds, trigger areas.</summary>
internal static class TemplateArt
{
    /// <summary>A controller that plays one clip of a sheet for ever (made once per template, shared by its copies).</summary>
    public static AnimatorController Loop(string sheet, string clip)
    {
        var controller = new AnimatorController(sheet + "/" + clip);
        controller.AddState(clip, AtlasLibrary.Current.Get(sheet).GetClip(clip));
        return controller;
    }

    /// <summary>A sprite renderer showing the controller's clip, drawn in front of the level.</summary>
    public static SpriteRenderer Animated(GameObject go, AnimatorController controller, int sortingOrder)
    {
        var look = go.AddComponent<SpriteRenderer>();
        look.sortingOrder = sortingOrder;
        look.sprite = controller.stateList[0].clip.frames[0];
        go.AddComponent<Animator>().controller = controller;
        return look;
    }

    public static CircleCollider2D TriggerCircle(GameObject go, float radius)
    {
        var area = go.AddComponent<CircleCollider2D>();
        area.radius = radius;
        area.isTrigger = true;
        return area;
    }

    public static AudioSource Sound(GameObject go, string clip, bool playOnAwake = false)
    {
        var source = go.AddComponent<AudioSource>();
        source.playOnAwake = playOnAwake;
        source.clip = AudioLibrary.Current.Load(clip);
        return source;
    }

    /// <summary>A one-shot effect: its clip plays once with its sound, then the object removes itself.</summary>
    public static Template Effect(string name, string clip, string? sound)
    {
        AnimatorController controller = Loop("fx", clip);
        float seconds = controller.stateList[0].clip.length;
        return new Template(name, go =>
        {
            Animated(go, controller, 30);
            if (sound != null) Sound(go, sound, playOnAwake: true);
            go.AddComponent<DestroyOverTime>().lifeTime = seconds;
        });
    }
}
