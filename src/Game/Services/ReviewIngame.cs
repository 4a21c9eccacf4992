using System.Collections;
using Vimo.Engine;
using Vimo.Engine.Diagnostics;
using Vimo.Engine.Physics;

namespace Vimo.Game.Services;

/// <summary>
/// An invisible trigger that asks the player for a rating when the hero walks through. A rating given switches
/// the trigger off for this visit; a flow that fails or is refused opens the store page instead, and the next
/// pass asks again.
/// </summary>
public sealed class ReviewIngame : Component
{
    static readonly WaitForSeconds ClientStartWait = new(1f);

    // The hero carries two "Player" areas that enter together; one walk-through is one request.
    bool reviewRunning;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.CompareTag("Player") && !reviewRunning) StartCoroutine(IEReview());
    }

    protected override void OnDisable() => reviewRunning = false;

    IEnumerator IEReview()
    {
        reviewRunning = true;
        yield return WaitForEndOfFrame.Instance;
        IReviewFlow reviewManager = EngineRuntime.Current.GetService<IReviewFlow>() ?? new InGameReviewFlow();
        yield return ClientStartWait;

        ReviewOperation<ReviewInfo> requestFlowOperation = reviewManager.RequestReviewFlow();
        Debug.Log("Start Review");
        while (!requestFlowOperation.isDone) yield return null;
        if (requestFlowOperation.error != ReviewErrorCode.NoError || requestFlowOperation.result == null)
        {
            Debug.Log("Review Fail");
            Fallback();
            yield break;
        }

        ReviewOperation<int> launchFlowOperation = reviewManager.LaunchReviewFlow(requestFlowOperation.result);
        while (!launchFlowOperation.isDone) yield return null;
        if (launchFlowOperation.error != ReviewErrorCode.NoError)
        {
            Fallback();
            yield break;
        }
        reviewRunning = false;
        gameObject.SetActive(false);
    }

    void Fallback()
    {
        reviewRunning = false;
        ServiceSettings settings = StoreServices.SettingsOf(EngineRuntime.Current);
        WebLinks.Open(WebLinks.StorePage(settings), settings);
    }
}
