using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;
using Vimo.Desktop.Platform;
using Vimo.Desktop.Rendering;
using Vimo.Engine.Diagnostics;

namespace Vimo.Desktop.Host;

/// <summary>Runs the game in a MonoGame window.</summary>
public static class WindowHost
{
    public static void Run(GameSession session, HostOptions options, FrameStats? stats, DesktopPlatform platform)
    {
        // Links (the store page, sharing) open in the player's browser; the game checks them before it asks.
        Vimo.Engine.Application.UrlOpener = OpenInBrowser;
        using var window = new VimoWindow(session, options, stats, platform);
        window.Run();
        session.Finish();
    }

    static void OpenInBrowser(string url)
    {
        try
        {
            System.Diagnostics.Process.Start(new System.Diagnostics.ProcessStartInfo(url) { UseShellExecute = true });
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            Debug.LogWarning($"cannot open a browser: {e.Message}");
        }
    }
}

/// <summary>
/// The MonoGame window: 1280 × 720, resizable, F11 / Alt+Enter for fullscreen, pause on focus loss.
/// Each MonoGame update runs one engine frame with the real elapsed time; drawing is a read-only pass.
/// </summary>
internal sealed class VimoWindow : Microsoft.Xna.Framework.Game
{
    const int DefaultWidth = 1280, DefaultHeight = 720;
    const float MaxFrameSeconds = 0.1f; // a stall (window drag, breakpoint) must not become a huge step

    readonly GameSession session;
    readonly HostOptions options;
    readonly FrameStats? stats;
    readonly DesktopPlatform platform;
    readonly GraphicsDeviceManager graphics;
    KeyboardState previousKeys;
    bool focused = true;
    MonoGameRenderer? renderer;
    bool finishing;

    public VimoWindow(GameSession session, HostOptions options, FrameStats? stats, DesktopPlatform platform)
    {
        this.session = session;
        this.platform = platform;
        this.options = options;
        this.stats = stats;
        graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = options.Size?.Width ?? DefaultWidth,
            PreferredBackBufferHeight = options.Size?.Height ?? DefaultHeight,
            // A benchmark measures what the machine can do, not the display's rate.
            SynchronizeWithVerticalRetrace = stats == null,
            HardwareModeSwitch = false,
        };
        Window.AllowUserResizing = true;
        Window.Title = "Vimo";
        IsMouseVisible = true;
        IsFixedTimeStep = false;
        Activated += (_, _) => SetFocus(true);
        Deactivated += (_, _) => SetFocus(false);
    }

    void SetFocus(bool hasFocus)
    {
        if (focused == hasFocus) return;
        focused = hasFocus;
        session.Pause(!hasFocus);
    }

    protected override void Update(GameTime gameTime)
    {
        var keys = Keyboard.GetState();
        bool alt = keys.IsKeyDown(Keys.LeftAlt) || keys.IsKeyDown(Keys.RightAlt);
        if (Pressed(keys, Keys.F11) || (alt && Pressed(keys, Keys.Enter))) ToggleFullscreen();
        previousKeys = keys;

        stats?.FrameStarted();
        float dt = Math.Min((float)gameTime.ElapsedGameTime.TotalSeconds, MaxFrameSeconds);
        // The mouse maps onto the canvas where the last frame put it.
        var pp = GraphicsDevice.PresentationParameters;
        platform.BeforeFrame(renderer?.layout.ui ?? ScreenLayout.For(pp.BackBufferWidth, pp.BackBufferHeight).ui);
        session.Frame(dt);
        stats?.UpdateDone();
        // The last frame is drawn (and captured, with --screenshot) before the window closes.
        if (session.Done) finishing = true;
        base.Update(gameTime);
    }

    bool Pressed(KeyboardState keys, Keys key) => keys.IsKeyDown(key) && !previousKeys.IsKeyDown(key);

    void ToggleFullscreen()
    {
        graphics.IsFullScreen = !graphics.IsFullScreen;
        if (graphics.IsFullScreen)
        {
            var mode = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
            graphics.PreferredBackBufferWidth = mode.Width;
            graphics.PreferredBackBufferHeight = mode.Height;
        }
        else
        {
            graphics.PreferredBackBufferWidth = DefaultWidth;
            graphics.PreferredBackBufferHeight = DefaultHeight;
        }
        graphics.ApplyChanges();
        Debug.Log(graphics.IsFullScreen ? "fullscreen on" : "fullscreen off");
    }

    protected override void Draw(GameTime gameTime)
    {
        renderer ??= new MonoGameRenderer(GraphicsDevice);
        renderer.Draw(session.Runtime);
        base.Draw(gameTime);
        if (!finishing) return;
        if (options.ScreenshotFile != null) SaveScreenshot(options.ScreenshotFile);
        Exit();
    }

    protected override void EndDraw()
    {
        stats?.DrawDone();
        base.EndDraw(); // presents
        stats?.Presented();
    }

    void SaveScreenshot(string path)
    {
        try
        {
            renderer!.CaptureFrame(path);
            Debug.Log($"screenshot written to {path}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"cannot write the screenshot {path}: {e.Message}");
        }
    }

    protected override void UnloadContent()
    {
        renderer?.Dispose();
        renderer = null;
        base.UnloadContent();
    }

    protected override void OnExiting(object sender, ExitingEventArgs args)
    {
        session.Finish();
        base.OnExiting(sender, args);
    }
}
