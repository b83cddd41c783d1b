using System.Globalization;
using System.Text;
using Engine.Diagnostics;
using Engine.Mathematics;
using Platform.HeaderBidding;
using Platform.LocalAds;

namespace Platform.Mediation;

/// <summary>
/// The desktop's ad mediation network. It fills its ad units with house advertisements for the
/// publisher's own games: a load answers after the settings' latency and finds an advertisement at
/// the settings' fill rate (otherwise "No fill", so the caller's retries run); a show puts the house
/// advertisement over the game (or, in the instant presentation, plays it out at once) and reports
/// the impression's revenue, the reward and the close. A header bid handed over as the local extra
/// parameter <see cref="BidResponseKey"/> competes with the house price. Every draw comes from the
/// settings' seed.
/// </summary>
public sealed class LocalMediationNetwork : IMaxSdk
{
    /// <summary>The local extra parameter under which a header bid is handed to an ad unit.</summary>
    public const string BidResponseKey = "amazon_ad_response";

    public const string HouseNetwork = "House";

    public const string BidNetwork = "Header bidding";

    /// <summary>A house impression earns between these (US dollars); a higher header bid wins the impression.</summary>
    public const double LowestHousePrice = 0.004;

    public const double HighestHousePrice = 0.012;

    /// <summary>Seconds between two banner advertisements while the banner shows, and before a failed banner load is tried again.</summary>
    public const double BannerRefreshSeconds = 30;

    /// <summary>Error codes, as the mediation SDK numbers them.</summary>
    public const int NoFillCode = 204;

    public const int NotInitializedCode = -5;

    public const int AlreadyShowingCode = -23;

    public const int NotReadyCode = -24;

    private readonly LocalAdSettings _settings;
    private readonly Random _random;
    private readonly RealTimeQueue _queue = new();
    private readonly Dictionary<string, AdUnit> _units = new(StringComparer.Ordinal);
    private string _sdkKey = "";
    private bool _initializing;
    private bool _initialized;
    private bool? _hasUserConsent;
    private int _campaignTurn;
    private bool _fullScreenBusy;
    private HouseBannerStrip? _bannerStrip;

    public LocalMediationNetwork(LocalAdSettings? aSettings = null)
    {
        _settings = aSettings ?? LocalAdSettings.Current;
        _random = new Random(_settings.EffectiveSeed);
    }

    /// <summary>True once the SDK has started successfully.</summary>
    public bool Initialized => _initialized;

    /// <summary>What the user last said about personalised advertising; none before it was told.</summary>
    public bool? HasUserConsent => _hasUserConsent;

    /// <summary>The full-screen advertisement on the screen, if any (the screen presentation only).</summary>
    public HouseAdScreen? OnScreen { get; private set; }

    /// <summary>The banner strip once a banner was created (the screen presentation only).</summary>
    public HouseBannerStrip? BannerStrip => _bannerStrip;

    public void SetSdkKey(string aSdkKey) => _sdkKey = aSdkKey ?? "";

    public void InitializeSdk()
    {
        if (_initializing || _initialized)
        {
            return;
        }

        _initializing = true;
        var delay = LocalAdTiming.Latency(_settings, _random);
        _queue.After(delay, () =>
        {
            _initializing = false;
            _initialized = _sdkKey.Length > 0;
            if (!_initialized)
            {
                Log.Error("Mediation SDK: no SDK key was set; it does not start");
            }

            MaxSdkCallbacks.RaiseSdkInitialized(new SdkConfiguration
            {
                IsSuccessfullyInitialized = _initialized,
                CountryCode = _initialized ? PlatformInfo.LocaleRegionCode : "",
            });
        });
    }

    public void SetHasUserConsent(bool aHasUserConsent)
    {
        _hasUserConsent = aHasUserConsent;
        Log.Info("Mediation SDK: personalised advertising " + (aHasUserConsent ? "allowed" : "refused"));
    }

    /// <summary>A desktop is not a tablet.</summary>
    public bool IsTablet() => false;

