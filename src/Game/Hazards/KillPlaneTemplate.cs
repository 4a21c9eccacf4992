using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Physics;
using Vimo.Game.Common;

namespace Vimo.Game.Hazards;

/// <summary>A trigger strip below the playfield: the hero (and some enemies and rocks) die in it.</summary>
public static class KillPlaneTemplate
{
    public const string ClassName = "KillPlane";

    public static Template Create() => new Template(ClassName, go =>
        {
            go.tag = "KillPlane";
            go.layer = GameLayers.Triggers;
            var area = go.AddComponent<BoxCollider2D>();
            area.isTrigger = true;
            area.size = new Vector2(10f, 2f);
        })
        .Accepts<Vector2>("size", (go, size) => go.GetComponent<BoxCollider2D>()!.size = size);
}
