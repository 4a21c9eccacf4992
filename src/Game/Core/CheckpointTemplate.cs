using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Particles;
using Vimo.Engine.Physics;
using Vimo.Engine.Rendering;
using Vimo.Game.Common;

namespace Vimo.Game.Core;

/// <summary>
/// The checkpoint flag, origin at its foot. The hero respawns 1.5 units left of it and 1.5 above, so place it with
/// floor to its left and headroom above.
/// </summary>
public static class CheckpointTemplate
{
    public const string Name = "Checkpoint";
    const string Sheet = "pickups";

    public static void Register(TemplateRegistry templates) => templates.Register(Name, Checkpoint());

    public static Template Checkpoint() => new(Name, go =>
    {
        go.tag = "Checkpoint";
        go.layer = GameLayers.Triggers;
        var area = go.AddComponent<BoxCollider2D>();
        area.size = new Vector2(1f, 2f);
        area.offset = new Vector2(0f, 1f);
        area.isTrigger = true;

        var look = go.AddComponent<SpriteRenderer>();
        look.sprite = AtlasLibrary.Current.GetSprite(Sheet, "checkpoint_down");
        look.sortingOrder = 5;
        TemplateArt.Sound(go, "checkpoint");
        var flag = go.AddComponent<CheckpointController>();
        flag.checkpointActive = AtlasLibrary.Current.GetSprite(Sheet, "checkpoint_up_0");
        flag.idleParticles = IdleSparkle(go);
    });

    // A slow shimmer above the pole while the flag waits to be reached.
    static GameObject IdleSparkle(GameObject parent)
    {
        var sparkle = new GameObject("IdleParticles") { layer = parent.layer };
        sparkle.transform.SetParent(parent.transform, false);
        sparkle.transform.localPosition = new Vector3(0f, 1.6f, 0f);
        var fx = sparkle.AddComponent<ParticleSystem>();
        fx.looping = true;
        fx.emissionRate = 4f;
        fx.startSpeedMin = 0.2f;
        fx.startSpeedMax = 0.6f;
        fx.lifetimeMin = 0.6f;
        fx.lifetimeMax = 1.2f;
        fx.coneAngle = 60f;
        fx.radius = 0.3f;
        fx.startSize = 2f / Sprite.PixelsPerUnit;
        fx.endSizeFactor = 0.3f;
        fx.startColor = new Color(255, 236, 140);
        fx.endColor = new Color(255, 255, 255, 0);
        fx.sortingOrder = 6;
        return sparkle;
    }
}