    /// <summary>The desktop's debugger: one log line about the SDK, then one per ad unit.</summary>
    public void ShowMediationDebugger()
    {
        Log.Info($"Mediation debugger: SDK {(_initialized ? "started" : "not started")}, key {(_sdkKey.Length > 0 ? "set" : "missing")}, consent {(_hasUserConsent is { } c ? c.ToString() : "unknown")}, {_settings.Presentation} presentation, fill rate {_settings.FillRate.ToString(CultureInfo.InvariantCulture)}");
        foreach (var unit in _units.Values)
        {
            Log.Info($"Mediation debugger: {unit.Id} ({unit.Format}): {(unit.Ad is null ? unit.Loading ? "loading" : "empty" : "ready, " + unit.Ad.Game.Id)}{DescribeExtras(unit)}");
        }
    }

    public void CreateBanner(string aAdUnitId, BannerPosition aPosition)
    {
        var unit = Unit(aAdUnitId, AdFormatId.Banner);
        if (unit is null)
        {
            return;
        }

        if (aPosition != BannerPosition.BottomCenter)
        {
            Log.Warning("Mediation SDK: only bottom-centre banners are drawn; " + aPosition + " shows at the bottom");
        }

        if (_settings.Presentation == AdPresentationId.Screen && _bannerStrip is null)
        {
            _bannerStrip = HouseBannerStrip.Create();
            _bannerStrip.SetBackground(unit.Background);
        }

        Load(unit);
    }

    public void SetBannerBackgroundColor(string aAdUnitId, Color aColor)
    {
        if (Unit(aAdUnitId, AdFormatId.Banner) is { } unit)
        {
            unit.Background = aColor;
            _bannerStrip?.SetBackground(aColor);
        }
    }

    public void ShowBanner(string aAdUnitId)
    {
        if (Existing(aAdUnitId, AdFormatId.Banner) is not { } unit)
        {
            // Normal at start-up: the level asks for its banner before the adapter has set up the
            // banner's slot; that request has no effect and the next one shows the banner.
            Log.Info($"Mediation SDK: banner {aAdUnitId} was shown before it was created");
            return;
        }

        unit.Visible = true;
        _bannerStrip?.SetVisible(unit.Ad is not null);
        CountBannerImpression(unit);
    }

    public void HideBanner(string aAdUnitId)
    {
        if (Existing(aAdUnitId, AdFormatId.Banner) is { } unit)
        {
            unit.Visible = false;
            _bannerStrip?.SetVisible(false);
        }
    }

    public void SetBannerLocalExtraParameter(string aAdUnitId, string aKey, object? aValue) => SetExtra(aAdUnitId, AdFormatId.Banner, aKey, aValue);

    public void LoadInterstitial(string aAdUnitId) => Load(Unit(aAdUnitId, AdFormatId.Interstitial));

    public bool IsInterstitialReady(string aAdUnitId) => Existing(aAdUnitId, AdFormatId.Interstitial)?.Ad is not null;

    public void ShowInterstitial(string aAdUnitId, string aPlacement) => Show(Existing(aAdUnitId, AdFormatId.Interstitial), aAdUnitId, AdFormatId.Interstitial, aPlacement);

    public void SetInterstitialLocalExtraParameter(string aAdUnitId, string aKey, object? aValue) => SetExtra(aAdUnitId, AdFormatId.Interstitial, aKey, aValue);

    public void LoadRewardedAd(string aAdUnitId) => Load(Unit(aAdUnitId, AdFormatId.Rewarded));

    public bool IsRewardedAdReady(string aAdUnitId) => Existing(aAdUnitId, AdFormatId.Rewarded)?.Ad is not null;

    public void ShowRewardedAd(string aAdUnitId, string aPlacement) => Show(Existing(aAdUnitId, AdFormatId.Rewarded), aAdUnitId, AdFormatId.Rewarded, aPlacement);

    public void SetRewardedAdLocalExtraParameter(string aAdUnitId, string aKey, object? aValue) => SetExtra(aAdUnitId, AdFormatId.Rewarded, aKey, aValue);

