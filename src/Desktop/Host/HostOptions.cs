/*
 * Turns the command line into a HostOptions whose values do not change afterwards, or into null
 * and a one-line error. Parse and WriteHelp each build a fresh CommandLine, so the help text and
 * the parser come from the same option symbols and no state is kept between calls. While
 * System.CommandLine parses, the option parsers and validators add their errors to the result.
 * Parse then looks at it in a fixed order: help, stray tokens, errors, and last the values.
 * GameSession acts on the finished options and makes the checks that need a loaded script or the
 * registered scenes.
 */
using System.CommandLine;
using System.CommandLine.Help;
using System.CommandLine.Parsing;
using System.Globalization;

namespace Vimo.Desktop.Host;

/// <summary>The command line: where to start, where files go, how long to run and what to write at the end.</summary>
public sealed class HostOptions
{
    /// <summary>The longest run <c>--seconds</c> and an input script's times may name (about eleven days).</summary>
    public const int MaxSeconds = 1_000_000;

    /// <summary>
    /// Null lets GameSession.Start take the input script's scene, or failing that the scene with
    /// build index 0. Whether a given name exists is checked there, not while parsing.
    /// </summary>
    public string? Scene { get; private init; }
    public string? DataDir { get; private init; }
    public bool Headless { get; private init; }
    /// <summary>
    /// With both this and Seconds set, the run ends at whichever limit is reached first.
    /// </summary>
    public int? Frames { get; private init; }
    /// <summary>
    /// Counted in summed frame steps, not clock time: 2 at the headless step of 1/60 s ends after
    /// 120 frames, however fast they ran.
    /// </summary>
    public double? Seconds { get; private init; }
    public string? InputFile { get; private init; }
    public string? RecordFile { get; private init; }
    public string? ReportFile { get; private init; }
    public string? ScreenshotFile { get; private init; }
    /// <summary>
    /// Also makes GameSession seed the random numbers, so repeated measurements draw the same ones.
    /// </summary>
    public bool Bench { get; private init; }
    /// <summary>The window's first size, or null for the size the options give.</summary>
    public (int Width, int Height)? Size { get; private init; }
    public bool Watch { get; private init; }
    /// <summary>
    /// Parsing only makes sure this is not blank. StartPlace reads it once the scene is loaded,
    /// before the first frame.
    /// </summary>
    public string? At { get; private init; }
    /// <summary>
    /// When true, the other properties hold only their defaults, so look at this one first.
    /// </summary>
    public bool Help { get; private init; }

