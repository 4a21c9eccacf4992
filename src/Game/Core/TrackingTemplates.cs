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

    /// <summary>The template, by class name, of a box opened before the cave trip (registered with the boxes).</summary>
    public const string OpenedBoxName = "OpenedTreasureBox";

    public static Template Controller() => new(ControllerName, go =>
        go.AddComponent<ObjectsTrackingController>().openTreasureBox =
            EngineRuntime.Current.Templates.TryGet(OpenedBoxName, out var opened) ? opened : null);
}
