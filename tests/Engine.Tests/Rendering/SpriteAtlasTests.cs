/*
 * Checks how sprite atlases are read from a JSON file with a PNG beside it, what the errors say
 * when either is broken, and how AtlasLibrary finds atlases by name. WriteAtlas puts both files in
 * a temporary folder and returns the JSON path for SpriteAtlas.Load. Error texts are checked for
 * the file and the field or frame, so rewording those messages can break these tests.
 */
using Microsoft.Xna.Framework;
using Vimo.Engine.Rendering;
using Vimo.Engine.Tests.Storage;

namespace Vimo.Engine.Tests.Rendering;

public class SpriteAtlasTests
{
    // Two 8×8 frames and a 4×16 one on a 32×16 sheet, laid out as the art tool writes them.
    const string HeroJson = """
        {
          "image": "hero.png",
          "sprites": {
            "idle_0": { "x": 0, "y": 0, "w": 8, "h": 8, "pivotX": 4, "pivotY": 7 },
            "idle_1": { "x": 9, "y": 0, "w": 8, "h": 8, "pivotX": 4, "pivotY": 7 },
            "pole":   { "x": 18, "y": 0, "w": 4, "h": 16, "pivotX": 2, "pivotY": 16 }
          },
          "animations": {
            "idle": { "fps": 6, "loop": true, "frames": ["idle_0", "idle_1", "idle_0"] },
            "hit":  { "fps": 12, "loop": false, "frames": ["idle_1"] }
          }
        }
        """;

    /// <summary>
    /// The PNG is named after the atlas, so the JSON's "image" must be that name plus ".png" for
    /// the load to find it. Frames must fit inside the given size, 32 by 16 unless a test says
    /// otherwise.
    /// </summary>
    static string WriteAtlas(TempFolder dir, string name, string json, int width = 32, int height = 16)
    {
        TestPng.Write(dir.File(name + ".png"), width, height, (_, _) => 0xFFFFFFFF);
        string path = dir.File(name + ".atlas.json");
        File.WriteAllText(path, json);
        return path;
    }

    [Fact]
    public void Load_reads_frame_rects_pivots_clips_and_the_image_size()
    {
        using var dir = new TempFolder();
        var atlas = SpriteAtlas.Load(WriteAtlas(dir, "hero", HeroJson));

        Assert.Equal("hero", atlas.name);
        Assert.Equal((32, 16), (atlas.texture.width, atlas.texture.height));
        // The image name in the JSON is resolved against the folder of the atlas file.
        Assert.Equal(dir.File("hero.png"), atlas.texture.path);
        var pole = atlas.GetSprite("pole");
        Assert.Equal(new Rectangle(18, 0, 4, 16), pole.rect);
        Assert.Equal(new Vector2(2, 16), pole.pivot);
        Assert.Same(atlas.texture, pole.texture);

        var idle = atlas.GetClip("idle");
        Assert.Equal(6f, idle.fps);
        Assert.True(idle.loop);
        Assert.Equal(new[] { "idle_0", "idle_1", "idle_0" }, idle.frames.Select(s => s.name));
        // The clip lists idle_0 twice, and both entries are the atlas's own sprite object and not
        // copies.
        Assert.Same(atlas.GetSprite("idle_0"), idle.frames[2]);
        Assert.False(atlas.GetClip("hit").loop);
    }

    [Fact]
    public void A_missing_frame_names_the_atlas_file_and_the_frame()
    {
        using var dir = new TempFolder();
        string path = WriteAtlas(dir, "hero", HeroJson);
        var atlas = SpriteAtlas.Load(path);

        var e = Assert.Throws<KeyNotFoundException>(() => atlas.GetSprite("jump_3"));
        Assert.Contains("hero", e.Message);
        Assert.Contains(path, e.Message);
        Assert.Contains("'jump_3'", e.Message);
    }

    /// <summary>
    /// Each case breaks one rule: a zero width, a missing height, a frame ending at 30 + 8 = 38 on
    /// a 32 wide image, an unknown frame name, a zero fps, an image file that does not exist, and
    /// JSON that is cut short. The second argument is the part of the message that points to the
    /// fault.
    /// </summary>
    [Theory]
    [InlineData("""{ "image": "a.png", "sprites": { "f": { "x": 0, "y": 0, "w": 0, "h": 8, "pivotX": 0, "pivotY": 0 } } }""", "sprites.f.w")]
    [InlineData("""{ "image": "a.png", "sprites": { "f": { "x": 0, "y": 0, "w": 8, "pivotX": 0, "pivotY": 0 } } }""", "sprites.f.h is missing")]
    [InlineData("""{ "image": "a.png", "sprites": { "f": { "x": 30, "y": 0, "w": 8, "h": 8, "pivotX": 0, "pivotY": 0 } } }""", "outside the 32 x 16 image")]
    [InlineData("""{ "image": "a.png", "sprites": {}, "animations": { "run": { "fps": 8, "frames": ["run_0"] } } }""", "animations.run.frames[0] names sprite 'run_0'")]
    [InlineData("""{ "image": "a.png", "sprites": {}, "animations": { "run": { "fps": 0, "frames": [] } } }""", "animations.run.fps")]
    [InlineData("""{ "image": "other.png", "sprites": {} }""", "other.png")]
    [InlineData("""{ "image": "a.png", "sprites": { """, "not valid JSON")]
    public void A_broken_atlas_names_the_file_and_the_field(string json, string expected)
    {
        using var dir = new TempFolder();
        string path = WriteAtlas(dir, "a", json);

        var e = Assert.Throws<InvalidDataException>(() => SpriteAtlas.Load(path));
        // The path comes first in the message, whichever rule was broken.
        Assert.StartsWith(path, e.Message);
        Assert.Contains(expected, e.Message);
    }

    [Fact]
    public void An_image_that_is_not_a_png_is_reported()
    {
        using var dir = new TempFolder();
        // The extension is right but the content is not, so the check has to look at the bytes.
        // WriteAtlas cannot be used here because it writes a real PNG.
        File.WriteAllText(dir.File("a.png"), "GIF89a, certainly not what we want here");
        File.WriteAllText(dir.File("a.atlas.json"), """{ "image": "a.png", "sprites": {} }""");

        var e = Assert.Throws<InvalidDataException>(() => SpriteAtlas.Load(dir.File("a.atlas.json")));
        Assert.Contains("not a PNG", e.Message);
    }

    [Fact]
    public void The_library_loads_once_by_name_and_names_a_missing_file()
    {
        using var dir = new TempFolder();
        WriteAtlas(dir, "hero", HeroJson);
        var library = new AtlasLibrary(dir.Path);

        // Getting the same object twice shows that the library keeps an atlas after its first
        // load.
        Assert.Same(library.Get("hero"), library.Get("hero"));
        Assert.Equal(new Vector2(4, 7), library.GetSprite("hero", "idle_1").pivot);
        var e = Assert.Throws<FileNotFoundException>(() => library.Get("zombie"));
        // The message gives the full path that was tried, built from the library's folder, the
        // name and ".atlas.json".
        Assert.Contains(Path.Combine(dir.Path, "zombie.atlas.json"), e.Message);
    }
}
