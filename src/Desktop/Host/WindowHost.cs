using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;
using Vimo.Desktop.Platform;
using Vimo.Desktop.Rendering;
using Vimo.Engine.Diagnostics;
using Vimo.Game.Options;

namespace Vimo.Desktop.Host;

/// <summary>Runs the game in a MonoGame window.</summary>
public static class WindowHost
{
    /// <summary>
    /// Blocks in window.Run until the game loop ends. Only the window is disposed here; the session
    /// and the platform stay with the caller.
    /// </summary>
    public static void Run(GameSession session, HostOptions options, FrameStats? stats, DesktopPlatform platform)
    {
        // Links (the store page, sharing) open in the player's browser; the game checks them before it asks.
        Vimo.Engine.Application.UrlOpener = OpenInBrowser;
        using var window = new VimoWindow(session, options, stats, platform);
        window.Run();
        session.Finish();
    }

    static bool OpenInBrowser(string url)
    {
        try
        {
            return System.Diagnostics.Process.Start(new System.Diagnostics.ProcessStartInfo(url) { UseShellExecute = true }) != null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            Debug.LogWarning($"cannot open a browser: {e.Message}");
            return false;
        }
    }
}

/// <summary>
/// The MonoGame window: sized, vsynced and capped as the options say (1280 × 720 at first), resizable,
/// F11 / Alt+Enter for fullscreen (remembered in the options), pause on focus loss.
/// Each MonoGame update runs one engine frame with the real elapsed time; drawing is a read-only pass.
/// </summary>
internal sealed class VimoWindow : Microsoft.Xna.Framework.Game
{
    /// <summary>
    /// GameSession adds up the clamped steps, so a stall of 2 s counts as only 0.1 s towards
    /// --seconds.
    /// </summary>
    const float MaxFrameSeconds = 0.1f; // a stall (window drag, breakpoint) must not become a huge step

    readonly GameSession session;
    readonly HostOptions options;
    readonly FrameStats? stats;
    readonly DesktopPlatform platform;
    readonly GraphicsDeviceManager graphics;
    readonly WindowDisplay display;
    readonly OptionsService settings;
    readonly Action applySettings;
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
        graphics = new GraphicsDeviceManager(this) { HardwareModeSwitch = false };
        display = new WindowDisplay(graphics);
        settings = OptionsService.Of(session.Runtime);
        display.Prepare(settings.options);
        applySettings = () => display.Apply(settings.options);
        settings.Changed += applySettings;
        // A benchmark measures what the machine can do, not the display's rate, at the size it asks for.
        if (stats != null) graphics.SynchronizeWithVerticalRetrace = false;
        if (options.Size is var (width, height))
        {
            graphics.PreferredBackBufferWidth = width;
            graphics.PreferredBackBufferHeight = height;
        }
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
        session.Focus(hasFocus);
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

    /// <summary>
    /// True only in the Update where the key goes down, so holding F11 switches once.
    /// </summary>
    bool Pressed(KeyboardState keys, Keys key) => keys.IsKeyDown(key) && !previousKeys.IsKeyDown(key);

    void ToggleFullscreen()
    {
        settings.options.fullscreen = !settings.options.fullscreen;
        settings.Save();
        Debug.Log(settings.options.fullscreen ? "fullscreen on" : "fullscreen off");
    }

    protected override void Draw(GameTime gameTime)
    {
        renderer ??= new MonoGameRenderer(GraphicsDevice);
        renderer.Draw(session.Runtime);
        base.Draw(gameTime);
        display.WaitForCap(stats != null ? 0 : settings.options.frameCap);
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
        // Clearing the field as well keeps Update and Draw from using a disposed renderer.
        renderer?.Dispose();
        renderer = null;
        base.UnloadContent();
    }

    protected override void OnExiting(object sender, ExitingEventArgs args)
    {
        settings.Changed -= applySettings;
        session.Finish();
        base.OnExiting(sender, args);
    }
}
