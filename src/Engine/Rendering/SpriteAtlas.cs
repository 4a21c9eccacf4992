/*
 * Turns an atlas JSON file and its PNG into sprites and animation clips that are looked up by
 * name. Load parses the JSON, resolves the image, picks a new or reused texture, then fills the
 * sprites before the clips, because clip frames are resolved against sprites already stored. A
 * nested reader does the typed field reads and builds errors that carry the file and field path.
 * An atlas can also be built in code through the public constructor and the Add methods. The atlas
 * is returned only once everything has been read, so a failed load leaves the caller with an
 * exception and no half-filled atlas.
 */
using System.Text.Json;
using Microsoft.Xna.Framework;
using Vimo.Engine.Animation;

namespace Vimo.Engine.Rendering;

/// <summary>
/// One sprite sheet: a texture with named regions and the animation clips made of them.
/// <see cref="Load"/> reads ArtKit's <c>NAME.atlas.json</c> beside <c>NAME.png</c>.
/// </summary>
public sealed class SpriteAtlas
{
    const string AtlasSuffix = ".atlas.json";

    /// <summary>
    /// Keys compare ordinally, so "Idle_0" and "idle_0" are two different sprites.
    /// </summary>
    readonly Dictionary<string, Sprite> sprites = new(StringComparer.Ordinal);
    readonly Dictionary<string, AnimationClip> clips = new(StringComparer.Ordinal);

    public string name { get; }
    public Texture texture { get; }

    /// <summary>Where the atlas came from (for messages); null when built in code.</summary>
    public string? sourcePath { get; }

    public SpriteAtlas(string name, Texture texture) : this(name, texture, null) { }

    /// <summary>
    /// Private, so only Load can set a source path; AtlasLibrary.Reload takes a null path to mean
    /// there is no file to read again.
    /// </summary>
    SpriteAtlas(string name, Texture texture, string? sourcePath)
    {
        this.name = name; this.texture = texture; this.sourcePath = sourcePath;
    }

    public IReadOnlyCollection<string> spriteNames => sprites.Keys;
    public IReadOnlyCollection<string> clipNames => clips.Keys;

    public void Add(Sprite sprite)
    {
        // Compares by reference: a second Texture object made from the same PNG is refused, which
        // keeps the added sprites on the one texture the atlas exposes.
        if (!ReferenceEquals(sprite.texture, texture)) throw new ArgumentException($"sprite '{sprite.name}' is not on atlas '{name}''s texture", nameof(sprite));
        if (!sprites.TryAdd(sprite.name, sprite)) throw new ArgumentException($"atlas '{name}' already has a sprite '{sprite.name}'", nameof(sprite));
    }

    public void Add(AnimationClip clip)
    {
        if (!clips.TryAdd(clip.name, clip)) throw new ArgumentException($"atlas '{name}' already has a clip '{clip.name}'", nameof(clip));
    }

    /// <summary>
    /// When this returns false the out value is null despite its non-nullable type, so check the
    /// result before using it.
    /// </summary>
    public bool TryGetSprite(string spriteName, out Sprite sprite) => sprites.TryGetValue(spriteName, out sprite!);

    public Sprite GetSprite(string spriteName) =>
        sprites.TryGetValue(spriteName, out var s) ? s : throw new KeyNotFoundException($"atlas '{Describe()}' has no sprite '{spriteName}'");

    public bool TryGetClip(string clipName, out AnimationClip clip) => clips.TryGetValue(clipName, out clip!);

    public AnimationClip GetClip(string clipName) =>
        clips.TryGetValue(clipName, out var c) ? c : throw new KeyNotFoundException($"atlas '{Describe()}' has no animation '{clipName}'");

    string Describe() => sourcePath == null ? name : $"{name}' ({sourcePath})";

    /// <summary>
    /// Reads an atlas file and the size of its image. Errors name the file and the field
    /// (<c>sprites.idle_0.w</c>) and are thrown as <see cref="InvalidDataException"/>.
    /// </summary>
    public static SpriteAtlas Load(string jsonPath) => Load(jsonPath, null);

