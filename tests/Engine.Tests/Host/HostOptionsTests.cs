/*
 * Checks the two text formats the host reads: the command line, through HostOptions.Parse, and
 * input scripts or recordings, through ScriptedInput. A bad command line gives null and one
 * message, while a bad script throws a FormatException that starts with file name and line number.
 * Good scripts are then played: Advance hands out the events that have come due, and
 * NextFrameSeconds the recorded frame steps one by one. The recording tests write with InputChange
 * and parse the result, so writer and parser have to change together. Messages are compared in
 * full, so a new wording needs a new expectation here.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Vimo.Desktop.Host;
using Vimo.Engine.Input;
using Vimo.Engine.Storage;
using Vimo.Engine.Tests.Storage;

namespace Vimo.Engine.Tests.Host;

public class HostOptionsTests
{
    [Fact]
    public void Every_option_is_read_in_both_spellings()
    {
        // --data-dir and --seconds use the '=' form and the other options with values take the
        // next argument. --headless and --bench take no value, so what follows them must be read
        // as a new option.
        var o = HostOptions.Parse(new[] { "--scene", "Level3", "--data-dir=/tmp/x", "--headless", "--frames", "120",
            "--seconds=2.5", "--report", "r.json", "--bench", "--size", "1920x1080" }, out string? error);
        Assert.Null(error);
        Assert.Equal("Level3", o!.Scene);
        Assert.Equal("/tmp/x", o.DataDir);
        Assert.True(o.Headless && o.Bench);
        Assert.False(o.Help);
        Assert.Equal(120, o.Frames);
        Assert.Equal(2.5, o.Seconds);
        Assert.Equal("r.json", o.ReportFile);
        Assert.Equal((1920, 1080), o.Size);
        Assert.Null(o.InputFile);
        Assert.Null(o.ScreenshotFile);
        Assert.False(o.Watch);
        Assert.Null(o.At);
    }

    [Fact]
    public void A_designer_starts_a_watched_level_at_a_place()
    {
        var o = HostOptions.Parse(["--scene", "Level2", "--watch", "--at=41.5,3"], out string? error);
        Assert.Null(error);
        Assert.True(o!.Watch);
        // The place stays the text that was typed, because --at also takes a checkpoint's name or
        // order and the text alone does not settle which is meant.
        Assert.Equal("41.5,3", o.At);
    }

    [Fact]
    public void An_empty_command_line_opens_the_window_with_no_limits()
    {
        var o = HostOptions.Parse([], out string? error)!;
        Assert.Null(error);
        Assert.False(o.Headless || o.Bench || o.Help);
        // Null stands for no limit; zero cannot, as it is refused as a value for both --frames and
        // --seconds.
        Assert.Null(o.Frames);
        Assert.Null(o.Seconds);
        Assert.Null(o.Scene);
        Assert.Null(o.Size);
    }

    /// <summary>
    /// A message ends in "(got ...)" only when there was a value to quote. An argument that begins
    /// with "--" is not taken as a value, so "--scene --headless" lacks a name, while the "-3"
    /// after --frames is taken and then refused. 99999999999 is beyond 32 bits and 1e400 beyond a
    /// double, and both get the same message as any other bad number. Where two mistakes meet, one
    /// is reported: "--headless --screenshot" names the clash with --headless, not the missing
    /// file.
    /// </summary>
    [Theory]
    [InlineData("unknown option '--fast'", "--fast")]
    [InlineData("unknown option '--fast'", "--headless", "--fast", "3")]
    [InlineData("unexpected argument 'Level3'", "Level3")]
    [InlineData("--frames needs a whole number above 0 (got 'ten')", "--frames", "ten")]
    [InlineData("--frames needs a whole number above 0 (got '-3')", "--frames", "-3")]
    [InlineData("--frames needs a whole number above 0 (got '99999999999')", "--frames", "99999999999")]
    [InlineData("--frames needs a whole number above 0", "--frames")]
    [InlineData("--seconds needs a number above 0, at most 1000000 (got '0')", "--seconds", "0")]
    [InlineData("--seconds needs a number above 0, at most 1000000 (got 'NaN')", "--seconds", "NaN")]
    [InlineData("--seconds needs a number above 0, at most 1000000 (got 'Infinity')", "--seconds", "Infinity")]
    [InlineData("--seconds needs a number above 0, at most 1000000 (got '1e400')", "--seconds", "1e400")]
    [InlineData("--seconds needs a number above 0, at most 1000000 (got '1000001')", "--seconds=1000001")]
    [InlineData("--seconds needs a number above 0, at most 1000000", "--seconds")]
    [InlineData("--size needs WIDTHxHEIGHT, each from 320 to 7680 (got '1920')", "--size", "1920")]
    [InlineData("--size needs WIDTHxHEIGHT, each from 320 to 7680 (got '100x100')", "--size", "100x100")]
    [InlineData("--size needs WIDTHxHEIGHT, each from 320 to 7680 (got '-1280x720')", "--size=-1280x720")]
    [InlineData("--scene needs a scene name", "--scene")]
    [InlineData("--scene needs a scene name", "--scene", "--headless")]
    [InlineData("--data-dir needs a folder", "--data-dir", "")]
    [InlineData("--input: file not found: /no/such/file.txt", "--input", "/no/such/file.txt")]
    [InlineData("--screenshot needs a window; it cannot be used with --headless", "--headless", "--screenshot", "a.png")]
    [InlineData("--watch needs a window; it cannot be used with --headless", "--headless", "--watch")]
    [InlineData("--at needs --scene: the level to start in", "--at", "Checkpoint1")]
    [InlineData("--screenshot needs a window; it cannot be used with --headless", "--headless", "--screenshot")]
    [InlineData("--record needs a file", "--record", "--input", "/dev/null")]
    [InlineData("--at needs a checkpoint (name or order) or a position X,Y", "--scene", "Level1", "--at")]
    public void Mistakes_give_one_clear_line(string expected, params string[] args)
    {
        // The message is compared without the "vimo: " that precedes it on the program's stderr.
        Assert.Null(HostOptions.Parse(args, out string? error));
        Assert.Equal(expected, error);
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    [InlineData("--headless", "--help")]
    public void Help_is_asked_for_by_either_name(params string[] args)
    {
        var o = HostOptions.Parse(args, out string? error);
        Assert.Null(error);
        Assert.True(o!.Help);
    }
}

/// <summary>
/// A script remembers how far it has been played: Advance hands out only events that an earlier
/// call has not, so the times passed to it must rise.
/// </summary>
public class ScriptedInputTests
{
    [Fact]
    public void Events_come_out_in_time_order_and_a_tap_releases_after_its_hold()
    {
        // The tap at 1.5 is written before the release at 1.0, so the order has to come from the
        // times and not from the lines. A tap becomes two events, here Space down at 1.5 and Space
        // up at 1.5 + 0.2 = 1.7.
        var script = ScriptedInput.Parse("run.txt", new[]
        {
            "# walk right, then jump",
            "0.0 press Right",
            "1.5 tap Space 0.2",
            "1.0 release Right   # early release",
        });
        var seen = new List<string>();
        script.Advance(0.0, c => seen.Add($"{c.Key} {c.Down}"));
        Assert.Equal(new[] { "Right True" }, seen);
        // 1.6 falls inside the tap: the release at 1.0 and the press at 1.5 are due, but the
        // release at 1.7 is still to come, which keeps the script unfinished.
        script.Advance(1.6, c => seen.Add($"{c.Key} {c.Down}"));
        Assert.Equal(new[] { "Right True", "Right False", "Space True" }, seen);
        Assert.False(script.Finished);
        // An event due exactly at the given time is included, as the press at 0.0 was above.
        script.Advance(1.7, c => seen.Add($"{c.Key} {c.Down}"));
        Assert.True(script.Finished);
        Assert.Equal("Space False", seen[^1]);
    }

    /// <summary>
    /// NaN compares false with both bounds, so a check for "below 0 or above 1000000" would let it
    /// through. "42" has its own case because .NET's enum parsing accepts numbers as well as names,
    /// and a key must be given by name.
    /// </summary>
    [Theory]
    [InlineData("1.0 press", "run.txt:1: expected 'SECONDS press|release|tap KEY'")]
    [InlineData("soon press Right", "run.txt:1: 'soon' is not a time in seconds from 0 to 1000000")]
    [InlineData("NaN press Right", "run.txt:1: 'NaN' is not a time in seconds from 0 to 1000000")]
    [InlineData("Infinity release Right", "run.txt:1: 'Infinity' is not a time in seconds from 0 to 1000000")]
    [InlineData("1e400 press Right", "run.txt:1: '1e400' is not a time in seconds from 0 to 1000000")]
    [InlineData("2000000 press Right", "run.txt:1: '2000000' is not a time in seconds from 0 to 1000000")]
    [InlineData("1 press Rihgt", "run.txt:1: unknown key 'Rihgt'")]
    [InlineData("1 press 42", "run.txt:1: unknown key '42'")]
    [InlineData("1 hold Right", "run.txt:1: expected 'press', 'release' or 'tap' and one key")]
    [InlineData("1 tap Right x", "run.txt:1: 'x' is not a hold time in seconds above 0, at most 1000000")]
    [InlineData("1 tap Right NaN", "run.txt:1: 'NaN' is not a hold time in seconds above 0, at most 1000000")]
    [InlineData("1 tap Right Infinity", "run.txt:1: 'Infinity' is not a hold time in seconds above 0, at most 1000000")]
    public void Bad_lines_name_the_file_and_line(string line, string expected)
    {
        var e = Assert.Throws<FormatException>(() => ScriptedInput.Parse("run.txt", new[] { line }));
        Assert.Equal(expected, e.Message);
    }

    [Fact]
    public void An_endless_input_file_is_refused_once_it_passes_the_size_limit()
    {
        // /dev/zero has no end and reports no useful length, so the limit has to be applied while
        // reading, not by asking for the file's size.
        var e = Assert.Throws<FileTooLargeException>(() => ScriptedInput.Load("/dev/zero"));
        Assert.Equal("zero is larger than 4 MB", e.Message);
    }

    [Fact]
    public void An_input_file_is_read_with_its_line_numbers()
    {
        using var folder = new TempFolder();
        string path = folder.File("walk.txt");
        // The file mixes both kinds of line ending, a blank line and a comment. None of these make
        // events, but they do count as lines, so the line appended below is number 6. The four
        // events are a press, a release and the two halves of the tap.
        File.WriteAllText(path, "0 press Right\r\n\r\n# comment\n1 release Right\n2 tap Space 0.5\n");
        var script = ScriptedInput.Load(path);
        Assert.Equal(4, script.Events.Count);
        File.AppendAllText(path, "3 hop Space\n");
        Assert.Equal("walk.txt:6: expected 'press', 'release' or 'tap' and one key",
            Assert.Throws<FormatException>(() => ScriptedInput.Load(path)).Message);
    }

    /// <summary>
    /// The numbers are picked to lose something if written with too few digits: 1/3 and 179.99998
    /// need a float's full precision, and 1e-7 is written with an exponent by .NET's default
    /// formatting. The pad buttons are a combination of flags, which must survive as one mask.
    /// </summary>
    public static TheoryData<InputChange> RecordedChanges => new()
    {
        InputChange.ForKey(Keys.Right, true),
        InputChange.ForKey(Keys.Space, false),
        InputChange.MouseAt(new Vector2(0.1f, 179.99998f)),
        InputChange.ForMouseButton(MouseButton.Left, true),
        InputChange.ForMouseButton(MouseButton.Middle, false),
        InputChange.PadPlugged(1, true),
        InputChange.PadPlugged(1, false),
        InputChange.PadHolds(0, Buttons.A | Buttons.DPadLeft | Buttons.Start),
        InputChange.PadSticks(2, new Vector2(-0.70710677f, 1f / 3f), new Vector2(1e-7f, 0f)),
        InputChange.PadTriggers(3, 0.5f, 1f),
        InputChange.ForFocus(false),
        InputChange.ForFocus(true),
    };

    [Theory]
    [MemberData(nameof(RecordedChanges))]
    public void Every_change_a_recording_writes_reads_back_as_the_same_change_at_the_same_time(InputChange change)
    {
        // WriteWords writes only what follows the time, so the time and the space are put in front
        // here to make a whole script line. The "R" format gives text that parses back to the same
        // double, which lets the time be compared without a tolerance.
        var text = new StringWriter();
        double time = 12.345678901234567;
        text.Write(time.ToString("R", System.Globalization.CultureInfo.InvariantCulture) + " ");
        change.WriteWords(text);

        // One change must give one event, so a key going down is recorded as a press and not as a
        // tap, which would add a release.
        var e = Assert.Single(ScriptedInput.Parse("rec.txt", new[] { text.ToString() }).Events);

        Assert.Equal(change, e.Change);
        Assert.Equal(time, e.Time);
    }

    [Fact]
    public void A_recordings_frame_steps_read_back_exactly_and_in_order()
    {
        float[] steps = { 0f, 0.1f, 1f / 60f, 0.0029003f, 0.016671235f };
        var text = new StringWriter();
        foreach (float dt in steps)
        {
            text.Write("frame ");
            InputChange.Number(text, dt);
            text.Write('\n');
        }

        // Every step ends in a newline, so the split leaves an empty last string that the parser
        // has to skip.
        var script = ScriptedInput.Parse("rec.txt", text.ToString().Split('\n'));

        Assert.Equal(steps, script.Frames);
        // A call to NextFrameSeconds uses up one step, so five calls must give the five steps in
        // order and the sixth null. Frames, compared above, holds the whole list and does not use
        // it up.
        Assert.Equal(steps, Enumerable.Range(0, steps.Length).Select(_ => script.NextFrameSeconds()!.Value));
        Assert.Null(script.NextFrameSeconds());
        Assert.True(script.FramesPlayed);
    }

    /// <summary>
    /// Lines for frame, check, file and seed carry no time in front, unlike the input events. A
    /// frame step ends at 1, far below the limit for event times, so "frame 2" fails. "AAAA" is
    /// valid base64, so the "../../.bashrc" line is refused for its name alone. A bad focus word
    /// gets the general message for an unknown action.
    /// </summary>
    [Theory]
    [InlineData("frame -0.1", "rec.txt:1: expected 'frame SECONDS' with a time step from 0 to 1")]
    [InlineData("frame NaN", "rec.txt:1: expected 'frame SECONDS' with a time step from 0 to 1")]
    [InlineData("frame 2", "rec.txt:1: expected 'frame SECONDS' with a time step from 0 to 1")]
    [InlineData("check x Level0", "rec.txt:1: expected 'check FRAME STATE'")]
    [InlineData("check 5", "rec.txt:1: expected 'check FRAME STATE'")]
    [InlineData("file prefs.json %%%", "rec.txt:1: the content of prefs.json is not base64")]
    [InlineData("file ../../.bashrc AAAA", "rec.txt:1: a recording carries only prefs.json and options.json, not '../../.bashrc'")]
    [InlineData("file prefs.json", "rec.txt:1: expected 'file NAME BASE64'")]
    [InlineData("seed one", "rec.txt:1: expected 'seed NUMBER'")]
    [InlineData("1 pad 4 connect", "rec.txt:1: '4' is not a pad from 0 to 3")]
    [InlineData("1 pad 0 sticks 1 2", "rec.txt:1: expected 'pad N connect|disconnect|buttons MASK|sticks LX LY RX RY|triggers L R'")]
    [InlineData("1 mousedown Thumb", "rec.txt:1: unknown mouse button 'Thumb'")]
    [InlineData("1 mouse a 2", "rec.txt:1: 'a' is not a number")]
    [InlineData("1 focus maybe", "rec.txt:1: expected 'press', 'release' or 'tap' and one key")]
    public void Bad_recording_lines_name_the_file_and_line(string line, string expected)
    {
        var e = Assert.Throws<FormatException>(() => ScriptedInput.Parse("rec.txt", new[] { line }));
        Assert.Equal(expected, e.Message);
    }
}
