using Vimo.Engine.Audio;
using Vimo.Engine.Diagnostics;
using Vimo.Engine.Tests.Storage;

namespace Vimo.Engine.Tests.Audio;

public class AudioLibraryTests
{
    /// <summary>
    /// Paths are relative to the new folder, and their subfolders are created because a file cannot
    /// be written without them. The caller owns the folder and disposes it.
    /// </summary>
    static TempFolder ContentWith(params (string Path, byte[] Bytes)[] files)
    {
        var root = new TempFolder();
        foreach (var (path, bytes) in files)
        {
            string full = root.File(path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            File.WriteAllBytes(full, bytes);
        }
        return root;
    }

    /// <summary>
    /// A 16-bit mono frame takes 2 bytes, so the loaded clip reports exactly this many samples, and
    /// the tests use that length to tell files apart.
    /// </summary>
    static byte[] Wav(int frames) => WavFile.Pcm(16, 1, 1000, new byte[frames * 2]);

    [Fact]
    public void Finds_effects_and_music_by_name_and_caches_them()
    {
        using var root = ContentWith(("sounds/coin.wav", Wav(10)), ("music/theme.wav", Wav(20)));
        var library = new AudioLibrary(root.Path);

        AudioClip coin = library.Load("coin");
        Assert.Equal(10, coin.samples);
        Assert.Same(coin, library.Load("coin"));
        Assert.Equal(20, library.Load("theme.wav").samples);   // not an effect: found among the music
        Assert.Equal(20, library.LoadMusic("theme").samples);
    }

    [Theory]
    [InlineData("sounds/ghost.txt", "not found")]
    [InlineData("sounds/ghost.wav", "cannot be read")]
    public void A_missing_or_broken_sound_logs_once_and_stays_silent(string presentFile, string complaint)
    {
        // The same garbage is tried under two extensions: a .txt file does not count as a sound,
        // while a .wav file is found and then fails to parse.
        using var root = ContentWith((presentFile, "garbage"u8.ToArray()));
        var library = new AudioLibrary(root.Path);
        using LogCapture log = Debug.Capture();

        AudioClip clip = library.Load("ghost");
        library.Load("ghost");

        Assert.Contains(complaint, Assert.Single(log.Errors).Message);
        Assert.True(AudioLibrary.IsSilentStandIn(clip));
        Assert.Equal("ghost", clip.name);
        Assert.Equal(0f, clip.length);
    }

    [Fact]
    public void A_name_without_a_file_is_made_by_the_generator_once_and_cached()
    {
        using var root = ContentWith(("sounds/coin.wav", Wav(10)));
        var asked = new List<string>();
        var library = new AudioLibrary(root.Path)
        {
            Generator = name =>
            {
                asked.Add(name);
                return name == "theme" ? AudioClip.FromSamples(name, new short[30], 1, 1000) : null;
            },
        };
        using LogCapture log = Debug.Capture();

        AudioClip theme = library.LoadMusic("theme.wav");
        Assert.Same(theme, library.LoadMusic("theme"));
        Assert.Equal(30, theme.samples);
        Assert.Equal(10, library.Load("coin").samples);                 // a file wins; the generator is not asked
        Assert.True(AudioLibrary.IsSilentStandIn(library.Load("ghost"))); // nobody can make it: the old complaint

        // The extension is stripped before the generator is asked, and theme appears once although
        // it was loaded as both "theme.wav" and "theme".
        Assert.Equal(["theme", "ghost"], asked);
        Assert.Contains("not found", Assert.Single(log.Errors).Message);
    }

    [Fact]
    public void A_generator_that_fails_logs_once_and_the_clip_stays_silent()
    {
        using var root = ContentWith();
        // The exception must not reach the caller of LoadMusic; its message ends up in the log
        // instead.
        var library = new AudioLibrary(root.Path) { Generator = _ => throw new InvalidDataException("bar 3 is too long") };
        using LogCapture log = Debug.Capture();

        AudioClip clip = library.LoadMusic("theme");
        library.LoadMusic("theme");

        Assert.True(AudioLibrary.IsSilentStandIn(clip));
        Assert.Equal("theme", clip.name);
        Assert.Contains("bar 3 is too long", Assert.Single(log.Errors).Message);
    }
}
