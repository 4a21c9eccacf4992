/*
 * Checks the path of a log line from Debug to the places that receive it: a capture held for a
 * scope, sinks added and removed by hand, and a file. Sinks are registered on the static Debug
 * class, so a test that adds one removes it in a finally block. File tests write to a temporary
 * folder and read the text back, and the last two cover a log that cannot be opened or written.
 */
using System.Text.RegularExpressions;
using Vimo.Engine.Diagnostics;
using Vimo.Engine.Tests.Storage;

namespace Vimo.Engine.Tests.Diagnostics;

public sealed class DebugLogTests
{
    [Fact]
    public void Lines_reach_the_capture_with_their_level_and_a_timestamp()
    {
        using LogCapture log = Debug.Capture();
        Debug.Log("hello");
        // Any object is accepted and logged as its text, and null becomes the word "null".
        Debug.LogWarning(42);
        Debug.LogError(null);

        Assert.Equal(
            new[] { (LogLevel.Info, "hello"), (LogLevel.Warning, "42"), (LogLevel.Error, "null") },
            log.Entries.Select(e => (e.Level, e.Message)));
        Assert.Matches(new Regex(@"^\d{4}-\d{2}-\d{2} \d{2}:\d{2}:\d{2}\.\d{3} \[warning\] 42$"), log.Entries[1].Line);
        Assert.Single(log.Errors);
    }

    [Fact]
    public async Task A_capture_sees_lines_from_tasks_it_starts_and_nothing_after_it_ends()
    {
        LogCapture log;
        using (log = Debug.Capture())
        {
            await Task.Run(() => Debug.LogError("from a task"));
        }

        // Logged once the capture has been disposed. Its entries can still be read, but no more
        // are added.
        Debug.Log("after");
        Assert.Equal("from a task", Assert.Single(log.Entries).Message);
    }

    [Fact]
    public void Registered_sinks_get_every_line_until_removed()
    {
        var sink = new MemoryLogSink();
        Debug.AddSink(sink);
        try
        {
            Debug.Log("registered-sink-line");
        }
        finally
        {
            Debug.RemoveSink(sink);
        }

        Debug.Log("registered-sink-late");
        // Looks for the one line and does not count them, since the sink gets every line logged
        // meanwhile, also from tests running alongside.
        Assert.Contains(sink.Entries, e => e.Message == "registered-sink-line");
        Assert.DoesNotContain(sink.Entries, e => e.Message == "registered-sink-late");
    }

    [Fact]
    public void The_file_sink_appends_to_what_is_already_there()
    {
        using var folder = new TempFolder();
        string path = folder.File("vimo.log");
        // Ends with a newline, so the first appended entry starts on a line of its own.
        File.WriteAllText(path, "earlier line\n");

        FileLogSink sink = FileLogSink.Open(path);
        using (sink)
        {
            sink.Write(new LogEntry(new DateTime(2026, 12, 23, 10, 0, 0, 123), LogLevel.Error, "text"));
            // Flushed per line: visible before the sink is closed.
            Assert.Contains("[error] text", File.ReadAllText(path));
        }

        using (FileLogSink again = FileLogSink.Open(path))
        {
            again.Write(new LogEntry(DateTime.Now, LogLevel.Info, "next run"));
        }

        string[] lines = File.ReadAllLines(path);
        // One line that was there before and one from each opening, so neither opening cut the
        // file short.
        Assert.Equal(3, lines.Length);
        Assert.Equal("earlier line", lines[0]);
        Assert.Equal("2026-12-23 10:00:00.123 [error] text", lines[1]);
        Assert.EndsWith("[info] next run", lines[2]);
    }

    [Fact]
    public void Lines_logged_from_many_threads_arrive_whole()
    {
        using var folder = new TempFolder();
        string path = folder.File("vimo.log");
        FileLogSink? sink = Debug.AddFileSink(path);
        Assert.NotNull(sink);
        const int Threads = 8;
        const int LinesEach = 200;
        // Marks this run's lines, so lines that other tests log into the same file can be filtered
        // out.
        string tag = Guid.NewGuid().ToString("N");
        try
        {
            // Returns only when all the threads are done, so the sink is not removed while lines
            // are still being written.
            Parallel.For(0, Threads, t =>
            {
                for (int i = 0; i < LinesEach; i++)
                {
                    Debug.Log($"{tag} thread {t} line {i} " + new string('x', 100));
                }
            });
        }
        finally
        {
            // Taken off the list before it is closed, so no later line is sent to a closed sink.
            Debug.RemoveSink(sink);
            sink.Dispose();
        }

        string[] ours = File.ReadAllLines(path).Where(l => l.Contains(tag)).ToArray();
        Assert.Equal(Threads * LinesEach, ours.Length);
        // Matches the whole line from timestamp to the hundredth x, so two lines run together or
        // cut apart would fail, even if the count of 1600 came out right.
        Assert.All(ours, l => Assert.Matches(@"^\S+ \S+ \[info\] \w+ thread \d line \d+ x{100}$", l));
    }

    [Fact]
    public void A_log_file_that_cannot_be_opened_leaves_stderr_and_one_warning()
    {
        using var folder = new TempFolder();
        string blocker = folder.File("file");
        File.WriteAllText(blocker, "");

        using LogCapture log = Debug.Capture();
        // Uses an ordinary file as if it were a folder, so opening the log fails whatever rights
        // the user has.
        FileLogSink? sink = Debug.AddFileSink(Path.Combine(blocker, "vimo.log"));

        Assert.Null(sink);
        Assert.True(Debug.HasSink(StandardErrorLogSink.Instance));
        LogEntry warning = Assert.Single(log.Entries);
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.Contains("vimo.log", warning.Message);
    }

    [Fact]
    public void A_full_disk_is_reported_once_and_closing_the_log_does_not_throw()
    {
        var stderr = new MemoryLogSink();
        // On Linux this device opens normally but fails each write as if the disk were full. The
        // second argument is where the sink reports its own trouble.
        FileLogSink sink = FileLogSink.Open("/dev/full", stderr);
        sink.Write(new LogEntry(DateTime.Now, LogLevel.Info, "first"));
        sink.Write(new LogEntry(DateTime.Now, LogLevel.Info, "second"));

        sink.Dispose();

        // Two failed writes and the close together give one warning, so a full disk does not flood
        // the fallback.
        LogEntry warning = Assert.Single(stderr.Entries);
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.Contains("/dev/full can no longer be written", warning.Message);
    }
}
