namespace Vimo.Game.Services;

/// <summary>A review flow: ask whether a review may be requested, then launch it with what the request gave.</summary>
public interface IReviewFlow
{
    ReviewOperation<ReviewInfo> RequestReviewFlow();

    /// <summary>Finishes without error when the player rated the game.</summary>
    ReviewOperation<int> LaunchReviewFlow(ReviewInfo info);
}
