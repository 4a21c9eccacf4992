using System.Text;
using Vimo.Engine.Diagnostics;

namespace Vimo.Game.Services;

/// <summary>
/// The analytics.jsonl file: lines are appended; once the file passes <see cref="maxBytes"/> it becomes
/// analytics.1.jsonl (replacing the older one) and a fresh file starts, so two files at most are kept.
/// Every event starts on a line of its own, even after a crash left half a line at the end. When the
/// rotated name is taken by a folder the next free number is used; when the file cannot be rotated at
/// all it grows past its size rather than lose events.
/// </summary>
public sealed class AnalyticsFile
{
    public const long DefaultMaxBytes = 1 << 20;

    // analytics.1.jsonl to analytics.9.jsonl.
    const int RotatedNames = 9;

    static readonly UTF8Encoding NoBom = new(false);

    public readonly string path;
    public readonly long maxBytes;
    bool rotationWarned;

    public AnalyticsFile(string path, long maxBytes = DefaultMaxBytes)
    {
        this.path = path;
        this.maxBytes = maxBytes;
    }

    public string rotatedPath => RotatedPath(1);

    public void Append(string line)
    {
        string? folder = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        var info = new FileInfo(path);
        if (info.Exists && info.Length >= maxBytes) Rotate();

        using var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.Read);
        bool partialLast = stream.Length > 0 && LastByte(stream) != '\n';
        stream.Seek(0, SeekOrigin.End);
        stream.Write(NoBom.GetBytes(partialLast ? "\n" + line + "\n" : line + "\n"));
    }

    static int LastByte(FileStream stream)
    {
        stream.Seek(-1, SeekOrigin.End);
        return stream.ReadByte();
    }

    void Rotate()
    {
        string? target = null;
        for (int n = 1; n <= RotatedNames && target == null; n++)
            if (!Directory.Exists(RotatedPath(n))) target = RotatedPath(n);

        try
        {
            if (target == null) throw new IOException($"every rotated name up to {Path.GetFileName(RotatedPath(RotatedNames))} is a folder");
            File.Move(path, target, overwrite: true);
            if (target != rotatedPath) WarnOnce($"Analytics: {Path.GetFileName(rotatedPath)} is a folder; older lines go to {Path.GetFileName(target)}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            WarnOnce("Analytics file could not be rotated (" + e.Message + "); it grows past its size");
        }
    }

    void WarnOnce(string message)
    {
        if (rotationWarned) return;
        rotationWarned = true;
        Debug.LogWarning(message);
    }

    string RotatedPath(int number) => Path.ChangeExtension(path, null) + "." + number + Path.GetExtension(path);
}
