namespace Vimo.Game.Services;

/// <summary>How a step of the review flow ended.</summary>
public enum ReviewErrorCode
{
    NoError,
    FlowUnavailable,
}
