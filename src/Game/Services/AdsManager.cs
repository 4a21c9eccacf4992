using System.Collections;
using System.Globalization;
using Vimo.Engine;
using Vimo.Engine.Diagnostics;
using Vimo.Engine.Storage;
using Vimo.Game.Common;

namespace Vimo.Game.Services;

/// <summary>
/// The ad service of the run: starts the ad layer, keeps an interstitial loaded and shows it at the pacing points
/// (a lost life, a finished level) at most once per capping interval of game time, shows the app-open card at
/// launch and on a return after a minute or more away, reads the capping time from remote configuration and
/// reports every ad event to analytics. One object survives all scenes; later copies remove themselves.
/// </summary>
public sealed class AdsManager : Component
{
    public const string CappingKey = "inter_ad_capping_time";
    public const int DefaultCapping = 25;
    const int MaxCapping = 3600;
    public const double AppOpenBackgroundSeconds = 60;

    static readonly RuntimeSlot<AdsManager> instanceSlot = new();
    static readonly WaitForSeconds ConfigDelay = new(1f);

    public static AdsManager? Instance { get => instanceSlot.Value; private set => instanceSlot.Value = value; }

    public float _countTime;
    public float _cappingInters = DefaultCapping;
    public bool _isFirstOpen;
    public int _timeCapingInter = DefaultCapping;
    public DependencyStatus dependencyStatus = DependencyStatus.UnavailableOther;
    public DateTime loadTime;

    StoreServices services = null!;
    bool started;

    HouseAdNetwork sdk => services.ads;
    AnalyticsService analytics => services.analytics;
    string interstitialUnit => services.settings.interstitialAdUnitId;
    string appOpenUnit => services.settings.appOpenAdUnitId;

    protected override void Awake()
    {
        if (Instance != null && Instance != this)
        {
            Destroy(gameObject);
            return;
        }
        Instance = this;
        DontDestroyOnLoad(gameObject);
        services = StoreServices.Ensure(EngineRuntime.Current);
        loadTime = services.now();
    }

    protected override void Start()
    {
        if (Instance != this) return;
        started = true;
        sdk.OnSdkInitializedEvent += OnSdkInitialized;
        sdk.SetSdkKey(services.settings.sdkKey);
        sdk.InitializeSdk();
        // The desktop window keeps the screen on while the game runs; there is nothing to switch here.
        StartCoroutine(IELoadConfig());
    }

    protected override void OnDestroy()
    {
        if (Instance != this) return;
        if (started) Unsubscribe();
        Instance = null;
    }

    protected override void Update() => _countTime += Time.deltaTime;

    void OnSdkInitialized()
    {
        Debug.Log("Ad SDK initialised");
        InitializeInterstitialAds();
        sdk.AppOpen.OnAdHiddenEvent += OnAppOpenDismissedEvent;
        sdk.AppOpen.OnAdRevenuePaidEvent += OnAdRevenuePaidEvent;
        sdk.AppOpen.OnAdLoadedEvent += OnAppOpenLoadedEvent;
        sdk.AppOpen.Load(appOpenUnit);
    }

    // ---- Remote configuration ----

    IEnumerator IELoadConfig()
    {
        yield return ConfigDelay;
        while (!analytics.isAppAvailable) yield return WaitForEndOfFrame.Instance;
        services.mainLoop.When(analytics.CheckAndFixDependenciesAsync(), task =>
        {
            dependencyStatus = task.IsCompletedSuccessfully ? task.Result : DependencyStatus.UnavailableOther;
            if (dependencyStatus == DependencyStatus.Available) InitializeRemoteConfig();
            else Debug.LogError("Could not resolve all analytics dependencies: " + dependencyStatus);
        });
    }

    void InitializeRemoteConfig()
    {
        var defaults = new Dictionary<string, double> { [CappingKey] = DefaultCapping };
        services.mainLoop.When(services.remoteConfig.SetDefaultsAsync(defaults), _ => FetchDataAsync());
    }

    Task FetchDataAsync()
    {
        Debug.Log("Fetching data...");
        Task fetch = services.remoteConfig.FetchAsync(TimeSpan.Zero);
        services.mainLoop.When(fetch, FetchComplete);
        return fetch;
    }

    void FetchComplete(Task fetchTask)
    {
        if (!fetchTask.IsCompleted)
        {
            Debug.LogError("Retrieval hasn't finished.");
            return;
        }
        LastFetchStatus status = services.remoteConfig.lastFetchStatus;
        if (status == LastFetchStatus.Success)
        {
            // Read only once the values are active, or the old value would be shown.
            services.mainLoop.When(services.remoteConfig.ActivateAsync(), _ => DisplayData());
            return;
        }
        // Running without a configuration is normal on a desktop, so this stays a warning.
        Debug.LogWarning(string.Format(CultureInfo.InvariantCulture, "{0} was unsuccessful\n{1}: {2}", "FetchComplete", "LastFetchStatus", status));
    }

    void DisplayData()
    {
        double value = services.remoteConfig.GetDouble(CappingKey);
        // A value that is not a sane number of seconds would cap nothing (or overflow); keep the one in force.
        if (double.IsFinite(value) && value >= 0 && value <= MaxCapping)
            _timeCapingInter = (int)Math.Round(value, MidpointRounding.ToEven);
        Debug.Log("Capping Inter : " + _timeCapingInter);
        _cappingInters = _timeCapingInter;
    }

    // ---- Interstitials ----

