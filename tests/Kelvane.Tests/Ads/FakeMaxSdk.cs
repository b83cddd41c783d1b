/*
 * Stands in for the mediation SDK so tests can script which loads fill and measure when loads are
 * requested. A load records its time and takes its outcome from a queue at once, but the ready
 * flag and the callback follow when the next frame starts, through a shared list of pending
 * answers. Showing an advertisement only clears its ready flag, so a test must raise the hidden
 * callback itself to simulate a close. Consent, banner and extra-parameter calls do nothing.
 */
using Engine;
using Engine.Mathematics;
using Platform.Mediation;

namespace Kelvane.Tests.Ads;

/// <summary>
/// A mediation SDK whose load outcomes the test lists in advance (an empty list fails every load);
/// answers come at the start of the next frame. Loads are recorded with the real time they were asked at.
/// </summary>
public sealed class FakeMaxSdk : IMaxSdk
{
    /// <summary>
    /// Answers waiting for the next frame start. While the list is non-empty, Run is subscribed to
    /// FrameStarting exactly once.
    /// </summary>
    private readonly List<Action> _answers = [];

    public Queue<bool> InterstitialFills { get; } = new();

    public Queue<bool> RewardedFills { get; } = new();

    public List<double> InterstitialLoads { get; } = [];

    public List<double> RewardedLoads { get; } = [];

    public bool InterstitialReady { get; private set; }

    public bool RewardedReady { get; private set; }

    public void SetSdkKey(string aSdkKey)
    {
    }

    public void InitializeSdk() => Answer(() => MaxSdkCallbacks.RaiseSdkInitialized(new SdkConfiguration { IsSuccessfullyInitialized = true, CountryCode = "NL" }));

    public void SetHasUserConsent(bool aHasUserConsent)
    {
    }

    public bool IsTablet() => false;

    public void ShowMediationDebugger()
    {
    }

    public void CreateBanner(string aAdUnitId, BannerPosition aPosition)
    {
    }

    public void SetBannerBackgroundColor(string aAdUnitId, Color aColor)
    {
    }

    public void ShowBanner(string aAdUnitId)
    {
    }

    public void HideBanner(string aAdUnitId)
    {
    }

    public void SetBannerLocalExtraParameter(string aAdUnitId, string aKey, object? aValue)
    {
    }

    public void LoadInterstitial(string aAdUnitId)
    {
        InterstitialLoads.Add(Time.RealTime);
        // The outcome is fixed when the load is requested, so a value queued later affects only
        // later loads. The count check comes first because Dequeue throws on an empty queue; an
        // empty queue means no fill.
        var fills = InterstitialFills.Count > 0 && InterstitialFills.Dequeue();
        Answer(() =>
        {
            // Readiness is updated before the callback, so a handler that asks IsInterstitialReady
            // already sees the new state.
            InterstitialReady = fills;
            if (fills)
            {
                MaxSdkCallbacks.Interstitial.RaiseLoaded(aAdUnitId, Info(aAdUnitId));
            }
            else
            {
                MaxSdkCallbacks.Interstitial.RaiseLoadFailed(aAdUnitId, new ErrorInfo { Code = 204, Message = "No fill" });
            }
        });
    }

    public bool IsInterstitialReady(string aAdUnitId) => InterstitialReady;

    /// <summary>
    /// Raises no displayed or hidden callback; the slot simply stops being ready until another load
    /// fills.
    /// </summary>
    public void ShowInterstitial(string aAdUnitId, string aPlacement) => InterstitialReady = false;

    public void SetInterstitialLocalExtraParameter(string aAdUnitId, string aKey, object? aValue)
    {
    }

    public void LoadRewardedAd(string aAdUnitId)
    {
        RewardedLoads.Add(Time.RealTime);
        // Rewarded loads use their own queue, so scripting interstitial outcomes leaves these
        // failing.
        var fills = RewardedFills.Count > 0 && RewardedFills.Dequeue();
        Answer(() =>
        {
            RewardedReady = fills;
            if (fills)
            {
                MaxSdkCallbacks.Rewarded.RaiseLoaded(aAdUnitId, Info(aAdUnitId));
            }
            else
            {
                MaxSdkCallbacks.Rewarded.RaiseLoadFailed(aAdUnitId, new ErrorInfo { Code = 204, Message = "No fill" });
            }
        });
    }

    public bool IsRewardedAdReady(string aAdUnitId) => RewardedReady;

    public void ShowRewardedAd(string aAdUnitId, string aPlacement) => RewardedReady = false;

    public void SetRewardedAdLocalExtraParameter(string aAdUnitId, string aKey, object? aValue)
    {
    }

    /// <summary>
    /// The format is "INTER" for every slot, including banner and rewarded; callers vary only the
    /// unit id and the revenue.
    /// </summary>
    public static AdInfo Info(string aAdUnitId, double aRevenue = 0.01) => new() { AdUnitIdentifier = aAdUnitId, AdFormat = "INTER", NetworkName = "Fake", Revenue = aRevenue };

    /// <summary>Gaps between consecutive loads, in whole seconds.</summary>
    public static List<int> Gaps(List<double> aLoads) =>
        aLoads.Zip(aLoads.Skip(1), (a, b) => (int)Math.Round(b - a)).ToList();

    /// <summary>
    /// Only the first answer of a batch subscribes Run; later ones join the same batch. Subscribing
    /// for each would run the handler several times in one frame.
    /// </summary>
    private void Answer(Action aAnswer)
    {
        _answers.Add(aAnswer);
        if (_answers.Count == 1)
        {
            EngineLoop.FrameStarting += Run;
        }
    }

    private void Run()
    {
        // Unsubscribing, copying and clearing come before any answer runs, because an answer may
        // raise a callback that requests another load. That load then finds an empty list, starts
        // a new batch and subscribes again, without changing the list being enumerated here.
        EngineLoop.FrameStarting -= Run;
        var due = _answers.ToList();
        _answers.Clear();
        foreach (var answer in due)
        {
            answer();
        }
    }
}
