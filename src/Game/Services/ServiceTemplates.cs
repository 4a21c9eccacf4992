using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Physics;
using Vimo.Game.Common;

namespace Vimo.Game.Services;

/// <summary>The store services' objects: the surviving ad service and the review trigger placed in levels.</summary>
public static class ServiceTemplates
{
    public const string AdsManagerName = "AdsManager";
    public const string ReviewName = "ReviewIngame";

    public static void Register(TemplateRegistry templates) => templates.Register(ReviewName, Review());

    public static Template AdsService() => new(AdsManagerName, go => go.AddComponent<AdsManager>());

    /// <summary>An invisible strip the hero cannot go round: 1 unit wide and 6 high from its foot.</summary>
    public static Template Review() => new Template(ReviewName, go =>
        {
            go.layer = GameLayers.Triggers;
            var area = go.AddComponent<BoxCollider2D>();
            area.isTrigger = true;
            area.size = new Vector2(1f, 6f);
            area.offset = new Vector2(0f, 3f);
            go.AddComponent<ReviewIngame>();
        })
        .Accepts<Vector2>("size", (go, size) =>
        {
            var area = go.GetComponent<BoxCollider2D>()!;
            area.size = size;
            area.offset = new Vector2(0f, size.Y / 2f);
        });
}
