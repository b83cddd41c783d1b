using System.Collections;
using System.Globalization;
using Engine;
using Engine.Routines;
using Kelvane.Integrations.Config;
using Kelvane.Integrations.Vantoro;
using Kelvane.Services.Analytics.Events;
using Kelvane.Settings;
using Platform.Firebase;
using Platform.Mediation;
using EngineLog = Engine.Diagnostics.Log;

namespace Kelvane.Integrations.Mediation;

/// <summary>
/// The one place that talks to the ad mediation SDK and the header bidder. Attached to the SDK root's
/// object once consent is settled, it starts both SDKs when it first runs, then (once the mediation
/// SDK has started and the SDK layer is initialised) sets up the banner, interstitial and rewarded ad
/// slots, keeps one interstitial and one rewarded advertisement loaded (a failed load is tried again
/// after 2, 4, 8, 16, 32, then every 64 s), shows them at a placement and reports every step as an
/// analytics event. Everything runs on the main thread.
/// </summary>
public sealed partial class ApplovinMax : Component
{
    /// <summary>Size of the header bidder's video slots (interstitial video, rewarded).</summary>
    public const int AmazonVideoWidth = 320;

    public const int AmazonVideoHeight = 480;

    /// <summary>The local extra parameters under which a header bid, or its failure, is handed to the mediation SDK.</summary>
    public const string AmazonAdResponseKey = "amazon_ad_response";

    public const string AmazonAdErrorKey = "amazon_ad_error";

    /// <summary>The names of the delayed loads of the back-off.</summary>
    public const string LoadInterstitialName = "LoadInterstitial";

    public const string LoadRewardedAdName = "LoadRewardedAd";

    /// <summary>The longest back-off exponent: retries wait at most 2^6 = 64 s.</summary>
    public const int MaxRetryExponent = 6;

    private static ApplovinMax? _instance;

    private readonly Dictionary<string, Routine> _delayed = new(StringComparer.Ordinal);
    private bool _bannerShown;
    private string _lastInterstitialPlacementId = "";
    private int _interstitialRetryCount;
    private Action? _interstitialInvalidationCallback;
    private string _lastRewardedPlacementId = "";
    private int _rewardedRetryCount;
    private Action<bool>? _rewardedInvalidationCallback;
    private Reward? _reward;
    private bool _subscribed;

    public static string SDKKey => Applovin.sdkKey;

    public static string ADUnitBanner => Applovin.adUnitBanner;

    public static string ADUnitInterstitial => Applovin.adUnitInterstitial;

    public static string ADUnitRewarded => Applovin.adUnitRewarded;

    public static bool BannerEnabled => Slots.bannerEnabled;

    public static bool InterEnabled => Slots.interEnabled;

    public static bool RewardEnabled => Slots.rewardEnabled;

    /// <summary>True once an adapter has started.</summary>
    public static bool Started => _instance is not null;

    /// <summary>True when the header bidder has a key in the settings in force.</summary>
    public static bool IsAmazonEnabled() => Amazon.sdkKey.Length > 0;

    private static ApplovinSettings Applovin => Kelvane.CurrentPlatformSettings.applovin;

    private static AmazonSettings Amazon => Kelvane.CurrentPlatformSettings.amazon;

    /// <summary>The configuration record in force (the data service hands out the same one), read at each use.</summary>
    private static AdSlots Slots => VantoroRemoteConfig.remoteConfig.adConfig.adSlots;

    [StaticReset]
    private static void ResetStatics() => _instance = null;

    /// <summary>The first run of the attached adapter: the SDKs start; a second adapter removes itself.</summary>
    protected override void Start()
    {
        if (_instance is not null && _instance != this)
        {
            Destroy(this);
            return;
        }

        StartAmazon();
        MaxSdkCallbacks.OnSdkInitializedEvent += OnSdkInitialized;
        MaxSdk.SetSdkKey(SDKKey);
        MaxSdk.InitializeSdk();
        ApplovinMaxCallbackListener.Init();
        _instance = this;
    }

