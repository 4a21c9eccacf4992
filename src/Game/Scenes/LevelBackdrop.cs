using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Rendering;
using Vimo.Game.Props;

namespace Vimo.Game.Scenes;

/// <summary>
/// A world's sky and three parallax strips behind a level, each showing the look of the level's time of day.
/// The strips stand a little below the hero's ground, so their feet hide behind the tiles.
/// </summary>
public static class LevelBackdrop
{
    static readonly string[] Layers = ["sky", "far", "mid", "near"];
    static readonly Vector2[] Factors = [new(1f, 1f), new(0.85f, 0.9f), new(0.65f, 0.8f), new(0.4f, 0.7f)];
    const float FeetBelowGround = 1.5f;

    /// <param name="camera">The sky hangs on the camera, so it always fills the view.</param>
    public static void Build(string world, float groundY, Transform parent, Transform camera)
    {
        var sheet = "backdrops_" + world;
        SpriteAtlas atlas;
        try { atlas = AtlasLibrary.Current.Get(sheet); }
        catch (Exception e) when (e is IOException or InvalidDataException)
        {
            Vimo.Engine.Diagnostics.Debug.LogError($"No backdrop for world '{world}': {e.Message}");
            return;
        }
        for (int i = 0; i < Layers.Length; i++)
        {
            var looks = new Sprite?[3];
            for (int look = 0; look < looks.Length; look++)
                atlas.TryGetSprite($"bg_{world}_{Layers[i]}_{look}", out looks[look]!);
            if (looks[0] == null && atlas.TryGetSprite($"bg_{world}_{Layers[i]}", out var single)) looks[0] = looks[1] = looks[2] = single;
            if (looks[0] == null) continue;

            var layer = new GameObject("Backdrop " + Layers[i]);
            layer.transform.SetParent(i == 0 ? camera : parent, false);
            var renderer = layer.AddComponent<SpriteRenderer>();
            renderer.sortingLayerName = "Backdrop";
            renderer.sortingOrder = i;
            renderer.sprite = looks[0];
            layer.AddComponent<SpriteDaytime>().mySprite = looks;
            var s = looks[0]!;
            if (i == 0)
            {
                // Centred on the camera: the sky's pivot is its middle.
                float dx = (s.pivot.X - s.rect.Width / 2f) / Sprite.PixelsPerUnit, dy = (s.rect.Height / 2f - s.pivot.Y) / Sprite.PixelsPerUnit;
                layer.transform.localPosition = new Vector3(dx, dy, 0f);
                continue;
            }
            var parallax = layer.AddComponent<ParallaxLayer>();
            parallax.factorX = Factors[i].X;
            parallax.factorY = Factors[i].Y;
            // The strips stand on a line just under the ground, so their feet hide behind the tiles.
            float bottom = groundY - FeetBelowGround;
            layer.transform.position = new Vector3(s.pivot.X / Sprite.PixelsPerUnit, bottom + (s.rect.Height - s.pivot.Y) / Sprite.PixelsPerUnit, 0f);
        }
    }
}
