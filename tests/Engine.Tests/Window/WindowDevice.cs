using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Vimo.Engine.Tests.Window;

/// <summary>
/// A real MonoGame graphics device behind a window that is never shown, on the tests' display. Without a
/// display the test is skipped by <see cref="VirtualDisplay.Require"/>; a display that cannot give a device
/// fails the test, telling how to run it.
/// </summary>
internal sealed class WindowDevice : IDisposable
{
    const string Hint = "the window tests need a display with OpenGL (Debian: apt-get install xvfb libgl1-mesa-dri; see .ci/run)";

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

    public WindowDevice(VirtualDisplay display, int width, int height)
    {
        display.Require();
        try
        {
            game = new HiddenGame(width, height);
            ((IGraphicsDeviceManager)game.graphics).CreateDevice();
        }
        catch (Exception e)
        {
            throw new Xunit.Sdk.XunitException($"could not create a graphics device on display '{display.Display}' ({e.GetType().Name}: {e.Message}); {Hint}");
        }
    }

    public void Dispose() => game.Dispose();
}
