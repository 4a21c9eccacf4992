using Vimo.Engine;
using Vimo.Engine.Storage;
using Vimo.Game.Common;
using Vimo.Game.Services;
using Vimo.TestKit;

namespace Vimo.Game.Tests.Services;

/// <summary>An empty scene holding the ad service over <see cref="TestServices"/>, stepped in game seconds.</summary>
internal sealed class AdsRoom : IDisposable
{
    public const float Dt = 0.05f;

    public readonly EngineRuntime Runtime = new();
    public readonly TestServices Store;
    public AdsManager Ads = null!;

    /// <param name="launchedBefore">Whether an earlier launch already stored "first-open".</param>
    public AdsRoom(string? remoteConfig = null, bool adsEnabled = true, bool launchedBefore = true)
    {
        Store = new TestServices(Runtime, remoteConfig, adsEnabled);
        if (launchedBefore) Runtime.Preferences.SetInt(PreferenceKeys.FirstOpen, 1);
        SceneManager.Register("Room", _ => { });
        Assert.True(Runtime.LoadSceneNow("Room"));
    }

    public PreferenceStore Prefs => Runtime.Preferences;

    /// <summary>Starts the service and lets the ad layer start and load both formats.</summary>
    /// <param name="closeLaunchCard">Close the launch app-open card at once, as a player who goes straight on.</param>
    public AdsRoom Launch(bool closeLaunchCard = true)
    {
        Ads = new GameObject("AdsManager").AddComponent<AdsManager>();
        Step(0.2f);
        if (closeLaunchCard && Store.OpenCards.Count > 0) CloseCard();
        return this;
    }

    public void Step(float seconds)
    {
        int frames = (int)MathF.Ceiling(seconds / Dt - 1e-4f);
        for (int i = 0; i < frames; i++) Runtime.Frame(Dt);
    }

    /// <summary>Steps until <paramref name="done"/> holds; the remote configuration finishes on worker threads.</summary>
    public void StepUntil(Func<bool> done, int maxFrames = 2000) =>
        Runtime.StepUntil(done, Dt, maxFrames, frame => { if (frame > 41) Thread.Sleep(1); });

    /// <summary>Closes the card shown last, as the player does.</summary>
    public void CloseCard(bool clicked = false)
    {
        Store.OpenCards[^1].close(clicked);
        Step(Dt);
    }

    /// <summary>The window goes to the background and comes back after <paramref name="seconds"/> of wall-clock time.</summary>
    public void AwayFor(double seconds)
    {
        Runtime.ApplicationPause(true);
        Store.Now = Store.Now.AddSeconds(seconds);
        Runtime.ApplicationPause(false);
        Step(Dt * 2);
    }

    public void Dispose()
    {
        Runtime.Dispose();
        Store.Dispose();
    }
}