    /// <summary>
    /// As <see cref="Load(string)"/>, drawing from <paramref name="reuse"/> when it is the same image at the same
    /// size (a sheet read again keeps its one texture, so the renderer makes no second copy).
    /// </summary>
    public static SpriteAtlas Load(string jsonPath, Texture? reuse)
    {
        string fileName = Path.GetFileName(jsonPath);
        // "hero.atlas.json" becomes "hero"; dropping only the last extension would leave
        // "hero.atlas". Other file names just lose their extension.
        string atlasName = fileName.EndsWith(AtlasSuffix, StringComparison.OrdinalIgnoreCase)
            ? fileName[..^AtlasSuffix.Length]
            : Path.GetFileNameWithoutExtension(fileName);
        if (!File.Exists(jsonPath)) throw new FileNotFoundException($"atlas file {jsonPath} does not exist", jsonPath);

        JsonDocument doc;
        // Only malformed JSON is rewrapped here; I/O errors from reading the file pass through
        // unchanged.
        try { doc = JsonDocument.Parse(File.ReadAllBytes(jsonPath)); }
        catch (JsonException e) { throw new InvalidDataException($"{jsonPath}: not valid JSON ({e.Message})", e); }

        // Elements are valid only while the document is open, so names, numbers and flags are
        // copied into sprites and clips before it is disposed.
        using (doc)
        {
            var reader = new FieldReader(jsonPath);
            JsonElement root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw reader.Fail("(root)", "must be an object");

            string image = reader.String(root, "image", "image");
            // The image is looked up relative to the atlas file, not the working directory. The
            // full path also gives the reuse test below something comparable.
            string imagePath = Path.Combine(Path.GetDirectoryName(Path.GetFullPath(jsonPath))!, image);
            if (!File.Exists(imagePath)) throw reader.Fail("image", $"names {image}, which does not exist beside the atlas");
            var (width, height) = PngHeader.ReadSize(imagePath);

            // A Texture's size is fixed when it is constructed, so the old one is kept only if
            // path and size both match. A sheet saved again at 256 x 256 after being 256 x 128
            // gets a new Texture, and the region checks then use the new height.
            var texture = reuse != null && reuse.width == width && reuse.height == height &&
                          reuse.path != null && string.Equals(Path.GetFullPath(reuse.path), imagePath, StringComparison.Ordinal)
                ? reuse
                : new Texture(atlasName, imagePath, width, height);
            var atlas = new SpriteAtlas(atlasName, texture, jsonPath);
            // Writes to the dictionary directly rather than through Add, so a name repeated in the
            // JSON does not throw: the later entry replaces the earlier one.
            foreach (var entry in reader.Object(root, "sprites", "sprites").EnumerateObject())
                atlas.sprites[entry.Name] = ReadSprite(reader, entry, atlas.texture);

            // Animations are optional, but if the key is present it must hold an object.
            if (root.TryGetProperty("animations", out _))
                foreach (var entry in reader.Object(root, "animations", "animations").EnumerateObject())
                    atlas.clips[entry.Name] = ReadClip(reader, entry, atlas);
            return atlas;
        }
    }

    static Sprite ReadSprite(FieldReader reader, JsonProperty entry, Texture texture)
    {
        string at = "sprites." + entry.Name;
        if (entry.Value.ValueKind != JsonValueKind.Object) throw reader.Fail(at, "must be an object");
        int x = reader.Int(entry.Value, "x", at), y = reader.Int(entry.Value, "y", at);
        int w = reader.Int(entry.Value, "w", at), h = reader.Int(entry.Value, "h", at);
        float px = reader.Number(entry.Value, "pivotX", at), py = reader.Number(entry.Value, "pivotY", at);
        if (w <= 0) throw reader.Fail(at + ".w", $"must be above 0 (is {w})");
        if (h <= 0) throw reader.Fail(at + ".h", $"must be above 0 (is {h})");
        // A region may touch the image's edge: on a 64 pixel wide image, x 48 with w 16 ends at 64
        // and passes, while x 49 fails.
        if (x < 0 || y < 0 || x + w > texture.width || y + h > texture.height)
            throw reader.Fail(at, $"region {x},{y} {w} x {h} lies outside the {texture.width} x {texture.height} image");
        return new Sprite(entry.Name, texture, new Rectangle(x, y, w, h), new Vector2(px, py));
    }

