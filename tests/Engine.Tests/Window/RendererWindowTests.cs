using Microsoft.Xna.Framework;
using Vimo.Desktop.Rendering;
using Vimo.Engine.Effects;
using Vimo.Engine.Rendering;
using Vimo.Engine.Tests.Core;
using Vimo.Engine.Tests.Rendering;
using Vimo.Engine.Tests.Storage;
using Vimo.Engine.UI;

namespace Vimo.Engine.Tests.Window;

[Collection(WindowCollection.Name)]
[Trait("Category", "Window")]
public class RendererWindowTests(VirtualDisplay display)
{
    /// <summary>A filled canvas rectangle.</summary>
    sealed class Panel : UiElement
    {
        public Color color = Color.Lime;
        protected internal override void DrawSelf(IDrawContext context, RectangleF rect) => context.FillRect(rect.Position, rect.Size, color);

        /// <summary>A canvas with one panel at canvas (10, 10), 40 × 20.</summary>
        public static Panel OnNewCanvas(Color color)
        {
            var canvas = new GameObject("Canvas").AddComponent<Canvas>();
            var panel = new GameObject("Panel");
            panel.transform.SetParent(canvas.transform, false);
            var p = panel.AddComponent<Panel>();
            p.color = color;
            p.anchor = p.pivot = Vector2.Zero;
            p.anchoredPosition = new Vector2(10, 10);
            p.size = new Vector2(40, 20);
            return p;
        }
    }

    static readonly Color Sky = new(20, 30, 90);
    static readonly Color Red = new(220, 30, 30);
    static readonly Color Yellow = new(255, 220, 0);
    static readonly Color Blue = new(0, 80, 255);

    /// <summary>8 × 4 pixels in memory, yellow on the left half and blue on the right, pivot at the bottom-left.</summary>
    static Sprite TwoTone()
    {
        var pixels = new uint[8 * 4];
        for (int i = 0; i < pixels.Length; i++) pixels[i] = (i % 8 < 4 ? Yellow : Blue).PackedValue;
        return new Sprite("twoTone", new Texture("twoTone", 8, 4, pixels), new Rectangle(0, 0, 8, 4), new Vector2(0, 4));
    }

    // A designer saves a sheet while the game runs: the next frame draws the new pixels from a new GPU copy,
    // and the old copy is let go (a thousand saves must not hold a thousand textures).
    [SkippableFact]
    public void A_sheet_saved_again_is_drawn_anew_and_its_old_gpu_copy_is_freed()
    {
        using var dir = new TempFolder();
        TestPng.Write(dir.File("box.png"), 16, 16, (_, _) => 0xDC1E1EFF);
        File.WriteAllText(dir.File("box.atlas.json"),
            """{ "image": "box.png", "sprites": { "box": { "x": 0, "y": 0, "w": 16, "h": 16, "pivotX": 8, "pivotY": 8 } } }""");
        using var f = new EngineFixture();
        var sheets = new AtlasLibrary(dir.Path);
        f.AddScene("S", _ =>
        {
            new GameObject("Cam").AddComponent<Camera2D>().backgroundColor = Sky;
            new GameObject("Box").AddComponent<SpriteRenderer>().sprite = sheets.GetSprite("box", "box");
        });
        f.Load("S");
        f.Step();
        using var window = new WindowDevice(display, 1280, 720);
        using var renderer = new MonoGameRenderer(window.device);
        Color Centre()
        {
            renderer.Draw(f.Runtime, null);
            var frame = renderer.ReadFrame(out int w, out int h);
            return frame[h / 2 * w + w / 2];
        }
        Assert.Equal(Red, Centre());
        var texture = sheets.Get("box").texture;
        var first = (Microsoft.Xna.Framework.Graphics.Texture2D)texture.gpuHandle!;

        TestPng.Write(dir.File("box.png"), 16, 16, (_, _) => 0x0050FFFF);
        texture.MarkChanged();

        Assert.Equal(Blue, Centre());
        Assert.True(first.IsDisposed);
        Assert.NotSame(first, texture.gpuHandle);
    }

