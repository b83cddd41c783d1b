namespace Kelvane.Integrations.Vantoro;

public sealed partial class Vantoro
{
    /// <summary>Switches advertisements off for this user (saved) and hides the banner.</summary>
    public static void NoAds()
    {
        noAds = true;
        vantoroSavedSettings.noads = true;
        Save();
        Kelvane.Ads.HideBanner();
    }

    public static bool RewardedAvailable(string placement) => Kelvane.Ads.IsRewardedAdReady();

    public static void ShowRewarded(string placement, Action<bool> callback) => Kelvane.Ads.ShowRewardedAd(placement, callback);

    /// <summary>False when advertisements are off for this user, else whether one is ready and allowed now.</summary>
    public static bool InterstitialAvailable(string placement) => !noAds && Kelvane.Ads.IsInterstitialReadyForShow();

    /// <summary>Shows an interstitial unless advertisements are off; <paramref name="action"/> runs afterwards in every case.</summary>
    public static void ShowInterstitial(string placement, Action? action = null)
    {
        if (noAds)
        {
            action?.Invoke();
            return;
        }

        Kelvane.Ads.ShowInterstitial(placement, _ => action?.Invoke());
    }

    public static void ShowBanner()
    {
        if (!noAds)
        {
            Kelvane.Ads.ShowBanner();
        }
    }

    /// <summary>The store's review dialog, requested on the client's scene object.</summary>
    public static void ShowRatePopup()
    {
        if (instance is { } client)
        {
            Kelvane.AppStore.ShowRateUsDialog(client.GameObject);
        }
    }

    /// <summary>Uses a language for localized texts from now on, supported or not.</summary>
    public static void OverrideLanguage(VantoroLanguages language) => VantoroLocalization.OverrideLanguage(language);

    /// <summary>The localized text of a key (see <see cref="VantoroLocalization.GetLocalizedText"/>).</summary>
    public static string GetLocalizedText(string key, object? val1 = null, object? val2 = null, object? val3 = null, object? val4 = null, object? val5 = null) =>
        VantoroLocalization.GetLocalizedText(key, val1, val2, val3, val4, val5);
}
