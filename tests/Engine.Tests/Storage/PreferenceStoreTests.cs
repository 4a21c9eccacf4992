/*
 * Checks how PreferenceStore keeps int and float values under case-sensitive keys, in memory until
 * Save writes them as versioned JSON. A store loads its file when it is built, so tests save with
 * one store and look at the result through a second one on the same path. Save goes through a
 * ".tmp" file and can leave the previous file as ".bak", which loading falls back to when the main
 * file is missing or damaged. Tests that count load errors must open the log capture before they
 * build the store.
 */
using System.Text;
using System.Text.Json;
using Vimo.Engine.Diagnostics;
using Vimo.Engine.Storage;

namespace Vimo.Engine.Tests.Storage;

public sealed class PreferenceStoreTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so theory rows never see each
    /// other's files.
    /// </summary>
    private readonly TempFolder _folder = new();

    private string PrefsPath => _folder.File("prefs.json");

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData(1.1f)]
    [InlineData(0.1f)]
    [InlineData(-123.456f)]
    [InlineData(1f / 3f)]
    [InlineData(float.MaxValue)]
    [InlineData(float.Epsilon)]
    [InlineData(-0f)]
    [InlineData(16777216f)]
    public void Floats_come_back_bit_for_bit(float value)
    {
        var store = new PreferenceStore(PrefsPath);
        store.SetFloat("f", value);
        store.Save();

        // 99 is none of the inputs, so a key lost on the way fails instead of passing as its
        // default.
        float loaded = new PreferenceStore(PrefsPath).GetFloat("f", 99f);
        // Compares the bits because -0f equals 0f as a number, and a lost sign would go unnoticed.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(loaded));
    }

    [Fact]
    public void Ints_floats_and_odd_keys_round_trip()
    {
        var store = new PreferenceStore(PrefsPath);
        store.SetInt("lives", 5);
        store.SetInt("min", int.MinValue);
        store.SetInt("max", int.MaxValue);
        store.SetFloat("gameSpeed", 1.1f);
        store.SetFloat("whole", 2f);
        // Differs from "lives" only in case and must stay a separate entry.
        store.SetInt("Lives", 7);
        store.SetInt("quote\"back\\slash\nnewline ü ß", 3);
        store.Save();

        var loaded = new PreferenceStore(PrefsPath);
        Assert.Equal(5, loaded.GetInt("lives"));
        Assert.Equal(7, loaded.GetInt("Lives"));
        Assert.Equal(int.MinValue, loaded.GetInt("min"));
        Assert.Equal(int.MaxValue, loaded.GetInt("max"));
        Assert.Equal(1.1f, loaded.GetFloat("gameSpeed"));
        Assert.Equal(3, loaded.GetInt("quote\"back\\slash\nnewline ü ß"));
        // A whole float is written as "2" but must still read back as a float.
        Assert.Equal(2f, loaded.GetFloat("whole"));
        // The type comes from how the value was set, not from how its number looks: "whole" is a
        // float, so GetInt gives the fallback.
        Assert.Equal(-1, loaded.GetInt("whole", -1));
    }

    [Fact]
    public void Keys_hold_one_type_and_reads_follow_the_usual_rules()
    {
        var store = PreferenceStore.InMemory();
        store.SetInt("n", 4);
        // Reading widens one way only: an int can be read as a float, here 4 as 4f.
        Assert.Equal(4f, store.GetFloat("n"));

        // Replaces the int under the same key. GetInt then gives its fallback of -1, neither the
        // old 4 nor 2.5 cut down to 2.
        store.SetFloat("n", 2.5f);
        Assert.Equal(-1, store.GetInt("n", -1));
        Assert.Equal(2.5f, store.GetFloat("n"));

        store.SetInt("n", 9);
        Assert.Equal(9, store.GetInt("n"));
        Assert.Equal(3, store.GetInt("missing", 3));
        Assert.Equal(0.5f, store.GetFloat("missing", 0.5f));
        Assert.False(store.HasKey("N"));
    }

    [Fact]
    public void Values_stay_in_memory_until_saved_and_deletes_persist_on_save()
    {
        var store = new PreferenceStore(PrefsPath);
        store.SetInt("a", 1);
        store.SetInt("b", 2);
        Assert.False(File.Exists(PrefsPath));
        store.Save();

        store.DeleteKey("a");
        store.SetInt("c", 3);
        // The deletion has changed only the first store's memory, so a new store still finds "a"
        // in the file.
        Assert.True(new PreferenceStore(PrefsPath).HasKey("a"));
        store.Save();

        var reloaded = new PreferenceStore(PrefsPath);
        Assert.False(reloaded.HasKey("a"));
        Assert.Equal(2, reloaded.GetInt("b"));
        Assert.Equal(3, reloaded.GetInt("c"));

        reloaded.DeleteAll();
        reloaded.Save();
        var empty = new PreferenceStore(PrefsPath);
        Assert.False(empty.HasKey("b"));
        Assert.False(empty.HasKey("c"));
    }

    [Fact]
    public void File_is_the_documented_layout_in_key_order()
    {
        var store = new PreferenceStore(PrefsPath);
        store.SetFloat("gameSpeed", 1.1f);
        store.SetInt("lives", 5);
        store.SetInt("Coins", 12);
        store.Save();

        string text = File.ReadAllText(PrefsPath);
        Assert.Contains("1.1", text);
        // Guards against widening to double before writing, which would turn 1.1f into
        // 1.10000002384....
        Assert.DoesNotContain("1.10000", text);
        using JsonDocument doc = JsonDocument.Parse(text);
        JsonElement root = doc.RootElement;
        Assert.Equal(1, root.GetProperty("version").GetInt32());
        JsonElement values = root.GetProperty("values");
        // The keys were set as gameSpeed, lives, Coins, so a file in insertion order would fail
        // here.
        Assert.Equal(new[] { "Coins", "gameSpeed", "lives" }, values.EnumerateObject().Select(p => p.Name));
        Assert.Equal(5, values.GetProperty("lives").GetProperty("int").GetInt32());
        Assert.Equal(1.1f, values.GetProperty("gameSpeed").GetProperty("float").GetSingle());
        Assert.False(File.Exists(PrefsPath + ".tmp"));
    }

    [Fact]
    public void A_crash_before_the_rename_leaves_the_old_file_intact()
    {
        var store = new PreferenceStore(PrefsPath);
        store.SetInt("lives", 5);
        store.Save();
        byte[] before = File.ReadAllBytes(PrefsPath);

        store.SetInt("lives", 1);
        store.SetInt("coins", 40);
        // The hook runs once the temp file is complete but before it takes the main file's place.
        // Throwing from it stops Save between those two steps.
        store.BeforeReplace = () => throw new SimulatedCrash();
        Assert.Throws<SimulatedCrash>(store.Save);

        Assert.Equal(before, File.ReadAllBytes(PrefsPath));
        var afterCrash = new PreferenceStore(PrefsPath);
        Assert.Equal(5, afterCrash.GetInt("lives"));
        Assert.False(afterCrash.HasKey("coins"));

        // The temp file was complete when the "crash" hit: the new data was never half-written.
        var temp = new PreferenceStore(PrefsPath + ".tmp");
        Assert.Equal(1, temp.GetInt("lives"));
        Assert.Equal(40, temp.GetInt("coins"));

        store.BeforeReplace = null;
        // The failed save left its ".tmp" behind and the values in memory. A second try must
        // overwrite that leftover and finish.
        store.Save();
        Assert.Equal(40, new PreferenceStore(PrefsPath).GetInt("coins"));
        Assert.False(File.Exists(PrefsPath + ".tmp"));
    }

    [Fact]
    public void Each_save_keeps_the_previous_good_file_as_backup()
    {
        var store = new PreferenceStore(PrefsPath);
        store.SetInt("level", 1);
        store.Save();
        // The first save has no earlier file to keep, so no backup appears. From then on the
        // backup is one save behind the main file.
        Assert.False(File.Exists(PrefsPath + ".bak"));

        store.SetInt("level", 2);
        store.Save();
        Assert.Equal(1, new PreferenceStore(PrefsPath + ".bak").GetInt("level"));
        Assert.Equal(2, new PreferenceStore(PrefsPath).GetInt("level"));
    }

    /// <summary>
    /// Each row spoils the file as a whole, not just one value. The version 2 row is sound JSON
    /// refused for its version number, and a bare NaN is not JSON at all, so parsing fails; a
    /// quoted "NaN" would cost only its own key. The first string just labels the row.
    /// </summary>
    public static TheoryData<string, byte[]> DamagedFiles() => new()
    {
        { "empty", Array.Empty<byte>() },
        { "truncated", Encoding.UTF8.GetBytes("{\"version\":1,\"values\":{\"lives\":{\"int\":") },
        { "garbage", new byte[] { 0x00, 0xFF, 0x13, 0x37, 0x7B } },
        { "not an object", Encoding.UTF8.GetBytes("[1,2,3]") },
        { "future version", Encoding.UTF8.GetBytes("{\"version\":2,\"values\":{}}") },
        { "no values", Encoding.UTF8.GetBytes("{\"version\":1}") },
        { "NaN literal", Encoding.UTF8.GetBytes("{\"version\":1,\"values\":{\"x\":{\"float\":NaN}}}") },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_falls_back_to_the_backup_with_one_error(string what, byte[] content)
    {
        var store = new PreferenceStore(PrefsPath);
        store.SetInt("lives", 3);
        store.Save();
        // The second save is what creates the backup: it moves the file with 3 to ".bak" and
        // writes 4. After the damage, 3 is therefore the value to expect.
        store.SetInt("lives", 4);
        store.Save();
        File.WriteAllBytes(PrefsPath, content);

        using LogCapture log = Debug.Capture();
        var loaded = new PreferenceStore(PrefsPath);

        Assert.Equal(3, loaded.GetInt("lives"));
        // Falling back successfully adds no second entry: the one error covers both the damage and
        // the use of the backup.
        LogEntry error = Assert.Single(log.Entries);
        Assert.Equal(LogLevel.Error, error.Level);
        Assert.Contains(PrefsPath, error.Message);
        Assert.Contains("backup", error.Message);
        // Uses the row's label, since xUnit's analyzers warn about a theory parameter that the
        // body never reads.
        Assert.NotEmpty(what);
    }

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_without_backup_gives_an_empty_store_and_one_error(string what, byte[] content)
    {
        File.WriteAllBytes(PrefsPath, content);

        using LogCapture log = Debug.Capture();
        // Building the store must not throw on any of these contents; the damage shows only in the
        // log.
        var loaded = new PreferenceStore(PrefsPath);

        Assert.False(loaded.HasKey("lives"));
        LogEntry error = Assert.Single(log.Entries);
        Assert.Equal(LogLevel.Error, error.Level);
        Assert.Contains(PrefsPath, error.Message);
        Assert.NotEmpty(what);
    }

    [Fact]
    public void A_damaged_file_and_a_damaged_backup_still_load_empty()
    {
        File.WriteAllText(PrefsPath, "{\"version\":1,");
        File.WriteAllText(PrefsPath + ".bak", "nonsense");

        using LogCapture log = Debug.Capture();
        var loaded = new PreferenceStore(PrefsPath);

        Assert.False(loaded.HasKey("lives"));
        Assert.All(log.Entries, e => Assert.Equal(LogLevel.Error, e.Level));
        // The number of errors is left open here, but one of them must name the backup as well.
        Assert.Contains(log.Entries, e => e.Message.Contains(PrefsPath + ".bak"));
    }

    [Fact]
    public void Saving_after_a_fallback_does_not_bury_the_good_backup_under_the_damaged_file()
    {
        var store = new PreferenceStore(PrefsPath);
        store.SetInt("lives", 3);
        store.Save();
        // Saving again without a change still rotates, so the main file and the backup now both
        // hold lives 3.
        store.Save();
        File.WriteAllText(PrefsPath, "{\"vers");

        using LogCapture log = Debug.Capture();
        var recovered = new PreferenceStore(PrefsPath);
        recovered.SetInt("coins", 1);
        // The main file is still the damaged one at this point. Rotating it into ".bak" would
        // destroy the only good copy, so this save has to replace it and leave the backup alone.
        recovered.Save();

        Assert.Equal(3, new PreferenceStore(PrefsPath + ".bak").GetInt("lives"));
        Assert.Equal(1, new PreferenceStore(PrefsPath).GetInt("coins"));
    }

    [Fact]
    public void A_missing_file_is_an_empty_store_without_errors()
    {
        using LogCapture log = Debug.Capture();
        var store = new PreferenceStore(PrefsPath);
        Assert.False(store.HasKey("lives"));
        Assert.Empty(log.Entries);
    }

    [Fact]
    public void A_missing_file_falls_back_to_the_backup_and_says_so()
    {
        // Leaves only the ".bak" file; nothing exists at PrefsPath itself.
        WriteBackupWithProgress();

        using LogCapture log = Debug.Capture();
        var loaded = new PreferenceStore(PrefsPath);

        Assert.Equal(500, loaded.GetInt("totalCoins"));
        Assert.Equal(6, loaded.GetInt("lastPlayedLevel"));
        // Exactly one entry is required, but its level is not checked, unlike for a damaged file.
        LogEntry line = Assert.Single(log.Entries);
        Assert.Contains(PrefsPath, line.Message);
        Assert.Contains("missing", line.Message);
        Assert.Contains(PrefsPath + ".bak", line.Message);
    }

    /// <summary>
    /// Null means that no main file is written. In the last row only one value is unreadable and
    /// lastPlayedLevel is fine, yet that is enough to protect the backup.
    /// </summary>
    public static TheoryData<string, string?> UnreadableStarts() => new()
    {
        { "missing", null },
        { "not JSON", "{\"version\":1,\"values\":{\"totalCoins\":" },
        { "wrong version", "{\"version\":7,\"values\":{}}" },
        { "wrong-typed value", "{\"version\":1,\"values\":{\"totalCoins\":{\"int\":\"500\"},\"lastPlayedLevel\":{\"int\":6}}}" },
    };

    [Theory]
    [MemberData(nameof(UnreadableStarts))]
    public void Saves_of_a_run_that_could_not_read_its_file_never_replace_the_backup(string what, string? primary)
    {
        byte[] backup = WriteBackupWithProgress();
        if (primary != null)
        {
            File.WriteAllText(PrefsPath, primary);
        }

        using LogCapture log = Debug.Capture();
        var store = new PreferenceStore(PrefsPath);
        store.SetInt("lives", 4);
        store.Save();
        store.SetInt("lives", 3);
        // The second save matters: with normal rotation it would push the file from the first,
        // with lives 4, over the backup. The protection therefore lasts as long as the store does,
        // not for one save only.
        store.Save();

        Assert.Equal(backup, File.ReadAllBytes(PrefsPath + ".bak"));
        Assert.Equal(3, new PreferenceStore(PrefsPath).GetInt("lives"));
        Assert.NotEmpty(what);
    }

    [Fact]
    public void A_wrong_typed_value_takes_the_backups_value_and_the_rest_stays_from_the_file()
    {
        byte[] backup = WriteBackupWithProgress();
        // Three cases in one file: totalCoins is a string but has a backup value of 500,
        // lastPlayedLevel is good and its 7 must win over the backup's 6, and bestScore is
        // unreadable with nothing in the backup to replace it.
        File.WriteAllText(PrefsPath,
            "{\"version\":1,\"values\":{\"totalCoins\":{\"int\":\"520\"},\"lastPlayedLevel\":{\"int\":7},"
            + "\"bestScore\":{\"float\":true}}}");

        using LogCapture log = Debug.Capture();
        var store = new PreferenceStore(PrefsPath);

        Assert.Equal(500, store.GetInt("totalCoins"));
        Assert.Equal(7, store.GetInt("lastPlayedLevel"));
        // Only the unreadable key comes from the backup: a key the file does not hold may have been deleted.
        Assert.False(store.HasKey("gameSpeed"));
        Assert.False(store.HasKey("bestScore"));
        // One error per unreadable key, each saying where its value now comes from: the backup
        // file or the caller's default.
        Assert.Equal(2, log.Errors.Count);
        Assert.Contains(log.Errors, e => e.Message.Contains("\"totalCoins\"") && e.Message.Contains(PrefsPath + ".bak"));
        Assert.Contains(log.Errors, e => e.Message.Contains("\"bestScore\"") && e.Message.Contains("default"));
        store.Save();
        store.Save();
        Assert.Equal(backup, File.ReadAllBytes(PrefsPath + ".bak"));
        // The value taken from the backup is written out with the rest, so the main file is whole
        // again.
        Assert.Equal(500, new PreferenceStore(PrefsPath).GetInt("totalCoins"));
    }

    [Fact]
    public void The_run_after_a_recovery_rotates_backups_again()
    {
        WriteBackupWithProgress();
        var recovered = new PreferenceStore(PrefsPath);
        recovered.SetInt("lives", 2);
        // Writes the recovered values to the main file without touching the backup they came from.
        recovered.Save();

        var next = new PreferenceStore(PrefsPath);
        next.SetInt("lives", 1);
        // This store read its main file cleanly, so rotation is on again. The file with lives 2
        // becomes the backup, and totalCoins 500 is in it because the recovery carried it over.
        next.Save();

        Assert.Equal(2, new PreferenceStore(PrefsPath + ".bak").GetInt("lives"));
        Assert.Equal(500, new PreferenceStore(PrefsPath + ".bak").GetInt("totalCoins"));
    }

    [Fact]
    public void A_file_past_the_size_limit_is_damaged_and_the_backup_is_used()
    {
        WriteBackupWithProgress();
        string json = "{\"version\":1,\"values\":{\"totalCoins\":{\"int\":9}}}";
        using (var stream = new FileStream(PrefsPath, FileMode.CreateNew))
        {
            stream.Write(Encoding.UTF8.GetBytes(json));
            // Pads sound JSON with spaces to one byte over the limit, so size alone can make it
            // unreadable. The text is ASCII, so its length in characters is also its length in
            // bytes. Loading it anyway would give 9 instead of 500.
            stream.Write(Encoding.UTF8.GetBytes(new string(' ', BoundedFile.DefaultMaxBytes + 1 - json.Length)));
        }

        using LogCapture log = Debug.Capture();
        var loaded = new PreferenceStore(PrefsPath);

        Assert.Equal(500, loaded.GetInt("totalCoins"));
        LogEntry line = Assert.Single(log.Entries);
        Assert.Contains(PrefsPath, line.Message);
        Assert.Contains("larger than", line.Message);
    }

    [Fact]
    public void Neither_file_is_a_quiet_first_start_whose_second_save_makes_the_backup()
    {
        using LogCapture log = Debug.Capture();
        var store = new PreferenceStore(PrefsPath);
        store.SetInt("lives", 1);
        store.Save();
        store.SetInt("lives", 2);
        store.Save();

        Assert.Empty(log.Entries);
        // With neither file present there is no progress to protect, so rotation works from the
        // start and the second save keeps lives 1 as the backup.
        Assert.Equal(1, new PreferenceStore(PrefsPath + ".bak").GetInt("lives"));
    }

    // A backup a crash or a cleaner left alone: the player's progress.
    private byte[] WriteBackupWithProgress()
    {
        // Written by a real store under another name, so the backup has the true layout and
        // PrefsPath stays free.
        var writer = new PreferenceStore(_folder.File("progress.json"));
        writer.SetInt("totalCoins", 500);
        writer.SetInt("lastPlayedLevel", 6);
        writer.SetFloat("gameSpeed", 1.1f);
        writer.Save();
        // File.Move throws if the target exists, so call this before anything has made a backup.
        File.Move(_folder.File("progress.json"), PrefsPath + ".bak");
        return File.ReadAllBytes(PrefsPath + ".bak");
    }

    /// <summary>
    /// Sound JSON in each row, but no usable number: 1e39 is past the largest float (about 3.4e38),
    /// 3000000000 is past int.MaxValue (2147483647), and an entry with both "int" and "float" has
    /// no single type.
    /// </summary>
    [Theory]
    [InlineData("{\"int\":\"5\"}")]
    [InlineData("{\"float\":\"NaN\"}")]
    [InlineData("{\"float\":\"Infinity\"}")]
    [InlineData("{\"float\":1e39}")]
    [InlineData("{\"float\":{}}")]
    [InlineData("{\"int\":5.5}")]
    [InlineData("{\"int\":3000000000}")]
    [InlineData("{\"int\":1,\"float\":2}")]
    [InlineData("{\"text\":\"five\"}")]
    [InlineData("\"five\"")]
    [InlineData("5")]
    [InlineData("null")]
    public void A_value_that_is_not_a_number_is_skipped_with_an_error_naming_the_key(string badValue)
    {
        // The bad entry stands between two good ones, which shows that reading goes on after it.
        File.WriteAllText(PrefsPath,
            "{\"version\":1,\"values\":{\"lives\":{\"int\":5},\"speed\":" + badValue + ",\"gameSpeed\":{\"float\":1.5}}}");

        using LogCapture log = Debug.Capture();
        var store = new PreferenceStore(PrefsPath);

        Assert.False(store.HasKey("speed"));
        Assert.Equal(5, store.GetInt("lives"));
        Assert.Equal(1.5f, store.GetFloat("gameSpeed"));
        LogEntry error = Assert.Single(log.Entries);
        Assert.Equal(LogLevel.Error, error.Level);
        Assert.Contains("\"speed\"", error.Message);
        Assert.Contains(PrefsPath, error.Message);
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void SetFloat_refuses_non_finite_values_and_keeps_the_old_one(float bad)
    {
        var store = PreferenceStore.InMemory();
        store.SetFloat("speed", 1.25f);

        using LogCapture log = Debug.Capture();
        store.SetFloat("speed", bad);

        // JSON has no literal for NaN or infinity, and a bare NaN in the file would make all of it
        // unreadable at the next load. The value is refused when set, and the old 1.25 stays.
        Assert.Equal(1.25f, store.GetFloat("speed"));
        LogEntry error = Assert.Single(log.Entries);
        Assert.Equal(LogLevel.Error, error.Level);
        Assert.Contains("\"speed\"", error.Message);
    }

    [Fact]
    public void A_save_that_cannot_write_logs_an_error_instead_of_throwing()
    {
        // An ordinary file where a folder is needed makes the write fail whatever rights the user
        // has.
        string blocker = _folder.File("not-a-folder");
        File.WriteAllText(blocker, "");
        // Built before the capture starts, so only what Save logs is counted.
        var store = new PreferenceStore(Path.Combine(blocker, "prefs.json"));
        store.SetInt("lives", 2);

        using LogCapture log = Debug.Capture();
        store.Save();

        Assert.Equal(2, store.GetInt("lives"));
        LogEntry error = Assert.Single(log.Entries);
        Assert.Equal(LogLevel.Error, error.Level);
        Assert.Contains("prefs.json", error.Message);
    }

    [Fact]
    public void An_in_memory_store_never_writes()
    {
        var store = PreferenceStore.InMemory();
        store.SetInt("lives", 1);
        store.Save();
        // A null path marks a store without a file; Save on it returns quietly and the values stay
        // readable.
        Assert.Null(store.FilePath);
        Assert.Equal(1, store.GetInt("lives"));
    }

    /// <summary>
    /// Not an IOException, so it stands apart from the write failures that Save logs, and it must
    /// come out of Save for the crash test to work.
    /// </summary>
    private sealed class SimulatedCrash : Exception;
}