    static AnimationClip ReadClip(FieldReader reader, JsonProperty entry, SpriteAtlas atlas)
    {
        string at = "animations." + entry.Name;
        if (entry.Value.ValueKind != JsonValueKind.Object) throw reader.Fail(at, "must be an object");
        float fps = reader.Number(entry.Value, "fps", at);
        // The negated comparison would also refuse NaN, which "fps <= 0" would let through.
        if (!(fps > 0)) throw reader.Fail(at + ".fps", $"must be above 0 (is {fps})");
        // A clip loops unless the file says false; an explicit null is an error, not the default.
        bool loop = true;
        if (entry.Value.TryGetProperty("loop", out var loopValue))
        {
            if (loopValue.ValueKind is not (JsonValueKind.True or JsonValueKind.False)) throw reader.Fail(at + ".loop", "must be true or false");
            loop = loopValue.GetBoolean();
        }
        var list = reader.Array(entry.Value, "frames", at);
        int count = list.GetArrayLength();
        // Guarantees that a clip read from a file has at least one frame.
        if (count == 0) throw reader.Fail(at + ".frames", "is empty");
        var frames = new Sprite[count];
        int i = 0;
        foreach (var item in list.EnumerateArray())
        {
            string field = $"{at}.frames[{i}]";
            if (item.ValueKind != JsonValueKind.String) throw reader.Fail(field, "must be a sprite name");
            string spriteName = item.GetString()!;
            // Frames share the atlas's own Sprite objects, and one name may appear several times
            // to hold a picture longer.
            if (!atlas.sprites.TryGetValue(spriteName, out var sprite)) throw reader.Fail(field, $"names sprite '{spriteName}', which is not in the atlas");
            frames[i++] = sprite;
        }
        return new AnimationClip(entry.Name, fps, loop, frames);
    }

    /// <summary>Typed reads that name the file and the field when the value is missing or of the wrong kind.</summary>
    readonly struct FieldReader(string file)
    {
        /// <summary>
        /// Returns the exception instead of throwing it, so callers write "throw" and the compiler
        /// knows the path ends there.
        /// </summary>
        public InvalidDataException Fail(string field, string problem) => new($"{file}: {field} {problem}");

        JsonElement Get(JsonElement obj, string key, string at)
        {
            // TryGetProperty throws on anything but an object, so callers check the element's kind
            // before reading its fields.
            if (!obj.TryGetProperty(key, out var value)) throw Fail(Join(at, key), "is missing");
            return value;
        }

        /// <summary>
        /// Top-level fields pass their key as the location too, giving "image" rather than
        /// "image.image"; nested ones join, as in "sprites.idle_0" and "w" to "sprites.idle_0.w".
        /// </summary>
        static string Join(string at, string key) => at == key ? key : at + "." + key;

        public string String(JsonElement obj, string key, string at)
        {
            var v = Get(obj, key, at);
            if (v.ValueKind != JsonValueKind.String || string.IsNullOrEmpty(v.GetString())) throw Fail(Join(at, key), "must be a non-empty string");
            return v.GetString()!;
        }

        public JsonElement Object(JsonElement obj, string key, string at)
        {
            var v = Get(obj, key, at);
            if (v.ValueKind != JsonValueKind.Object) throw Fail(Join(at, key), "must be an object");
            return v;
        }

        public JsonElement Array(JsonElement obj, string key, string at)
        {
            var v = Get(obj, key, at);
            if (v.ValueKind != JsonValueKind.Array) throw Fail(Join(at, key), "must be a list");
            return v;
        }

        public int Int(JsonElement obj, string key, string at)
        {
            var v = Get(obj, key, at);
            // The kind is tested first because TryGetInt32 throws on non-numbers; it returns false
            // for 1.5 or 3000000000, which both end in this error.
            if (v.ValueKind != JsonValueKind.Number || !v.TryGetInt32(out int n)) throw Fail(Join(at, key), "must be a whole number");
            return n;
        }

        public float Number(JsonElement obj, string key, string at)
        {
            var v = Get(obj, key, at);
            if (v.ValueKind != JsonValueKind.Number) throw Fail(Join(at, key), "must be a number");
            return v.GetSingle();
        }
    }
}