    private static AdFormatCallbacks CallbacksOf(AdFormatId aFormat) => aFormat switch
    {
        AdFormatId.Interstitial => MaxSdkCallbacks.Interstitial,
        AdFormatId.Rewarded => MaxSdkCallbacks.Rewarded,
        _ => MaxSdkCallbacks.Banner,
    };

    private static string FormatText(AdFormatId aFormat) => aFormat switch
    {
        AdFormatId.Interstitial => "INTER",
        AdFormatId.Rewarded => "REWARDED",
        _ => "BANNER",
    };

    private void Load(AdUnit? aUnit)
    {
        if (aUnit is null || aUnit.Loading || aUnit.Ad is not null)
        {
            return;
        }

        aUnit.Loading = true;
        var delay = LocalAdTiming.Latency(_settings, _random);
        var filled = _random.NextDouble() < _settings.FillRate;
        var housePrice = LowestHousePrice + (_random.NextDouble() * (HighestHousePrice - LowestHousePrice));
        var game = PromoGames.All[_campaignTurn++ % PromoGames.All.Count];
        var bid = aUnit.Extras.Remove(BidResponseKey, out var extra) ? extra as BidResponse : null;
        _queue.After(delay, () =>
        {
            aUnit.Loading = false;
            var waterfall = new WaterfallInfo
            {
                Name = "Local house waterfall",
                TestName = "Control",
                LatencyMillis = (long)Math.Round(delay * 1000),
                NetworkResponseCount = bid is null ? 1 : 2,
            };
            if (!_initialized)
            {
                CallbacksOf(aUnit.Format).RaiseLoadFailed(aUnit.Id, new ErrorInfo { Code = NotInitializedCode, Message = "SDK not initialized", WaterfallInfo = waterfall });
                return;
            }

            if (!filled)
            {
                CallbacksOf(aUnit.Format).RaiseLoadFailed(aUnit.Id, new ErrorInfo { Code = NoFillCode, Message = "No fill", WaterfallInfo = waterfall });
                RetryBanner(aUnit);
                return;
            }

            var bidWins = bid is not null && bid.Price > housePrice;
            aUnit.Ad = new LoadedAd(game, new AdInfo
            {
                AdUnitIdentifier = aUnit.Id,
                AdFormat = FormatText(aUnit.Format),
                NetworkName = bidWins ? BidNetwork : HouseNetwork,
                NetworkPlacement = bidWins ? bid!.SlotId : "house-" + game.Id,
                CreativeIdentifier = game.Id + "-clip",
                Revenue = bidWins ? bid!.Price : housePrice,
                WaterfallInfo = waterfall,
            });
            aUnit.Impressed = false;
            CallbacksOf(aUnit.Format).RaiseLoaded(aUnit.Id, aUnit.Ad.Info);
            if (aUnit.Format == AdFormatId.Banner)
            {
                _bannerStrip?.SetGame(game);
                _bannerStrip?.SetVisible(aUnit.Visible);
                CountBannerImpression(aUnit);
            }
        });
    }

    /// <summary>A shown banner earns once per advertisement; in the screen presentation the next one comes after the refresh time.</summary>
    private void CountBannerImpression(AdUnit aUnit)
    {
        if (aUnit.Ad is not { } ad || !aUnit.Visible || aUnit.Impressed)
        {
            return;
        }

        aUnit.Impressed = true;
        MaxSdkCallbacks.Banner.RaiseRevenuePaid(aUnit.Id, ad.Info);
        if (_settings.Presentation == AdPresentationId.Screen)
        {
            _queue.After(BannerRefreshSeconds, () =>
            {
                if (aUnit.Ad == ad)
                {
                    aUnit.Ad = null;
                    Load(aUnit);
                }
            });
        }
    }

    private void RetryBanner(AdUnit aUnit)
    {
        if (aUnit.Format == AdFormatId.Banner)
        {
            _queue.After(BannerRefreshSeconds, () => Load(aUnit));
        }
    }

