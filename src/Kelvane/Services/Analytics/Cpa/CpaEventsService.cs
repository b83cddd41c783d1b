using Engine.Storage;
using Kelvane.Integrations.Config;
using Kelvane.Services.Analytics.Events;
using Kelvane.Services.Analytics.Models;

namespace Kelvane.Services.Analytics.Cpa;

/// <summary>
/// Tells Adjust when the player reaches a campaign milestone. Three counters live in the store
/// (highest completed level, interstitials seen, paid-out rewarded advertisements seen); the
/// configuration's entries become trackers that are fed as the counters move and send their Adjust
/// event as a <see cref="CpaAnalyticsEvent"/>. At construction every tracker is fed the stored
/// counters once, so a target reached under an earlier configuration is sent now.
/// </summary>
public sealed partial class CpaEventsService
{
    public const string MaxCompletedLevelKey = "CpaEventsService.MaxCompletedLevel";
    public const string AdImpressionsIntKey = "CpaEventsService.AdImpressionsInt";
    public const string AdImpressionsRwdKey = "CpaEventsService.AdImpressionsRwd";

    private readonly CpaEventTracker[] _eventTrackers;

    public CpaEventsService(IAnalyticsService aAnalyticsService, CpaEvent[] aEvents)
    {
        ArgumentNullException.ThrowIfNull(aAnalyticsService);
        ArgumentNullException.ThrowIfNull(aEvents);
        _eventTrackers = new CpaEventTracker[aEvents.Length];
        for (var i = 0; i < aEvents.Length; i++)
        {
            _eventTrackers[i] = Build(aAnalyticsService, aEvents[i]);
        }

        foreach (var tracker in _eventTrackers)
        {
            tracker.OnLevelCompleted(MaxCompletedLevel);
            tracker.OnAdIntImpression(AdImpressionsInt);
            tracker.OnAdRwdImpression(AdImpressionsRwd);
        }
    }

    /// <summary>The highest level number ever reported completed.</summary>
    public int MaxCompletedLevel
    {
        get => Prefs.GetInt(MaxCompletedLevelKey);
        private set => Store(MaxCompletedLevelKey, value);
    }

    /// <summary>Interstitials seen since install.</summary>
    public int AdImpressionsInt
    {
        get => Prefs.GetInt(AdImpressionsIntKey);
        private set => Store(AdImpressionsIntKey, value);
    }

    /// <summary>Rewarded advertisements seen that paid out, since install.</summary>
    public int AdImpressionsRwd
    {
        get => Prefs.GetInt(AdImpressionsRwdKey);
        private set => Store(AdImpressionsRwdKey, value);
    }

    /// <summary>The trackers in the order of the configuration's entries.</summary>
    public IReadOnlyList<CpaEventTracker> Trackers => _eventTrackers;

    /// <summary>A completed level: only a new highest level moves the counter and feeds the trackers.</summary>
    public void TrackLevelComplete(int aLevel)
    {
        if (aLevel <= MaxCompletedLevel)
        {
            return;
        }

        MaxCompletedLevel = aLevel;
        foreach (var tracker in _eventTrackers)
        {
            tracker.OnLevelCompleted(aLevel);
        }
    }

    /// <summary>An advertisement seen: counts interstitials and rewarded ones; other kinds change nothing.</summary>
    public void TrackAdImpression(AdType aAdType)
    {
        switch (aAdType)
        {
            case AdType.Rewarded:
                {
                    var count = Increment(AdImpressionsRwd);
                    AdImpressionsRwd = count;
                    foreach (var tracker in _eventTrackers)
                    {
                        tracker.OnAdRwdImpression(count);
                    }

                    break;
                }

            case AdType.Interstitial:
                {
                    var count = Increment(AdImpressionsInt);
                    AdImpressionsInt = count;
                    foreach (var tracker in _eventTrackers)
                    {
                        tracker.OnAdIntImpression(count);
                    }

                    break;
                }
        }
    }

    private static int Increment(int aValue) => aValue == int.MaxValue ? aValue : aValue + 1;

    private static void Store(string aKey, int aValue)
    {
        Prefs.SetInt(aKey, aValue);
        Prefs.Flush();
    }

    /// <summary>The tracker of one entry; a refused entry is reported and becomes a tracker that does nothing.</summary>
    private static CpaEventTracker Build(IAnalyticsService aAnalyticsService, CpaEvent aEvent)
    {
        try
        {
            ArgumentNullException.ThrowIfNull(aEvent);
            return aEvent.type switch
            {
                CpaEventDefinition.EventLevelCount => new LevelCountCpaEventTracker(aAnalyticsService, aEvent.eventKey, aEvent.value),
                CpaEventDefinition.EventAdIntCount => new AdIntCountCpaEventTracker(aAnalyticsService, aEvent.eventKey, aEvent.value),
                CpaEventDefinition.EventAdRwdCount => new AdRwdCountCpaEventTracker(aAnalyticsService, aEvent.eventKey, aEvent.value),
                CpaEventDefinition.EventLevelCompleted => new LevelCompletedCpaEventTracker(aAnalyticsService, aEvent.eventKey),
                CpaEventDefinition.EventAdIntImpression => new AdIntImpressionCpaEventTracker(aAnalyticsService, aEvent.eventKey),
                CpaEventDefinition.EventAdRwdImpression => new AdRwdImpressionCpaEventTracker(aAnalyticsService, aEvent.eventKey),
                _ => throw new ArgumentException("Unsupported CPA event type: " + aEvent.type),
            };
        }
        catch (Exception error)
        {
            aAnalyticsService.TrackEvent(new KelvaneExceptionEvent(error, "Failure while setup CPA event tracker @ " + aEvent?.type));
            return new NoopCpaEventTracker(aAnalyticsService);
        }
    }
}
