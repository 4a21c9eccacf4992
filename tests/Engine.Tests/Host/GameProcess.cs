using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text;

namespace Vimo.Engine.Tests.Host;

/// <summary>The built game started as its own process, the way a player's desktop starts it.</summary>
internal sealed class GameProcess : IDisposable
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    readonly Process process;
    readonly StringBuilder output = new(), error = new();
    readonly object gate = new();

    GameProcess(Process process)
    {
        this.process = process;
        process.OutputDataReceived += (_, e) => Append(output, e.Data);
        process.ErrorDataReceived += (_, e) => Append(error, e.Data);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    /// <param name="environment">Variables to set; a null value removes the variable.</param>
    public static GameProcess Start(IReadOnlyDictionary<string, string?> environment, params string[] args)
    {
        string muxer = Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet" ? Environment.ProcessPath! : "dotnet";
        var start = new ProcessStartInfo(muxer)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Vimo.dll"));
        foreach (string arg in args) start.ArgumentList.Add(arg);
        // No sound card needed: OpenAL's null driver keeps a window run quiet.
        start.Environment["ALSOFT_DRIVERS"] = "null";
        foreach (var (name, value) in environment)
        {
            if (value == null) start.Environment.Remove(name);
            else start.Environment[name] = value;
        }
        return new GameProcess(Process.Start(start)!);
    }

    public string Output { get { lock (gate) return output.ToString(); } }

    public string Error { get { lock (gate) return error.ToString(); } }

    public string[] ErrorLines => Error.Split('\n', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>Waits until stderr holds <paramref name="text"/>; fails if the process ends or stalls first.</summary>
    public void WaitForError(string text)
    {
        var clock = Stopwatch.StartNew();
        while (!Error.Contains(text, StringComparison.Ordinal))
        {
            if (process.HasExited) Assert.Fail($"the game ended (code {process.ExitCode}) before it logged '{text}':\n{Error}");
            if (clock.Elapsed > Patience) Assert.Fail($"the game never logged '{text}':\n{Error}");
            Thread.Sleep(20);
        }
    }

    /// <summary>The exit code; a process that does not end is killed and the test fails.</summary>
    public int WaitForExit()
    {
        if (!process.WaitForExit(Patience))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail($"the game did not end:\n{Error}");
        }
        process.WaitForExit(); // drains the redirected streams
        return process.ExitCode;
    }

    public void SendTerminate() => Assert.Equal(0, kill(process.Id, Sigterm));

    const int Sigterm = 15;

    [DllImport("libc", SetLastError = true)]
    static extern int kill(int pid, int signal);

    void Append(StringBuilder to, string? line)
    {
        if (line == null) return;
        lock (gate) to.Append(line).Append('\n');
    }

    public void Dispose()
    {
        if (!process.HasExited) process.Kill(entireProcessTree: true);
        process.Dispose();
    }
}
