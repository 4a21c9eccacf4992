using Microsoft.Xna.Framework.Audio;
using Vimo.Engine.Audio;
using Vimo.Engine.Diagnostics;

namespace Vimo.Desktop.Platform;

/// <summary>
/// Plays clips through MonoGame (OpenAL): one <see cref="SoundEffect"/> per clip, made from its PCM once,
/// and one <see cref="SoundEffectInstance"/> per voice. MonoGame's pitch spans one octave down to one up,
/// so playback rates outside 0.5..2 are clamped to that range.
/// </summary>
public sealed class MonoGameAudioBackend : IAudioBackend, IDisposable
{
    sealed class Voice
    {
        public SoundEffectInstance? instance;
        public SoundEffect? ownEffect; // a clip started part-way through has a buffer of its own
    }

    readonly Dictionary<AudioClip, SoundEffect> effects = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<int, Voice> voices = new();
    int nextHandle = 1;
    bool warnedLimit;

    MonoGameAudioBackend() { }

    /// <summary>The device backend, or the headless one (with one warning in the log) when there is no usable device.</summary>
    public static IAudioBackend CreateOrHeadless()
    {
        try
        {
            // Making a sound opens the device; it is where a machine without audio fails.
            using var probe = new SoundEffect(new byte[4], 22050, AudioChannels.Mono);
            SoundEffect.MasterVolume = 1f;
            return new MonoGameAudioBackend();
        }
        catch (Exception e) // whatever the audio layer throws, no sound must never mean no game
        {
            Debug.LogWarning($"No audio device ({e.GetType().Name}: {e.Message}); the game runs without sound");
            return new HeadlessAudioBackend();
        }
    }

    /// <summary>MonoGame pitch (octaves, −1..1) for a playback rate.</summary>
    public static float ToMonoGamePitch(float rate) => rate <= 0f ? -1f : Math.Clamp(MathF.Log2(rate), -1f, 1f);

    public int Start(AudioClip clip, float volume, float pitch, bool loop, float startTime)
    {
        int handle = nextHandle++;
        var voice = new Voice();
        voices.Add(handle, voice);
        if (clip.samples == 0) return handle;

        SoundEffect effect = EffectFor(clip);
        int startFrame = (int)(startTime * clip.frequency);
        if (startFrame > 0 && startFrame < clip.samples)
            effect = voice.ownEffect = MakeEffect(clip, startFrame);
        try
        {
            SoundEffectInstance instance = effect.CreateInstance();
            instance.IsLooped = loop;
            instance.Volume = volume;
            instance.Pitch = ToMonoGamePitch(pitch);
            instance.Play();
            voice.instance = instance;
        }
        catch (InstancePlayLimitException)
        {
            if (!warnedLimit) Debug.LogWarning($"Too many sounds at once; '{clip.name}' and later ones over the limit stay silent");
            warnedLimit = true;
        }
        return handle;
    }

    public void Stop(int voice)
    {
        if (!voices.Remove(voice, out Voice? v)) return;
        v.instance?.Stop();
        v.instance?.Dispose();
        v.ownEffect?.Dispose();
    }

    public void Pause(int voice) => Instance(voice)?.Pause();

    public void Resume(int voice) => Instance(voice)?.Resume();

    public void SetVolume(int voice, float volume)
    {
        SoundEffectInstance? i = Instance(voice);
        if (i != null) i.Volume = Math.Clamp(volume, 0f, 1f);
    }

    public void SetPitch(int voice, float pitch)
    {
        SoundEffectInstance? i = Instance(voice);
        if (i != null) i.Pitch = ToMonoGamePitch(pitch);
    }

    public void SetMasterVolume(float volume) => SoundEffect.MasterVolume = Math.Clamp(volume, 0f, 1f);

    public void Dispose()
    {
        foreach (int handle in new List<int>(voices.Keys)) Stop(handle);
        foreach (SoundEffect effect in effects.Values) effect.Dispose();
        effects.Clear();
    }

    SoundEffectInstance? Instance(int voice) => voices.TryGetValue(voice, out Voice? v) ? v.instance : null;

    SoundEffect EffectFor(AudioClip clip)
    {
        if (!effects.TryGetValue(clip, out SoundEffect? effect))
        {
            effect = MakeEffect(clip, 0);
            effects.Add(clip, effect);
        }
        return effect;
    }

    static SoundEffect MakeEffect(AudioClip clip, int fromFrame)
    {
        ReadOnlySpan<short> pcm = clip.Pcm[(fromFrame * clip.channels)..];
        var bytes = new byte[pcm.Length * 2];
        for (int i = 0; i < pcm.Length; i++)
        {
            bytes[2 * i] = (byte)pcm[i];
            bytes[2 * i + 1] = (byte)(pcm[i] >> 8);
        }
        return new SoundEffect(bytes, clip.frequency, clip.channels == 2 ? AudioChannels.Stereo : AudioChannels.Mono);
    }
}