    // One sprite, a red 16 × 16 square read from a PNG atlas, centred at world (2, 1) under a camera at the origin;
    // a mirrored two-tone sprite with its pivot at (-2, 3); a one-unit white particle at (-4, -2);
    // a green panel at canvas (10, 10), 40 × 20. Everything is checked at 1280 × 720: world ×4, canvas ×2.
    [SkippableFact]
    public void A_frame_shows_the_sprite_and_the_panel_where_the_layout_puts_them_and_the_effects_change_it()
    {
        using var dir = new TempFolder();
        TestPng.Write(dir.File("box.png"), 16, 16, (_, _) => 0xDC1E1EFF);
        File.WriteAllText(dir.File("box.atlas.json"),
            """{ "image": "box.png", "sprites": { "box": { "x": 0, "y": 0, "w": 16, "h": 16, "pivotX": 8, "pivotY": 8 } } }""");
        using var f = new EngineFixture();
        PixelationEffect pixelation = null!;
        BlackOverlay overlay = null!;
        f.AddScene("S", _ =>
        {
            var cam = new GameObject("Cam").AddComponent<Camera2D>();
            cam.backgroundColor = Sky;
            var box = new GameObject("Box");
            box.transform.position = new Vector3(2, 1, 0);
            box.AddComponent<SpriteRenderer>().sprite = new AtlasLibrary(dir.Path).GetSprite("box", "box");
            var mirrored = new GameObject("Mirrored");
            mirrored.transform.position = new Vector3(-2, 3, 0);
            var m = mirrored.AddComponent<SpriteRenderer>();
            m.sprite = TwoTone();
            m.flipX = true;
            var speck = new GameObject("Speck");
            speck.SetActive(false);
            speck.transform.position = new Vector3(-4, -2, 0);
            var ps = speck.AddComponent<Vimo.Engine.Particles.ParticleSystem>();
            ps.startSpeedMin = ps.startSpeedMax = 0; ps.lifetimeMin = ps.lifetimeMax = 100;
            ps.burstCount = 1; ps.startSize = 1;
            speck.SetActive(true);
            Panel.OnNewCanvas(Color.Lime);
            var post = new GameObject("Post");
            pixelation = post.AddComponent<PixelationEffect>();
            overlay = post.AddComponent<BlackOverlay>();
        });
        f.Load("S");
        f.Step();

        using var window = new WindowDevice(display, 1280, 720);
        using var renderer = new MonoGameRenderer(window.device);
        renderer.Draw(f.Runtime, null);
        var frame = renderer.ReadFrame(out int w, out int h);
        renderer.CaptureFrame(Path.Combine(Path.GetTempPath(), "vimo-window-test.png"));

        Assert.Equal((1280, 720), (w, h));
        Assert.Equal(4, renderer.layout.worldFactor);
        Color At(int x, int y) => frame[y * w + x];
        // World target: the box covers x 184..199, y 66..81 (camera centre at 160, 90; y flipped).
        Assert.Equal(Red, At(184 * 4, 66 * 4));
        Assert.Equal(Red, At(200 * 4 - 1, 82 * 4 - 1));
        Assert.Equal(Sky, At(200 * 4, 74 * 4));
        Assert.Equal(Sky, At(184 * 4 - 1, 74 * 4));
        Assert.Equal(Sky, At(640, 600));
        Assert.Equal(Color.Lime, At(20, 20));
        Assert.Equal(Color.Lime, At(99, 59));
        Assert.Equal(Sky, At(100, 60));
        // Mirrored about its pivot (world pixel 128, 42): it now reaches left, blue half first.
        Assert.Equal(Blue, At(120 * 4, 38 * 4));
        Assert.Equal(Yellow, At(128 * 4 - 1, 42 * 4 - 1));
        Assert.Equal(Sky, At(128 * 4 + 1, 40 * 4));
        // The particle is a world rectangle: x 88..103, y 114..129.
        Assert.Equal(Color.White, At(88 * 4, 114 * 4));
        Assert.Equal(Color.White, At(104 * 4 - 1, 130 * 4 - 1));
        Assert.Equal(Sky, At(104 * 4, 122 * 4));

        // Steady frames allocate nothing once the textures are on the GPU.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 20; i++) renderer.Draw(f.Runtime, null);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        // Pixelation 32 blocks across: 10 × 10 world-pixel blocks (20 × 20 in the world picture), each one colour.
        pixelation.BlockCount = 32;
        renderer.Draw(f.Runtime, null);
        const int worldW = 640, block = 20;
        Assert.Equal((worldW, 360), (renderer.worldImage.Width, renderer.worldImage.Height));
        var world = new Color[worldW * 360];
        renderer.worldImage.GetData(world);
        renderer.CaptureFrame(Path.Combine(Path.GetTempPath(), "vimo-window-test-pixelated.png"));
        for (int by = 0; by < 18; by++)
            for (int bx = 0; bx < 32; bx++)
            {
                // The panel (canvas 10..49 × 10..29) lies over the first blocks, unpixelated.
                if (bx < 3 && by < 2) continue;
                var c = world[by * block * worldW + bx * block];
                for (int y = 0; y < block; y++)
                    for (int x = 0; x < block; x++)
                        if (world[(by * block + y) * worldW + bx * block + x] != c)
                            Assert.Fail($"block {bx},{by} is not one colour");
            }
        Assert.Contains(Red, world);
        Assert.Equal(Color.Lime, world[10 * worldW + 10]);
        Assert.Equal(Color.Lime, world[29 * worldW + 49]);
        Assert.NotEqual(Color.Lime, world[9 * worldW + 9]);

        // A full black overlay under the UI hides the world but not the panel; over the UI it hides both.
        pixelation.BlockCount = 0;
        overlay.alpha = 1f;
        overlay.coversUi = false;
        renderer.Draw(f.Runtime, null);
        frame = renderer.ReadFrame(out _, out _);
        Assert.Equal(new Color(0, 0, 0), At(184 * 4, 66 * 4));
        Assert.Equal(Color.Lime, At(20, 20));
        overlay.coversUi = true;
        renderer.Draw(f.Runtime, null);
        frame = renderer.ReadFrame(out _, out _);
        Assert.Equal(new Color(0, 0, 0), At(20, 20));
    }

