namespace Vimo.Game.Services;

/// <summary>The two full-screen ad formats the game uses.</summary>
public enum AdFormat
{
    Interstitial,
    AppOpen,
}