    private void Show(AdUnit? aUnit, string aAdUnitId, AdFormatId aFormat, string aPlacement)
    {
        var callbacks = CallbacksOf(aFormat);
        if (aUnit?.Ad is not { } ad || _fullScreenBusy)
        {
            var error = aUnit?.Ad is null
                ? new ErrorInfo { Code = NotReadyCode, Message = "Ad not ready" }
                : new ErrorInfo { Code = AlreadyShowingCode, Message = "Another full-screen ad is showing" };
            _queue.After(0, () => callbacks.RaiseDisplayFailed(aAdUnitId, error, new AdInfo { AdUnitIdentifier = aAdUnitId, AdFormat = FormatText(aFormat) }));
            return;
        }

        aUnit.Ad = null;
        _fullScreenBusy = true;
        var rewarded = aFormat == AdFormatId.Rewarded;
        Log.Info($"Mediation SDK: showing {ad.Game.Id} as {(rewarded ? "a rewarded ad" : "an interstitial")} at {aPlacement}");
        var reward = new Reward("coins", 1);
        void Closed()
        {
            OnScreen = null;
            _fullScreenBusy = false;
            callbacks.RaiseHidden(aUnit.Id, ad.Info);
        }

        _queue.After(0, () =>
        {
            callbacks.RaiseRevenuePaid(aUnit.Id, ad.Info);
            if (_settings.Presentation == AdPresentationId.Instant)
            {
                if (rewarded)
                {
                    callbacks.RaiseReceivedReward(aUnit.Id, reward, ad.Info);
                }

                Closed();
                return;
            }

            var length = rewarded ? _settings.RewardedLength : _settings.InterstitialCloseAfter;
            Action? onReward = rewarded ? () => callbacks.RaiseReceivedReward(aUnit.Id, reward, ad.Info) : null;
            OnScreen = HouseAdScreen.Show(rewarded, ad.Game, length, _hasUserConsent != false, onReward, Closed);
        });
    }

    private void SetExtra(string aAdUnitId, AdFormatId aFormat, string aKey, object? aValue)
    {
        if (Unit(aAdUnitId, aFormat) is { } unit && !string.IsNullOrEmpty(aKey))
        {
            unit.Extras[aKey] = aValue;
        }
    }

    /// <summary>The ad unit of that id, made on first use; none (with a warning) for an empty id or one of another format.</summary>
    private AdUnit? Unit(string aAdUnitId, AdFormatId aFormat)
    {
        if (string.IsNullOrEmpty(aAdUnitId))
        {
            Log.Warning($"Mediation SDK: an {aFormat} call without an ad unit id is ignored");
            return null;
        }

        if (!_units.TryGetValue(aAdUnitId, out var unit))
        {
            unit = new AdUnit(aAdUnitId, aFormat);
            _units.Add(aAdUnitId, unit);
        }

        if (unit.Format != aFormat)
        {
            Log.Warning($"Mediation SDK: ad unit {aAdUnitId} is a {unit.Format} unit, not a {aFormat} unit");
            return null;
        }

        return unit;
    }

    private AdUnit? Existing(string aAdUnitId, AdFormatId aFormat) =>
        _units.TryGetValue(aAdUnitId ?? "", out var unit) && unit.Format == aFormat ? unit : null;

    private static string DescribeExtras(AdUnit aUnit)
    {
        if (aUnit.Extras.Count == 0)
        {
            return "";
        }

        var text = new StringBuilder(", extras:");
        foreach (var (key, value) in aUnit.Extras)
        {
            text.Append(' ').Append(key).Append('=').Append(value);
        }

        return text.ToString();
    }

    private enum AdFormatId
    {
        Interstitial,
        Rewarded,
        Banner,
    }

    private sealed record LoadedAd(PromoGame Game, AdInfo Info);

    private sealed class AdUnit(string aId, AdFormatId aFormat)
    {
        public string Id { get; } = aId;

        public AdFormatId Format { get; } = aFormat;

        public LoadedAd? Ad { get; set; }

        public bool Loading { get; set; }

        public bool Visible { get; set; }

        public bool Impressed { get; set; }

        public Color Background { get; set; } = Color.Clear;

        public Dictionary<string, object?> Extras { get; } = new(StringComparer.Ordinal);
    }
}
