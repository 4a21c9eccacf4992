/*
 * Pins how the desktop host reads its two kinds of text input: command-line options and timed key
 * scripts. HostOptions.Parse reports a mistake by returning null and one line of error text, while
 * ScriptedInput.Parse throws a FormatException that names the file and line. A parsed script is
 * played by calling Advance with a growing time, which passes the events due by then to a
 * callback.
 */
using Vimo.Desktop.Host;

namespace Vimo.Engine.Tests.Host;

public class HostOptionsTests
{
    [Fact]
    public void Every_option_is_read_in_both_spellings()
    {
        // Mixes "--name value" with "--name=value" in one call, along with switches that take no
        // value.
        var o = HostOptions.Parse(new[] { "--scene", "Level3", "--data-dir=/tmp/x", "--headless", "--frames", "120",
            "--seconds=2.5", "--report", "r.json", "--bench" }, out string? error);
        Assert.Null(error);
        Assert.Equal("Level3", o!.Scene);
        Assert.Equal("/tmp/x", o.DataDir);
        Assert.True(o.Headless && o.Bench);
        Assert.Equal(120, o.Frames);
        Assert.Equal(2.5, o.Seconds);
        Assert.Equal("r.json", o.ReportFile);
    }

    /// <summary>
    /// The expected text comes first because the params array has to be the last parameter. In the
    /// row "--scene --headless" the next option must not be swallowed as the scene name.
    /// </summary>
    [Theory]
    [InlineData("unknown option '--fast'", "--fast")]
    [InlineData("--frames needs a whole number above 0", "--frames", "ten")]
    [InlineData("--frames needs a whole number above 0", "--frames", "-3")]
    [InlineData("--seconds needs a number above 0", "--seconds", "0")]
    [InlineData("--scene needs a scene name", "--scene")]
    [InlineData("--scene needs a scene name", "--scene", "--headless")]
    [InlineData("--input: file not found: /no/such/file.txt", "--input", "/no/such/file.txt")]
    [InlineData("--screenshot needs a window; it cannot be used with --headless", "--headless", "--screenshot", "a.png")]
    public void Mistakes_give_one_clear_line(string expected, params string[] args)
    {
        Assert.Null(HostOptions.Parse(args, out string? error));
        Assert.Equal(expected, error);
    }
}

public class ScriptedInputTests
{
    [Fact]
    public void Events_come_out_in_time_order_and_a_tap_releases_after_its_hold()
    {
        // The release at 1.0 is written after the tap at 1.5 on purpose, so file order and time
        // order differ.
        var script = ScriptedInput.Parse("run.txt", new[]
        {
            "# walk right, then jump",
            "0.0 press Right",
            "1.5 tap Space 0.2",
            "1.0 release Right   # early release",
        });
        var seen = new List<string>();
        // An event due exactly at the given time is included, so the press at 0.0 already fires
        // here.
        script.Advance(0.0, (k, down) => seen.Add($"{k} {down}"));
        Assert.Equal(new[] { "Right True" }, seen);
        script.Advance(1.6, (k, down) => seen.Add($"{k} {down}"));
        Assert.Equal(new[] { "Right True", "Right False", "Space True" }, seen);
        // The tap went down at 1.5 and its release is due at 1.5 + 0.2 = 1.7, so at 1.6 one event
        // is still waiting.
        Assert.False(script.Finished);
        script.Advance(1.7, (k, down) => seen.Add($"{k} {down}"));
        Assert.True(script.Finished);
        Assert.Equal("Space False", seen[^1]);
    }

    /// <summary>
    /// Each script has a single line, so the messages start with "run.txt:1". The row with 42
    /// matters because .NET enum parsing accepts numbers as well as names, and a key must be given
    /// by name.
    /// </summary>
    [Theory]
    [InlineData("1.0 press", "run.txt:1: expected 'SECONDS press|release|tap KEY'")]
    [InlineData("soon press Right", "run.txt:1: 'soon' is not a time in seconds")]
    [InlineData("1 press Rihgt", "run.txt:1: unknown key 'Rihgt'")]
    [InlineData("1 press 42", "run.txt:1: unknown key '42'")]
    [InlineData("1 hold Right", "run.txt:1: expected 'press', 'release' or 'tap' and one key")]
    [InlineData("1 tap Right x", "run.txt:1: 'x' is not a hold time in seconds")]
    public void Bad_lines_name_the_file_and_line(string line, string expected)
    {
        var e = Assert.Throws<FormatException>(() => ScriptedInput.Parse("run.txt", new[] { line }));
        Assert.Equal(expected, e.Message);
    }
}
