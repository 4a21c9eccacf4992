using Vimo.Engine;
using Vimo.Game.Common;


namespace Vimo.Game.Services;

/// <summary>Our review flow: the launch opens the in-game "rate Vimo" dialog; the player's stars are the result.</summary>
public sealed class InGameReviewFlow : IReviewFlow
{
    public ReviewOperation<ReviewInfo> RequestReviewFlow()
    {
        // A second dialog over an open one cannot be shown.
        if (EngineObject.FindObjectOfType<ReviewDialog>() != null) return ReviewOperation<ReviewInfo>.Done(null, ReviewErrorCode.FlowUnavailable);
        return ReviewOperation<ReviewInfo>.Done(new ReviewInfo(GameFacts.Language), ReviewErrorCode.NoError);
    }

    public ReviewOperation<int> LaunchReviewFlow(ReviewInfo info)
    {
        var launch = new ReviewOperation<int>();
        var go = new GameObject(ReviewDialog.ObjectName);
        go.AddComponent<ReviewDialog>().Open(info.language, launch);
        return launch;
    }
}
