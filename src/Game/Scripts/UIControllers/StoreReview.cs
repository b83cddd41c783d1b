using Quennet.Utils;

namespace Game.Scripts.UIControllers;

/// <summary>Asks the SDK's store-review service for the store's review dialog (after a rating above 3 stars).</summary>
internal static class StoreReview
{
    public static void Request()
    {
        if (!global::Kelvane.Kelvane.Initialized)
        {
            A.Warning("Store review skipped: the SDK is not up");
            return;
        }

        // The request runs as a routine of the SDK's own object, which outlives the screens that ask.
        var kelvane = global::Kelvane.Kelvane.Instance;
        global::Kelvane.Kelvane.AppStore.ShowRateUsDialog(kelvane.GameObject);
    }
}
