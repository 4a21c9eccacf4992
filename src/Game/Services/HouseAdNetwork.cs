using Vimo.Engine;
using Vimo.Engine.Diagnostics;

namespace Vimo.Game.Services;

/// <summary>
/// Our ad layer: instead of a network it shows house cards (a tip or a later world) that the player closes with
/// any key, button or click. It can be switched off in the settings; then nothing is ever ready or shown.
/// </summary>
public sealed class HouseAdNetwork
{
    /// <summary>The mediation platform's name as the impression report gives it.</summary>
    public const string PlatformName = "VimoHouseAds";

    readonly MainLoopQueue queue;
    readonly Func<AdFormat, Action<bool>, bool> openCard;
    bool hasKey;

    public readonly HouseAdSlot Interstitial;
    public readonly HouseAdSlot AppOpen;

    /// <param name="openCard">Shows a card for the format and calls back with "clicked" when it closes; false when no card could open.</param>
    public HouseAdNetwork(MainLoopQueue queue, bool enabled, Func<AdFormat, Action<bool>, bool> openCard)
    {
        this.queue = queue;
        this.enabled = enabled;
        this.openCard = openCard;
        Interstitial = new HouseAdSlot(this, AdFormat.Interstitial);
        AppOpen = new HouseAdSlot(this, AdFormat.AppOpen);
    }

    public bool enabled { get; }

    public bool isInitialized { get; private set; }

    public bool isShowingCard { get; private set; }

    public event Action? OnSdkInitializedEvent;

    /// <summary>The key is only checked for presence; it is never logged.</summary>
    public void SetSdkKey(string key) => hasKey = !string.IsNullOrEmpty(key);

    public void InitializeSdk()
    {
        if (!hasKey) Debug.LogWarning("Ad layer started without an SDK key");
        Deliver(() =>
        {
            isInitialized = true;
            OnSdkInitializedEvent?.Invoke();
        });
    }

    internal void Deliver(Action notification) => queue.Post(notification);

    internal void OpenCard(AdFormat format, Action<bool> closed)
    {
        isShowingCard = true;
        bool opened = openCard(format, clicked =>
        {
            isShowingCard = false;
            closed(clicked);
        });
        if (!opened) isShowingCard = false;
    }

    /// <summary>The card a real run shows: a full-screen house card that survives scene changes.</summary>
    public static bool OpenHouseCard(AdFormat format, Action<bool> closed)
    {
        if (EngineRuntime.CurrentOrNull == null) return false;
        var go = new GameObject(HouseAdCard.ObjectName);
        EngineObject.DontDestroyOnLoad(go);
        go.AddComponent<HouseAdCard>().Open(format, closed);
        return true;
    }
}
