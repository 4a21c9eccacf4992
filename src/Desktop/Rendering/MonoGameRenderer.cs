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
/// canvas resolution), pixelation when a <see cref="Engine.Effects.PixelationEffect"/> is on, the canvas over it
/// in the same target, then that one picture scaled by a whole number into the window, opaque, with black bars.
/// A canvas with a whole factor of its own is drawn straight onto the window instead. The
/// <see cref="Engine.Effects.BlackOverlay"/> darkens the world (and the UI unless told otherwise) in the small
/// target or as the picture is scaled, never as another picture over the window.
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
    readonly RenderTarget2D worldTarget, blockTarget;
    readonly Action drawPass;
    RenderTarget2D? captureTarget;
    EngineRuntime? lastRuntime;
    Canvas? extraCanvas;
    bool hasFrame;

    /// <summary>Gives the canvas its own whole scale factor instead of stretching it over the world (see <see cref="ScreenLayout"/>).</summary>
    public bool uiOwnWholeFactor = true;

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
        drawPass = DrawPass;
    }

    // MonoGame clears a "discard" target each time it is bound; every pixel of ours is cleared or drawn over by
    // us anyway, so that would be a full pass of nothing (the window's back buffer likewise, in DrawPass).
    RenderTarget2D Target(int width, int height) =>
        new(device, width, height, false, SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents);

    /// <summary>
    /// The picture of the last frame before it was scaled into the window, 640 × 360: the world after pixelation
    /// (each world pixel is 2 × 2) and, unless the canvas has a scale of its own, the canvas over it.
    /// </summary>
    public Texture2D worldImage => worldTarget;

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
        lastRuntime = runtime;
    }

    void DrawPass()
    {
        Collect();
        var pp = device.PresentationParameters;
        var l = ScreenLayout.For(pp.BackBufferWidth, pp.BackBufferHeight, uiOwnWholeFactor);
        layout = l;
        float fade = Math.Clamp(collector.overlayAlpha, 0f, 1f);
        fadeUi = fade > 0 && collector.overlayCoversUi;
        DrawWorld(fade > 0 && !fadeUi ? fade : 0f);
        // The canvas covers the world exactly unless it has a scale of its own: then it goes straight onto the
        // window, otherwise into the world's target at its own pixels, so the window takes one opaque picture.
        if (CanvasInTarget) DrawCanvas(Matrix.Identity, 1f);
        hasFrame = true;
        // Compose covers the whole window (its bars cleared black), so nothing may clear it first.
        pp.RenderTargetUsage = RenderTargetUsage.PreserveContents;
        device.SetRenderTarget(null);
        Compose(pp.BackBufferWidth, pp.BackBufferHeight);
    }

    bool fadeUi;

    bool CanvasInTarget => layout.ui == layout.world;

    /// <summary>The last frame's picture into the bound target of the given size: one opaque pass, then the canvas if it has a scale of its own.</summary>
    void Compose(int width, int height)
    {
        var l = layout;
        if (!l.world.Contains(new Rectangle(0, 0, width, height))) device.Clear(Color.Black);
        float shade = fadeUi ? 1f - Math.Clamp(collector.overlayAlpha, 0f, 1f) : 1f;
        batch.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.PointClamp, DepthStencilState.None, RasterizerState.CullNone);
        batch.Draw(worldTarget, l.world, new Color(shade, shade, shade, 1f));
        batch.End();
        if (!CanvasInTarget)
            DrawCanvas(Matrix.CreateScale(l.ui.Width / (float)ScreenLayout.UiWidth, l.ui.Height / (float)ScreenLayout.UiHeight, 1f)
                       * Matrix.CreateTranslation(l.ui.X, l.ui.Y, 0f), shade);
    }

    void Collect()
    {
        collector.Collect();
        if (extraCanvas != null && !extraCanvas.isVisible) extraCanvas = null;
        for (int i = 0; extraCanvas != null && i < collector.uiCount; i++)
            if (ReferenceEquals(collector.GetUi(i), extraCanvas)) extraCanvas = null;
    }

    /// <param name="fade">How far the black overlay darkens the world alone (0: not at all).</param>
    void DrawWorld(float fade)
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
        bool pixelated = collector.pixelationBlockCount > 0;
        if (pixelated) Pixelate(ScreenLayout.PixelationBlocks(collector.pixelationBlockCount));
        // Folding the alpha in changes nothing where it is whole: over a solid clear, only where something partly
        // clear was drawn (pixelation spreads those pixels, so then everywhere).
        Fold fold = camera == null || context.worldTranslucent.count == 0 && camera.backgroundColor.A == 255 ? Fold.Nowhere
            : camera.backgroundColor.A != 255 || pixelated ? Fold.Everywhere : Fold.WhereTranslucent;
        Flatten(fold, fade);
    }

    enum Fold { Nowhere, WhereTranslucent, Everywhere }

    // Translucent sprites lower the target's alpha as well as blending their colour, and the world has always
    // been shown as its colour times that alpha: folded in here over the small target, with the overlay, so
    // the window's pass is opaque.
    // One per renderer: a blend state belongs to the device it is first used on.
    readonly BlendState foldAlpha = new()
    {
        Name = "FoldAlpha",
        ColorSourceBlend = Blend.Zero, ColorDestinationBlend = Blend.DestinationAlpha,
        AlphaSourceBlend = Blend.One, AlphaDestinationBlend = Blend.Zero,
    };

    void Flatten(Fold fold, float fade)
    {
        var all = new Rectangle(0, 0, worldTarget.Width, worldTarget.Height);
        if (fold != Fold.Nowhere)
        {
            batch.Begin(SpriteSortMode.Deferred, foldAlpha, SamplerState.PointClamp, DepthStencilState.None, RasterizerState.CullNone);
            if (fold == Fold.Everywhere) batch.Draw(white, all, Color.White);
            else
                for (int i = 0; i < context.worldTranslucent.count; i++)
                {
                    var area = Rectangle.Intersect(context.worldTranslucent[i], all);
                    if (!area.IsEmpty) batch.Draw(white, area, Color.White);
                }
            batch.End();
        }
        if (fade <= 0) return;
        batch.Begin(SpriteSortMode.Deferred, BlendState.NonPremultiplied, SamplerState.PointClamp, DepthStencilState.None, RasterizerState.CullNone);
        batch.Draw(white, all, new Color(0f, 0f, 0f, fade));
        batch.End();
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

    /// <summary>Every visible canvas into the bound target, last the host's and the on-screen buttons over them.</summary>
    void DrawCanvas(Matrix toTarget, float shade)
    {
        context.BeginUi(toTarget, shade);
        for (int i = 0; i < collector.uiCount; i++) collector.GetUi(i).DrawUi(context);
        extraCanvas?.DrawUi(context);
        if (touch is { isVisible: true }) touch.DrawUi(context);
        context.End();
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
        if (!hasFrame || lastRuntime == null) throw new InvalidOperationException("no frame has been drawn yet");
        var pp = device.PresentationParameters;
        width = pp.BackBufferWidth; height = pp.BackBufferHeight;
        if (captureTarget == null || captureTarget.Width != width || captureTarget.Height != height)
        {
            captureTarget?.Dispose();
            captureTarget = new RenderTarget2D(device, width, height, false, SurfaceFormat.Color, DepthFormat.None);
        }
        device.SetRenderTarget(captureTarget);
        (int w, int h) = (width, height);
        lastRuntime.ReadOnlyPass(() => Compose(w, h));
        device.SetRenderTarget(null);
        var pixels = new Color[width * height];
        captureTarget.GetData(pixels);
        // The canvas's translucent parts lower the picture's alpha; the window ignores it, a PNG would not.
        for (int i = 0; i < pixels.Length; i++) pixels[i].A = 255;
        return pixels;
    }

    public void Dispose()
    {
        worldTarget.Dispose();
        captureTarget?.Dispose();
        blockTarget.Dispose();
        foldAlpha.Dispose();
        white.Dispose();
        textures.Dispose();
        batch.Dispose();
    }
}
