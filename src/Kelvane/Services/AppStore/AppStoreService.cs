using System.Collections;
using Engine;
using Engine.Routines;
using Platform.Review;

namespace Kelvane.Services.AppStore;

/// <summary>
/// Asks the store for its in-app review dialog. Whether the dialog shows is the store's decision and
/// the caller gets no result; a refused request ends quietly.
/// </summary>
public sealed class AppStoreService : IAppStoreService
{
    public void ShowRateUsDialog(GameObject host)
    {
        Kelvane.Log("Kelvane ShowRateUsDialog");
        var manager = ReviewManager.Create();
        var runner = host.GetComponent<Component>() ?? host.AddComponent<ReviewRequestHost>();
        runner.StartRoutine(Review(manager));
    }

    private static IEnumerator Review(IReviewManager aManager)
    {
        var request = aManager.RequestReviewFlow();
        yield return Wait.Until(() => request.IsDone);
        if (request.Error is not null || request.Result is null)
        {
            yield break;
        }

        var launch = aManager.LaunchReviewFlow(request.Result);
        yield return Wait.Until(() => launch.IsDone);
    }
}
