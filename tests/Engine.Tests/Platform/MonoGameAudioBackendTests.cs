/*
 * Exercises the MonoGame audio backend through IAudioBackend, on a real device where there is one.
 * CreateOrHeadless yields a HeadlessAudioBackend when no device can be used, so the streaming and
 * reuse tests return early in that case and pass without checking anything. The tests start
 * voices, keep the integer handles that Start returns and use them for later calls, and dispose
 * the backend in a finally block so that a failed assertion does not leave the device open.
 */
using Vimo.Desktop.Platform;
using Vimo.Engine.Audio;
using Vimo.Engine.Diagnostics;

namespace Vimo.Engine.Tests.Platform;

// With the window tests, never beside them: disposing a MonoGame game can shut the sound system down, and a
// device test running at that moment would see its sounds stop.
[Collection(Vimo.Engine.Tests.Window.WindowCollection.Name)]
public class MonoGameAudioBackendTests
{
    /// <summary>
    /// The pitch is the base-2 logarithm of the rate, held to −1..1: rate 2 gives 1, 0.5 gives −1,
    /// and 4 would give 2 but is cut to 1. Zero and negative rates have no usable logarithm and map
    /// to the lowest pitch.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(2f, 1f)]
    [InlineData(0.5f, -1f)]
    [InlineData(4f, 1f)]      // beyond an octave: clamped
    [InlineData(0f, -1f)]
    [InlineData(-1f, -1f)]
    public void Playback_rate_maps_to_octaves_within_one_each_way(float rate, float expected) =>
        Assert.Equal(expected, MonoGameAudioBackend.ToMonoGamePitch(rate), 4);

    [Fact]
    public void Without_a_sound_card_the_device_backend_falls_back_or_plays_without_errors()
    {
        using LogCapture log = Debug.Capture();
        // Created after the log capture starts, so that a warning about falling back is caught.
        IAudioBackend backend = MonoGameAudioBackend.CreateOrHeadless();
        try
        {
            if (backend is HeadlessAudioBackend) Assert.Single(log.Warnings);
            // 2000 values over two channels are 1000 frames, or 0.125 s at 8000 Hz, so the start
            // time of 0.1 below still lies inside the clip.
            var clip = AudioClip.FromSamples("tone", new short[2000], channels: 2, frequency: 8000);
            int a = backend.Start(clip, 0.5f, 1.2f, loop: true, startTime: 0f);
            int b = backend.Start(clip, 1f, 1f, loop: false, startTime: 0.1f);
            int silent = backend.Start(AudioClip.Silent("none"), 1f, 1f, loop: false, startTime: 0f);
            backend.Pause(a);
            backend.Resume(a);
            backend.SetVolume(a, 0.2f);
            backend.SetPitch(a, 3f);
            backend.SetMasterVolume(0.5f);
            backend.Stop(a);
            // Stopping a voice that has already stopped must be harmless, since callers may hold
            // an old handle.
            backend.Stop(a);
            backend.Stop(b);
            backend.Stop(silent);
            Assert.Empty(log.Errors);
        }
        finally
        {
            (backend as IDisposable)?.Dispose();
        }
    }

    /// <summary>
    /// Acts as both source and stream: Open returns the same object, so the test can read the
    /// counters and the disposed flag directly. Read fills the whole span each time, so the stream
    /// never runs out.
    /// </summary>
    sealed class RampSource : IAudioStreamSource, IAudioStream
    {
        public int framesRead, opened;
        /// <summary>
        /// Volatile because the test polls it in a loop while another thread may set it.
        /// </summary>
        public volatile bool disposed;
        public int readerThread;

        public IAudioStream Open(int startFrame, bool loop)
        {
            opened++;
            return this;
        }

        public int Read(Span<short> destination)
        {
            readerThread = Environment.CurrentManagedThreadId;
            for (int i = 0; i < destination.Length; i++) destination[i] = (short)((framesRead + i) % 2000);
            framesRead += destination.Length;
            return destination.Length;
        }

        public void Dispose() => disposed = true;
    }

    [Fact]
    public void A_streamed_clip_is_read_ahead_off_the_main_thread_fed_to_the_device_and_closed_when_it_stops()
    {
        IAudioBackend backend = MonoGameAudioBackend.CreateOrHeadless();
        try
        {
            if (backend is HeadlessAudioBackend) return; // no device to feed
            var source = new RampSource();
            var clip = AudioClip.Streamed("ramp", 22050, 1, 22050 * 60, source);
            int voice = backend.Start(clip, 1f, 1f, loop: true, startTime: 0f);

            // The device asks for blocks when MonoGame updates its sounds, which the game does every frame.
            var clock = System.Diagnostics.Stopwatch.StartNew();
            // 12 × 1024 frames are about 0.56 s of sound at 22050 Hz. The time limit ends the loop
            // if the device takes nothing, and the assertion below then reports how far it got.
            while (source.framesRead < 12 * 1024 && clock.Elapsed < TimeSpan.FromSeconds(30))
            {
                Microsoft.Xna.Framework.FrameworkDispatcher.Update();
                Thread.Sleep(5);
            }
            Assert.Equal(1, source.opened);
            Assert.True(source.framesRead >= 12 * 1024, $"only {source.framesRead} frames were read: the device took no blocks");
            // Reading on this thread would make the game wait while samples are produced.
            Assert.NotEqual(Environment.CurrentManagedThreadId, source.readerThread);

            backend.Stop(voice);
            // Stop may return before the stream is closed, so the test waits for the flag for up
            // to ten seconds.
            clock.Restart();
            while (!source.disposed && clock.Elapsed < TimeSpan.FromSeconds(10)) Thread.Sleep(5);
            Assert.True(source.disposed);
        }
        finally
        {
            (backend as IDisposable)?.Dispose();
        }
    }

    [Fact]
    public void Playing_a_sound_again_and_again_reuses_its_instance_and_allocates_nothing()
    {
        IAudioBackend backend = MonoGameAudioBackend.CreateOrHeadless();
        try
        {
            if (backend is HeadlessAudioBackend) return; // no device: nothing of ours to reuse
            var clip = AudioClip.FromSamples("tick", new short[400], channels: 1, frequency: 22050);
            long before = 0;
            for (int i = 0; i < 103; i++)
            {
                // The first three passes warm up the caches; the remaining 100 are measured. The
                // counter covers this thread only.
                if (i == 3) before = GC.GetAllocatedBytesForCurrentThread(); // two instances and two voices made by then
                int a = backend.Start(clip, 0.8f, 1.2f, loop: false, startTime: 0f);
                // Started while the first voice is still held, so each pass needs two instances of
                // the same clip at once.
                int b = backend.Start(clip, 0.5f, 1f, loop: true, startTime: 0f);
                backend.Stop(a);
                backend.Stop(b);
            }
            Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        finally
        {
            (backend as IDisposable)?.Dispose();
        }
    }
}
