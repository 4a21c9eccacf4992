namespace Vimo.Engine.Storage;

/// <summary>
/// Writes a whole file so that a crash or a full disk leaves either the old file or the new one, never a part:
/// the bytes go to <c>NAME.tmp</c>, are flushed to the disk, then the temporary file takes the name.
/// </summary>
public static class AtomicFile
{
    /// <exception cref="IOException">when the disk refuses; the old file stays as it was.</exception>
    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes)
    {
        string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        string temp = path + ".tmp";
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            try { File.Delete(temp); } catch (IOException) { } catch (UnauthorizedAccessException) { }
            throw;
        }
    }
}
