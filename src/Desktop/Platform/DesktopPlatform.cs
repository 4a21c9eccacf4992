using Microsoft.Xna.Framework;
using Vimo.Desktop.Host;
using Vimo.Engine.Audio;
using Vimo.Engine.Input;

namespace Vimo.Desktop.Platform;

/// <summary>
/// Plugs the desktop's devices into a session: scripted keys go to the virtual devices in every mode; with
/// a window, the keyboard, mouse and pads are polled before each frame and sounds go to the audio device.
/// </summary>
public sealed class DesktopPlatform : IDisposable
{
    readonly MonoGameInput? hardware;
    readonly IDisposable? audio;

    DesktopPlatform(MonoGameInput? hardware, IDisposable? audio)
    {
        this.hardware = hardware;
        this.audio = audio;
    }

    /// <param name="devices">False for headless runs: no hardware polling, silent bookkeeping audio.</param>
    public static DesktopPlatform Install(GameSession session, bool devices)
    {
        VirtualInput virtualInput = InputSystem.Of(session.Runtime).Virtual
            ?? throw new InvalidOperationException("the input system no longer uses its virtual devices");
        session.Input = virtualInput;
        if (!devices) return new DesktopPlatform(null, null);

        IAudioBackend backend = MonoGameAudioBackend.CreateOrHeadless();
        AudioSystem.Of(session.Runtime).Backend = backend;
        return new DesktopPlatform(new MonoGameInput(virtualInput, session.Apply), backend as IDisposable);
    }

    /// <summary>Call before each frame with the viewport the canvas is drawn into.</summary>
    public void BeforeFrame(Rectangle viewport) => hardware?.Poll(viewport);

    public void Dispose() => audio?.Dispose();
}
