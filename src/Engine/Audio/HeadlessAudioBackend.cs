namespace Vimo.Engine.Audio;

/// <summary>
/// Plays nothing and remembers what would have played, for tests and runs without a sound card.
/// The history keeps the most recent voices only, so a long headless run does not grow without bound.
/// </summary>
public sealed class HeadlessAudioBackend : IAudioBackend
{
    public const int HistoryLimit = 1024;

    readonly List<HeadlessVoice> history = new();
    readonly Dictionary<int, HeadlessVoice> live = new();
    int nextHandle = 1;

    /// <summary>Every voice started, oldest first (trimmed to about <see cref="HistoryLimit"/>).</summary>
    public IReadOnlyList<HeadlessVoice> Played => history;

    public float MasterVolume { get; private set; } = 1f;

    /// <summary>The voices that have not been stopped.</summary>
    public int LiveCount => live.Count;

    public HeadlessVoice? Last => history.Count > 0 ? history[^1] : null;

    public HeadlessVoice? Find(int voice) => live.GetValueOrDefault(voice);

    public int Start(AudioClip clip, float volume, float pitch, bool loop, float startTime)
    {
        var voice = new HeadlessVoice(nextHandle++, clip, volume, pitch, loop, startTime);
        if (history.Count >= HistoryLimit) history.RemoveRange(0, HistoryLimit / 2);
        history.Add(voice);
        live.Add(voice.Handle, voice);
        return voice.Handle;
    }

    public void Stop(int voice)
    {
        if (live.Remove(voice, out HeadlessVoice? v)) v.Stopped = true;
    }

    public void Pause(int voice)
    {
        if (live.TryGetValue(voice, out HeadlessVoice? v)) v.Paused = true;
    }

    public void Resume(int voice)
    {
        if (live.TryGetValue(voice, out HeadlessVoice? v)) v.Paused = false;
    }

    public void SetVolume(int voice, float volume)
    {
        if (live.TryGetValue(voice, out HeadlessVoice? v)) v.Volume = volume;
    }

    public void SetPitch(int voice, float pitch)
    {
        if (live.TryGetValue(voice, out HeadlessVoice? v)) v.Pitch = pitch;
    }

    public void SetMasterVolume(float volume) => MasterVolume = volume;
}
