/*
 * Carries one paid-out reward to AdRewardReceivedEventHandler, which builds "ad_reward_received"
 * from it; the constructor checks nothing, so a null AdInfo fails only there.
 */
using Kelvane.Services.Analytics.Models;
using Platform.Mediation;

namespace Kelvane.Services.Analytics.Events;

/// <summary>A rewarded advertisement paid out.</summary>
public sealed class AdRewardReceivedEvent(AdType aAdvertisementType, string aPlacementId, string aAdUnitId, AdInfo aAdInfo) : IAnalyticsEvent
{
    public AdType AdvertisementType { get; } = aAdvertisementType;

    public string PlacementId { get; } = aPlacementId;

    public string AdUnitId { get; } = aAdUnitId;

    /// <summary>The mediation SDK's ad information.</summary>
    public AdInfo AdInfo { get; } = aAdInfo;
}
