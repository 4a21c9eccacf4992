using System.Diagnostics;
using System.Globalization;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Vimo.Bench.BareWindow;

/// <summary>
/// The reference the window benchmark measures the game against: a MonoGame window of the same size that only
/// clears and presents, with no frame cap and no vsync. Prints the same "bench:" line as the game's
/// <c>--bench</c>, so one parser reads both.
///   Vimo.BareWindow [--frames N] [--width W] [--height H]
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        int frames = 600, width = 1280, height = 720;
        for (int i = 0; i + 1 < args.Length; i += 2)
        {
            int value = int.Parse(args[i + 1], CultureInfo.InvariantCulture);
            switch (args[i])
            {
                case "--frames": frames = value; break;
                case "--width": width = value; break;
                case "--height": height = value; break;
                default:
                    Console.Error.WriteLine($"unknown option {args[i]}; usage: Vimo.BareWindow [--frames N] [--width W] [--height H]");
                    return 2;
            }
        }
        using var window = new ClearAndPresent(frames, width, height);
        window.Run();
        Console.WriteLine(window.Summary());
        return 0;
    }
}

sealed class ClearAndPresent : Game
{
    const int WarmUpFrames = 60;
    readonly int frames;
    readonly Stopwatch clock = new();
    double firstFrameMs = -1;
    long allocatedAtWarmUp, allocated;
    int drawn;

    public ClearAndPresent(int frames, int width, int height)
    {
        this.frames = frames;
        _ = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = width,
            PreferredBackBufferHeight = height,
            SynchronizeWithVerticalRetrace = false,
        };
        IsFixedTimeStep = false;
        Window.Title = "Vimo bare window";
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(Color.Black);
        base.Draw(gameTime);
    }

    protected override void EndDraw()
    {
        base.EndDraw(); // presents
        drawn++;
        if (drawn == 1) firstFrameMs = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
        if (drawn == WarmUpFrames)
        {
            clock.Start();
            allocatedAtWarmUp = GC.GetAllocatedBytesForCurrentThread();
        }
        if (drawn >= frames)
        {
            allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedAtWarmUp;
            Exit();
        }
    }

    public string Summary()
    {
        int measured = drawn - WarmUpFrames;
        double fps = measured > 0 ? measured / clock.Elapsed.TotalSeconds : 0;
        return string.Create(CultureInfo.InvariantCulture,
            $"bench: first frame {firstFrameMs:F0} ms after launch; {measured} frames after warm-up at {fps:F1} fps ({GraphicsDevice.PresentationParameters.BackBufferWidth}x{GraphicsDevice.PresentationParameters.BackBufferHeight}); " +
            $"working set {Environment.WorkingSet / 1048576.0:F1} MiB; " +
            // What MonoGame's own loop allocates on the main thread: the floor under the game's figure.
            $"bytes/frame {(measured > 0 ? allocated / (double)measured : 0):F1}");
    }
}
