using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Vimo.Engine.Tests.Window;

/// <summary>
/// A real MonoGame graphics device behind a window that is never shown. It needs a display: without one the
/// test fails (it must not pass unseen on a machine that cannot draw), telling how to run it.
/// </summary>
internal sealed class WindowDevice : IDisposable
{
    const string Hint = "the window tests need a display: run them under xvfb-run -a (see .ci/run)";

    sealed class HiddenGame : Microsoft.Xna.Framework.Game
    {
        public readonly GraphicsDeviceManager graphics;

        public HiddenGame(int width, int height)
        {
            graphics = new GraphicsDeviceManager(this)
            {
                PreferredBackBufferWidth = width,
                PreferredBackBufferHeight = height,
                SynchronizeWithVerticalRetrace = false,
            };
        }
    }

    readonly HiddenGame game;

    public GraphicsDevice device => game.GraphicsDevice;

    public WindowDevice(int width, int height)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) &&
            string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            throw new Xunit.Sdk.XunitException("no DISPLAY is set; " + Hint);
        try
        {
            game = new HiddenGame(width, height);
            ((IGraphicsDeviceManager)game.graphics).CreateDevice();
        }
        catch (Exception e) when (e is not Xunit.Sdk.XunitException)
        {
            throw new Xunit.Sdk.XunitException($"could not create a graphics device ({e.GetType().Name}: {e.Message}); {Hint}");
        }
    }

    public void Dispose() => game.Dispose();
}
