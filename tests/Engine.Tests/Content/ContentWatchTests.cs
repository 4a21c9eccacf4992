/*
 * Checks how ContentWatch decides that a watched file has been saved. A change is not reported by
 * the first Poll that sees it but by the next one that finds the file unchanged since, so a
 * half-written file is not picked up. The tests work on real files in a temporary folder and call
 * Poll by hand, so no timing is involved.
 */
using Vimo.Engine.Content;
using Vimo.Engine.Tests.Storage;

namespace Vimo.Engine.Tests.Content;

public sealed class ContentWatchTests
{
    // Steps: "save TEXT" writes the file (a new write time each step), "empty" truncates it, "delete" removes it,
    // "-" is a look that must report nothing, "!" a look that must report the file.
    [Theory]
    [InlineData("- - -")]
    [InlineData("save abc - ! - -")]
    [InlineData("empty - - - save abc - ! -")]
    [InlineData("delete - - - save abc - ! -")]
    [InlineData("save a - save ab - save abc - ! -")]
    [InlineData("save abc - ! save abc - ! -")]
    public void A_save_is_reported_once_when_it_has_held_still_and_never_while_empty_or_gone(string script)
    {
        using var folder = new TempFolder();
        string file = folder.File("level.tmj");
        File.WriteAllText(file, "old");
        // Write times are set by hand, one second apart, so two quick saves differ even where the
        // file system's clock is coarse.
        var clock = new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        File.SetLastWriteTimeUtc(file, clock);
        var watch = new ContentWatch();
        // The file as it stands now is the starting point, so its first content is not reported.
        watch.WatchOnly([file]);

        var steps = script.Split(' ');
        for (int i = 0; i < steps.Length; i++)
        {
            switch (steps[i])
            {
                case "save":
                    // Takes the next word of the script as the text and moves the index past it,
                    // so the text is not run as a step.
                    File.WriteAllText(file, steps[++i]);
                    File.SetLastWriteTimeUtc(file, clock = clock.AddSeconds(1));
                    break;
                case "empty":
                    File.WriteAllText(file, "");
                    File.SetLastWriteTimeUtc(file, clock = clock.AddSeconds(1));
                    break;
                case "delete":
                    File.Delete(file);
                    break;
                case "-":
                    Assert.True(watch.Poll().Count == 0, $"step {i} of '{script}' reported a change");
                    break;
                case "!":
                    // In "save a - save ab - save abc - !" each look before the last finds a newer
                    // save and starts the wait again. Only the final look sees the same file twice
                    // running.
                    Assert.Equal([Path.GetFullPath(file)], watch.Poll());
                    break;
            }
        }
    }

    [Fact]
    public void Watching_a_new_set_keeps_a_change_still_settling_and_drops_files_no_longer_wanted()
    {
        using var folder = new TempFolder();
        string map = folder.File("a.tmj"), sheet = folder.File("b.png");
        File.WriteAllText(map, "1");
        File.WriteAllText(sheet, "1");
        var watch = new ContentWatch();
        watch.WatchOnly([map, sheet]);

        // The new text also differs in length, so the change shows even if both writes get the
        // same time.
        File.WriteAllText(map, "22");
        Assert.Empty(watch.Poll());
        // The map's change has been seen once. If the new set started afresh, the next Poll would
        // take "22" as the starting point and the save would be lost.
        watch.WatchOnly([map]);
        File.WriteAllText(sheet, "333");

        Assert.Equal([Path.GetFullPath(map)], watch.Poll());
        Assert.Empty(watch.Poll());
        Assert.Equal([Path.GetFullPath(map)], watch.Files);
    }
}
