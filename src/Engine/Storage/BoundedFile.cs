namespace Vimo.Engine.Storage;

/// <summary>
/// Reads a whole file that must stay small. A file past the limit (or a device such as /dev/zero that
/// never ends) is refused once one byte more than the limit has been read, instead of filling the memory.
/// </summary>
public static class BoundedFile
{
    public const int DefaultMaxBytes = 4 << 20;

    /// <exception cref="IOException">when the file cannot be read or holds more than <paramref name="maxBytes"/>.</exception>
    public static byte[] ReadAllBytes(string path, int maxBytes = DefaultMaxBytes)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, 1, FileOptions.SequentialScan);
        // A plain file is read in one piece; devices and pipes report no length and grow the buffer as they go.
        long expected = stream.CanSeek ? stream.Length : 0;
        var buffer = new byte[Math.Min(Math.Max(expected + 1, 4096), maxBytes + 1L)];
        int length = 0, read;
        while ((read = stream.Read(buffer, length, buffer.Length - length)) > 0)
        {
            length += read;
            if (length > maxBytes) throw new IOException($"{path} is larger than {Describe(maxBytes)}");
            if (length == buffer.Length) Array.Resize(ref buffer, (int)Math.Min(buffer.Length * 2L, maxBytes + 1L));
        }
        return buffer[..length];
    }

    static string Describe(int bytes) =>
        bytes % (1 << 20) == 0 ? $"{bytes >> 20} MB" : bytes % 1024 == 0 ? $"{bytes >> 10} KB" : $"{bytes} bytes";
}
