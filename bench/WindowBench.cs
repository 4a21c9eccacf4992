/*
 * Runs the game and a bare window as child processes, reads figures out of their console text with
 * regular expressions, and prints a table of medians. Run parses the options and drives the
 * rounds; Bench starts one process and waits for it; RunOutput extracts numbers from its text;
 * Figures gathers them by name and build until Print at the end. A figure missing from the text
 * travels as NaN and is left out of the median. Runs of a build share one data folder, except
 * those that measure a launch with an empty one.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Vimo.Bench;

/// <summary>
/// The window benchmark: runs the game (one or two builds of it) and the bare clear-and-present window by turns,
/// round after round, under the same display, and prints each figure as the median over the rounds with the
/// lowest and highest seen (the machine's spread). What it measures, each from the game's <c>--bench</c> lines:
/// frames per second in two levels with the hero running at 1280 × 720 and 1920 × 1080 (and as a share of the
/// bare window's, measured just before), update, draw and present times, bytes allocated per frame in a window
/// and headless, launch to the first frame shown (warm, and with an empty data folder), the working set after
/// ten seconds in a level, and every scene change of a tour over all levels.
///   Vimo.Bench --window --game Vimo.dll --bare Vimo.BareWindow.dll [--before Vimo.dll] [--rounds N] [--seconds S]
/// Needs a display (run it under xvfb-run).
/// </summary>
public static class WindowBench
{
    static readonly string[] Levels = ["Level2", "Level4"];
    static readonly (int W, int H)[] Sizes = [(1280, 720), (1920, 1080)];
    const string MemoryLevel = "Level4";

    public static int Run(string[] args)
    {
        string? game = Arg(args, "--game"), bare = Arg(args, "--bare"), before = Arg(args, "--before");
        int rounds = int.Parse(Arg(args, "--rounds") ?? "3", CultureInfo.InvariantCulture);
        double seconds = double.Parse(Arg(args, "--seconds") ?? "8", CultureInfo.InvariantCulture);
        if (game == null || bare == null)
        {
            Console.Error.WriteLine("usage: Vimo.Bench --window --game Vimo.dll --bare Vimo.BareWindow.dll [--before Vimo.dll] [--rounds N] [--seconds S]");
            return 2;
        }
        // The order here is the order the builds run in within a round, and so the order of their
        // columns in the table.
        var builds = before != null ? new[] { ("before", before), ("after", game) } : new[] { ("game", game) };
        string work = Directory.CreateTempSubdirectory("vimo-bench-").FullName;
        string script = Path.Combine(work, "run-right.txt");
        // One hop a second makes the script last 3600 s, far beyond the 60 s headless run and the
        // default 8 s window runs.
        File.WriteAllText(script, RunScript(3600));
        var figures = new Figures();

        for (int round = 1; round <= rounds; round++)
        {
            Console.Error.WriteLine($"round {round} of {rounds}");
            foreach (var (w, h) in Sizes)
            {
                string size = $"{w}x{h}";
                foreach (string level in Levels)
                {
                    // Of these 3000 frames the bare window leaves out its first 60 as warm-up, so
                    // its fps covers 2940.
                    var reference = Bench(bare, ["--frames", "3000", "--width", $"{w}", "--height", $"{h}"]);
                    double bareFps = reference.Number(@"at ([\d.]+) fps");
                    figures.Add($"bare window {size} fps", "", bareFps);
                    figures.Add($"bare window {size} bytes/frame (MonoGame's own loop)", "", reference.Number(@"bytes/frame ([\d.]+)"));
                    foreach (var (name, dll) in builds)
                    {
                        var run = Bench(dll, ["--bench", "--scene", level, "--input", script, "--seconds", Str(seconds), "--size", size,
                                              "--data-dir", DataDir(work, name)]);
                        string key = $"{level} {size}";
                        double fps = run.Number(@"([\d.]+) fps");
                        figures.Add($"{key} fps", name, fps);
                        // 300 fps against a bare 1200 gives 25. If either run printed no fps, the
                        // result is NaN and Add drops it.
                        figures.Add($"{key} share of bare window %", name, 100 * fps / bareFps);
                        figures.Add($"{key} update ms", name, run.Number(@"update mean ([\d.]+)"));
                        figures.Add($"{key} draw ms", name, run.Number(@"draw mean ([\d.]+)"));
                        figures.Add($"{key} present ms", name, run.Number(@"present mean ([\d.]+)"));
                        figures.Add($"{key} bytes/frame (window)", name, run.Number(@"bytes/frame ([\d.]+)"));
                        // The extra spaces indent this row under the total before it; they are
                        // part of the key.
                        figures.Add($"{key}   of them the physics library's", name, run.Number(@"physics library's own steps ([\d.]+)"));
                        // Above 0, the run did not stay in one scene, so the other figures of this
                        // run cover more than the named level.
                        figures.Add($"{key} scene changes while measured", name, run.SceneChanges());
                    }
                }
            }

            // Two frames end before the 60-frame warm-up does, so this run yields no fps; only its
            // launch time and working set are read.
            var bareLaunch = Bench(bare, ["--frames", "2"]);
            figures.Add("launch to first frame ms, warm", "bare", bareLaunch.Number(@"first frame ([\d.]+) ms"));
            figures.Add("working set MiB", "bare", bareLaunch.Number(@"working set ([\d.]+) MiB"));
            foreach (var (name, dll) in builds)
            {
                // Warm because the level runs above have already used this build's data folder in
                // the same round.
                var warm = Bench(dll, ["--bench", "--frames", "90", "--data-dir", DataDir(work, name)]);
                figures.Add("launch to first frame ms, warm", name, warm.Number(@"first frame shown ([\d.]+) ms"));
                // The round number gives a new path every time; a folder reused from an earlier
                // round would no longer be empty.
                string empty = Path.Combine(work, $"{name}-empty-{round}");
                var cold = Bench(dll, ["--bench", "--frames", "90", "--data-dir", empty]);
                figures.Add("launch to first frame ms, empty data folder", name, cold.Number(@"first frame shown ([\d.]+) ms"));

                var memory = Bench(dll, ["--bench", "--scene", MemoryLevel, "--input", script, "--seconds", "10", "--data-dir", DataDir(work, name)]);
                figures.Add($"working set MiB after 10 s in {MemoryLevel}", name, memory.Number(@"working set ([\d.]+) MiB"));
                figures.Add($"managed heap MiB after 10 s in {MemoryLevel}", name, memory.Number(@"managed heap ([\d.]+) MiB"));

                var headless = Bench(dll, ["--headless", "--bench", "--scene", MemoryLevel, "--input", script, "--seconds", "60", "--data-dir", DataDir(work, name)]);
                figures.Add($"{MemoryLevel} bytes/frame (headless)", name, headless.Number(@"bytes/frame ([\d.]+)"));
                figures.Add($"{MemoryLevel}   of them the physics library's", name, headless.Number(@"physics library's own steps ([\d.]+)"));
                figures.Add($"{MemoryLevel} update ms (headless)", name, headless.Number(@"update mean ([\d.]+)"));

                var tour = Bench(dll, ["--bench", "--scene", "SceneTour", "--data-dir", DataDir(work, name)]);
                // Each match becomes a sample of its own scene's figure. The tour goes back to the
                // map before each level, so LevelSelect can collect several samples a round.
                foreach (Match m in Regex.Matches(tour.Output, @" (Level\d+|LevelSelect) ([\d.]+) ms"))
                    figures.Add($"scene change to {m.Groups[1].Value} ms", name, double.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture));
            }
        }
        figures.Print(rounds);
        return 0;
    }

    /// <summary>
    /// One folder per build, kept through all rounds, so two builds never read each other's data.
    /// </summary>
    static string DataDir(string work, string build) => Path.Combine(work, $"{build}-data");

    // Right held all the way, a hop every second over steps and enemies.
    static string RunScript(int hops)
    {
        // For two hops the text is "0.0 press Right", "1.0 tap Space 0.2" and "2.0 tap Space 0.2",
        // each on its own line.
        var text = new System.Text.StringBuilder("0.0 press Right\n");
        for (int i = 1; i <= hops; i++) text.Append(CultureInfo.InvariantCulture, $"{i}.0 tap Space 0.2\n");
        return text.ToString();
    }

    static string Str(double v) => v.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Gives null both when the option is absent and when nothing follows it.
    /// </summary>
    static string? Arg(string[] args, string name)
    {
        int i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
    }

    sealed record RunOutput(string Output)
    {
        /// <summary>
        /// Takes the first match only, so a pattern needs enough surrounding words to hit the right
        /// figure, and its first group must hold the number.
        /// </summary>
        public double Number(string pattern)
        {
            Match m = Regex.Match(Output, pattern);
            return m.Success ? double.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture) : double.NaN;
        }

        public double SceneChanges()
        {
            // The dot stops at the line end, so only the list on this line is counted: three
            // entries parted by two commas give 3.
            Match m = Regex.Match(Output, @"scene changes \(request to first frame shown\):(.*)");
            return m.Success ? m.Groups[1].Value.Split(',').Length : 0;
        }
    }

    /// <summary>
    /// Blocks until the child exits, so two measured processes never run at once and compete for
    /// the machine.
    /// </summary>
    static RunOutput Bench(string dll, string[] args)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(dll);
        // Passed one by one, arguments need no quoting, and a path with spaces arrives whole.
        foreach (string a in args) start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        // Error output is drained in the background while standard output is read. Left unread, a
        // full error pipe would stall the child, and the read below would never end.
        var stderr = process.StandardError.ReadToEndAsync();
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        // A run without figures is reported with the first line of its error output, but the
        // benchmark goes on.
        if (!output.Contains("bench:"))
            Console.Error.WriteLine($"  {Path.GetFileName(dll)} {string.Join(' ', args)}: no figures (exit {process.ExitCode}) {stderr.Result.Split('\n')[0]}");
        return new RunOutput(output);
    }

    /// <summary>Every figure by name and build, in the order first seen.</summary>
    sealed class Figures
    {
        readonly List<string> names = new();
        /// <summary>
        /// Figure name, then build, then one value per sample; the names list above fixes the row
        /// order.
        /// </summary>
        readonly Dictionary<string, Dictionary<string, List<double>>> values = new();
        readonly List<string> builds = new();

        public void Add(string name, string build, double value)
        {
            if (!values.TryGetValue(name, out var byBuild))
            {
                names.Add(name);
                values[name] = byBuild = new();
            }
            if (!byBuild.TryGetValue(build, out var list)) byBuild[build] = list = new();
            if (!builds.Contains(build)) builds.Add(build);
            // Checked only after the name and build are entered, so a figure that was never found
            // still gets its row, with a dash.
            if (!double.IsNaN(value)) list.Add(value);
        }

        public void Print(int rounds)
        {
            Console.WriteLine($"median (lowest–highest) over {rounds} rounds, each build and the bare window by turns");
            foreach (string name in names)
            {
                var line = new System.Text.StringBuilder($"{name,-52}");
                foreach (var (build, list) in values[name])
                {
                    if (list.Count == 0) { line.Append($"  {build}: -"); continue; }
                    // Sorting in place serves the median as well as the lowest and highest, read
                    // from the two ends.
                    list.Sort();
                    // An even count averages the middle pair: 10, 20, 30, 40 gives 25.
                    double median = list.Count % 2 == 1 ? list[list.Count / 2] : (list[list.Count / 2 - 1] + list[list.Count / 2]) / 2;
                    // The bare window's fps and bytes are stored under an empty build name and
                    // print without a label.
                    string label = build.Length > 0 ? build + ": " : "";
                    line.Append(CultureInfo.InvariantCulture, $"  {label}{median:0.###} ({list[0]:0.###}–{list[^1]:0.###})");
                }
                Console.WriteLine(line);
            }
        }
    }
}