    // A half-clear white square over the sky and a half-clear black panel over the world. The frame has always
    // shown them weakened (the world as its colour times the alpha its target kept, the canvas as if laid over
    // it from a clear picture); menus and effects were made to look right that way, so the picture stays.
    [SkippableFact]
    public void Translucent_world_and_canvas_colours_look_as_they_always_have()
    {
        using var f = new EngineFixture();
        f.AddScene("S", _ =>
        {
            new GameObject("Cam").AddComponent<Camera2D>().backgroundColor = Sky;
            var square = new GameObject("Square");
            square.transform.position = new Vector3(4, 0, 0);
            var r = square.AddComponent<SpriteRenderer>();
            r.sprite = Square("white", Filled(Color.White));
            r.color = new Color(255, 255, 255, 128);
            Panel.OnNewCanvas(new Color(0, 0, 0, 128));
        });
        var frame = FirstFrame(f, out int w);
        Color At(int x, int y) => frame[y * w + x];

        float a = 128 / 255f;
        // World: blended, then times the alpha left in the target (a² + 1 - a).
        Close(Mix(Color.White, Sky, a, a * a + 1 - a), At(640 + 64 * 4, 360));
        // Canvas: the world behind keeps 1 - a²; black adds nothing.
        Close(Mix(Color.Black, Sky, 0, 1 - a * a), At(40, 40));
        Assert.Equal(Sky, At(640, 600));
    }

