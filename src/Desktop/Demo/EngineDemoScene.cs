/*
 * Registers a demo scene built from a map file and dresses it once the map is there. Register
 * names the body's layer, registers the two templates under their class names, and passes
 * AddCameraAndHelp along with the map path to MapScenes. That callback receives the build result,
 * from which it takes the camera's limits and its target, and then adds a canvas with one line of
 * help.
 */
using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Camera;
using Vimo.Engine.Maps;
using Vimo.Engine.Rendering;
using Vimo.Engine.Text;
using Vimo.Engine.UI;

namespace Vimo.Desktop.Demo;

/// <summary>
/// A small scene that shows the engine at work: a Tiled map with platforms and a one-way plank, a body walked
/// by the arrow keys, a trigger that logs, and a camera that follows inside the map.
/// </summary>
public static class EngineDemoScene
{
    public const string Name = "EngineDemo";
    public const string MapPath = "maps/EngineDemo.tmj";
    public const int BodyLayer = 14;

    public static void Register(EngineRuntime runtime)
    {
        // The layer is defined only while it has no name, so an earlier definition stands and a
        // second call does not define it again.
        if (LayerMask.LayerToName(BodyLayer).Length == 0) LayerMask.Define(BodyLayer, "Player");
        runtime.Templates.Register(DemoBody.ClassName, DemoBody.Template());
        runtime.Templates.Register(DemoTrigger.ClassName, DemoTrigger.Template());
        MapScenes.Register(runtime, Name, MapPath, AddCameraAndHelp);
    }

    static void AddCameraAndHelp(Scene scene, MapBuildResult map)
    {
        var cameraObject = new GameObject("Main Camera");
        var camera = cameraObject.AddComponent<Camera2D>();
        camera.backgroundColor = new Color(0x9b, 0xd4, 0xf0);
        var rig = cameraObject.AddComponent<CameraRig>();
        rig.centerOnStart = true;
        rig.horizontalFollowSmoothness = 0.15f;
        rig.verticalFollowSmoothness = 0.3f;
        var bounds = cameraObject.AddComponent<CameraBoundaries>();
        bounds.useLeftBoundary = bounds.useRightBoundary = bounds.useBottomBoundary = bounds.useTopBoundary = true;
        // The limits run from zero to the map's width and height, used directly as world
        // coordinates, so they fit a map whose lower left corner is at the origin.
        bounds.leftBoundary = 0f;
        bounds.rightBoundary = map.map.width;
        bounds.bottomBoundary = 0f;
        bounds.topBoundary = map.map.height;
        // The target is found by the object name "Body" in the map. Without such an object the
        // scene is still built, but the rig gets no target here.
        if (map.FindObject("Body") is { } body) rig.AddCameraTarget(body.transform);

        var canvasObject = new GameObject("Canvas");
        canvasObject.AddComponent<Canvas>();
        var help = new GameObject("Help");
        help.transform.SetParent(canvasObject.transform, false);
        var text = help.AddComponent<Text>();
        text.text = "Engine demo: arrows walk, Space jumps. The plank lets you up from below; the box on the right is a trigger.";
        // Canvas y runs downward from the top, so this anchor and pivot centre the text along the
        // top edge and the offset drops it by 8.
        text.anchor = new Vector2(0.5f, 0f);
        text.pivot = new Vector2(0.5f, 0f);
        text.anchoredPosition = new Vector2(0f, 8f);
        text.size = new Vector2(600f, 24f);
        text.alignment = TextAlignment.TopCenter;
        text.effect = TextEffect.Shadow;
        text.color = Color.White;
    }
}
