/*
 * Builds the level-select map when the scene manager runs Build, which GameScenes registers under
 * the level-select name. Build makes the camera, scenery, doors and counters first and the figure
 * after them, because the figure's controller is handed the door transforms, the tunnel and the
 * counter texts. The pause panel is built later still and then written into that same controller.
 * LevelSelectLayout decides where doors stand and which are boss doors. The map's own pictures go
 * through SpriteOrNull, while the figure's walk frames come from the hero sheet.
 */
using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Animation;
using Vimo.Engine.Diagnostics;
using Vimo.Engine.Effects;
using Vimo.Engine.Physics;
using Vimo.Engine.Rendering;
using Vimo.Engine.UI;
using Vimo.Game.Common;
using Vimo.Game.Core;
using Vimo.Game.Screens;
using Vimo.Game.Texts;

namespace Vimo.Game.Scenes;

/// <summary>
/// The level-select map: one fixed view of the painted world with its 21 doors, the tunnel over the later path,
/// drifting clouds, the map figure, the level title at the top and the coin and lives counters.
/// </summary>
public static class LevelSelectScene
{
    public const string Sheet = "map";
    public const string TunnelName = "Tunnel";
    public const string TitleName = "LevelsText";
    public const float Smoothing = 4f;

    // Start x and scene speed of each cloud; the speed is the step per move, times a random 0.8 to 1.2, over 20.
    static readonly (float X, float Y, string Sprite, float Speed)[] Clouds =
    [
        (-6f, 4.4f, "cloud_big", 0.5f), (3f, 1.2f, "cloud_small", 0.7f), (11f, -2.1f, "cloud_big", 0.4f), (-13f, -4.9f, "cloud_small", 0.6f),
    ];

    public static void Build(Scene scene)
    {
        _ = scene;
        // A run that starts straight on the map has not passed through the menu, so its game state
        // is ensured before any object is built.
        StartupTemplate.EnsureRun();

        var camera = new GameObject(LevelKit.CameraName);
        camera.transform.position = new Vector3(0f, 0f, -10f);
        camera.AddComponent<Camera2D>().backgroundColor = new Color(0x1a, 0x14, 0x23);
        camera.AddComponent<PixelationEffect>().enabled = false;

        Still(new GameObject("MapBackground"), "map_background", "Backdrop", 0);
        var tunnel = new GameObject(TunnelName);
        Still(tunnel, "tunnel", "Background", 0);
        // The tunnel starts hidden and is passed on by reference, so the controller gets hold of
        // it although it is inactive.
        tunnel.SetActive(false);

        // Slot i holds the door of level i; the figure starts at slot 0 and its controller
        // receives this same array. The layout has three rows of seven, so a level 21 would
        // compute row 3 and index past the row heights.
        var doors = new Transform[GameManager.LevelCount];
        for (int i = 0; i < doors.Length; i++) doors[i] = BuildDoor(i).transform;

        foreach (var (x, y, sprite, speed) in Clouds)
        {
            var cloud = new GameObject("MapCloud");
            cloud.transform.position = new Vector3(x, y, 0f);
            Still(cloud, sprite, "Foreground", 0);
            cloud.AddComponent<MapClouds>().speed = speed;
        }

        var hud = MapHud.Build(camera.transform);
        var figure = BuildFigure(doors, tunnel, hud);
        // The map's own pause panel: the figure holds still while it shows.
        var pause = PauseTemplate.Create().Build(PauseTemplate.ClassName, parent: camera.transform).GetComponent<PauseScreen>()!;
        var controller = figure.GetComponent<LevelSelectController>();
        if (controller != null) controller.pausePanel = pause.thePauseScreen;

        var music = new GameObject("MapMusic");
        var source = TemplateArt.Sound(music, "map", playOnAwake: true);
        source.loop = true;
    }

