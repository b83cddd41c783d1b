using System.Collections;
using Engine;
using Engine.Routines;
using Kelvane.Integrations.Mediation;
using Kelvane.Integrations.Vantoro;
using Kelvane.Services.Analytics;
using Kelvane.Services.Analytics.Events;
using Kelvane.Services.Data;
using Platform.Consent;
using Platform.Mediation;
using EngineLog = Engine.Diagnostics.Log;

namespace Kelvane.Services.Ads;

/// <summary>
/// The ads service the game sees. At start-up it settles the user's consent (through the consent
/// platform, unless the configuration switches it off), then attaches the mediation adapter; until
/// then a <see cref="StubAdsService"/> answers every request. Every path of the consent flow, errors
/// included, ends with the adapter up. Main thread only.
/// </summary>
public sealed class AdsService : IAdsService
{
    /// <summary>Seconds of real time between two looks at whether the adapter is up.</summary>
    public const float UpCheckInterval = 0.1f;

    /// <summary>The text form of the all-zero advertising id, which counts as none.</summary>
    public const string ZeroAdvertisingId = "00000000-0000-0000-0000-000000000000";

    private static readonly Wait _upCheck = Wait.RealSeconds(UpCheckInterval);

    private readonly Component _host;
    private readonly GameObject _hostObject;
    private readonly IDataService _dataService;
    private readonly IAnalyticsService _analyticsService;
    private readonly Kelvane.IExtension? _extension;
    private IAdsService _service = new StubAdsService();

    /// <param name="aHost">Runs the service's routines (the SDK root).</param>
    /// <param name="aHostObject">The object the mediation adapter is attached to (the SDK root's).</param>
    public AdsService(Component aHost, GameObject aHostObject, IDataService aDataService, IAnalyticsService aAnalyticsService, Kelvane.IExtension? aExtension)
    {
        _host = aHost;
        _hostObject = aHostObject;
        _dataService = aDataService;
        _analyticsService = aAnalyticsService;
        _extension = aExtension;
    }

    /// <summary>The implementation in force: the stub until the adapter is up.</summary>
    public IAdsService Current => _service;

    /// <summary>The start-up routine: the consent flow, then a wait (with no time limit) until the adapter is up.</summary>
    public IEnumerator Init()
    {
        ConsentPlatform.RaiseCallbacksOnMainThread = true;
        var cmp = _dataService.CmpConfig;
        if (!cmp.enabled)
        {
            Kelvane.Log("CMP disabled");
            RunDefaultConsentDialog("configuration");
        }
        else
        {
            Kelvane.Log("CMP enabled");
            if (!HasAdvertisingId(Vantoro.deviceIDFA) && !cmp.enabledForEmptyIdfa)
            {
                Kelvane.LogWarning("CMP disabled for an empty IDFA");
                RunDefaultConsentDialog("empty IDFA");
            }
            else
            {
                _analyticsService.TrackEvent(new ConsentInitEvent("UMP"));
                RequestConsentInformation();
            }
        }

        while (_service is StubAdsService)
        {
            yield return _upCheck;
        }
    }

    /// <summary>True for an advertising id that is set and not all zeros.</summary>
    public static bool HasAdvertisingId(string? aId) => !string.IsNullOrEmpty(aId) && aId != ZeroAdvertisingId;

    public void SetUserConsentGranted(bool value) => _service.SetUserConsentGranted(value);

    public void ShowBanner() => _service.ShowBanner();

    public void HideBanner() => _service.HideBanner();

    public void ShowInterstitial(string interstitialId, Action<bool>? callback = null) => _service.ShowInterstitial(interstitialId, callback);

    public bool IsInterstitialReady() => _service.IsInterstitialReady();

    public bool IsInterstitialReadyForShow() => _service.IsInterstitialReadyForShow();

    public void ShowInterstitialForced(string interstitialId, Action<bool>? callback = null) => _service.ShowInterstitialForced(interstitialId, callback);

    public void ShowRewardedAd(string rewardedAdId, Action<bool> callback) => _service.ShowRewardedAd(rewardedAdId, callback);

