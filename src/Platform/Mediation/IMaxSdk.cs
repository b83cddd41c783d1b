using Engine.Mathematics;

namespace Platform.Mediation;

/// <summary>
/// The ad mediation SDK as the SDK layer calls it. Loads and shows answer through
/// <see cref="MaxSdkCallbacks"/>, on the main thread and never inside the call that asked.
/// </summary>
public interface IMaxSdk
{
    void SetSdkKey(string aSdkKey);

    /// <summary>Starts the SDK; <see cref="MaxSdkCallbacks.OnSdkInitializedEvent"/> tells the outcome.</summary>
    void InitializeSdk();

    /// <summary>Whether the user consents to personalised advertising.</summary>
    void SetHasUserConsent(bool aHasUserConsent);

    bool IsTablet();

    void ShowMediationDebugger();

    /// <summary>Creates the banner of an ad unit (hidden) and starts loading it.</summary>
    void CreateBanner(string aAdUnitId, BannerPosition aPosition);

    void SetBannerBackgroundColor(string aAdUnitId, Color aColor);

    void ShowBanner(string aAdUnitId);

    void HideBanner(string aAdUnitId);

    void SetBannerLocalExtraParameter(string aAdUnitId, string aKey, object? aValue);

    void LoadInterstitial(string aAdUnitId);

    bool IsInterstitialReady(string aAdUnitId);

    void ShowInterstitial(string aAdUnitId, string aPlacement);

    void SetInterstitialLocalExtraParameter(string aAdUnitId, string aKey, object? aValue);

    void LoadRewardedAd(string aAdUnitId);

    bool IsRewardedAdReady(string aAdUnitId);

    void ShowRewardedAd(string aAdUnitId, string aPlacement);

    void SetRewardedAdLocalExtraParameter(string aAdUnitId, string aKey, object? aValue);
}
