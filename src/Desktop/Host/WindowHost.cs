using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;
using Vimo.Engine.Diagnostics;

namespace Vimo.Desktop.Host;

/// <summary>Runs the game in a MonoGame window.</summary>
public static class WindowHost
{
    public static void Run(GameSession session, HostOptions options, FrameStats? stats)
    {
        using var window = new VimoWindow(session, options, stats);
        window.Run();
        session.Finish();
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
    readonly GraphicsDeviceManager graphics;
    KeyboardState previousKeys;
    bool focused = true;

    public VimoWindow(GameSession session, HostOptions options, FrameStats? stats)
    {
        this.session = session;
        this.options = options;
        this.stats = stats;
        graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = DefaultWidth,
            PreferredBackBufferHeight = DefaultHeight,
            SynchronizeWithVerticalRetrace = true,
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

        long start = System.Diagnostics.Stopwatch.GetTimestamp();
        float dt = Math.Min((float)gameTime.ElapsedGameTime.TotalSeconds, MaxFrameSeconds);
        session.Frame(dt);
        stats?.Add(System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        if (session.Done) Exit();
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
        GraphicsDevice.Clear(Color.Black);
        base.Draw(gameTime);
    }

    protected override void OnExiting(object sender, ExitingEventArgs args)
    {
        session.Finish();
        base.OnExiting(sender, args);
    }
}
