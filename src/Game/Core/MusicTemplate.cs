using Vimo.Engine;
using Vimo.Engine.Audio;

namespace Vimo.Game.Core;

/// <summary>
/// The music player of a level: the world's day, sunset and night arrangements (played by day time), the
/// level-complete stinger and an alternative track for bosses and cut-scenes. Maps choose the world, the
/// alternative track and whether the day time picks the track.
/// </summary>
public static class MusicTemplate
{
    public const string ClassName = "MusicController";

    static readonly string[] dayTimes = ["day", "sunset", "night"];

    public static void Register(TemplateRegistry templates) => templates.Register(ClassName, Create());

    public static Template Create(int world = 1) => new Template(ClassName, go =>
        {
            var music = go.AddComponent<MusicController>();
            music.useDayTime = true;
            music.levelMusic = new AudioSource?[dayTimes.Length];
            for (int i = 0; i < dayTimes.Length; i++) music.levelMusic[i] = Track(go, "Track" + i, true);
            music.stingerMusic = Track(go, "Stinger", false);
            music.alternativeLevelMusic = Track(go, "Alternative", true);
            SetWorld(music, world);
            SetClip(music.stingerMusic, "level_complete_stinger");
            SetClip(music.alternativeLevelMusic, "boss_fight");
        })
        .Accepts<int>("world", (go, w) => SetWorld(go.GetComponent<MusicController>()!, w))
        .Accepts<bool>("useDayTime", (go, v) => go.GetComponent<MusicController>()!.useDayTime = v)
        .Accepts<string>("alternativeTrack", (go, name) => SetClip(go.GetComponent<MusicController>()!.alternativeLevelMusic, name))
        .Accepts<string>("levelTrack", (go, name) =>
        {
            // A level with one track of its own (caves, boss approaches): every day time plays it.
            var music = go.GetComponent<MusicController>()!;
            for (int i = 0; i < music.levelMusic.Length; i++) SetClip(music.levelMusic[i], name);
        });

    /// <summary>"world1_day", "world1_sunset", "world1_night" for world 1, and so on.</summary>
    public static string TrackName(int world, int dayTime) => "world" + world + "_" + dayTimes[dayTime];

    static void SetWorld(MusicController music, int world)
    {
        for (int i = 0; i < music.levelMusic.Length && i < dayTimes.Length; i++) SetClip(music.levelMusic[i], TrackName(world, i));
    }

    /// <summary>The level's own tracks in order, in place of the world's day times, which then pick none.</summary>
    public static void UseOwnTracks(MusicController music, IReadOnlyList<string> tracks)
    {
        music.useDayTime = false;
        for (int i = 0; i < music.levelMusic.Length; i++) SetClip(music.levelMusic[i], tracks[Math.Min(i, tracks.Count - 1)].Trim());
    }

    public static void UseAlternative(MusicController music, string track) => SetClip(music.alternativeLevelMusic, track);

    static void SetClip(AudioSource? source, string track)
    {
        if (source == null) return;
        source.clip = AudioLibrary.Current.LoadMusic(track);
        source.group = AudioGroup.Music;
    }

    static AudioSource Track(GameObject owner, string name, bool loop)
    {
        var go = new GameObject(name);
        go.transform.SetParent(owner.transform, false);
        var source = go.AddComponent<AudioSource>();
        source.playOnAwake = false;
        source.loop = loop;
        return source;
    }
}
