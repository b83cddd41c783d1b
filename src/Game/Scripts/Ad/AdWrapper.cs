using Engine;
using Game.Scripts.Events;
using Kelvane.Services.Ads;
using Quennet.Utils;

namespace Game.Scripts.Ad;

/// <summary>
/// The game's one door to advertising: each request is named by one of the game's placements and
/// passed to the SDK's ads service once the SDK is up; a paid-out rewarded advertisement is reported
/// as "show_ad" before its caller hears of it. Before the SDK is up interstitials are dropped and
/// rewarded requests answer false at once. Interstitial pacing is the ads service's. The chest and
/// hat popups take their rewarded advertisements from <see cref="Service"/> directly, without the report.
/// </summary>
public sealed class AdWrapper : Component, IGameController
{
    private const string Sender = "[AdWrapper]";

    /// <summary>Editor switch: no interstitial is ever requested.</summary>
    public bool IsHideInterstitial;

    /// <summary>Editor switch: the banner is never requested and its zone stays hidden.</summary>
    public bool IsHideBanner;

    /// <summary>The screen area kept free for the banner.</summary>
    public GameObject? BannerZone;

    private Action<bool>? _callbackRewardOver;
    private Action<bool>? _callbackInterdOver;

    /// <summary>An ads service used instead of the SDK's (tests of screens without the SDK); it counts as up.</summary>
    internal static IAdsService? AdsOverride { get; set; }

    [StaticReset]
    private static void ResetStatics() => AdsOverride = null;

    /// <summary>The ads service once the SDK is up, else none.</summary>
    public static IAdsService? Service => AdsOverride ?? (Kelvane.Kelvane.Initialized ? Kelvane.Kelvane.Ads : null);

    /// <summary>The SDK is up and a rewarded advertisement is loaded.</summary>
    public static bool IsRewardedReady() => Service?.IsRewardedAdReady() == true;

    public void Initialize()
    {
    }

    public void Activate()
    {
    }

    public void Deactivate()
    {
    }

    /// <summary>
    /// A rewarded advertisement at <paramref name="aPlace"/> through the registry's wrapper; without a
    /// wrapper (screens tested alone) the same request goes straight to <see cref="Service"/>.
    /// </summary>
    public static void RequestReward(RewardPlace aPlace, Action<bool> aCallback)
    {
        if (GameManager.Get<AdWrapper>() is { } wrapper)
        {
            wrapper.OnRewardOver(aCallback).ShowReward(aPlace);
        }
        else
        {
            Reward(aPlace, aCallback);
        }
    }

    /// <summary>An interstitial at <paramref name="aPlace"/> through the registry's wrapper; dropped without one.</summary>
    public static void RequestInterstitial(InterPlace aPlace) => GameManager.Get<AdWrapper>()?.ShowInterstitial(aPlace);

    /// <summary>Sets the one-shot callback of the next rewarded request; a newer one replaces an older one.</summary>
    public AdWrapper OnRewardOver(Action<bool>? aCallback)
    {
        _callbackRewardOver = aCallback;
        return this;
    }

    /// <summary>Sets the one-shot callback of the next interstitial request; the game itself sets none.</summary>
    public AdWrapper OnInterstitialOver(Action<bool>? aCallback)
    {
        _callbackInterdOver = aCallback;
        return this;
    }

    /// <summary>
    /// Shows a rewarded advertisement when one is ready; the reward callback hears true once it paid out
    /// (after "show_ad" was tracked), false when it did not, or at once when the SDK is not up or
    /// nothing is loaded.
    /// </summary>
    public AdWrapper ShowReward(RewardPlace aRewardPlace)
    {
        var callback = _callbackRewardOver;
        _callbackRewardOver = null;
        Reward(aRewardPlace, callback);
        return this;
    }

    /// <summary>
    /// Asks the ads service for an interstitial (it decides by its pacing); the interstitial callback, if
    /// any, hears the service's answer. Nobody waits for it: play goes on under the advertisement.
    /// </summary>
    public void ShowInterstitial(InterPlace aPlace)
    {
        var callback = _callbackInterdOver;
        _callbackInterdOver = null;
        if (Service is { } ads && !IsHideInterstitial)
        {
            ads.ShowInterstitial(InterPlaceTo.String(aPlace), aShown => callback?.Invoke(aShown));
        }
        else
        {
            callback?.Invoke(false);
        }
    }

    /// <summary>Shows the banner zone (unless hidden by the editor switch) and asks the ads service for the banner.</summary>
    public void ShowBanner()
    {
        var shown = !IsHideBanner;
        A.Log("AdWrapper ShowBanner BannerZone.SetActive=" + (shown ? "True" : "False"), Sender);
        BannerZone?.SetActive(shown);
        if (shown)
        {
            Service?.ShowBanner();
        }
    }

    /// <summary>Asks the ads service to hide the banner; the zone stays as it is.</summary>
    public void HideBanner()
    {
        if (!IsHideBanner)
        {
            Service?.HideBanner();
        }
    }

    private static void Reward(RewardPlace aPlace, Action<bool>? aCallback)
    {
        if (Service is not { } ads || !ads.IsRewardedAdReady())
        {
            aCallback?.Invoke(false);
            return;
        }

        ads.ShowRewardedAd(RewardPlaceTo.String(aPlace), aSuccess =>
        {
            if (aSuccess)
            {
                GameAnalytics.TrackRewardPaidOut(aPlace.ToString());
            }

            aCallback?.Invoke(aSuccess);
        });
    }
}
