namespace Vimo.Game.Services;

/// <summary>Why the ad layer could not load or show an ad; the game reports the name.</summary>
public enum AdErrorCode
{
    NoFill,
    NotInitialized,
    AdNotReady,
    FullscreenAdAlreadyShowing,
}
