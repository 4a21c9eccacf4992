using Vimo.Engine.Input;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Vimo.Engine;
using Vimo.Engine.Rendering;
using Vimo.Engine.UI;

namespace Vimo.Desktop.Rendering;

/// <summary>
/// Draws a runtime's frame on a graphics device: the world's 320 × 180 pixels through <see cref="Camera2D.main"/>
/// into a target at the canvas's 640 × 360 (two target pixels per world pixel, so world text can be drawn at
/// canvas resolution), pixelation when a <see cref="Engine.Effects.PixelationEffect"/> is on, the UI into a
/// 640 × 360 target, then both scaled by whole numbers into the window with black bars, and the
/// <see cref="Engine.Effects.BlackOverlay"/> over the world (and the UI unless told otherwise).
/// Point sampling everywhere; nothing is allocated per frame once the textures are on the GPU.
/// </summary>
public sealed class MonoGameRenderer : IDisposable
{
    readonly GraphicsDevice device;
    readonly SpriteBatch batch;
    readonly GpuTextures textures;
    readonly Texture2D white;
    readonly SpriteBatchDrawContext context;
    readonly RenderCollector collector = new();
    readonly RenderTarget2D worldTarget, blockTarget, uiTarget;
    readonly Action drawPass;
    RenderTarget2D? captureTarget;
    Canvas? extraCanvas;
    bool hasFrame;

    /// <summary>Gives the canvas its own whole scale factor instead of lining it up with the world (see <see cref="ScreenLayout"/>).</summary>
    public bool uiOwnWholeFactor;

    public MonoGameRenderer(GraphicsDevice device)
    {
        this.device = device;
        batch = new SpriteBatch(device);
        textures = new GpuTextures(device);
        white = new Texture2D(device, 1, 1);
        white.SetData([Color.White]);
        context = new SpriteBatchDrawContext(batch, textures, white);
        worldTarget = Target(ScreenLayout.WorldWidth * ScreenLayout.WorldDetail, ScreenLayout.WorldHeight * ScreenLayout.WorldDetail);
        blockTarget = Target(ScreenLayout.WorldWidth, ScreenLayout.WorldHeight);
        uiTarget = Target(ScreenLayout.UiWidth, ScreenLayout.UiHeight);
        drawPass = DrawPass;
    }

    RenderTarget2D Target(int width, int height) =>
        new(device, width, height, false, SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.DiscardContents);

    /// <summary>The world picture of the last frame (after pixelation), 640 × 360: each world pixel is 2 × 2.</summary>
    public Texture2D worldImage => worldTarget;

    /// <summary>The canvas picture of the last frame, 640 × 360, transparent where nothing was drawn.</summary>
    public Texture2D uiImage => uiTarget;

    /// <summary>How the last frame was laid out in the window.</summary>
    public ScreenLayout layout { get; private set; }

    /// <summary>
    /// Draws the frame into the back buffer. Every visible canvas and UI drawable of the runtime is drawn;
    /// <paramref name="canvas"/> is drawn last on top if it is not among them (a host overlay, for instance).
    /// </summary>
    TouchControls? touch;
    EngineRuntime? touchOwner;

    public void Draw(EngineRuntime runtime, Canvas? canvas = null)
    {
        extraCanvas = canvas;
        runtime.MakeCurrent();
        if (!ReferenceEquals(touchOwner, runtime))
        {
            touchOwner = runtime;
            touch = InputSystem.Of(runtime).Touch;
        }
        // Read-only, so no drawing code can create, destroy or re-parent objects mid-frame.
        runtime.ReadOnlyPass(drawPass);
        extraCanvas = null;
    }

    void DrawPass()
    {
        Collect();
        DrawWorld();
        DrawUi();
        hasFrame = true;
        var pp = device.PresentationParameters;
        device.SetRenderTarget(null);
        Compose(pp.BackBufferWidth, pp.BackBufferHeight);
    }

    void Collect()
    {
        collector.Collect();
        if (extraCanvas != null && !extraCanvas.isVisible) extraCanvas = null;
        for (int i = 0; extraCanvas != null && i < collector.uiCount; i++)
            if (ReferenceEquals(collector.GetUi(i), extraCanvas)) extraCanvas = null;
    }

