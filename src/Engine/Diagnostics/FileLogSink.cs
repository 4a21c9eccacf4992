using System.Text;

namespace Vimo.Engine.Diagnostics;

/// <summary>
/// Appends lines to a log file, flushing each one so a crash loses nothing already logged.
/// If the file cannot be written any more (disk full, removed drive) the sink goes quiet
/// after one warning on stderr rather than failing every later log call.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private readonly StreamWriter _writer;
    private readonly ILogSink _fallback;
    private bool _broken;

    private FileLogSink(string path, StreamWriter writer, ILogSink fallback)
    {
        FilePath = path;
        _writer = writer;
        _fallback = fallback;
    }

    public string FilePath { get; }

    /// <summary>Opens <paramref name="path"/> for append, creating it and its folder if needed.</summary>
    /// <exception cref="IOException">and <see cref="UnauthorizedAccessException"/> when the file cannot be opened.</exception>
    public static FileLogSink Open(string path) => Open(path, StandardErrorLogSink.Instance);

    /// <param name="fallback">Where the one warning goes when the file stops taking lines.</param>
    internal static FileLogSink Open(string path, ILogSink fallback)
    {
        string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }

        var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
        var writer = new StreamWriter(stream, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false))
        {
            AutoFlush = true,
        };
        return new FileLogSink(path, writer, fallback);
    }

    public void Write(in LogEntry entry)
    {
        if (_broken)
        {
            return;
        }

        try
        {
            _writer.WriteLine(entry.Line);
        }
        catch (Exception ex) when (ex is IOException or ObjectDisposedException)
        {
            Break(ex);
        }
    }

    /// <summary>Closes the file. Lines it could not take are dropped: a full disk must not fail the exit.</summary>
    public void Dispose()
    {
        try
        {
            _writer.Dispose();
        }
        catch (IOException ex)
        {
            Break(ex);
        }

        _broken = true;
    }

    private void Break(Exception ex)
    {
        if (_broken)
        {
            return;
        }

        _broken = true;
        _fallback.Write(new LogEntry(
            DateTime.Now,
            LogLevel.Warning,
            $"log file {FilePath} can no longer be written ({ex.Message}); logging to stderr only"));
    }
}
