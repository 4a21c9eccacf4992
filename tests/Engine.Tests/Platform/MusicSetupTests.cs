/*
 * Checks that music is rendered from its notation on demand, cached as a file and loaded as a
 * clip, and that a damaged cache file is replaced. MusicSetup.Install connects the cache to the
 * runtime's AudioLibrary, so it has to run before LoadMusic. Each test keeps its cache in its own
 * temporary folder.
 */
using Vimo.Desktop.Platform;
using Vimo.Engine.Audio;
using Vimo.Engine.Diagnostics;
using Vimo.Engine.Tests.Storage;

namespace Vimo.Engine.Tests.Platform;

public class MusicSetupTests
{
    // The shortest real track: the whole path from notation to clip in a fraction of a second.
    const string Track = "game_over_jingle";

    [Fact]
    public void Music_with_no_file_is_rendered_into_the_cache_and_loaded_as_a_clip()
    {
        using var data = new TempFolder();
        using var runtime = new EngineRuntime();
        // With prerender off and an empty cache folder, it is the LoadMusic call below that causes
        // the rendering.
        using var music = MusicSetup.Install(runtime, data.Path, prerender: false, cacheFolder: data.File("music"));
        using LogCapture log = Debug.Capture();

        AudioClip clip = AudioLibrary.Of(runtime).LoadMusic(Track);

        Assert.Equal(Track, clip.name);
        Assert.Equal(22050, clip.frequency);
        Assert.InRange(clip.length, 2f, 4f);
        Assert.True(music.Cache.IsCached(Track));
        Assert.Empty(log.Entries);
    }

    [Fact]
    public void A_cached_file_that_cannot_be_read_is_rendered_again_with_a_warning()
    {
        using var data = new TempFolder();
        using var runtime = new EngineRuntime();
        using var music = MusicSetup.Install(runtime, data.Path, prerender: false, cacheFolder: data.File("music"));
        // Ensure renders the track and returns its path, which gives the test good bytes to damage
        // and compare with later.
        string path = music.Cache.Ensure(Track)!;
        byte[] good = File.ReadAllBytes(path);
        byte[] broken = (byte[])good.Clone();
        "junk"u8.CopyTo(broken.AsSpan(12));   // the format chunk's tag: the length still adds up
        File.WriteAllBytes(path, broken);
        using LogCapture log = Debug.Capture();

        AudioClip clip = AudioLibrary.Of(runtime).LoadMusic(Track);

        Assert.False(AudioLibrary.IsSilentStandIn(clip));
        // The second rendering must replace the damaged file and match the first byte for byte, so
        // rendering has to be repeatable.
        Assert.Equal(good, File.ReadAllBytes(path));
        Assert.Contains("rendering it again", Assert.Single(log.Entries).Message);
        Assert.Empty(log.Errors);
    }
}
