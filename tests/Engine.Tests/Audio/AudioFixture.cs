/*
 * Gives the audio tests a loaded scene with one AudioSource, whose sounds go to a headless backend
 * that records voices for inspection. A test changes Source, advances time with Step and reads the
 * result from Voice or Backend.
 */
using Vimo.Engine.Audio;
using Vimo.Engine.Tests.Core;

namespace Vimo.Engine.Tests.Audio;

/// <summary>A scene with one object carrying a source of a half-second clip, on the headless backend.</summary>
internal sealed class AudioFixture : IDisposable
{
    public const float Frame = 1f / 60f;

    public readonly EngineFixture Engine = new();
    public readonly AudioSystem System;
    public readonly HeadlessAudioBackend Backend;
    /// <summary>
    /// 500 samples at 1000 Hz last 0.5 s, which is 30 steps of Frame.
    /// </summary>
    public readonly AudioClip Clip = AudioClip.FromSamples("blip", new short[500], channels: 1, frequency: 1000);
    public AudioSource Source = null!;

    public AudioFixture(bool playOnAwake = false)
    {
        System = AudioSystem.Of(Engine.Runtime);
        Backend = System.Headless!;
        Engine.AddScene("S", _ =>
        {
            var go = new GameObject("Speaker");
            Source = go.AddComponent<AudioSource>();
            Source.clip = Clip;
            Source.playOnAwake = playOnAwake;
        });
        Engine.Load("S");
    }

    /// <summary>
    /// Moves on to the newest voice when another sound starts, so tests keep a local copy of an
    /// earlier one.
    /// </summary>
    public HeadlessVoice Voice => Backend.Last!;

    public void Step(int frames = 1) => Engine.Step(frames, Frame);

    public void Dispose() => Engine.Dispose();
}
