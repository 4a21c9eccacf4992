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
            var canvas = new GameObject("Canvas").AddComponent<Canvas>();
            var panel = new GameObject("Panel");
            panel.transform.SetParent(canvas.transform, false);
            var p = panel.AddComponent<Panel>();
            p.anchor = p.pivot = Vector2.Zero;
            p.anchoredPosition = new Vector2(10, 10);
            p.size = new Vector2(40, 20);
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

        // Pixelation 32 blocks across: 10 × 10 world-pixel blocks, each one colour.
        pixelation.BlockCount = 32;
        renderer.Draw(f.Runtime, null);
        var world = new Color[320 * 180];
        renderer.worldImage.GetData(world);
        renderer.CaptureFrame(Path.Combine(Path.GetTempPath(), "vimo-window-test-pixelated.png"));
        for (int by = 0; by < 18; by++)
            for (int bx = 0; bx < 32; bx++)
            {
                var c = world[by * 10 * 320 + bx * 10];
                for (int y = 0; y < 10; y++)
                    for (int x = 0; x < 10; x++)
                        if (world[(by * 10 + y) * 320 + bx * 10 + x] != c)
                            Assert.Fail($"block {bx},{by} is not one colour");
            }
        Assert.Contains(Red, world);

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
}
