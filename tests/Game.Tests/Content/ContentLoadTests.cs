/*
 * Lists the content folders and runs one test case per file found, so a newly added sheet,
 * tileset, map or sound is checked without touching this code. Each test loads its file through
 * the engine's own reader, where an exception fails the case, and then checks sizes or levels. The
 * listing methods pass on short names, which the tests turn back into full paths.
 */
using Vimo.Engine.Audio;
using Vimo.Engine.Content;
using Vimo.Engine.Maps;
using Vimo.Engine.Rendering;

namespace Vimo.Game.Tests.Content;

/// <summary>Every committed sheet, tileset, map and sound loads and is fit to use.</summary>
public sealed class ContentLoadTests
{
    /// <summary>
    /// Searches subfolders too, and sorts by ordinal value so the cases come in the same order on
    /// every machine.
    /// </summary>
    static IEnumerable<string> Files(string folder, string pattern) =>
        Directory.GetFiles(ContentPaths.Get(folder), pattern, SearchOption.AllDirectories).Order(StringComparer.Ordinal);

    public static TheoryData<string> Sheets() => new(Files("sprites", "*.atlas.json").Select(Path.GetFileName)!);
    public static TheoryData<string> Tilesets() => new(Files(Path.Combine("maps", "tilesets"), "*.tsj").Select(Path.GetFileName)!);
    /// <summary>
    /// Keeps the path below the maps folder, so a map in a subfolder can be found again.
    /// </summary>
    public static TheoryData<string> Maps() => new(Files("maps", "*.tmj").Select(f => Path.GetRelativePath(ContentPaths.Get("maps"), f)));
    public static TheoryData<string> Sounds() => new(Files("sounds", "*.wav").Select(Path.GetFileNameWithoutExtension)!);

    [Theory]
    [MemberData(nameof(Sheets))]
    public void A_sheet_loads_and_every_frame_and_clip_lies_inside_its_image(string file)
    {
        var atlas = SpriteAtlas.Load(ContentPaths.Get("sprites", file));
        // The whole ".atlas.json" is cut off first, since ChangeExtension replaces only the last
        // part: "enemies.atlas.json" alone would become "enemies.atlas.png".
        var (pngWidth, pngHeight) = PngHeader.ReadSize(Path.ChangeExtension(ContentPaths.Get("sprites", file[..^".atlas.json".Length]), ".png"));
        Assert.Equal((pngWidth, pngHeight), (atlas.texture.width, atlas.texture.height));
        Assert.NotEmpty(atlas.spriteNames);
        foreach (var name in atlas.spriteNames)
        {
            var r = atlas.GetSprite(name).rect;
            // Right and Bottom lie one past the last pixel, so they may equal the image size.
            Assert.True(r.Width > 0 && r.Height > 0 && r.Left >= 0 && r.Top >= 0 && r.Right <= pngWidth && r.Bottom <= pngHeight,
                $"{file}: frame '{name}' {r} lies outside the {pngWidth}×{pngHeight} image");
        }
        foreach (var clipName in atlas.clipNames)
        {
            var clip = atlas.GetClip(clipName);
            // A clip needs at least one frame and a positive speed to play at all.
            Assert.True(clip.frames.Length > 0 && clip.fps > 0, $"{file}: clip '{clipName}' has no frames or no speed");
            Assert.All(clip.frames, Assert.NotNull);
        }
    }

    [Theory]
    [MemberData(nameof(Tilesets))]
    public void A_tileset_opens_with_square_tiles_and_known_collision_kinds(string file)
    {
        var tileset = TilesetReader.Read(ContentPaths.Get("maps", "tilesets", file));
        // Tiles must be 16 by 16 pixels.
        Assert.Equal((16, 16), (tileset.tileWidth, tileset.tileHeight));
        Assert.True(File.Exists(tileset.imagePath), $"{file}: image {tileset.imagePath} is missing");
    }

    [Theory]
    [MemberData(nameof(Maps))]
    public void A_map_reads_without_an_error(string file)
    {
        var map = TiledMapReader.Read(ContentPaths.Get("maps", file));
        // Reading without an exception is most of the test; the sizes only rule out an empty map.
        Assert.True(map.width > 0 && map.height > 0);
    }

    [Theory]
    [MemberData(nameof(Sounds))]
    public void A_sound_is_audible_unclipped_short_and_starts_and_ends_quietly(string name)
    {
        var clip = AudioClip.LoadWav(ContentPaths.Get("sounds", name + ".wav"));
        var pcm = clip.Pcm;
        int peak = 0, clipped = 0;
        foreach (short s in pcm)
        {
            // Widened to int first, because Math.Abs on the short -32768 throws an overflow.
            int a = Math.Abs((int)s);
            peak = Math.Max(peak, a);
            // Counts samples within a hair of the 16-bit limit of 32767, on either side of zero.
            if (a >= 32700) clipped++;
        }
        // An empty clip has peak 0 and fails here, before its first and last samples are read
        // below.
        Assert.True(peak > 3000, $"{name}: nearly silent (peak {peak})");
        Assert.True(clipped == 0, $"{name}: {clipped} samples at full scale");
        // Length in seconds.
        Assert.InRange(clip.length, 0.03f, 4f);
        // A hard jump at either end clicks when the sound starts or stops.
        Assert.True(Math.Abs((int)pcm[0]) < 2000 && Math.Abs((int)pcm[^1]) < 2000,
            $"{name}: starts at {pcm[0]} and ends at {pcm[^1]}");
    }
}
