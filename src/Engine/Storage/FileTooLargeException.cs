namespace Vimo.Engine.Storage;

/// <summary>
/// A file past the size its reader accepts. An <see cref="IOException"/>, so callers that already treat an
/// unreadable file as missing or damaged handle it the same way.
/// </summary>
public sealed class FileTooLargeException : IOException
{
    public FileTooLargeException(string path, long maxBytes)
        : base($"{Path.GetFileName(path)} is larger than {Describe(maxBytes)}")
    {
        FilePath = path;
        MaxBytes = maxBytes;
    }

    public string FilePath { get; }

    public long MaxBytes { get; }

    private static string Describe(long bytes) =>
        bytes % (1 << 20) == 0 ? $"{bytes >> 20} MB" : $"{bytes} bytes";
}
