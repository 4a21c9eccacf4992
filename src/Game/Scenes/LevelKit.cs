using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Camera;
using Vimo.Engine.Diagnostics;
using Vimo.Engine.Effects;
using Vimo.Engine.Maps;
using Vimo.Engine.Rendering;
using Vimo.Game.Bosses.FireCoach;
using Vimo.Game.Bosses.Frame;
using Vimo.Game.Bosses.Hulk;
using Vimo.Game.Bosses.Jean;
using Vimo.Game.Bosses.Kolles;
using Vimo.Game.Caves;
using Vimo.Game.Collectibles;
using Vimo.Game.Common;
using Vimo.Game.Core;
using Vimo.Game.Enemies.Cannon;
using Vimo.Game.Enemies.Flyers;
using Vimo.Game.Enemies.Shooters;
using Vimo.Game.Enemies.Spooks;
using Vimo.Game.Enemies.Walkers;
using Vimo.Game.Hazards;
using Vimo.Game.Heroine;
using Vimo.Game.Props;
using Vimo.Game.Screens;
using Vimo.Game.Services;
using Vimo.Game.Weapons;

namespace Vimo.Game.Scenes;

/// <summary>
/// What every level scene has besides its map: the game state when the level was started directly, the camera
/// rig with its effects and the HUD under it, the level manager, the music player and the world's backdrops.
/// The map brings the ground, the hero ("Vimo"), kill planes, the cave return point and the level's objects.
/// </summary>
public static class LevelKit
{
    public const string CameraName = "Main Camera";

    /// <summary>Worlds by their map name; the number picks the music.</summary>
    static readonly string[] Worlds = ["meadow", "forest", "town", "graveyard", "castle"];

    public static void RegisterTemplates(TemplateRegistry templates)
    {
        HeroTemplate.Register(templates);
        WeaponTemplates.Register(templates);
        PickupTemplates.Register(templates);
        CheckpointTemplate.Register(templates);
        TrackingTemplates.Register(templates);
        EnemyTemplates.Register(templates);
        FlyerTemplates.Register(templates);
        ShooterTemplates.Register(templates);
        CannonTemplates.Register(templates);
        SpookTemplates.Register(templates);
        HeroineTemplates.Register(templates);
        HazardTemplates.Register(templates);
        HudTemplate.Register(templates);
        MusicTemplate.Register(templates);
        PauseTemplate.Register(templates);
        templates.Register(KillPlaneTemplate.ClassName, KillPlaneTemplate.Create());
        LetterTemplates.Register(templates);
        SignTemplates.Register(templates);
        EffectTemplates.Register(templates);
        LevelEndTemplate.Register(templates);
        ServiceTemplates.Register(templates);
        CaveTemplates.Register(templates);
        BossTemplates.Register(templates);
        FireCoachTemplates.Register(templates);
        KollesTemplates.Register(templates);
        JeanTemplates.Register(templates);
        HulkTemplates.Register(templates);
    }

    /// <summary>Adds the shared parts to a level built from <paramref name="map"/>.</summary>
    public static void Dress(Scene scene, MapBuildResult map)
    {
        StartupTemplate.EnsureRun();

        string world = map.map.properties.TryGet("world", out var w) && w.type == MapPropertyType.String ? w.stringValue : Worlds[0];
        var hero = map.FindObject(HeroTemplate.HeroName);
        if (hero == null) Debug.LogError($"{scene.name}: the map has no hero object \"{HeroTemplate.HeroName}\"");
        var start = hero != null ? hero.transform.position : new Vector3(2f, 2f, 0f);

        float bottom = Number(map, "cameraBottom");
        // A map that reaches left of x 0 says where its left edge is.
        float left = Number(map, "cameraLeft");
        var camera = BuildCamera(map.map.worldSize, start, bottom, left);
        var manager = HudTemplate.Manager().Build(HudTemplate.ManagerClass).GetComponent<LevelManager>()!;
        var hud = HudTemplate.Hud().Build(HudTemplate.HudClass, parent: camera.transform);
        HudTemplate.Wire(manager, hud);
        hud.AddComponent<InputCtrl>();
        hud.AddComponent<TouchButtonRelay>();
        PauseTemplate.Create().Build(PauseTemplate.ClassName, parent: camera.transform);
        int worldNumber = Math.Max(0, Array.IndexOf(Worlds, world)) + 1;
        var music = MusicTemplate.Create(worldNumber).Build(MusicTemplate.ClassName).GetComponent<MusicController>()!;
        // The track a cut-scene or boss switches to for the rest of the level.
        if (map.map.properties.TryGet("alternativeTrack", out var alt) && alt.type == MapPropertyType.String)
            MusicTemplate.UseAlternative(music, alt.stringValue);
        // A level with tracks of its own instead of the world's day times ("approach,finale"): the first plays.
        if (map.map.properties.TryGet("levelTracks", out var own) && own.type == MapPropertyType.String)
            MusicTemplate.UseOwnTracks(music, own.stringValue.Split(','));
        LevelBackdrop.Build(world, start.Y, new GameObject("Backdrops").transform, camera.transform);

        var templates = EngineRuntime.Current.Templates;
        CaveMarkers.Convert(map, manager, templates);
        if (scene.name.EndsWith(SceneNames.BonusSuffix, StringComparison.Ordinal))
        {
            // A cave has no letters; its camera starts on the hero unless the map puts the start elsewhere.
            new GameObject("HideVimoBonus").AddComponent<HideVimoBonus>();
            if (map.FindObject(CaveTemplates.CameraStart) == null) templates.Get(CaveTemplates.CameraStart).Build(CaveTemplates.CameraStart, start);
        }
        else
        {
            templates.Get(TrackingTemplates.SpawnerName).Build(TrackingTemplates.SpawnerName);
            // A beaten boss level counts all its letters, so it shows none.
            if (Number(map, "bossLevel") > 0) new GameObject("HideVimoBonus").AddComponent<HideVimoBonus>();
        }
    }

    static float Number(MapBuildResult map, string name) =>
        map.map.properties.TryGet(name, out var p) && p.type is MapPropertyType.Float or MapPropertyType.Int ? p.floatValue : 0f;

    static GameObject BuildCamera(Vector2 mapSize, Vector3 start, float bottom, float left)
    {
        var go = new GameObject(CameraName);
        go.transform.position = new Vector3(start.X, start.Y, -10f);
        go.AddComponent<Camera2D>().backgroundColor = new Color(0x1a, 0x14, 0x23);
        var rig = go.AddComponent<CameraRig>();
        rig.horizontalFollowSmoothness = 0.12f;
        rig.verticalFollowSmoothness = 0.3f;
        rig.offsetY = 0.15f;
        // The limits hold the visible edges inside the map; the camera controller moves the right one to the goal.
        var bounds = go.AddComponent<CameraBoundaries>();
        bounds.useLeftBoundary = bounds.useRightBoundary = bounds.useBottomBoundary = bounds.useTopBoundary = true;
        bounds.leftBoundary = left;
        bounds.bottomBoundary = bottom;
        bounds.rightBoundary = left + mapSize.X;
        bounds.topBoundary = Math.Max(mapSize.Y, 11.25f);
        go.AddComponent<CameraShake>();
        go.AddComponent<PixelationEffect>().enabled = false;
        go.AddComponent<CameraController>();
        go.AddComponent<CameraRemoveEffects>();
        return go;
    }
}
