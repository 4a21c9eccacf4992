/*
 * Starts the built game as a child process and judges it from outside, by its exit code, its
 * stderr lines and the files it leaves in a temporary data folder. The tests call WaitForExit
 * before their final assertions, since that call also drains the redirected streams. They need a
 * Unix system with signals and /dev/full.
 */
using Vimo.Desktop;
using Vimo.Engine.Tests.Storage;

namespace Vimo.Engine.Tests.Host;

/// <summary>The game run as a process: what a player sees on the terminal, and how it ends.</summary>
public class GameProcessTests
{
    static readonly Dictionary<string, string?> NoDisplay = new() { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null, ["SDL_VIDEODRIVER"] = null };

    [Theory]
    [InlineData(null, "no display found (DISPLAY is not set)")]
    [InlineData(":9731", "no display found (cannot open display ':9731')")]
    public void Without_a_display_the_window_run_says_so_in_one_line_and_fails(string? display, string reason)
    {
        using var folder = new TempFolder();
        // Works on a copy, because NoDisplay is shared by the tests; a null display keeps the
        // variable removed.
        var environment = new Dictionary<string, string?>(NoDisplay) { ["DISPLAY"] = display };
        using var game = GameProcess.Start(environment, "--data-dir", folder.Path);

        Assert.Equal(Program.NoDisplay, game.WaitForExit());
        string line = Assert.Single(game.ErrorLines);
        Assert.StartsWith($"vimo: {reason}; ", line);
        Assert.Contains("--headless", line);
    }

    [Fact]
    public void Sigterm_ends_a_headless_run_as_quitting_does()
    {
        using var folder = new TempFolder();
        using var game = GameProcess.Start(NoDisplay, "--headless", "--data-dir", folder.Path);
        // A signal sent during startup could arrive before the game handles SIGTERM, and the
        // default action would then end it with another code than 0.
        game.WaitForError("Vimo starts in scene");

        game.SendTerminate();

        Assert.Equal(0, game.WaitForExit());
        string log = File.ReadAllText(folder.File("vimo.log"));
        Assert.Contains("SIGTERM received: quitting", log);
        Assert.Contains("Vimo stops after", log);
        Assert.True(File.Exists(folder.File("prefs.json")));
    }

    [Fact]
    public void A_log_on_a_full_disk_does_not_fail_the_end_of_a_run()
    {
        using var folder = new TempFolder();
        // /dev/full can be opened, but writes to it fail for lack of space.
        File.CreateSymbolicLink(folder.File("vimo.log"), "/dev/full");
        using var game = GameProcess.Start(NoDisplay, "--headless", "--frames", "3", "--data-dir", folder.Path);

        Assert.Equal(0, game.WaitForExit());
        Assert.Single(game.ErrorLines, line => line.Contains("vimo.log can no longer be written"));
    }
}
