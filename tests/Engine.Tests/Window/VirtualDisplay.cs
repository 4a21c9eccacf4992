using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text;

namespace Vimo.Engine.Tests.Window;

/// <summary>
/// The display the window tests draw on: the machine's own when one is set, else a private Xvfb started
/// once for the test run on a free display number and stopped at its end. With neither, the window tests
/// are skipped and say why, unless <see cref="RequireVariable"/> is 1 (CI), which makes that a failure so
/// a real frame is always rendered there.
/// </summary>
public sealed class VirtualDisplay : IDisposable
{
    public const string RequireVariable = "VIMO_REQUIRE_DISPLAY";
    const string Screen = "1280x720x24";
    static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(30);

    readonly Process? xvfb;
    readonly string? unavailable;   // no display here: skip
    readonly string? broken;        // Xvfb is there but would not start: fail

    /// <summary>The DISPLAY the tests (and the games they start) use; null on a Wayland-only desktop.</summary>
    public string? Display { get; }

    public VirtualDisplay()
    {
        string? own = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(own) || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            Display = own;
            return;
        }
        string? program = FindOnPath("Xvfb");
        if (program == null)
        {
            unavailable = "no display is set and Xvfb is not installed (Debian: apt-get install xvfb)";
            return;
        }

        xvfb = StartXvfb(program, out string? number, out broken);
        if (number == null) return;
        Display = ":" + number;
        // SDL reads the process environment through libc, not .NET's copy of it.
        Environment.SetEnvironmentVariable("DISPLAY", Display);
        setenv("DISPLAY", Display, 1);
    }

    /// <summary>Call first in a window test: skips it, or fails it, when there is nothing to draw on.</summary>
    public void Require()
    {
        if (broken != null) throw new Xunit.Sdk.XunitException(broken);
        if (unavailable == null) return;
        if (Environment.GetEnvironmentVariable(RequireVariable) == "1")
            throw new Xunit.Sdk.XunitException($"{unavailable}; {RequireVariable}=1 asks for a real frame");
        Skip.If(true, unavailable);
    }

    /// <summary>Starts Xvfb, which picks a free display number itself and writes it once it takes connections.</summary>
    static Process? StartXvfb(string program, out string? number, out string? broken)
    {
        number = null;
        broken = null;
        var start = new ProcessStartInfo(program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (string arg in new[] { "-displayfd", "1", "-screen", "0", Screen, "-nolisten", "tcp" }) start.ArgumentList.Add(arg);
        Process process;
        try { process = Process.Start(start)!; }
        catch (System.ComponentModel.Win32Exception e)
        {
            broken = $"Xvfb could not be started: {e.Message}";
            return null;
        }
        var errors = new StringBuilder();
        process.ErrorDataReceived += (_, e) => { lock (errors) errors.AppendLine(e.Data); };
        process.BeginErrorReadLine();

        var line = process.StandardOutput.ReadLineAsync();
        if (line.Wait(StartTimeout) && int.TryParse(line.Result, out int n))
        {
            number = n.ToString(System.Globalization.CultureInfo.InvariantCulture);
            return process;
        }
        Stop(process);
        lock (errors) broken = $"Xvfb did not start within {StartTimeout.TotalSeconds:F0} s: {errors.ToString().Trim()}";
        return null;
    }

    static string? FindOnPath(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "")
            .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(folder => Path.Combine(folder, name))
            .FirstOrDefault(File.Exists);

    static void Stop(Process process)
    {
        try
        {
            if (!process.HasExited) process.Kill();
            process.WaitForExit(5000);
        }
        catch (InvalidOperationException)
        {
        }
        process.Dispose();
    }

    public void Dispose()
    {
        if (xvfb == null) return;
        Stop(xvfb);
        Environment.SetEnvironmentVariable("DISPLAY", null);
        unsetenv("DISPLAY");
    }

    [DllImport("libc", SetLastError = true)]
    static extern int setenv(string name, string value, int overwrite);

    [DllImport("libc", SetLastError = true)]
    static extern int unsetenv(string name);
}

/// <summary>The window tests share one display and run one at a time.</summary>
[CollectionDefinition(Name)]
public sealed class WindowCollection : ICollectionFixture<VirtualDisplay>
{
    public const string Name = "Window";
}
