using Game.Scripts.Ad;

namespace Game.GameMeta.HatChest;

/// <summary>
/// The chest board's and the hat offer's rewarded advertisements: their placements go straight to the
/// ads service, without the game's "show_ad" report. Before the SDK is up the answer is false at once.
/// </summary>
public static class ChestAds
{
    public static void Show(RewardPlace aPlace, Action<bool> aCallback)
    {
        if (AdWrapper.Service is { } ads)
        {
            ads.ShowRewardedAd(RewardPlaceTo.String(aPlace), aCallback);
        }
        else
        {
            aCallback(false);
        }
    }
}
