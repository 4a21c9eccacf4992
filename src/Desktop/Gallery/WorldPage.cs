using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Maps;
using Vimo.Engine.Rendering;

namespace Vimo.Desktop.Gallery;

/// <summary>
/// One world: its sky and three parallax layers in the look chosen with Up/Down, with the world's sample strip of
/// tiles in front, while the camera pans so the layers show their depth.
/// </summary>
public sealed class WorldPage : GalleryPage
{
    static readonly string[] LayerNames = ["sky", "far", "mid", "near"];
    static readonly float[] Factors = [1f, 0.85f, 0.6f, 0.35f];
    static readonly string[] LookNames = ["day", "sunset", "night"];
    const float PanSpeed = 0.6f;

    readonly string world;
    readonly Dictionary<(string layer, int look), Sprite> sprites;
    readonly SpriteRenderer?[] layers = new SpriteRenderer?[LayerNames.Length];
    readonly int looks;
    int look;
    float panTime;

    public WorldPage(string world, Dictionary<(string layer, int look), Sprite> sprites, string? sampleMap, GameObject canvas) : base(world, canvas)
    {
        this.world = world;
        this.sprites = sprites;
        looks = sprites.Keys.Select(k => k.look).DefaultIfEmpty(0).Max() + 1;
        look = looks - 1;
        for (int i = 0; i < LayerNames.Length; i++)
        {
            if (!sprites.ContainsKey((LayerNames[i], 0))) continue;
            var layer = new GameObject("Backdrop " + LayerNames[i]);
            layer.transform.SetParent(root.transform, false);
            var renderer = layer.AddComponent<SpriteRenderer>();
            renderer.sortingLayerName = "Backdrop";
            renderer.sortingOrder = i;
            layer.AddComponent<ParallaxLayer>().factorX = Factors[i];
            layers[i] = renderer;
        }
        if (sampleMap != null && MapSceneBuilder.TryBuild(sampleMap, out var built) && built != null)
        {
            foreach (var r in built.roots) r.transform.SetParent(root.transform, true);
            PlaceCast(built);
        }
        ShowLook();
    }

    // The hero and a few pickups standing on the sample strip, so the page shows a scene as the game will.
    static readonly (string sheet, string clip, float x, float lift)[] Cast =
    [
        ("hero", "vimo_idle", 3f, 0f), ("pickups", "coin", 5.5f, 1.2f), ("pickups", "coin", 6.5f, 1.6f),
        ("pickups", "coin", 7.5f, 1.2f), ("pickups", "checkpoint_up", 10f, 0f), ("pickups", "health", 13f, 1.2f),
        ("pickups", "letter_v", 16f, 1.5f), ("pickups", "coin_big", 24f, 1.6f), ("pickups", "extra_life", 27f, 1.2f),
    ];

    void PlaceCast(MapBuildResult map)
    {
        foreach (var (sheet, clipName, x, lift) in Cast)
        {
            if (!AtlasLibrary.Current.Get(sheet).TryGetClip(clipName, out var clip)) continue;
            if (GroundTop(map, x) is not float ground) continue;
            var first = clip.frames[0];
            float belowPivot = (first.rect.Height - first.pivot.Y) / Sprite.PixelsPerUnit;
            var actor = new GameObject(clipName);
            actor.transform.SetParent(root.transform, false);
            actor.transform.position = new Vector3(x, ground + lift + belowPivot, 0f);
            actor.AddComponent<SpriteRenderer>().sortingOrder = 50;
            actor.AddComponent<ClipPlayer>().clip = clip;
        }
    }

    // The walkable ground in that column: the top of the solid run that rises from the map's bottom row
    // (colliders do not exist yet while the page is built, so the grid is read instead).
    static float? GroundTop(MapBuildResult map, float x)
    {
        foreach (var (_, grid) in map.collisionGrids)
        {
            int cx = (int)MathF.Floor((x - grid.origin.X) / grid.cellSize.X);
            if (cx < 0 || cx >= grid.width || grid.Kind(cx, 0) == TileCollisionKind.None) continue;
            int cy = 0;
            while (cy + 1 < grid.height && grid.Kind(cx, cy + 1) != TileCollisionKind.None) cy++;
            return grid.CellMin(cx, cy).Y + grid.cellSize.Y;
        }
        return null;
    }

    public override string hint => $"look {look} ({LookNames[Math.Min(look, 2)]}), Up/Down changes it";

    public override void Up() { look = (look + 1) % looks; ShowLook(); }
    public override void Down() { look = (look + looks - 1) % looks; ShowLook(); }

    void ShowLook()
    {
        title = $"World \"{world}\"";
        for (int i = 0; i < layers.Length; i++)
        {
            var renderer = layers[i];
            if (renderer == null) continue;
            if (!sprites.TryGetValue((LayerNames[i], look), out var sprite)) sprites.TryGetValue((LayerNames[i], 0), out sprite);
            renderer.sprite = sprite;
            if (sprite == null) continue;
            // Bottom-left corner on the view's bottom-left at the start, whatever the sprite's pivot.
            renderer.transform.position = new Vector3(sprite.pivot.X / Sprite.PixelsPerUnit,
                (sprite.rect.Height - sprite.pivot.Y) / Sprite.PixelsPerUnit, 0f);
        }
    }

    public override void Tick(float seconds)
    {
        panTime += seconds;
        var camera = Camera2D.main;
        if (camera == null) return;
        // Back and forth over ten units, so the near layers slide past the far ones.
        float x = 10f + 5f * (1f - MathF.Cos(panTime * PanSpeed));
        camera.transform.position = new Vector3(x, 5.625f, 0f);
    }

    /// <summary>Finds the backdrop frames "bg_WORLD_LAYER_LOOK" (or "bg_WORLD_LAYER") in every sheet, by world.</summary>
    public static SortedDictionary<string, Dictionary<(string, int), Sprite>> FindBackdrops(IEnumerable<SpriteAtlas> atlases)
    {
        var worlds = new SortedDictionary<string, Dictionary<(string, int), Sprite>>(StringComparer.Ordinal);
        foreach (var atlas in atlases)
            foreach (var name in atlas.spriteNames)
            {
                var parts = name.Split('_');
                if (parts.Length < 3 || parts[0] != "bg" || Array.IndexOf(LayerNames, parts[2]) < 0) continue;
                int look = parts.Length > 3 && int.TryParse(parts[3], out int l) ? l : 0;
                if (!worlds.TryGetValue(parts[1], out var set)) worlds[parts[1]] = set = new();
                set[(parts[2], look)] = atlas.GetSprite(name);
            }
        return worlds;
    }
}
