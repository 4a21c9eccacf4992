/*
 * Runs the program's entry point inside the test process and checks its exit code, stdout and
 * stderr. Run passes string writers in place of the console and splits stderr into lines, so a
 * test can demand exactly one. The display check takes the environment and the X server's answer
 * as delegates, so its cases do not depend on the machine's own display.
 */
using Vimo.Desktop;
using Vimo.Desktop.Platform;
using Vimo.Engine.Tests.Storage;

namespace Vimo.Engine.Tests.Host;

public class ProgramTests
{
    static (int Code, string Output, string[] Errors) Run(params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        int code = Program.Run(args, output, error);
        // Dropping empty entries keeps the newline at the end of a message from counting as
        // another line.
        return (code, output.ToString(), error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    /// <summary>
    /// The last two cases fail for different reasons, /dev/zero for its endless size and the other
    /// for not existing, yet both must end as bad usage.
    /// </summary>
    [Theory]
    [InlineData("--headless", "--seconds", "NaN")]
    [InlineData("--headless", "--seconds", "Infinity")]
    [InlineData("--headless", "--seconds", "1e400")]
    [InlineData("--headless", "--frames", "0")]
    [InlineData("--headless", "--fast")]
    [InlineData("--headless", "--input", "/dev/zero")]
    [InlineData("--headless", "--input", "/no/such/file.txt")]
    public void A_bad_command_line_is_one_line_on_stderr_and_exit_code_2(params string[] args)
    {
        var (code, output, errors) = Run(args);
        Assert.Equal(Program.BadUsage, code);
        Assert.StartsWith("vimo: ", Assert.Single(errors));
        Assert.Equal("", output);
    }

    [Fact]
    public void Help_lists_every_option_on_stdout()
    {
        var (code, output, errors) = Run("--help");
        Assert.Equal(0, code);
        Assert.Empty(errors);
        // The list is kept by hand, so a new option is covered once it is added here.
        foreach (string option in new[] { "--scene", "--data-dir", "--headless", "--frames", "--seconds", "--input", "--report", "--screenshot", "--bench", "--help" })
            Assert.Contains(option, output);
    }

    [Fact]
    public void A_bad_line_in_the_input_file_is_named_with_its_line()
    {
        using var folder = new TempFolder();
        string input = folder.File("walk.txt");
        // The mistake is on the second line so that the 2 in "walk.txt:2" is a real count.
        File.WriteAllLines(input, ["0 press Right", "NaN tap Space"]);
        var (code, _, errors) = Run("--headless", "--data-dir", folder.Path, "--input", input);
        Assert.Equal(Program.BadUsage, code);
        Assert.StartsWith("vimo: --input: walk.txt:2: 'NaN' is not a time", Assert.Single(errors));
    }

    /// <summary>
    /// A driver or a Wayland display is enough by itself, whatever the X server says. Otherwise an
    /// empty DISPLAY counts as unset, and only a definite "false" from the server is a problem;
    /// null means that nobody could ask.
    /// </summary>
    [Theory]
    // DISPLAY, WAYLAND_DISPLAY, SDL_VIDEODRIVER, whether the X server answers, the problem (null: a window can open)
    [InlineData(null, null, null, null, "no display found (DISPLAY is not set)")]
    [InlineData("", "", null, null, "no display found (DISPLAY is not set)")]
    [InlineData(":77", null, null, false, "no display found (cannot open display ':77')")]
    [InlineData(":0", null, null, true, null)]
    [InlineData(":0", null, null, null, null)]          // libX11 missing: SDL will tell
    [InlineData(null, "wayland-0", null, null, null)]
    [InlineData(":77", "wayland-0", null, false, null)] // Wayland serves the window
    [InlineData(null, null, "offscreen", null, null)]   // chosen by hand
    public void The_display_check_says_why_no_window_can_open(string? display, string? wayland, string? driver, bool? answers, string? problem)
    {
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland, ["SDL_VIDEODRIVER"] = driver };
        string? said = DisplayCheck.Problem(name => environment.GetValueOrDefault(name), () => answers);
        if (problem == null) Assert.Null(said);
        else Assert.StartsWith(problem + "; run it under a virtual screen", said);
    }
}
