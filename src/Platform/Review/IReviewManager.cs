namespace Platform.Review;

/// <summary>The store's in-app review: a request, then the launch of the dialog. Main thread only.</summary>
public interface IReviewManager
{
    /// <summary>Asks the store whether a review dialog may be shown now.</summary>
    ReviewOperation<ReviewInfo> RequestReviewFlow();

    /// <summary>Shows the dialog; the operation ends when it closes. The caller learns nothing of what the player chose.</summary>
    ReviewOperation<bool> LaunchReviewFlow(ReviewInfo aInfo);
}