    // The same weakening comes from a sprite's own half-clear pixels at full colour, from memory or from a file,
    // out to its last pixel however it is pivoted, mirrored or turned; a solid sprite shows its colour as it is.
    [SkippableTheory]
    [InlineData(128, false, 8, false, 0)]
    [InlineData(128, true, 8, false, 0)]
    [InlineData(255, true, 8, false, 0)]
    [InlineData(128, false, 4, true, 0)]
    [InlineData(128, false, 8, false, 90)]
    public void A_sprite_with_half_clear_pixels_is_weakened_like_a_half_clear_colour(int pixelAlpha, bool fromFile, int pivot, bool mirrored, float turn)
    {
        using var dir = new TempFolder();
        var white = new Color(255, 255, 255, pixelAlpha);
        Texture texture;
        if (fromFile)
        {
            TestPng.Write(dir.File("half.png"), 16, 16, (_, _) => 0xFFFFFF00 | (uint)pixelAlpha);
            texture = new Texture("half", dir.File("half.png"), 16, 16);
        }
        else texture = new Texture("half", 16, 16, Filled(white));
        using var f = new EngineFixture();
        f.AddScene("S", _ =>
        {
            new GameObject("Cam").AddComponent<Camera2D>().backgroundColor = Sky;
            var square = new GameObject("Square");
            square.transform.rotation = turn;
            var r = square.AddComponent<SpriteRenderer>();
            r.sprite = new Sprite("half", texture, new Rectangle(0, 0, 16, 16), new Vector2(pivot, pivot));
            r.flipX = mirrored;
        });
        var frame = FirstFrame(f, out int w);
        // In window pixels, 4 to a world pixel; the square's top-left world pixel is left of and above the
        // pivot, which sits at the view's centre (160, 90).
        Color At(float worldX, float worldY) => frame[(int)(worldY * 4) * w + (int)(worldX * 4)];
        float left = 160 - (mirrored ? 16 - pivot : pivot), top = 90 - pivot;

        float a = pixelAlpha / 255f;
        var weakened = Mix(Color.White, Sky, a, a * a + 1 - a);
        foreach (var (x, y) in new[] { (left, top), (left + 15, top), (left, top + 15), (left + 15, top + 15) })
            Close(weakened, At(x + 0.5f, y + 0.5f));
        Assert.Equal(Sky, At(left - 0.5f, top + 8));
        Assert.Equal(Sky, At(left + 16.5f, top + 8));
    }

