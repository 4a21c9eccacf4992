using Microsoft.Xna.Framework.Audio;
using Vimo.Engine.Audio;
using Vimo.Engine.Diagnostics;

namespace Vimo.Desktop.Platform;

/// <summary>
/// Plays clips through MonoGame (OpenAL): one <see cref="SoundEffect"/> per in-memory clip, made from its PCM
/// once, and one <see cref="SoundEffectInstance"/> per voice, reused when the voice ends; a streamed clip gets a
/// <see cref="DynamicSoundEffectInstance"/> fed by the stream thread. MonoGame's pitch spans one octave down to
/// one up, so playback rates outside 0.5..2 are clamped to that range.
/// </summary>
public sealed class MonoGameAudioBackend : IAudioBackend, IDisposable
{
    sealed class Voice
    {
        public SoundEffect? effect;
        public SoundEffectInstance? instance;
        public bool ownEffect; // a clip started part-way through has a buffer of its own
        public StreamedVoice? streamed;

        public void Clear()
        {
            effect = null;
            instance = null;
            ownEffect = false;
            streamed = null;
        }
    }

    readonly Dictionary<AudioClip, SoundEffect> effects = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<SoundEffect, Stack<SoundEffectInstance>> idle = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<int, Voice> voices = new();
    readonly Stack<Voice> freeVoices = new();
    readonly AudioStreamPump pump = new();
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
        Voice voice = freeVoices.Count > 0 ? freeVoices.Pop() : new Voice();
        voices.Add(handle, voice);
        if (clip.samples == 0) return handle;

        int startFrame = (int)(startTime * clip.frequency);
        if (startFrame < 0 || startFrame >= clip.samples) startFrame = 0;
        try
        {
            SoundEffectInstance instance = clip.streamSource != null
                ? StartStream(voice, clip, startFrame, loop)
                : Instance(voice, clip, startFrame, loop);
            voice.instance = instance;
            instance.Volume = volume;
            instance.Pitch = ToMonoGamePitch(pitch);
            instance.Play();
        }
        catch (InstancePlayLimitException)
        {
            if (!warnedLimit) Debug.LogWarning($"Too many sounds at once; '{clip.name}' and later ones over the limit stay silent");
            warnedLimit = true;
            Release(voice);
            voice.Clear();
        }
        return handle;
    }

    SoundEffectInstance StartStream(Voice voice, AudioClip clip, int startFrame, bool loop)
    {
        var streamed = new StreamedVoice(clip, clip.streamSource!.Open(startFrame, loop));
        voice.streamed = streamed;
        pump.Add(streamed);
        return streamed.Instance;
    }

    SoundEffectInstance Instance(Voice voice, AudioClip clip, int startFrame, bool loop)
    {
        SoundEffectInstance instance;
        if (startFrame > 0)
        {
            voice.effect = MakeEffect(clip, startFrame);
            voice.ownEffect = true;
            instance = voice.effect.CreateInstance();
        }
        else
        {
            voice.effect = EffectFor(clip);
            instance = idle.TryGetValue(voice.effect, out var pool) && pool.Count > 0 ? pool.Pop() : voice.effect.CreateInstance();
        }
        instance.IsLooped = loop;
        return instance;
    }

    public void Stop(int voice)
    {
        if (!voices.Remove(voice, out Voice? v)) return;
        Release(v);
        v.Clear();
        freeVoices.Push(v);
    }

    // Ends what the voice plays; an instance of a shared effect waits to be played again.
    void Release(Voice v)
    {
        if (v.streamed != null)
        {
            v.streamed.Stop();
            return;
        }
        if (v.instance == null) return;
        v.instance.Stop();
        if (v.ownEffect)
        {
            v.instance.Dispose();
            v.effect!.Dispose();
            return;
        }
        if (!idle.TryGetValue(v.effect!, out var pool)) idle.Add(v.effect!, pool = new Stack<SoundEffectInstance>());
        pool.Push(v.instance);
    }

    public void Pause(int voice) => Find(voice)?.Pause();

    public void Resume(int voice) => Find(voice)?.Resume();

    public void SetVolume(int voice, float volume)
    {
        SoundEffectInstance? i = Find(voice);
        if (i != null) i.Volume = Math.Clamp(volume, 0f, 1f);
    }

    public void SetPitch(int voice, float pitch)
    {
        SoundEffectInstance? i = Find(voice);
        if (i != null) i.Pitch = ToMonoGamePitch(pitch);
    }

    public void SetMasterVolume(float volume) => SoundEffect.MasterVolume = Math.Clamp(volume, 0f, 1f);

    public void Dispose()
    {
        foreach (int handle in new List<int>(voices.Keys)) Stop(handle);
        pump.Dispose();
        foreach (var pool in idle.Values)
            foreach (SoundEffectInstance instance in pool) instance.Dispose();
        idle.Clear();
        foreach (SoundEffect effect in effects.Values) effect.Dispose();
        effects.Clear();
    }

    SoundEffectInstance? Find(int voice) => voices.TryGetValue(voice, out Voice? v) ? v.instance : null;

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
