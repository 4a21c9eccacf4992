/*
 * Runs the game as a separate process on a temporary data folder, ends it with a termination
 * signal and checks the exit code, the log and the preferences file left behind.
 */
using Vimo.Engine.Tests.Host;
using Vimo.Engine.Tests.Storage;

namespace Vimo.Engine.Tests.Window;

/// <summary>The game in its window, started as its own process on the tests' display.</summary>
[Collection(WindowCollection.Name)]
[Trait("Category", "Window")]
public class WindowRunTests(VirtualDisplay display)
{
    [SkippableFact]
    public void Sigterm_closes_the_window_run_as_quitting_does()
    {
        display.Require();
        using var folder = new TempFolder();
        using var game = GameProcess.Start(new Dictionary<string, string?> { ["DISPLAY"] = display.Display }, "--data-dir", folder.Path);
        // Waiting for this message keeps the signal from being sent before the game has reported
        // its start.
        game.WaitForError("Vimo starts in scene");

        game.SendTerminate();

        Assert.Equal(0, game.WaitForExit());
        string log = File.ReadAllText(folder.File("vimo.log"));
        Assert.Contains("SIGTERM received: quitting", log);
        Assert.Contains("Vimo stops after", log);
        Assert.True(File.Exists(folder.File("prefs.json")));
    }
}
