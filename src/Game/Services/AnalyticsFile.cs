using System.Text;

namespace Vimo.Game.Services;

/// <summary>
/// The analytics.jsonl file: lines are appended; once the file passes <see cref="maxBytes"/> it becomes
/// analytics.1.jsonl (replacing the older one) and a fresh file starts, so two files at most are kept.
/// </summary>
public sealed class AnalyticsFile
{
    public const long DefaultMaxBytes = 1 << 20;

    static readonly UTF8Encoding NoBom = new(false);

    public readonly string path;
    public readonly long maxBytes;

    public AnalyticsFile(string path, long maxBytes = DefaultMaxBytes)
    {
        this.path = path;
        this.maxBytes = maxBytes;
    }

    public string rotatedPath => Path.ChangeExtension(path, null) + ".1" + Path.GetExtension(path);

    public void Append(string line)
    {
        string? folder = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        var info = new FileInfo(path);
        if (info.Exists && info.Length >= maxBytes) File.Move(path, rotatedPath, overwrite: true);
        File.AppendAllText(path, line + "\n", NoBom);
    }
}
