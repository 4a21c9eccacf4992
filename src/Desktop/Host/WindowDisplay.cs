using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Vimo.Game.Options;

namespace Vimo.Desktop.Host;

/// <summary>The window as the player set it: fullscreen or a whole multiple of the canvas, vsync, a frame-rate cap.</summary>
internal sealed class WindowDisplay
{
    // A window that fits the screen leaves room for the desktop's bars.
    const float FitShare = 0.9f;

    readonly GraphicsDeviceManager graphics;
    long lastFrame;

    public WindowDisplay(GraphicsDeviceManager graphics) => this.graphics = graphics;

    /// <summary>The window size for a scale on a screen of <paramref name="screen"/> pixels.</summary>
    public static Point WindowSize(int scale, Point screen)
    {
        if (scale == GameOptions.FitToScreen)
        {
            int fit = (int)Math.Min(screen.X * FitShare / GameOptions.CanvasWidth, screen.Y * FitShare / GameOptions.CanvasHeight);
            scale = Math.Max(1, fit);
        }
        return new Point(GameOptions.CanvasWidth * scale, GameOptions.CanvasHeight * scale);
    }

    /// <summary>Sets up the device before the window opens (no ApplyChanges yet).</summary>
    public void Prepare(GameOptions options)
    {
        graphics.SynchronizeWithVerticalRetrace = options.vsync;
        graphics.IsFullScreen = options.fullscreen;
        Point size = options.fullscreen ? ScreenSize() : WindowSize(options.windowScale, ScreenSize());
        graphics.PreferredBackBufferWidth = size.X;
        graphics.PreferredBackBufferHeight = size.Y;
    }

    /// <summary>Applies changed options to the open window.</summary>
    public void Apply(GameOptions options)
    {
        Prepare(options);
        graphics.ApplyChanges();
    }

    static Point ScreenSize()
    {
        DisplayMode mode = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
        return new Point(mode.Width, mode.Height);
    }

    /// <summary>Holds the frame back to the cap (0: no cap); sleeps most of the wait, then spins the rest.</summary>
    public void WaitForCap(int cap)
    {
        long now = System.Diagnostics.Stopwatch.GetTimestamp();
        if (cap > 0 && lastFrame != 0)
        {
            long due = lastFrame + System.Diagnostics.Stopwatch.Frequency / cap;
            while (now < due)
            {
                double msLeft = (due - now) * 1000.0 / System.Diagnostics.Stopwatch.Frequency;
                if (msLeft > 2) Thread.Sleep((int)msLeft - 1);
                else Thread.SpinWait(200);
                now = System.Diagnostics.Stopwatch.GetTimestamp();
            }
        }
        lastFrame = now;
    }
}
