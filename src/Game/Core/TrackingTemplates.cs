using Vimo.Engine;

namespace Vimo.Game.Core;

/// <summary>"TrackingControllerSpawner": one per ordinary and boss level; it makes the surviving tracking controller.</summary>
public static class TrackingTemplates
{
    public const string SpawnerName = "TrackingControllerSpawner";
    public const string ControllerName = "ObjectsTrackingController";

    public static void Register(TemplateRegistry templates)
    {
        Template controller = Controller();
        templates.Register(ControllerName, controller);
        templates.Register(SpawnerName, new Template(SpawnerName, go =>
            go.AddComponent<TrackingControllerSpawner>().trackingController = controller));
    }

    // The opened-box look joins through openTreasureBox once treasure boxes exist.
    public static Template Controller() => new(ControllerName, go => go.AddComponent<ObjectsTrackingController>());
}
