namespace Vimo.Game.Services;

/// <summary>The outcome of the analytics dependency check; until it has run the services count as unavailable.</summary>
public enum DependencyStatus
{
    UnavailableOther,
    Available,
    UnavailableMissing,
    UnavailablePermission,
}
