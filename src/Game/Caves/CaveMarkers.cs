using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Maps;
using Vimo.Game.Core;

namespace Vimo.Game.Caves;

/// <summary>
/// Plain markers a level map uses for its secrets, turned into the real things when the level is built:
/// "CaveSpot" (at the feet of the cave mouth; property "side" "Left" or "Right" says which way the mouth opens,
/// Left by default) becomes the entrance decoration, its trigger and the return point beside it;
/// each "SecretCoinSpot" becomes a numbered secret coin spot on the floor.
/// </summary>
public static class CaveMarkers
{
    public const string CaveSpot = "CaveSpot", SecretCoinSpot = "SecretCoinSpot";
    public const string ExitPoint = "BonusLevelExitPointDef";

    /// <summary>How far beside the mouth, on its open side, the hero comes back out.</summary>
    public const float ReturnDistance = 2.5f;

    /// <summary>The return point's height above the floor: where a standing hero's centre is.</summary>
    const float HeroCentre = 0.5f;

    public static void Convert(MapBuildResult map, LevelManager? manager, TemplateRegistry templates)
    {
        int spots = 0;
        foreach (var marker in map.map.AllObjects())
        {
            if (marker.className.Length > 0) continue;
            Vector2 at = marker.worldPosition;
            if (marker.name == CaveSpot) PlaceCave(map, manager, templates, at, marker.properties.GetString("side", "Left"));
            else if (marker.name == SecretCoinSpot)
                templates.Get(CaveTemplates.Spot).Build(SecretCoinSpot + ++spots, new Vector3(at, 0f));
        }
    }

    static void PlaceCave(MapBuildResult map, LevelManager? manager, TemplateRegistry templates, Vector2 at, string side)
    {
        bool right = string.Equals(side, "Right", StringComparison.OrdinalIgnoreCase);
        templates.Get(CaveTemplates.Entrance).Build("CaveBonusEntrance" + (right ? "Right" : "Left"), new Vector3(at, 0f));
        var trigger = templates.Get(CaveTemplates.EnterTrigger).Build(CaveTemplates.EnterTrigger, new Vector3(at, 0f));
        if (manager != null) manager.bonusLevelEnter = trigger;
        var back = new Vector3(at.X + (right ? -ReturnDistance : ReturnDistance), at.Y + HeroCentre, 0f);
        var point = map.FindObject(ExitPoint) ?? new GameObject(ExitPoint);
        point.transform.position = back;
    }
}