    protected override void OnDestroy()
    {
        MaxSdkCallbacks.OnSdkInitializedEvent -= OnSdkInitialized;
        if (_subscribed)
        {
            UnsubscribeSlots();
        }

        if (_instance == this)
        {
            _instance = null;
        }
    }

    /// <summary>Tells the mediation SDK whether the user consents to personalised advertising.</summary>
    public static void SetUserConsentGranted(bool value) => MaxSdk.SetHasUserConsent(value);

    public static void ShowBanner()
    {
        if (_instance is { } adapter)
        {
            adapter._bannerShown = true;
            MaxSdk.ShowBanner(ADUnitBanner);
        }
    }

    public static void HideBanner()
    {
        if (_instance is { } adapter)
        {
            adapter._bannerShown = false;
            MaxSdk.HideBanner(ADUnitBanner);
        }
    }

    public static bool IsBannerShown() => _instance is { _bannerShown: true };

    public static bool IsInterstitialReady() => _instance is not null && MaxSdk.IsInterstitialReady(ADUnitInterstitial);

    public static bool IsRewardedAdReady() => _instance is not null && ADUnitRewarded.Length > 0 && MaxSdk.IsRewardedAdReady(ADUnitRewarded);

    /// <summary>The retry delay after the <paramref name="aFailures"/>-th failure in a row: 2^min(6, failures) seconds.</summary>
    public static float RetryDelay(int aFailures) => MathF.Pow(2, Math.Min(MaxRetryExponent, aFailures));

    private void OnSdkInitialized(SdkConfiguration aConfiguration)
    {
        if (!aConfiguration.IsSuccessfullyInitialized)
        {
            EngineLog.Error("MAX SDK initialization failure");
            return;
        }

        Crashlytics.SetCustomKey("Country", aConfiguration.CountryCode);
        MediationSdkConfiguration.CountryCode = aConfiguration.CountryCode;
        StartRoutine(SetUpSlots());
    }

    private IEnumerator SetUpSlots()
    {
        while (!Kelvane.Initialized)
        {
            yield return Wait.NextFrame;
        }

        InitBanner();
        InitInterstitial();
        InitRewarded();
        Kelvane.Log(string.Format(CultureInfo.InvariantCulture, "AD slots initialized {0:f0}", Time.RealTime));
    }

    private void UnsubscribeSlots()
    {
        var inter = MaxSdkCallbacks.Interstitial;
        inter.OnAdLoadedEvent -= OnInterstitialLoaded;
        inter.OnAdLoadFailedEvent -= OnInterstitialLoadFailed;
        inter.OnAdDisplayFailedEvent -= OnInterstitialDisplayFailed;
        inter.OnAdHiddenEvent -= OnInterstitialHidden;
        var rewarded = MaxSdkCallbacks.Rewarded;
        rewarded.OnAdLoadedEvent -= OnRewardedLoaded;
        rewarded.OnAdLoadFailedEvent -= OnRewardedLoadFailed;
        rewarded.OnAdDisplayFailedEvent -= OnRewardedDisplayFailed;
        rewarded.OnAdHiddenEvent -= OnRewardedHidden;
        rewarded.OnAdReceivedRewardEvent -= OnRewardedReceivedReward;
    }

    /// <summary>Runs <paramref name="aAction"/> after <paramref name="aSeconds"/> of real time under a name; a newer one of that name replaces an older one.</summary>
    private void Invoke(string aName, float aSeconds, Action aAction)
    {
        if (_delayed.Remove(aName, out var older))
        {
            StopRoutine(older);
        }

        _delayed[aName] = StartRoutine(Delayed(aName, aSeconds, aAction));
    }

    private IEnumerator Delayed(string aName, float aSeconds, Action aAction)
    {
        yield return Wait.RealSeconds(aSeconds);
        _delayed.Remove(aName);
        aAction();
    }

    /// <summary>Tracks through the SDK's analytics once the SDK layer is up (the slots are set up only then).</summary>
    private static void Track<T>(T aEvent)
        where T : IAnalyticsEvent
    {
        if (Kelvane.Initialized)
        {
            Kelvane.Analytics.TrackEvent(aEvent);
        }
    }
}
