/*
 * Checks how RemoteConfigClient takes values from a file, here in a temporary folder that each
 * test creates and Dispose deletes. A test writes the file first; FetchAndActivate then sets the
 * defaults, fetches and activates, in that order, and the test reads the status and the values.
 */
using Vimo.Engine.Diagnostics;
using Vimo.Engine.Storage;
using Vimo.Game.Services;

namespace Vimo.Game.Tests.Services;

public sealed class RemoteConfigTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "vimo-remote-" + Guid.NewGuid().ToString("N"));
    readonly string path;

    public RemoteConfigTests()
    {
        Directory.CreateDirectory(folder);
        path = Path.Combine(folder, RemoteConfigClient.FileName);
    }

    public void Dispose() => Directory.Delete(folder, true);

    async Task<RemoteConfigClient> FetchAndActivate()
    {
        RemoteConfigClient client = RemoteConfigClient.FromFile(path);
        // Only interCapping gets a default: reading 60 later means the default stayed, while
        // openCapping can come only from the file.
        await client.SetDefaultsAsync(new Dictionary<string, double> { ["interCapping"] = 60 });
        await client.FetchAsync(TimeSpan.Zero);
        await client.ActivateAsync();
        return client;
    }

    [Fact]
    public async Task The_data_folder_file_replaces_the_defaults_once_activated()
    {
        // The second number is written as a JSON string, and GetDouble must still give 30.
        File.WriteAllText(path, "{\"interCapping\": 45, \"openCapping\": \"30\"}");

        RemoteConfigClient client = await FetchAndActivate();

        Assert.Equal(LastFetchStatus.Success, client.lastFetchStatus);
        Assert.Equal(45, client.GetDouble("interCapping"));
        Assert.Equal(30, client.GetDouble("openCapping"));
    }

    [Fact]
    public async Task A_file_past_the_size_limit_fails_the_fetch_with_one_line_and_the_defaults_stay()
    {
        using (var writer = new StreamWriter(path))
        {
            writer.Write("{\"interCapping\": 1}");
            // Spaces after the object are legal JSON, so the size alone, 19 bytes over the limit,
            // makes the fetch fail.
            writer.Write(new string(' ', BoundedFile.DefaultMaxBytes));
        }

        using LogCapture log = Debug.Capture();
        RemoteConfigClient client = await FetchAndActivate();

        Assert.Equal(LastFetchStatus.Failure, client.lastFetchStatus);
        Assert.Equal(60, client.GetDouble("interCapping"));
        LogEntry line = Assert.Single(log.Entries);
        Assert.Contains(RemoteConfigClient.FileName, line.Message);
        Assert.Contains("larger than", line.Message);
    }
}
