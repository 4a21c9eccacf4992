using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Animation;
using Vimo.Engine.Rendering;
using Vimo.Engine.Text;
using Vimo.Engine.UI;

namespace Vimo.Desktop.Gallery;

/// <summary>Up to fifteen clips of one sprite sheet, each playing in its cell with its name under it.</summary>
public sealed class SheetPage : GalleryPage
{
    public const int Columns = 5, Rows = 3, PerPage = Columns * Rows;
    const float CellWidth = 4f, CellHeight = 3.1f, TopMargin = 1.3f, LabelDrop = 0.45f, CanvasPerUnit = 32f;

    public SheetPage(string title, IReadOnlyList<AnimationClip> clips, GameObject canvas) : base(title, canvas)
    {
        for (int i = 0; i < clips.Count && i < PerPage; i++)
        {
            var clip = clips[i];
            float x = CellWidth * (i % Columns + 0.5f);
            float floor = 11.25f - TopMargin - CellHeight * (i / Columns + 1) + 0.8f;

            var player = new GameObject(clip.name);
            player.transform.SetParent(root.transform, false);
            float scale = ScaleToFit(clip);
            // Feet on the cell's floor whatever the pivot, so centred pickups do not cover their labels.
            var first = clip.frames[0];
            float belowPivot = (first.rect.Height - first.pivot.Y) / Sprite.PixelsPerUnit * scale;
            player.transform.position = new Vector3(x, floor + belowPivot, 0f);
            player.transform.localScale = new Vector3(scale, scale, 1f);
            player.AddComponent<SpriteRenderer>();
            player.AddComponent<ClipPlayer>().clip = clip;

            // Labels sit on the canvas (two canvas pixels per world pixel), under the cell's floor.
            var label = new GameObject(clip.name + " label");
            label.transform.SetParent(uiRoot.transform, false);
            var text = label.AddComponent<Text>();
            text.text = $"{clip.name} ({clip.frames.Length})";
            text.color = new Color(0xd8, 0xd0, 0xe8);
            text.anchor = text.pivot = Vector2.Zero;
            text.size = new Vector2(CellWidth * CanvasPerUnit, 12f);
            text.anchoredPosition = new Vector2((x - CellWidth / 2f) * CanvasPerUnit, (11.25f - floor + LabelDrop - 0.3f) * CanvasPerUnit);
            text.alignment = TextAlignment.TopCenter;
            text.wrap = false;
        }
    }

    // Whole-number enlargements keep the pixels square; only art taller than a cell is shown at half size.
    static float ScaleToFit(AnimationClip clip)
    {
        float tallest = 0f, widest = 0f;
        foreach (var f in clip.frames)
        {
            tallest = Math.Max(tallest, f.worldSize.Y);
            widest = Math.Max(widest, f.worldSize.X);
        }
        for (int s = 2; s >= 1; s--)
            if (tallest * s <= CellHeight - 0.8f && widest * s <= CellWidth - 0.3f) return s;
        return 0.5f;
    }

    /// <summary>The sheet's clips, or one clip per sprite for a sheet without clips, split into pages.</summary>
    public static IEnumerable<SheetPage> For(SpriteAtlas atlas, GameObject canvas)
    {
        var clips = new List<AnimationClip>();
        foreach (var name in atlas.clipNames.OrderBy(n => n, StringComparer.Ordinal)) clips.Add(atlas.GetClip(name));
        if (clips.Count == 0)
            foreach (var name in atlas.spriteNames.OrderBy(n => n, StringComparer.Ordinal))
                clips.Add(new AnimationClip(name, 1f, true, [atlas.GetSprite(name)]));
        int pages = (clips.Count + PerPage - 1) / PerPage;
        for (int p = 0; p < pages; p++)
        {
            string title = pages > 1 ? $"Sheet \"{atlas.name}\" {p + 1}/{pages}" : $"Sheet \"{atlas.name}\"";
            yield return new SheetPage(title, clips.Skip(p * PerPage).Take(PerPage).ToList(), canvas);
        }
    }
}
