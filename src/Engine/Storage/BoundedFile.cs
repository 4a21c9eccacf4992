using System.Text;

namespace Vimo.Engine.Storage;

/// <summary>
/// Reads a small file whole, but never more than a limit: a huge file, or one that never ends (a device
/// such as /dev/zero), is refused with <see cref="FileTooLargeException"/> instead of filling memory.
/// </summary>
public static class BoundedFile
{
    /// <summary>Far above any settings or save file the game writes, far below what hurts.</summary>
    public const int DefaultMaxBytes = 4 << 20;

    public static byte[] ReadAllBytes(string path, int maxBytes = DefaultMaxBytes)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(maxBytes);
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1);
        // A regular file says its size up front; devices and pipes report 0 or cannot seek, so the read counts.
        if (stream.CanSeek && stream.Length > maxBytes)
        {
            throw new FileTooLargeException(path, maxBytes);
        }

        var content = new MemoryStream();
        byte[] chunk = new byte[16 * 1024];
        int read;
        while ((read = stream.Read(chunk, 0, chunk.Length)) > 0)
        {
            if (content.Length + read > maxBytes)
            {
                throw new FileTooLargeException(path, maxBytes);
            }

            content.Write(chunk, 0, read);
        }

        return content.ToArray();
    }

    /// <summary>The text of the file, UTF-8 unless a byte-order mark says otherwise (as File.ReadAllText).</summary>
    public static string ReadAllText(string path, int maxBytes = DefaultMaxBytes)
    {
        byte[] bytes = ReadAllBytes(path, maxBytes);
        using var reader = new StreamReader(new MemoryStream(bytes), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }
}
