using Platform.HeaderBidding;

namespace Kelvane.Integrations.Mediation;

public sealed partial class ApplovinMax
{
    /// <summary>The header bidder starts when the settings in force give it a key; it bids into the mediation SDK.</summary>
    private static void StartAmazon()
    {
        if (!IsAmazonEnabled())
        {
            return;
        }

        try
        {
            HeaderBidder.Initialize(Amazon.sdkKey);
            if (Kelvane.IsDebugDevice())
            {
                HeaderBidder.EnableLogging(true);
                HeaderBidder.EnableTesting(true);
            }

            HeaderBidder.SetAdNetwork(BidAdNetworkId.Max);
            HeaderBidder.SetMraidSupportedVersions(["1.0", "2.0", "3.0"]);
            HeaderBidder.SetMraidPolicy(MraidPolicyId.Custom);
        }
        catch (Exception e)
        {
            Kelvane.LogError("Amazon initialization failure", e);
        }
    }

    /// <summary>
    /// Asks for a header bid and then runs <paramref name="aLoad"/> in every case: after a bid (handed to
    /// the ad unit), after a failure (handed over too), or at once when the request could not be made.
    /// </summary>
    /// <param name="aName">The slot's name in the log lines ("Banner", "Video Interstitial", ...).</param>
    /// <param name="aRequestName">The slot's name in the request-failure report ("Banner", "Interstitial", "Rewarded").</param>
    private static void RequestBid(string aName, string aRequestName, Action<Action<BidResponse>, Action<BidError>> aRequest, Action<string, object?> aSetExtra, Action aLoad)
    {
        try
        {
            aRequest(
                aResponse =>
                {
                    Kelvane.Log("APS " + aName + " success [" + aResponse.PricePoint + "]");
                    aSetExtra(AmazonAdResponseKey, aResponse);
                    aLoad();
                },
                aError =>
                {
                    Kelvane.LogWarning($"APS {aName} failed [{aError.Code}:{aError.Message}]");
                    aSetExtra(AmazonAdErrorKey, aError);
                    aLoad();
                });
        }
        catch (Exception e)
        {
            // A bid that cannot be asked for must not keep the slot empty for the whole run.
            Kelvane.LogError("APS " + aRequestName + " request failure", e);
            aLoad();
        }
    }
}
