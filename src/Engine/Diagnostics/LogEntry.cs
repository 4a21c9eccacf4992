/*
 * Turns a time, level and message into one text line, with the invariant culture keeping the
 * timestamp independent of the machine's settings.
 */
using System.Globalization;

namespace Vimo.Engine.Diagnostics;

/// <summary>One log line: when, how bad, what. <see cref="Line"/> is the text every sink writes.</summary>
public readonly record struct LogEntry(DateTime Time, LogLevel Level, string Message)
{
    public string Line => Format(Time, Level, Message);

    public override string ToString() => Line;

    internal static string Format(DateTime time, LogLevel level, string message) =>
        string.Concat(
            time.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture),
            " [",
            LevelName(level),
            "] ",
            message);

    /// <summary>
    /// An enum can hold an undeclared number, which gives "unknown" here rather than an exception
    /// in the middle of logging.
    /// </summary>
    public static string LevelName(LogLevel level) => level switch
    {
        LogLevel.Info => "info",
        LogLevel.Warning => "warning",
        LogLevel.Error => "error",
        _ => "unknown",
    };
}
