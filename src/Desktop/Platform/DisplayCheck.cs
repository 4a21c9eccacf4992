using System.Runtime.InteropServices;

namespace Vimo.Desktop.Platform;

/// <summary>
/// Whether the game's window can open. Without a display SDL quietly falls back to an offscreen screen and
/// the game would run for ever with nothing to see, so the host asks first and says why it cannot start.
/// </summary>
internal static class DisplayCheck
{
    const string Advice = "run it under a virtual screen (xvfb-run -a dotnet run --project src/Desktop) or with --headless";

    /// <param name="environment">Reads an environment variable.</param>
    /// <param name="xServerAnswers">Whether the X server named by DISPLAY takes a connection; null when it cannot be asked.</param>
    /// <returns>Null when a window can open, else the reason and what to do instead.</returns>
    public static string? Problem(Func<string, string?> environment, Func<bool?>? xServerAnswers = null)
    {
        // Windows and macOS always have a screen; a video driver chosen by hand (a console, offscreen on purpose) is the player's call.
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        if (!string.IsNullOrEmpty(environment("SDL_VIDEODRIVER"))) return null;

        string? display = environment("DISPLAY");
        bool wayland = !string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"));
        if (string.IsNullOrEmpty(display))
            return wayland ? null : $"no display found (DISPLAY is not set); {Advice}";
        if (!wayland && (xServerAnswers ?? XServerAnswers)() == false)
            return $"no display found (cannot open display '{display}'); {Advice}";
        return null;
    }

    static bool? XServerAnswers()
    {
        try
        {
            IntPtr connection = XOpenDisplay(IntPtr.Zero);
            if (connection == IntPtr.Zero) return false;
            XCloseDisplay(connection);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    [DllImport("libX11.so.6")]
    static extern IntPtr XOpenDisplay(IntPtr name);

    [DllImport("libX11.so.6")]
    static extern int XCloseDisplay(IntPtr display);
}
