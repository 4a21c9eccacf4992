/*
 * Reads the bytes of a file, drops a leading byte order mark and parses the rest; the caller owns
 * the returned JsonDocument and must dispose it.
 */
using System.Text.Json;

namespace Vimo.Engine.Maps;

/// <summary>Opens a map or tileset file as a JSON document, turning every failure into a <see cref="MapLoadException"/>.</summary>
internal static class MapFileText
{
    static readonly JsonDocumentOptions Options = new() { MaxDepth = 64 };

    public static JsonDocument Parse(string path)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new MapLoadException(path, "", "", e is FileNotFoundException or DirectoryNotFoundException ? "file not found" : "cannot read the file: " + e.Message, e);
        }
        return Parse(bytes, path);
    }

    public static JsonDocument Parse(ReadOnlyMemory<byte> utf8, string path)
    {
        // JsonDocument.Parse rejects a UTF-8 byte order mark in raw bytes, so it is cut off first.
        if (utf8.Span.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF])) utf8 = utf8[3..];
        try
        {
            return JsonDocument.Parse(utf8, Options);
        }
        catch (JsonException e)
        {
            string at = e.LineNumber.HasValue ? $" at line {e.LineNumber + 1}, column {e.BytePositionInLine + 1}" : "";
            throw new MapLoadException(path, "", "", "bad JSON" + at, e);
        }
    }
}