    /// <summary>A pacing point (a life lost, a level finished): shows an interstitial once the capping time has passed.</summary>
    public void OnShowIntertial()
    {
        if (_countTime < _cappingInters) return;
        OnShowInterNow();
    }

    public void OnShowInterNow()
    {
        _countTime = 0f;
        if (sdk.Interstitial.IsReady(interstitialUnit))
        {
            sdk.Interstitial.Show(interstitialUnit);
            analytics.LogEvent("ad_inter_show");
        }
        else LoadInterstitial();
    }

    public void LoadInterstitial()
    {
        sdk.Interstitial.Load(interstitialUnit);
        analytics.LogEvent("ad_inter_load");
    }

    public void InitializeInterstitialAds()
    {
        HouseAdSlot inter = sdk.Interstitial;
        inter.OnAdLoadedEvent += OnInterstitialLoadedEvent;
        inter.OnAdLoadFailedEvent += OnInterstitialLoadFailedEvent;
        inter.OnAdDisplayFailedEvent += OnInterstitialDisplayFailedEvent;
        inter.OnAdHiddenEvent += OnInterstitialHiddenEvent;
        inter.OnAdRevenuePaidEvent += OnAdRevenuePaidEvent;
        inter.OnAdClickedEvent += OnInterstitialClickedEvent;
        inter.OnAdDisplayedEvent += OnInterstitialDisplayedEvent;
        LoadInterstitial();
    }

    void OnInterstitialLoadedEvent(string adUnitId, AdInfo info) => Debug.Log("Interstitial loaded");

    void OnInterstitialLoadFailedEvent(string adUnitId, AdErrorCode error)
    {
        analytics.LogEvent("ad_inter_fail", "errormsg", error.ToString());
        Debug.Log("Interstitial failed to load with error code: " + error);
    }

    void OnInterstitialDisplayFailedEvent(string adUnitId, AdErrorCode error, AdInfo info)
    {
        Debug.Log("Interstitial failed to display with error code: " + error);
        LoadInterstitial();
    }

    void OnInterstitialDisplayedEvent(string adUnitId, AdInfo info) => analytics.LogEvent("ads_inter_displayed");

    void OnInterstitialClickedEvent(string adUnitId, AdInfo info) => analytics.LogEvent("ad_inter_click");

    void OnInterstitialHiddenEvent(string adUnitId, AdInfo info)
    {
        Debug.Log("Interstitial dismissed");
        LoadInterstitial();
        analytics.LogEvent("ads_inter_complete");
        _countTime = 0f;
    }

    // ---- App-open ads ----

    void OnAppOpenLoadedEvent(string adUnitId, AdInfo info)
    {
        if (PlayerPrefs.GetInt(PreferenceKeys.FirstOpen) == 0)
        {
            PlayerPrefs.SetInt(PreferenceKeys.FirstOpen, 1);
            PlayerPrefs.Save();
            // The launch slot is spent on this first launch too, or the ad loaded after a return would show at once.
            _isFirstOpen = true;
            return;
        }
        if (_isFirstOpen) return;
        sdk.AppOpen.Show(appOpenUnit);
        _isFirstOpen = true;
    }

    void OnAppOpenDismissedEvent(string adUnitId, AdInfo info)
    {
        sdk.AppOpen.Load(appOpenUnit);
        analytics.LogEvent("ads_open_request");
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (Instance != this) return;
        if (paused) loadTime = services.now();
        else ShowAdIfReady();
    }

    public void ShowAdIfReady()
    {
        double seconds = (services.now() - loadTime).TotalSeconds;
        if (seconds < AppOpenBackgroundSeconds)
        {
            Debug.Log("Time Capping : " + seconds.ToString("0.#", CultureInfo.InvariantCulture));
            return;
        }
        if (sdk.AppOpen.IsReady(appOpenUnit))
        {
            sdk.AppOpen.Show(appOpenUnit);
            analytics.LogEvent("ads_open_show");
        }
        else sdk.AppOpen.Load(appOpenUnit);
    }

    // ---- Revenue ----

    void OnAdRevenuePaidEvent(string adUnitId, AdInfo info)
    {
        analytics.LogEvent("ad_impression",
            new AnalyticsParameter("ad_platform", HouseAdNetwork.PlatformName),
            new AnalyticsParameter("ad_source", info.networkName),
            new AnalyticsParameter("ad_unit_name", info.adUnitIdentifier),
            new AnalyticsParameter("ad_format", info.adFormat),
            new AnalyticsParameter("value", info.revenue),
            new AnalyticsParameter("currency", "USD"));
    }

    void Unsubscribe()
    {
        sdk.OnSdkInitializedEvent -= OnSdkInitialized;
        HouseAdSlot inter = sdk.Interstitial;
        inter.OnAdLoadedEvent -= OnInterstitialLoadedEvent;
        inter.OnAdLoadFailedEvent -= OnInterstitialLoadFailedEvent;
        inter.OnAdDisplayFailedEvent -= OnInterstitialDisplayFailedEvent;
        inter.OnAdHiddenEvent -= OnInterstitialHiddenEvent;
        inter.OnAdRevenuePaidEvent -= OnAdRevenuePaidEvent;
        inter.OnAdClickedEvent -= OnInterstitialClickedEvent;
        inter.OnAdDisplayedEvent -= OnInterstitialDisplayedEvent;
        sdk.AppOpen.OnAdHiddenEvent -= OnAppOpenDismissedEvent;
        sdk.AppOpen.OnAdRevenuePaidEvent -= OnAdRevenuePaidEvent;
        sdk.AppOpen.OnAdLoadedEvent -= OnAppOpenLoadedEvent;
    }
}
