using Vimo.Engine.Diagnostics;

namespace Vimo.Desktop.Platform;

/// <summary>
/// The stream thread: keeps every playing <see cref="StreamedVoice"/> a few blocks ahead, off the main thread,
/// so making music never costs the frame. It wakes when a block was taken, and every few milliseconds anyway.
/// </summary>
internal sealed class AudioStreamPump : IDisposable
{
    const int IdleWaitMs = 10;

    readonly object gate = new();
    readonly List<StreamedVoice> voices = new();
    readonly List<StreamedVoice> inHand = new();
    readonly AutoResetEvent wake = new(false);
    readonly Thread thread;
    volatile bool disposed;

    public AudioStreamPump()
    {
        thread = new Thread(Run) { Name = "audio streams", IsBackground = true, Priority = ThreadPriority.AboveNormal };
        thread.Start();
    }

    public void Add(StreamedVoice voice)
    {
        voice.Pump = this;
        lock (gate) voices.Add(voice);
        wake.Set();
    }

    public void Wake() => wake.Set();

    void Run()
    {
        while (!disposed)
        {
            lock (gate)
            {
                inHand.Clear();
                inHand.AddRange(voices);
            }
            foreach (StreamedVoice voice in inHand)
            {
                if (voice.Stopping)
                {
                    lock (gate) voices.Remove(voice);
                    voice.Close();
                }
                else voice.Fill();
            }
            wake.WaitOne(IdleWaitMs);
        }
        lock (gate)
        {
            foreach (StreamedVoice voice in voices) voice.Close();
            voices.Clear();
        }
    }

    public void Dispose()
    {
        disposed = true;
        wake.Set();
        if (thread.Join(TimeSpan.FromSeconds(2))) wake.Dispose();
        else Debug.LogWarning("the audio stream thread did not stop in time");
    }
}
