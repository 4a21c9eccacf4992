/*
 * Checks how the options file is saved and loaded: whole, damaged, partly wrong, missing, or
 * refused by the disk. xUnit makes a new instance of the class for each test case, so each gets
 * its own folder from the constructor and Dispose removes it. WithLog runs a load or save and
 * hands back its log messages, because the number of lines logged is part of what is promised. The
 * last test needs no file and holds the rule for best times.
 */
using Vimo.Engine.Diagnostics;
using Vimo.Game.Options;

namespace Vimo.Game.Tests.Options;

public sealed class OptionsFileTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "vimo-options-" + Guid.NewGuid().ToString("N"));
    string Path_ => Path.Combine(folder, OptionsFile.FileName);

    public OptionsFileTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Every_option_comes_back_as_it_was_saved()
    {
        var saved = new GameOptions
        {
            musicVolume = 35, effectsVolume = 0, fullscreen = true, windowScale = GameOptions.FitToScreen, vsync = false,
            frameCap = 144, forgivingJumps = true, gameSpeed = 80, noKnockBack = true, speedrunTimer = true, assistsUsed = true,
        };
        saved.bestTimes["Level0"] = 41.257;
        saved.bestTimes["Level12"] = 100.5;

        Assert.True(OptionsFile.Save(Path_, saved));
        var loaded = OptionsFile.Load(Path_);

        // Both are compared as JSON, so one check covers the plain values and the best times. The
        // volume of 35 shows that a value between the menu's steps is kept.
        Assert.Equal(OptionsFile.ToJson(saved), OptionsFile.ToJson(loaded));
        // Saving goes by way of a temporary name, which must be gone once the save is done.
        Assert.False(File.Exists(Path_ + ".tmp"));
    }

    [Theory]
    [InlineData("not json at all")]
    [InlineData("[1, 2, 3]")]
    [InlineData("\"musicVolume\"")]
    [InlineData("{\"musicVolume\": 50,")]
    public void A_damaged_file_gives_every_default_and_one_log_line(string content)
    {
        // The array and the string are valid JSON but not an object. The last text breaks off
        // after a good value, and even that 50 is not taken over.
        File.WriteAllText(Path_, content);
        var lines = new List<string>();

        var loaded = WithLog(lines, () => OptionsFile.Load(Path_));

        Assert.Equal(OptionsFile.ToJson(new GameOptions()), OptionsFile.ToJson(loaded));
        Assert.Contains(OptionsFile.FileName, Assert.Single(lines));
    }

    [Fact]
    public void A_bad_value_keeps_its_default_and_is_named_while_the_good_ones_load()
    {
        // 150 is over the top volume, 75 lies between two speeds, 1 is below the smallest window
        // scale and "no" is not a boolean. Best times are judged one by one: Level0 stays, while
        // the negative time and the word are dropped.
        File.WriteAllText(Path_, """
            { "musicVolume": 150, "effectsVolume": 40, "gameSpeed": 75, "windowScale": 1, "vsync": "no",
              "frameCap": 60, "noKnockBack": true, "bestTimes": { "Level0": 30.5, "Level1": -2, "Level2": "fast" },
              "somethingNew": 1 }
            """);
        var lines = new List<string>();

        var loaded = WithLog(lines, () => OptionsFile.Load(Path_));

        Assert.Equal((100, 40, 100, GameOptions.StartWindowScale, true, 60, true),
            (loaded.musicVolume, loaded.effectsVolume, loaded.gameSpeed, loaded.windowScale, loaded.vsync, loaded.frameCap, loaded.noKnockBack));
        Assert.Equal(new Dictionary<string, double> { ["Level0"] = 30.5 }, loaded.bestTimes);
        // All bad values share a single line, however many there are.
        string line = Assert.Single(lines);
        foreach (string key in new[] { "musicVolume", "gameSpeed", "windowScale", "vsync", "bestTimes" }) Assert.Contains(key, line);
        Assert.DoesNotContain("effectsVolume", line);
    }

    [Fact]
    public void No_file_is_a_quiet_first_start_with_the_defaults()
    {
        var lines = new List<string>();
        var loaded = WithLog(lines, () => OptionsFile.Load(Path_));

        Assert.Empty(lines);
        Assert.False(loaded.AnyAssist);
        Assert.Equal(1f, loaded.GameSpeedFactor);
    }

    [Fact]
    public void A_save_the_disk_refuses_keeps_the_file_before()
    {
        OptionsFile.Save(Path_, new GameOptions { musicVolume = 20 });
        Directory.CreateDirectory(Path_ + ".tmp"); // the temporary name is taken: the write fails
        var lines = new List<string>();

        bool saved = WithLog(lines, () => OptionsFile.Save(Path_, new GameOptions { musicVolume = 90 }));

        Assert.False(saved);
        // The earlier 20 is still there, so the failed write never reached the real file.
        Assert.Equal(20, OptionsFile.Load(Path_).musicVolume);
        Assert.Contains("not saved", Assert.Single(lines));
    }

    [Theory]
    [InlineData(30.0, true)]
    [InlineData(41.257, false)]
    [InlineData(50.0, false)]
    [InlineData(0.0, false)]
    [InlineData(double.NaN, false)]
    public void A_level_keeps_only_a_better_time(double offered, bool kept)
    {
        var options = new GameOptions();
        options.bestTimes["Level0"] = 41.257;

        // The time must be above zero and truly lower: an equal 41.257 is refused, and so is 0.0,
        // although it is the smaller number.
        Assert.Equal(kept, options.OfferTime("Level0", offered));
        Assert.Equal(kept ? offered : 41.257, options.bestTimes["Level0"]);
    }

    static T WithLog<T>(List<string> lines, Func<T> run)
    {
        using LogCapture log = Debug.Capture();
        try { return run(); }
        finally { lines.AddRange(log.Entries.Select(e => e.Message)); }
    }
}
