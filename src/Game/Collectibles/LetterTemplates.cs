/*
 * Builds and registers four templates, one per letter, that differ only in name, clip and index.
 * Letter gives each object a trigger, an animation, a sound and a VimoCollectible that handles
 * touch and flight, then Glow hangs a particle child on it. The index ties together a letter's
 * clip, its taken flag and its HUD slot.
 */
using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Particles;
using Vimo.Engine.Rendering;
using Vimo.Game.Common;

namespace Vimo.Game.Collectibles;

/// <summary>The four letters of the hero's name lying in a level, "Letter0".."Letter3" (V, I, M, O), each glowing.</summary>
public static class LetterTemplates
{
    public const string ClassPrefix = "Letter";
    public const float CollectSpeed = 25f;

    /// <summary>
    /// The order matters: the position here becomes myIndex, which picks the slot "Vimo0" to
    /// "Vimo3" on pickup.
    /// </summary>
    static readonly string[] clips = ["letter_v", "letter_i", "letter_m", "letter_o"];

    public static void Register(TemplateRegistry templates)
    {
        for (int i = 0; i < clips.Length; i++) templates.Register(ClassPrefix + i, Letter(i));
    }

    public static Template Letter(int index) => new Template(ClassPrefix + index, go =>
        {
            go.layer = GameLayers.Triggers;
            TemplateArt.TriggerCircle(go, 0.5f);
            EnemyArt.Animated(go, PickupTemplates.Sheet, clips[index], 15);
            EnemyArt.Sound(go, "letter_pickup");
            var letter = go.AddComponent<VimoCollectible>();
            letter.myIndex = index;
            letter.collectSpeed = CollectSpeed;
            Glow(go);
        })
        .Accepts<float>("collectSpeed", (go, v) => go.GetComponent<VimoCollectible>()!.collectSpeed = v);

    // A soft shimmer around the letter so it reads as something special from afar.
    static void Glow(GameObject parent)
    {
        // As a child, the glow moves with the letter in flight and goes when the letter is
        // destroyed.
        var glow = new GameObject("Glow") { layer = parent.layer };
        glow.transform.SetParent(parent.transform, false);
        var fx = glow.AddComponent<ParticleSystem>();
        fx.looping = true;
        fx.emissionRate = 6f;
        fx.startSpeedMin = 0.1f;
        fx.startSpeedMax = 0.4f;
        fx.lifetimeMin = 0.5f;
        fx.lifetimeMax = 0.9f;
        fx.coneAngle = 180f;
        fx.radius = 0.45f;
        // One sprite pixel in world units.
        fx.startSize = 1f / Sprite.PixelsPerUnit;
        fx.startColor = new Color(255, 244, 170);
        // Alpha 0, so a particle ends fully transparent instead of popping out.
        fx.endColor = new Color(255, 200, 90, 0);
        fx.sortingOrder = 16;
    }
}
