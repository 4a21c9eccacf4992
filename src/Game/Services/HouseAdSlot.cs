namespace Vimo.Game.Services;

/// <summary>
/// One ad format of the house ad layer: load, is-ready and show, with its notifications. Every notification is
/// delivered through the main-loop queue, never from inside the call that caused it, as a network would.
/// </summary>
public sealed class HouseAdSlot
{
    public const string NetworkName = "House";

    readonly HouseAdNetwork network;
    public readonly AdFormat format;
    string? readyUnit;

    internal HouseAdSlot(HouseAdNetwork network, AdFormat format)
    {
        this.network = network;
        this.format = format;
    }

    public event Action<string, AdInfo>? OnAdLoadedEvent;
    public event Action<string, AdErrorCode>? OnAdLoadFailedEvent;
    public event Action<string, AdErrorCode, AdInfo>? OnAdDisplayFailedEvent;
    public event Action<string, AdInfo>? OnAdDisplayedEvent;
    public event Action<string, AdInfo>? OnAdClickedEvent;
    public event Action<string, AdInfo>? OnAdHiddenEvent;
    public event Action<string, AdInfo>? OnAdRevenuePaidEvent;

    public string formatLabel => format == AdFormat.Interstitial ? "INTER" : "APPOPEN";

    /// <summary>With the layer switched off a load is dropped: nothing ever becomes ready.</summary>
    public void Load(string adUnitId)
    {
        if (!network.enabled) return;
        if (!network.isInitialized)
        {
            network.Deliver(() => OnAdLoadFailedEvent?.Invoke(adUnitId, AdErrorCode.NotInitialized));
            return;
        }
        network.Deliver(() =>
        {
            readyUnit = adUnitId;
            OnAdLoadedEvent?.Invoke(adUnitId, Info(adUnitId));
        });
    }

    public bool IsReady(string adUnitId) => network.enabled && readyUnit == adUnitId;

    public void Show(string adUnitId)
    {
        AdInfo info = Info(adUnitId);
        if (!IsReady(adUnitId))
        {
            network.Deliver(() => OnAdDisplayFailedEvent?.Invoke(adUnitId, AdErrorCode.AdNotReady, info));
            return;
        }
        if (network.isShowingCard)
        {
            network.Deliver(() => OnAdDisplayFailedEvent?.Invoke(adUnitId, AdErrorCode.FullscreenAdAlreadyShowing, info));
            return;
        }
        readyUnit = null;
        network.OpenCard(format, clicked =>
        {
            if (clicked) network.Deliver(() => OnAdClickedEvent?.Invoke(adUnitId, info));
            network.Deliver(() => OnAdHiddenEvent?.Invoke(adUnitId, info));
        });
        network.Deliver(() => OnAdDisplayedEvent?.Invoke(adUnitId, info));
        network.Deliver(() => OnAdRevenuePaidEvent?.Invoke(adUnitId, info));
    }

    // House cards earn nothing; the revenue report still runs so the pipeline is the same as for paid ads.
    AdInfo Info(string adUnitId) => new(NetworkName, adUnitId, formatLabel, 0.0);
}