    /// <summary>Parses the arguments; on a mistake returns null and a one-line error.</summary>
    public static HostOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        var line = new CommandLine();
        ParseResult result = line.Root.Parse(args, line.Configuration);
        error = null;
        // Tested before the mistakes, so --help is answered even when another argument is wrong.
        if (result.Action is HelpAction) return new HostOptions { Help = true };
        // Comes before the general errors to give stray tokens this program's own wording. Only
        // the first is named: '--fast' is an unknown option, while the 6 in '--frames 5 6' is an
        // unexpected argument.
        if (result.UnmatchedTokens.Count > 0)
        {
            string token = result.UnmatchedTokens[0];
            error = token.StartsWith('-') ? $"unknown option '{token}'" : $"unexpected argument '{token}'";
            return null;
        }
        if (result.Errors.Count > 0)
        {
            // Callers expect a single line, so later errors are dropped and line breaks inside the
            // message become spaces.
            error = result.Errors[0].Message.ReplaceLineEndings(" ");
            return null;
        }
        // Values are read only once no errors are left, because GetValue throws for an option that
        // failed to parse. An option that was not given yields null, or false for a flag.
        return new HostOptions
        {
            Scene = result.GetValue(line.Scene),
            DataDir = result.GetValue(line.DataDir),
            Headless = result.GetValue(line.Headless),
            Frames = result.GetValue(line.Frames),
            Seconds = result.GetValue(line.Seconds),
            InputFile = result.GetValue(line.Input),
            RecordFile = result.GetValue(line.Record),
            ReportFile = result.GetValue(line.Report),
            ScreenshotFile = result.GetValue(line.Screenshot),
            Bench = result.GetValue(line.Bench),
            Size = result.GetValue(line.Size),
            Watch = result.GetValue(line.Watch),
            At = result.GetValue(line.At),
        };
    }

    /// <summary>Writes the options and what they mean.</summary>
    public static void WriteHelp(TextWriter output)
    {
        var line = new CommandLine();
        line.Root.Parse(["--help"], line.Configuration).Invoke(new InvocationConfiguration { Output = output });
    }

    /// <summary>The options as System.CommandLine symbols; each value error is one line naming its option.</summary>
    sealed class CommandLine
    {
        public readonly Option<string?> Scene = Text("--scene", "NAME", "--scene needs a scene name",
            "Start in scene NAME (e.g. Level3, EngineDemo) with the game state created as at a normal start.");
        public readonly Option<string?> DataDir = Text("--data-dir", "DIR", "--data-dir needs a folder",
            "Keep saves, the log and analytics in DIR instead of the user's data folder.");
        public readonly Option<bool> Headless = Flag("--headless",
            "No window and no sound device; fixed 1/60 s frames as fast as possible and a fixed random seed.");
        /// <summary>
        /// Zero values are allowed on purpose: a bare '--frames' then reaches ParseFrames, which
        /// answers with its own message instead of the library's.
        /// </summary>
        public readonly Option<int?> Frames = new("--frames")
        {
            HelpName = "N",
            Description = "Stop after N frames.",
            Arity = ArgumentArity.ZeroOrOne,
            CustomParser = ParseFrames,
        };
        public readonly Option<double?> Seconds = new("--seconds")
        {
            HelpName = "S",
            Description = $"Stop after S seconds of (frame) time, at most {MaxSeconds}.",
            Arity = ArgumentArity.ZeroOrOne,
            CustomParser = ParseSeconds,
        };
        public readonly Option<string?> Input = Text("--input", "FILE", "--input needs a file",
            "Play a scripted input file, or replay a recorded run exactly (with --headless).");
        public readonly Option<string?> Record = Text("--record", "FILE", "--record needs a file",
            "Write this run's input and frame times to FILE, to replay it with --headless --input FILE.");
        public readonly Option<string?> Report = Text("--report", "FILE", "--report needs a file",
            "At exit write JSON: scene, hero position, lives, coins, health, frames, errors.");
        public readonly Option<string?> Screenshot = Text("--screenshot", "FILE", "--screenshot needs a file",
            "At exit save the last frame as PNG (window mode only).");
        public readonly Option<bool> Bench = Flag("--bench",
            "At exit print frame-time statistics.");
        public readonly Option<(int, int)?> Size = new("--size")
        {
            HelpName = "WxH",
            Description = "Open the window at W x H pixels (e.g. 1920x1080) instead of the size the options give.",
            Arity = ArgumentArity.ZeroOrOne,
            CustomParser = ParseSize,
        };

        public readonly Option<bool> Watch = Flag("--watch",
            "For level designers (window only): rebuild the running level in place when its map, tilesets, plan or sprite sheets change on disk; F3 shows the level overlay.");
        public readonly Option<string?> At = Text("--at", "CHECKPOINT|X,Y", "--at needs a checkpoint (name or order) or a position X,Y",
            "Start the --scene level at a checkpoint (by name, or 1 for the first from the left) or at the position X,Y in world units.");

        public readonly RootCommand Root = new("Vimo, a side-scrolling platform game.");

        // No response files or bundled short options: every token means what it says.
        public readonly ParserConfiguration Configuration = new() { EnablePosixBundling = false, ResponseFileTokenReplacer = null };

        public CommandLine()
        {
            // Refuses a missing script during parsing; a script with bad contents is found only
            // when GameSession.Start loads it.
            Input.Validators.Add(r =>
            {
                if (r.GetValueOrDefault<string?>() is { } file && !File.Exists(file)) r.AddError($"--input: file not found: {file}");
            });
            // The built-in --version and directives are not part of this game's command line.
            foreach (var version in Root.Options.OfType<VersionOption>().ToList()) Root.Options.Remove(version);
            Root.Directives.Clear();
            // An option declared above but left out of this list would be rejected as unknown.
            foreach (Option option in new Option[] { Scene, DataDir, Headless, Frames, Seconds, Input, Record, Report, Screenshot, Bench, Size, Watch, At })
                Root.Options.Add(option);
            // Rules between options, which no single option's parser can check.
            Root.Validators.Add(r =>
            {
                // Presence, not value: reading the value of an option that failed to parse throws.
                if (r.GetValue(Headless) && r.GetResult(Screenshot) != null)
                    r.AddError("--screenshot needs a window; it cannot be used with --headless");
                if (r.GetValue(Headless) && r.GetValue(Watch))
                    r.AddError("--watch needs a window; it cannot be used with --headless");
                if (r.GetResult(At) != null && r.GetResult(Scene) == null)
                    r.AddError("--at needs --scene: the level to start in");
                // Full paths are compared so that 'run.txt' and './run.txt' count as the same
                // file. If either value is missing, Given returns null and the option's own parser
                // reports it.
                if (Given(r.GetResult(Record)) is { } record && Given(r.GetResult(Input)) is { } input &&
                    Path.GetFullPath(record) == Path.GetFullPath(input))
                    r.AddError("--record would overwrite the --input file it plays");
            });
        }

        /// <summary>
        /// A missing, empty or all-space value fails with the option's own message; any other value
        /// is kept as typed, untrimmed.
        /// </summary>
        static Option<string?> Text(string name, string valueName, string missing, string description) => new(name)
        {
            HelpName = valueName,
            Description = description,
            Arity = ArgumentArity.ZeroOrOne,
            CustomParser = r => One(r) is { } value && !string.IsNullOrWhiteSpace(value) ? value : Fail<string?>(r, missing),
        };

        /// <summary>
        /// With no values allowed, the word after a flag is never taken as its value: '--headless
        /// true' fails on 'true'.
        /// </summary>
        static Option<bool> Flag(string name, string description) => new(name)
        {
            Description = description,
            Arity = ArgumentArity.Zero,
        };

        /// <summary>
        /// Digits only: '+5', '5.0' and '1e3' are refused. Zero parses but fails the range test,
        /// and 3000000000 overflows int, so both get the same message.
        /// </summary>
        static int? ParseFrames(ArgumentResult r)
        {
            const string Needs = "--frames needs a whole number above 0";
            if (One(r) is not { } text) return Fail<int?>(r, Needs);
            return int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int frames) && frames > 0
                ? frames
                : Fail<int?>(r, $"{Needs} (got '{text}')");
        }

        /// <summary>
        /// The decimal sign is a point whatever the machine's culture: '1.5' passes, while '1,5',
        /// '-1' and '1e3' fail. The limit itself is allowed.
        /// </summary>
        static double? ParseSeconds(ArgumentResult r)
        {
            string needs = $"--seconds needs a number above 0, at most {MaxSeconds}";
            if (One(r) is not { } text) return Fail<double?>(r, needs);
            // NaN, infinities and huge values would never end the run.
            return double.TryParse(text, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out double seconds) &&
                   double.IsFinite(seconds) && seconds > 0 && seconds <= MaxSeconds
                ? seconds
                : Fail<double?>(r, $"{needs} (got '{text}')");
        }

        static (int, int)? ParseSize(ArgumentResult r)
        {
            const string Needs = "--size needs WIDTHxHEIGHT, each from 320 to 7680";
            if (One(r) is not { } text) return Fail<(int, int)?>(r, Needs);
            // '1920x1080' gives two parts. '1920X1080' gives one and '1x2x3' three, so both are
            // refused; in '1920x' the empty second part fails in Dimension.
            string[] parts = text.Split('x');
            return parts.Length == 2 && Dimension(parts[0]) is int w && Dimension(parts[1]) is int h
                ? (w, h)
                : Fail<(int, int)?>(r, $"{Needs} (got '{text}')");
        }

        /// <summary>
        /// Both ends are allowed: 320 passes and 319 gives null.
        /// </summary>
        static int? Dimension(string text) =>
            int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n is >= 320 and <= 7680 ? n : null;

        // The value as typed, without reading it through its parser (a missing value would throw there).
        static string? Given(OptionResult? r) => r is { Tokens.Count: 1 } && !string.IsNullOrWhiteSpace(r.Tokens[0].Value) ? r.Tokens[0].Value : null;

        /// <summary>
        /// Null unless there is exactly one value, so callers handle a missing value before trying
        /// to convert it.
        /// </summary>
        static string? One(ArgumentResult r) => r.Tokens.Count == 1 ? r.Tokens[0].Value : null;

        /// <summary>
        /// The added error is what marks the failure. The returned default only completes the
        /// caller's expression, since Parse stops at the error before reading values.
        /// </summary>
        static T Fail<T>(ArgumentResult r, string message)
        {
            r.AddError(message);
            return default!;
        }
    }
}
