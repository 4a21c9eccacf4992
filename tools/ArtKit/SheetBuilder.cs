/*
 * Gathers sprites and animations in memory and does no layout until Save. Add and AddAnimation
 * check names as they arrive, so a sprite has to be added before an animation that uses it. Save
 * sorts the sprites by height, chooses a sheet width, places them in rows, then writes the image
 * and the JSON that gives each sprite's rectangle. Pivots pass through unchanged, since they are
 * relative to the sprite and not to the sheet.
 */
using System.Text.Json;

namespace Vimo.ArtKit;

/// <summary>
/// Collects named sprites and animations for one sheet, packs them into rows and writes
/// NAME.png and NAME.atlas.json (the format the engine's atlas loader reads).
/// </summary>
public sealed class SheetBuilder
{
    public readonly string Name;
    readonly List<(string name, Canvas image, int pivotX, int pivotY)> sprites = new();
    readonly List<(string name, float fps, bool loop, string[] frames)> animations = new();
    /// <summary>
    /// Holds the same names as the sprites list, for the duplicate check and the animation frame
    /// check.
    /// </summary>
    readonly HashSet<string> names = new();

    public SheetBuilder(string name) => Name = name;

    public IReadOnlyCollection<string> SpriteNames => names;

    /// <summary>Adds a sprite. The pivot is in pixels from the top-left corner (y down).</summary>
    public void Add(string name, Canvas image, int pivotX, int pivotY)
    {
        if (!names.Add(name)) throw new InvalidOperationException($"sheet '{Name}': sprite '{name}' added twice");
        sprites.Add((name, image, pivotX, pivotY));
    }

    public void AddAnimation(string name, float fps, bool loop, params string[] frames)
    {
        foreach (var f in frames)
            if (!names.Contains(f)) throw new InvalidOperationException($"sheet '{Name}': animation '{name}' uses unknown sprite '{f}'");
        animations.Add((name, fps, loop, frames));
    }

    public void Save(string directory)
    {
        // One empty pixel right of and below each sprite keeps neighbours apart.
        const int padding = 1;
        // Tallest first packs rows tightly; the sort is stable so output is deterministic.
        var order = sprites.Select((s, i) => (s, i)).OrderByDescending(p => p.s.image.Height).ThenBy(p => p.i).Select(p => p.s).ToList();
        int area = order.Sum(s => (s.image.Width + padding) * (s.image.Height + padding));
        // Doubles until a square of this width could hold the padded area. Two 320 × 180 sprites
        // need 2 * 321 * 181 = 116202 pixels, so 64 grows to 512.
        int width = 64;
        while (width * width < area) width *= 2;
        // A sprite wider than the square still has to fit, so the width may end up not being a
        // power of two.
        width = Math.Max(width, order.Count == 0 ? 1 : order.Max(s => s.image.Width + padding));
        var placed = new List<(string name, int x, int y, int w, int h, int px, int py)>();
        int cx = 0, cy = 0, rowH = 0;
        foreach (var s in order)
        {
            // Starts a new row when the sprite would cross the right edge. In the 512 wide example
            // the second sprite would end at 321 + 320 = 641, so it goes to (0, 181). The width
            // covers the widest sprite, so an empty row never wraps.
            if (cx + s.image.Width > width) { cx = 0; cy += rowH + padding; rowH = 0; }
            placed.Add((s.name, cx, cy, s.image.Width, s.image.Height, s.pivotX, s.pivotY));
            cx += s.image.Width + padding;
            rowH = Math.Max(rowH, s.image.Height);
        }
        // The minimum of 1 gives a sheet without sprites a valid 64 × 1 image.
        int height = Math.Max(1, cy + rowH);
        var sheet = new Canvas(width, height);
        // Entry i of placed belongs to entry i of order, so the two lists must stay in step.
        for (int i = 0; i < order.Count; i++) sheet.Blit(order[i].image, placed[i].x, placed[i].y);
        Directory.CreateDirectory(directory);
        Png.Write(Path.Combine(directory, Name + ".png"), width, height, sheet.Pixels);

        using var stream = File.Create(Path.Combine(directory, Name + ".atlas.json"));
        // Disposed before the stream, being declared after it, so buffered JSON reaches the file
        // before it closes.
        using var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        json.WriteStartObject();
        json.WriteString("image", Name + ".png");
        json.WriteStartObject("sprites");
        // Sorted by name so that the entries don't change order when a sprite's height does.
        foreach (var p in placed.OrderBy(p => p.name, StringComparer.Ordinal))
        {
            json.WriteStartObject(p.name);
            json.WriteNumber("x", p.x); json.WriteNumber("y", p.y);
            json.WriteNumber("w", p.w); json.WriteNumber("h", p.h);
            json.WriteNumber("pivotX", p.px); json.WriteNumber("pivotY", p.py);
            json.WriteEndObject();
        }
        json.WriteEndObject();
        json.WriteStartObject("animations");
        foreach (var a in animations)
        {
            json.WriteStartObject(a.name);
            json.WriteNumber("fps", a.fps);
            json.WriteBoolean("loop", a.loop);
            json.WriteStartArray("frames");
            foreach (var f in a.frames) json.WriteStringValue(f);
            json.WriteEndArray();
            json.WriteEndObject();
        }
        json.WriteEndObject();
        json.WriteEndObject();
    }
}