    // A red 16 × 16 square with a clear 4 × 4 hole in its middle, over a solid blue square as large, or alone:
    // whatever is behind shows through the hole, drawn first or not.
    [SkippableTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void What_lies_behind_shows_through_a_sprites_clear_pixels(bool overSolid)
    {
        var holed = new uint[16 * 16];
        for (int i = 0; i < holed.Length; i++)
            holed[i] = i % 16 is >= 6 and < 10 && i / 16 is >= 6 and < 10 ? 0u : Red.PackedValue;
        using var f = new EngineFixture();
        f.AddScene("S", _ =>
        {
            new GameObject("Cam").AddComponent<Camera2D>().backgroundColor = Sky;
            if (overSolid)
            {
                var under = new GameObject("Under").AddComponent<SpriteRenderer>();
                under.sprite = Square("blue", Filled(Blue));
                under.sortingOrder = -1;
            }
            new GameObject("Holed").AddComponent<SpriteRenderer>().sprite = Square("holed", holed);
        });
        var frame = FirstFrame(f, out int w);
        Color At(int x, int y) => frame[y * w + x];

        // The square covers world pixels 152..167 × 82..97 (×4 in the window); the hole 158..161 × 88..91.
        Assert.Equal(overSolid ? Blue : Sky, At(160 * 4, 90 * 4));
        Assert.Equal(Red, At(153 * 4, 83 * 4));
        Assert.Equal(Sky, At(150 * 4, 90 * 4));
    }

    /// <summary>Loads the fixture's scene "S", steps once and returns what a 1280 × 720 window shows, row by row.</summary>
    Color[] FirstFrame(EngineFixture f, out int width)
    {
        f.Load("S");
        f.Step();
        using var window = new WindowDevice(display, 1280, 720);
        using var renderer = new MonoGameRenderer(window.device);
        renderer.Draw(f.Runtime, null);
        return renderer.ReadFrame(out width, out _);
    }

    /// <summary>A 16 × 16 sprite of the given pixels, made in memory, its pivot in the middle.</summary>
    static Sprite Square(string name, uint[] pixels) =>
        new(name, new Texture(name, 16, 16, pixels), new Rectangle(0, 0, 16, 16), new Vector2(8, 8));

    static uint[] Filled(Color c) => Enumerable.Repeat(c.PackedValue, 256).ToArray();

    static Color Mix(Color over, Color under, float a, float times) =>
        new((over.R * a + under.R * (1 - a)) * times / 255f, (over.G * a + under.G * (1 - a)) * times / 255f,
            (over.B * a + under.B * (1 - a)) * times / 255f);

    static void Close(Color expected, Color actual)
    {
        if (Math.Abs(expected.R - actual.R) > 1 || Math.Abs(expected.G - actual.G) > 1 || Math.Abs(expected.B - actual.B) > 1)
            Assert.Fail($"expected about {expected}, got {actual}");
    }

    // 1600 × 900: the world at ×5 fills the window, while a canvas with its own whole factor is ×2, 1280 × 720 in
    // the middle, drawn straight onto the window; the overlay over the UI darkens it there too.
    [SkippableFact]
    public void A_canvas_with_its_own_factor_lands_in_the_middle_of_the_window()
    {
        BlackOverlay overlay = null!;
        using var f = new EngineFixture();
        f.AddScene("S", _ =>
        {
            new GameObject("Cam").AddComponent<Camera2D>().backgroundColor = Sky;
            Panel.OnNewCanvas(Color.Lime);
            overlay = new GameObject("Post").AddComponent<BlackOverlay>();
        });
        f.Load("S");
        f.Step();

        using var window = new WindowDevice(display, 1600, 900);
        using var renderer = new MonoGameRenderer(window.device) { uiOwnWholeFactor = true };
        renderer.Draw(f.Runtime, null);
        var frame = renderer.ReadFrame(out int w, out _);
        Color At(int x, int y) => frame[y * w + x];

        Assert.Equal(5, renderer.layout.worldFactor);
        Assert.Equal(Color.Lime, At(180, 110));
        Assert.Equal(Color.Lime, At(259, 149));
        Assert.Equal(Sky, At(179, 110));
        Assert.Equal(Sky, At(260, 150));
        Assert.Equal(Sky, At(0, 0));

        overlay.alpha = 1f;
        renderer.Draw(f.Runtime, null);
        frame = renderer.ReadFrame(out _, out _);
        Assert.Equal(new Color(0, 0, 0), At(180, 110));
        Assert.Equal(new Color(0, 0, 0), At(0, 0));
    }

    // World text is drawn at canvas pixels (half a world pixel), while a sprite at full size keeps to whole world
    // pixels even when its object sits between them. At 1280 × 720 a world pixel is 4 × 4 screen pixels.
    [SkippableFact]
    public void World_text_lands_on_canvas_pixels_and_sprites_on_world_pixels()
    {
        var font = Vimo.Engine.Tests.Text.TinyFont.Create();
        Assert.True(font.TryGetGlyph('b', out var b));
        using var f = new EngineFixture();
        f.AddScene("S", _ =>
        {
            new GameObject("Cam").AddComponent<Camera2D>().backgroundColor = Sky;
            var box = new GameObject("Box");
            // 0.4 of a world pixel right of x = -3: drawn at -3 all the same.
            box.transform.position = new Vector3(-3f + 0.4f / 16f, 0f, 0f);
            box.AddComponent<SpriteRenderer>().sprite = new Sprite("box", new Texture("box", 16, 16, Enumerable.Repeat(Red.PackedValue, 256).ToArray()),
                new Rectangle(0, 0, 16, 16), new Vector2(8, 8));
            var sign = new GameObject("Sign");
            sign.transform.position = new Vector3(2f, 1f, 0f);
            var text = sign.AddComponent<WorldText>();
            text.font = font;
            text.text = "b";
        });
        f.Load("S");
        f.Step();

        using var window = new WindowDevice(display, 1280, 720);
        using var renderer = new MonoGameRenderer(window.device);
        renderer.Draw(f.Runtime, null);
        var frame = renderer.ReadFrame(out int w, out _);
        renderer.CaptureFrame(Path.Combine(Path.GetTempPath(), "vimo-window-test-world-text.png"));
        Color At(int x, int y) => frame[y * w + x];

        // "b" is one font pixel wide: its column starts at world x 2 (screen 640 + 2 × 64) and is 2 screen pixels wide.
        int left = 640 + 2 * 64;
        int top = 360 - 64 - (font.lineHeight / 2 - b.top) * 2;
        int bottom = top + b.source.Height * 2 - 1;
        Assert.Equal(Color.White, At(left, top));
        Assert.Equal(Color.White, At(left + 1, bottom));
        Assert.Equal(Sky, At(left + 2, top));
        Assert.Equal(Sky, At(left - 1, top));
        Assert.Equal(Sky, At(left, top - 1));
        Assert.Equal(Sky, At(left, bottom + 1));

        // The box spans world x -56..-41 pixels: screen 416..479.
        Assert.Equal(Red, At(416, 360));
        Assert.Equal(Sky, At(415, 360));
        Assert.Equal(Red, At(479, 360));
        Assert.Equal(Sky, At(480, 360));
    }
}
