/*
 * Pins down how BoundedFile reads under a byte limit: a file of exactly the limit reads whole, a
 * longer or endless one throws FileTooLargeException, and decoding and a missing file behave as
 * with the System.IO readers.
 */
using System.Text;
using Vimo.Engine.Storage;

namespace Vimo.Engine.Tests.Storage;

public sealed class BoundedFileTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(100)]
    public void A_file_up_to_the_limit_reads_whole(int slack)
    {
        string path = _folder.File("small.json");
        File.WriteAllText(path, "{\"lives\": 5}");
        // Slack 0 sets the limit to the exact length, 12 bytes here, so an off-by-one that refuses
        // a full-sized file fails the first row.
        int limit = (int)new FileInfo(path).Length + slack;

        Assert.Equal("{\"lives\": 5}", BoundedFile.ReadAllText(path, limit));
    }

    [Fact]
    public void A_file_past_the_limit_is_refused_naming_it()
    {
        string path = _folder.File("settings.json");
        File.WriteAllBytes(path, new byte[101]);

        var refused = Assert.Throws<FileTooLargeException>(() => BoundedFile.ReadAllBytes(path, 100));
        Assert.Contains("settings.json", refused.Message);
        Assert.IsAssignableFrom<IOException>(refused);
    }

    [Fact]
    public void A_file_without_end_is_refused_after_the_limit()
    {
        // The device never reaches an end, so only counting the bytes while reading can stop this.
        Assert.Throws<FileTooLargeException>(() => BoundedFile.ReadAllBytes("/dev/zero", 1 << 20));
    }

    [Fact]
    public void Text_follows_its_byte_order_mark_like_the_usual_reader()
    {
        string path = _folder.File("marked.json");
        // Read as UTF-8, these UTF-16 bytes would come out garbled.
        File.WriteAllText(path, "{\"name\": \"Müller\"}", new UnicodeEncoding(bigEndian: false, byteOrderMark: true));

        Assert.Equal(File.ReadAllText(path), BoundedFile.ReadAllText(path));
    }

    [Fact]
    public void A_missing_file_is_the_usual_not_found()
    {
        Assert.Throws<FileNotFoundException>(() => BoundedFile.ReadAllBytes(_folder.File("none.json")));
    }
}
