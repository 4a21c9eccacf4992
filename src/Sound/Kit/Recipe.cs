using Vimo.Sound.Sequencer;
using Vimo.Sound.Synth;

namespace Vimo.Sound.Kit;

/// <summary>
/// One output file: its name (snake_case, no extension), a one-line description for SOUND.md and the code
/// that builds it. The factories apply the mastering that fits the kind of sound.
/// </summary>
public sealed record Recipe(string Name, Target Target, string Description, Func<Clip> Build)
{
    /// <summary>
    /// The data the output depends on besides the kit's code (a track's song), as canonical text; empty when
    /// the recipe is code alone. The mastering table keeps a hash of it, to tell when a track changed.
    /// </summary>
    public string Definition => definition ??= Song is null ? "" : DefinitionText.Of(Song);

    string? definition;

    /// <summary>The song of a music track, which the game streams instead of building the whole clip.</summary>
    public Song? Song { get; init; }

    /// <summary>A one-shot effect, mastered with <see cref="Master.OneShot"/>.</summary>
    public static Recipe Sound(string name, string description, Func<Clip> build) =>
        new(name, Target.Sound, description, () => Master.OneShot(build()));

    /// <summary>A looping effect: <paramref name="build"/> must already wrap seamlessly.</summary>
    public static Recipe SoundLoop(string name, string description, Func<Clip> build) =>
        new(name, Target.Sound, description, () => Master.Loop(build()));

    /// <summary>A music track; looping songs are folded onto themselves, the others end with a fade.</summary>
    public static Recipe Music(Song song, string description) =>
        new(song.Name, Target.Music, description, () =>
        {
            var clip = SongRenderer.Render(song);
            return song.Loops ? Master.Loop(clip) : Master.OneShot(clip);
        })
        { Song = song };
}
