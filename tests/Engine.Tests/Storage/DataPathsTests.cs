/*
 * Checks how DataPaths.Resolve picks the data folder. The environment lookup and the home folder
 * are passed in as arguments, so the results don't depend on the variables of the machine running
 * the tests.
 */
using Vimo.Engine.Storage;

namespace Vimo.Engine.Tests.Storage;

public sealed class DataPathsTests
{
    /// <summary>
    /// The override is used as it stands, while the other two bases get "vimo" appended. A blank
    /// override counts as none, and an empty or relative XDG value is passed over in favour of the
    /// home folder.
    /// </summary>
    [Theory]
    [InlineData("/tmp/override", "/xdg", "/tmp/override")]
    [InlineData(null, "/xdg", "/xdg/vimo")]
    [InlineData(null, null, "/home/ana/.local/share/vimo")]
    [InlineData(null, "", "/home/ana/.local/share/vimo")]
    [InlineData(null, "relative/xdg", "/home/ana/.local/share/vimo")]
    [InlineData("  ", "/xdg", "/xdg/vimo")]
    public void The_data_folder_follows_the_override_then_xdg_then_home(string? dataDir, string? xdg, string expected)
    {
        string resolved = DataPaths.Resolve(dataDir, name => name == "XDG_DATA_HOME" ? xdg : null, "/home/ana");
        Assert.Equal(expected, resolved);
    }

    [Fact]
    public void A_relative_override_becomes_absolute()
    {
        // The absolute part depends on where the tests run, so the checks cover just the root and
        // the ending.
        string resolved = DataPaths.Resolve("saves", _ => null, "/home/ana");
        Assert.True(Path.IsPathRooted(resolved));
        Assert.EndsWith("saves", resolved);
    }
}
