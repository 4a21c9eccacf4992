using System.Runtime.CompilerServices;
using System.Text.Json;
using Vimo.Desktop.Host;
using Vimo.Desktop.Platform;
using Vimo.Engine.Storage;

namespace Vimo.Game.Tests.Scenes;

/// <summary>
/// One headless run of the whole program, as the command line makes it, in a data folder of its own that is
/// removed afterwards: the report, the saves and the analytics lines it left are there to check.
/// </summary>
internal sealed class HeadlessRun : IDisposable
{
    public string Folder { get; } = Path.Combine(Path.GetTempPath(), "vimo-run-" + Guid.NewGuid().ToString("N"));

    readonly JsonDocument report;

    /// <param name="arguments">Options besides --headless, --report and --data-dir (e.g. --scene, --seconds, --input).</param>
    public HeadlessRun(params string[] arguments) : this(null, arguments) { }

    /// <param name="seed">Writes files into the data folder before the run starts (saves of an earlier run).</param>
    public HeadlessRun(Action<string>? seed, params string[] arguments) : this(seed, null, arguments) { }

    /// <param name="everyFrame">Runs before each frame (a bot pressing keys through the session's input).</param>
    public HeadlessRun(Action<string>? seed, Action<GameSession>? everyFrame, params string[] arguments)
    {
        Directory.CreateDirectory(Folder);
        seed?.Invoke(Folder);
        string reportFile = Path.Combine(Folder, "report.json");
        var options = HostOptions.Parse(["--headless", .. arguments, "--report", reportFile, "--data-dir", Folder], out string? parseError);
        Assert.True(options != null, parseError);
        using (var session = GameSession.Start(options!, out string? error))
        {
            Assert.True(session != null, error);
            using var platform = DesktopPlatform.Install(session!, devices: false);
            if (everyFrame == null) HeadlessHost.Run(session!, null);
            else
            {
                while (!session!.Done)
                {
                    everyFrame(session);
                    session.Frame(HeadlessHost.FrameSeconds);
                }
                session.Finish();
            }
        }
        report = JsonDocument.Parse(File.ReadAllText(reportFile));
    }

    /// <summary>An input file kept beside the tests (tests/Game.Tests/Scenes).</summary>
    public static string Script(string name, [CallerFilePath] string here = "") => Path.Combine(Path.GetDirectoryName(here)!, name);

    /// <summary>An input file of the scripted runs in tests/Game.Tests/Scenes, for tests in other folders.</summary>
    public static string SceneScript(string name) => Script(name);

    public JsonElement Report => report.RootElement;

    public string Scene => Report.GetProperty("scene").GetString()!;

    /// <summary>The saves as the run left them on disk.</summary>
    public PreferenceStore Saved => new(Path.Combine(Folder, "prefs.json"));

    public string PathOf(string name) => Path.Combine(Folder, name);

    public void Dispose()
    {
        report.Dispose();
        try { Directory.Delete(Folder, recursive: true); } catch (IOException) { }
    }
}
