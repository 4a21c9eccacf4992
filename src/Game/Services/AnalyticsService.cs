/*
 * Turns each event into one JSON line and appends it to the analytics file. The LogEvent overloads
 * all lead to Write, which takes the time from the injected clock, has FormatLine build the text
 * and passes it to AnalyticsFile.Append on the caller's thread. I/O and access errors from that
 * append stop in Write, so they don't reach the code that logged the event. The dependency check
 * runs apart from this on a pool thread; its result is only returned, and logging does not consult
 * it.
 */
using System.Buffers;
using System.Text;
using System.Text.Json;
using Vimo.Engine.Diagnostics;

namespace Vimo.Game.Services;

/// <summary>
/// Our analytics service: each event becomes one JSON line {"name", "parameters", "time"} in the analytics file.
/// Events are rare (a life lost, a level finished, an ad), so each one is written at once.
/// </summary>
public sealed class AnalyticsService
{
    readonly AnalyticsFile file;
    readonly Func<DateTime> utcNow;
    /// <summary>
    /// Set at the first failed write and not reset, so a disk that stays unwritable gives one
    /// warning instead of one per event.
    /// </summary>
    bool writeFailedOnce;

    public AnalyticsService(AnalyticsFile file, Func<DateTime> utcNow)
    {
        this.file = file;
        this.utcNow = utcNow;
    }

    /// <summary>The service's app object exists as soon as the service does.</summary>
    public bool isAppAvailable => true;

    public string filePath => file.path;

    /// <summary>The services need a data folder they can write to.</summary>
    public Task<DependencyStatus> CheckAndFixDependenciesAsync() => Task.Run(() =>
    {
        try
        {
            string folder = Path.GetDirectoryName(Path.GetFullPath(file.path)) ?? ".";
            Directory.CreateDirectory(folder);
            string probe = Path.Combine(folder, ".analytics-probe");
            // CreateDirectory also succeeds on an existing folder that is read-only, so only a
            // real write shows that lines can be appended.
            File.WriteAllText(probe, "");
            File.Delete(probe);
            return DependencyStatus.Available;
        }
        catch (UnauthorizedAccessException)
        {
            return DependencyStatus.UnavailablePermission;
        }
        catch (IOException)
        {
            return DependencyStatus.UnavailableMissing;
        }
    });

    public void LogEvent(string name) => Write(name, ReadOnlySpan<AnalyticsParameter>.Empty);

    public void LogEvent(string name, string parameter, string value) => Write(name, [new AnalyticsParameter(parameter, value)]);

    public void LogEvent(string name, params AnalyticsParameter[] parameters) => Write(name, parameters);

    void Write(string name, ReadOnlySpan<AnalyticsParameter> parameters)
    {
        string line = FormatLine(name, parameters, utcNow());
        try
        {
            file.Append(line);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (writeFailedOnce) return;
            writeFailedOnce = true;
            Debug.LogWarning("Analytics file could not be written: " + e.GetType().Name);
        }
    }

    /// <summary>{"name":"player_dead","parameters":{"scene":"Level0"},"time":"2026-12-23T05:00:00.000Z"}</summary>
    public static string FormatLine(string name, ReadOnlySpan<AnalyticsParameter> parameters, DateTime utc)
    {
        var buffer = new ArrayBufferWriter<byte>(128);
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("name", name);
            json.WriteStartObject("parameters");
            foreach (AnalyticsParameter p in parameters)
            {
                // JSON has no NaN or infinity and WriteNumber throws on them, so a parameter
                // "ratio" holding NaN is written as "ratio":null.
                if (p.isText) json.WriteString(p.name, p.text);
                else if (double.IsFinite(p.number)) json.WriteNumber(p.name, p.number);
                else json.WriteNull(p.name);
            }
            json.WriteEndObject();
            // ToUniversalTime treats a time of unspecified kind as local and would shift it, so
            // the clock should return UTC-kind values.
            json.WriteString("time", utc.ToUniversalTime().ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", System.Globalization.CultureInfo.InvariantCulture));
            json.WriteEndObject();
        }
        // Read only after the using block: disposing the writer flushes its last bytes into the
        // buffer.
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }
}
