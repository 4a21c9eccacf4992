/*
 * Turns the argument list into one checked options object. Parse walks the arguments from left to
 * right, splits off an inline value where there is one, and lets its local function Value supply
 * what an option needs. The first mistake ends the walk through Fail, so the caller gets either a
 * filled object and a null error, or null and a message. A repeated option overwrites its earlier
 * value.
 */
using System.Globalization;

namespace Vimo.Desktop.Host;

/// <summary>The command line: where to start, where files go, how long to run and what to write at the end.</summary>
public sealed class HostOptions
{
    public string? Scene { get; private set; }
    public string? DataDir { get; private set; }
    public bool Headless { get; private set; }
    public int? Frames { get; private set; }
    public double? Seconds { get; private set; }
    public string? InputFile { get; private set; }
    public string? ReportFile { get; private set; }
    public string? ScreenshotFile { get; private set; }
    public bool Bench { get; private set; }
    public bool Help { get; private set; }

    public const string Usage =
        "usage: vimo [--scene NAME] [--data-dir DIR] [--headless] [--frames N] [--seconds S] " +
        "[--input FILE] [--report FILE] [--screenshot FILE] [--bench] [--help]";

    /// <summary>Parses the arguments; on a mistake returns null and a one-line error.</summary>
    public static HostOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        var o = new HostOptions();
        error = null;
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            string? inlineValue = null;
            // For --frames=600, eq is 8, so inlineValue becomes 600 and arg becomes --frames. Only
            // the first equals sign splits, so a value may contain others.
            int eq = arg.IndexOf('=');
            if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 0)
            {
                inlineValue = arg[(eq + 1)..];
                arg = arg[..eq];
            }

            // Call it at most once per option: taking the next argument moves i, and the loop then
            // skips that argument. A next argument that starts with -- is not taken, so --scene
            // --bench reports a missing name. An empty inline value is returned as it is and does
            // not fall through to the next argument.
            string? Value()
            {
                if (inlineValue != null) return inlineValue;
                if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal)) return args[++i];
                return null;
            }

            switch (arg)
            {
                case "--headless": o.Headless = true; break;
                case "--bench": o.Bench = true; break;
                case "--help" or "-h": o.Help = true; break;
                case "--scene": o.Scene = Value(); if (string.IsNullOrWhiteSpace(o.Scene)) return Fail(out error, "--scene needs a scene name"); break;
                case "--data-dir": o.DataDir = Value(); if (string.IsNullOrWhiteSpace(o.DataDir)) return Fail(out error, "--data-dir needs a folder"); break;
                case "--input":
                    o.InputFile = Value();
                    if (string.IsNullOrWhiteSpace(o.InputFile)) return Fail(out error, "--input needs a file");
                    if (!File.Exists(o.InputFile)) return Fail(out error, $"--input: file not found: {o.InputFile}");
                    break;
                case "--report": o.ReportFile = Value(); if (string.IsNullOrWhiteSpace(o.ReportFile)) return Fail(out error, "--report needs a file"); break;
                case "--screenshot": o.ScreenshotFile = Value(); if (string.IsNullOrWhiteSpace(o.ScreenshotFile)) return Fail(out error, "--screenshot needs a file"); break;
                case "--frames":
                    // NumberStyles.None takes digits only, so +5 and 1.5 fail, as do a missing
                    // value and one too large for int.
                    if (!int.TryParse(Value(), NumberStyles.None, CultureInfo.InvariantCulture, out int frames) || frames <= 0)
                        return Fail(out error, "--frames needs a whole number above 0");
                    o.Frames = frames;
                    break;
                case "--seconds":
                    if (!double.TryParse(Value(), NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out double seconds) || seconds <= 0)
                        return Fail(out error, "--seconds needs a number above 0");
                    o.Seconds = seconds;
                    break;
                default:
                    // i has not moved in this case, so the message shows the argument as typed,
                    // inline value included.
                    return Fail(out error, $"unknown option '{args[i]}'");
            }
        }
        // Checked after the loop because the two options may come in either order.
        if (o.Headless && o.ScreenshotFile != null)
            return Fail(out error, "--screenshot needs a window; it cannot be used with --headless");
        return o;
    }

    static HostOptions? Fail(out string error, string message)
    {
        error = message;
        return null;
    }
}