    static GameObject BuildDoor(int level)
    {
        bool boss = LevelSelectLayout.IsBoss(level);
        var go = new GameObject("Door" + level);
        // The mirrored middle row keeps the path unbroken: level 6 stands at x 8.4 at the end of
        // the bottom row, and level 7 (row 1, column 0, turned into column 6) also lands at x 8.4,
        // right above it.
        go.transform.position = LevelSelectLayout.Door(level);
        Still(go, boss ? "boss_door_frame" : "door_frame", "Default", 0);

        var bottom = new GameObject("DoorBottom");
        bottom.transform.SetParent(go.transform, false);
        // A boss door starts with the same closed bottom as the others. Order 1 puts it over the
        // frame, which has order 0 on the same layer.
        var look = Still(bottom, "door_closed", "Default", 1);

        var door = go.AddComponent<LevelDoor>();
        door.myLevelNumber = level;
        door.isBossDoor = boss;
        door.doorBottom = look;
        door.doorBottomOpen = SpriteOrNull("door_open");
        door.bossDoorBottomOpen = SpriteOrNull("boss_door_open");
        door.doorBottomClosed = SpriteOrNull("door_closed");
        door.levelTitles = LevelTitles.Of(level);
        return go;
    }

    static GameObject BuildFigure(Transform[] doors, GameObject tunnel, MapHud hud)
    {
        var go = new GameObject(LevelDoor.FigureName);
        go.transform.position = doors[0].position;
        var look = go.AddComponent<SpriteRenderer>();
        look.sortingLayerName = "Foreground";
        // The clouds share the Foreground layer at order 0, so order 10 keeps the figure in front
        // of them.
        look.sortingOrder = 10;
        // Without the clip the figure has no sprite and no Animator, yet still gets its tap area
        // and controller. With it, frame 0 is shown from the start, so the clip must hold at least
        // one frame.
        if (TryWalkClip(out AnimationClip? walk))
        {
            var controller = new AnimatorController("map_figure");
            controller.AddState("walk", walk!);
            look.sprite = walk!.frames[0];
            go.AddComponent<Animator>().controller = controller;
        }

        // The tap area covers the little figure with some room around it for a finger.
        var area = go.AddComponent<BoxCollider2D>();
        // With the offset below, the area reaches 0.7 units to each side of the figure's position,
        // 0.3 below it and 1.3 above.
        area.size = new Vector2(1.4f, 1.6f);
        area.offset = new Vector2(0f, 0.5f);
        area.isTrigger = true;

        TemplateArt.Sound(go, "map_enter_level");
        var controllerPart = go.AddComponent<LevelSelectController>();
        controllerPart.theLevels = doors;
        controllerPart.smoothing = Smoothing;
        controllerPart.tunnel = tunnel;
        controllerPart.levelsText = hud.title;
        controllerPart.coinText = hud.coins;
        controllerPart.livesText = hud.lives;
        go.AddComponent<LevelClick>();
        return go;
    }

    /// <summary>
    /// The result is false both when the hero sheet fails to load, which is logged, and when it
    /// loads but lacks the clip, which is not logged here. Exceptions other than the two named in
    /// the filter pass through and stop the build.
    /// </summary>
    static bool TryWalkClip(out AnimationClip? clip)
    {
        clip = null;
        try
        {
            return AtlasLibrary.Current.Get("hero").TryGetClip("vimo_map_walk", out clip);
        }
        catch (Exception e) when (e is FileNotFoundException or InvalidDataException)
        {
            Debug.LogWarning("map figure: the hero sheet is missing (" + e.Message + ")");
            return false;
        }
    }

    static SpriteRenderer Still(GameObject go, string sprite, string layer, int order)
    {
        var look = go.AddComponent<SpriteRenderer>();
        look.sortingLayerName = layer;
        look.sortingOrder = order;
        look.sprite = SpriteOrNull(sprite);
        return look;
    }

    // The map still works while its sheet is missing (nothing is drawn); the log says which sprite.
    internal static Sprite? SpriteOrNull(string name) => UiParts.SpriteOrNull(Sheet, name, "map");

}
