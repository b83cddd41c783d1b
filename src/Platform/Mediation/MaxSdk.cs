/*
 * Forwards static ad calls to a single shared IMaxSdk, so callers need no reference to an
 * instance. Calls return before a load or show has an outcome; that arrives through
 * MaxSdkCallbacks, whose subscribers do not depend on which backend is installed.
 */
using Engine;
using Engine.Mathematics;

namespace Platform.Mediation;

/// <summary>The ad mediation SDK as the SDK layer calls it; the local ad network unless a test installs its own.</summary>
public static class MaxSdk
{
    /// <summary>
    /// Null until the first use of Backend and again after a static reset.
    /// </summary>
    private static IMaxSdk? _backend;

    /// <summary>The implementation in force; the local network is made on first use.</summary>
    public static IMaxSdk Backend
    {
        // The local network takes LocalAdSettings.Current and seeds its draws when constructed, so
        // settings must be in place before the first call here.
        get => _backend ??= new LocalMediationNetwork();
        // Nothing is carried over: key, consent and ad units stay with the previous instance.
        set => _backend = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>
    /// The next call builds a fresh local network, which needs its key and InitializeSdk again.
    /// </summary>
    [StaticReset]
    private static void ResetStatics() => _backend = null;

    public static void SetSdkKey(string aSdkKey) => Backend.SetSdkKey(aSdkKey);

    public static void InitializeSdk() => Backend.InitializeSdk();

    public static void SetHasUserConsent(bool aHasUserConsent) => Backend.SetHasUserConsent(aHasUserConsent);

    public static bool IsTablet() => Backend.IsTablet();

    public static void ShowMediationDebugger() => Backend.ShowMediationDebugger();

    public static void CreateBanner(string aAdUnitId, BannerPosition aPosition) => Backend.CreateBanner(aAdUnitId, aPosition);

    public static void SetBannerBackgroundColor(string aAdUnitId, Color aColor) => Backend.SetBannerBackgroundColor(aAdUnitId, aColor);

    public static void ShowBanner(string aAdUnitId) => Backend.ShowBanner(aAdUnitId);

    public static void HideBanner(string aAdUnitId) => Backend.HideBanner(aAdUnitId);

    public static void SetBannerLocalExtraParameter(string aAdUnitId, string aKey, object? aValue) => Backend.SetBannerLocalExtraParameter(aAdUnitId, aKey, aValue);

    public static void LoadInterstitial(string aAdUnitId) => Backend.LoadInterstitial(aAdUnitId);

    public static bool IsInterstitialReady(string aAdUnitId) => Backend.IsInterstitialReady(aAdUnitId);

    /// <summary>
    /// The local network uses up the loaded ad on a successful show, so each show needs its own
    /// load.
    /// </summary>
    public static void ShowInterstitial(string aAdUnitId, string aPlacement) => Backend.ShowInterstitial(aAdUnitId, aPlacement);

    /// <summary>
    /// A header bid must be set before the load starts, because the local network removes it from
    /// the extras then.
    /// </summary>
    public static void SetInterstitialLocalExtraParameter(string aAdUnitId, string aKey, object? aValue) => Backend.SetInterstitialLocalExtraParameter(aAdUnitId, aKey, aValue);

    public static void LoadRewardedAd(string aAdUnitId) => Backend.LoadRewardedAd(aAdUnitId);

    public static bool IsRewardedAdReady(string aAdUnitId) => Backend.IsRewardedAdReady(aAdUnitId);

    public static void ShowRewardedAd(string aAdUnitId, string aPlacement) => Backend.ShowRewardedAd(aAdUnitId, aPlacement);

    public static void SetRewardedAdLocalExtraParameter(string aAdUnitId, string aKey, object? aValue) => Backend.SetRewardedAdLocalExtraParameter(aAdUnitId, aKey, aValue);
}