    void DrawWorld()
    {
        var camera = collector.camera;
        device.SetRenderTarget(worldTarget);
        device.Clear(camera != null ? camera.backgroundColor : Color.Black);
        if (camera != null)
        {
            context.BeginWorld(camera.drawCenter, worldTarget.Width, worldTarget.Height, ScreenLayout.WorldDetail);
            for (int i = 0; i < collector.worldCount; i++) collector.GetWorld(i).Draw(context);
            context.End();
        }
        if (collector.pixelationBlockCount > 0) Pixelate(ScreenLayout.PixelationBlocks(collector.pixelationBlockCount));
    }

    // Down into the corner of a spare target, then back up over the whole world target, point sampled both ways.
    void Pixelate(Point blocks)
    {
        device.SetRenderTarget(blockTarget);
        device.Clear(Color.Black);
        Blit(worldTarget, new Rectangle(0, 0, blocks.X, blocks.Y), null);
        device.SetRenderTarget(worldTarget);
        Blit(blockTarget, new Rectangle(0, 0, worldTarget.Width, worldTarget.Height), new Rectangle(0, 0, blocks.X, blocks.Y));
    }

    void DrawUi()
    {
        device.SetRenderTarget(uiTarget);
        device.Clear(Color.Transparent);
        context.BeginUi();
        for (int i = 0; i < collector.uiCount; i++) collector.GetUi(i).DrawUi(context);
        extraCanvas?.DrawUi(context);
        // The on-screen buttons sit over every canvas.
        if (touch is { isVisible: true }) touch.DrawUi(context);
        context.End();
    }

    /// <summary>Puts the two pictures and the overlay into the bound target of the given size.</summary>
    void Compose(int width, int height)
    {
        var l = ScreenLayout.For(width, height, uiOwnWholeFactor);
        layout = l;
        device.Clear(Color.Black);
        float fade = collector.overlayAlpha;
        var black = new Color(0f, 0f, 0f, fade);
        batch.Begin(SpriteSortMode.Deferred, BlendState.NonPremultiplied, SamplerState.PointClamp, DepthStencilState.None, RasterizerState.CullNone);
        batch.Draw(worldTarget, l.world, Color.White);
        if (fade > 0 && !collector.overlayCoversUi) batch.Draw(white, l.world, black);
        batch.Draw(uiTarget, l.ui, Color.White);
        if (fade > 0 && collector.overlayCoversUi) batch.Draw(white, new Rectangle(0, 0, width, height), black);
        batch.End();
    }

    void Blit(Texture2D source, Rectangle destination, Rectangle? sourceRect)
    {
        batch.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.PointClamp, DepthStencilState.None, RasterizerState.CullNone);
        batch.Draw(source, destination, sourceRect, Color.White);
        batch.End();
    }

    /// <summary>
    /// Writes the last frame as the window shows it (back-buffer size, bars included) to a PNG.
    /// It composes the frame again off screen, so it works before or after the frame was presented.
    /// </summary>
    public void CaptureFrame(string pngPath)
    {
        if (!hasFrame) throw new InvalidOperationException("no frame has been drawn yet");
        var pixels = ReadFrame(out int width, out int height);
        using var image = new Texture2D(device, width, height, false, SurfaceFormat.Color);
        image.SetData(pixels);
        string? folder = Path.GetDirectoryName(Path.GetFullPath(pngPath));
        if (folder != null) Directory.CreateDirectory(folder);
        using var file = File.Create(pngPath);
        image.SaveAsPng(file, width, height);
    }

    /// <summary>The last frame as the window shows it, row by row from the top.</summary>
    public Color[] ReadFrame(out int width, out int height)
    {
        if (!hasFrame) throw new InvalidOperationException("no frame has been drawn yet");
        var pp = device.PresentationParameters;
        width = pp.BackBufferWidth; height = pp.BackBufferHeight;
        if (captureTarget == null || captureTarget.Width != width || captureTarget.Height != height)
        {
            captureTarget?.Dispose();
            captureTarget = new RenderTarget2D(device, width, height, false, SurfaceFormat.Color, DepthFormat.None);
        }
        device.SetRenderTarget(captureTarget);
        Compose(width, height);
        device.SetRenderTarget(null);
        var pixels = new Color[width * height];
        captureTarget.GetData(pixels);
        // Blending a half-clear overlay also lowers the target's alpha; the window ignores it, a PNG would not.
        for (int i = 0; i < pixels.Length; i++) pixels[i].A = 255;
        return pixels;
    }

    public void Dispose()
    {
        captureTarget?.Dispose();
        worldTarget.Dispose();
        blockTarget.Dispose();
        uiTarget.Dispose();
        white.Dispose();
        textures.Dispose();
        batch.Dispose();
    }
}