    public bool IsRewardedAdReady() => _service.IsRewardedAdReady();

    private void RequestConsentInformation()
    {
        try
        {
            ConsentPlatform.RequestConsentInfoUpdate(new ConsentRequestParameters { TagForUnderAgeOfConsent = false }, OnConsentInfoUpdated);
        }
        catch (Exception e)
        {
            Kelvane.LogError("Failure while requesting the consent information", e);
            RunDefaultConsentDialog("form error");
        }
    }

    private void OnConsentInfoUpdated(FormError? aError)
    {
        if (aError is not null)
        {
            EngineLog.Error($"CMP error [{aError.ErrorCode}/{aError.Message}]");
            _analyticsService.TrackEvent(new ConsentErrorEvent("generic", aError.ErrorCode));
            RunDefaultConsentDialog("form error");
            return;
        }

        var status = ConsentPlatform.ConsentStatus;
        Kelvane.Log("CMP consent status : " + status);
        _analyticsService.TrackEvent(new ConsentStatusEvent(status));
        switch (status)
        {
            case ConsentStatus.Required:
                ShowConsentForm();
                break;
            case ConsentStatus.Obtained:
                BringUpAdapter(StoredConsent(true));
                break;
            default:
                RunDefaultConsentDialog("form status");
                break;
        }
    }

    private void ShowConsentForm()
    {
        try
        {
            ConsentPlatform.LoadAndShowConsentFormIfRequired(OnConsentFormDismissed);
        }
        catch (Exception e)
        {
            Kelvane.LogError("Failure while showing the consent form", e);
            BringUpAdapter(StoredConsent(false));
        }
    }

    private void OnConsentFormDismissed(FormError? aError)
    {
        if (aError is not null)
        {
            EngineLog.Error($"CMP form error [{aError.ErrorCode}/{aError.Message}]");
            _analyticsService.TrackEvent(new ConsentErrorEvent("form", aError.ErrorCode));
            BringUpAdapter(StoredConsent(false));
            return;
        }

        if (ConsentPlatform.UserConsent == false)
        {
            // A refusal is no grant: nothing reports consent, and the advertisements are not personalised.
            Kelvane.Log("CMP consent refused");
            BringUpAdapter(false);
            return;
        }

        Kelvane.Log("CMP consent granted");
        _analyticsService.TrackEvent(new ConsentGrantedEvent());
        BringUpAdapter(true);
    }

    /// <summary>The user's stored answer, when there is one; otherwise <paramref name="aUnanswered"/>.</summary>
    private static bool StoredConsent(bool aUnanswered) => ConsentPlatform.UserConsent ?? aUnanswered;

    private void RunDefaultConsentDialog(string aReason)
    {
        if (_extension is null)
        {
            BringUpAdapter(StoredConsent(true));
            return;
        }

        _host.StartRoutine(DefaultConsentDialog(_extension, aReason));
    }

    private IEnumerator DefaultConsentDialog(Kelvane.IExtension aExtension, string aReason)
    {
        Kelvane.Log("CMP show default dialog : " + aReason);
        _analyticsService.TrackEvent(new ConsentInitEvent("default"));
        // Stepped inline: a dialog with nothing to show brings the adapter up at once.
        var dialog = aExtension.ShowDefaultConsentDialog();
        while (dialog.MoveNext())
        {
            yield return dialog.Current;
        }

        BringUpAdapter(StoredConsent(true));
    }

    private void BringUpAdapter(bool aUserConsent)
    {
        if (_service is ApplovinMaxAdsService)
        {
            Kelvane.LogError("ApplovinMax already initialized");
            return;
        }

        if (Kelvane.IsMediationDebuggerEnabled())
        {
            MaxSdkCallbacks.OnSdkInitializedEvent += static _ => MaxSdk.ShowMediationDebugger();
        }

        _hostObject.AddComponent<ApplovinMax>();
        var bannerShown = _service is StubAdsService { BannerShown: true };
        _service = new ApplovinMaxAdsService(bannerShown, aUserConsent);
        Kelvane.Log("ApplovinMax initialized");
    }
}
