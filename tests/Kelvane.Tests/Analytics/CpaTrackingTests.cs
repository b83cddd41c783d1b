/*
 * Checks how completed levels and watched advertisements turn into Adjust events through
 * configured CPA entries. A test builds a service from such entries, feeds it ordinary analytics
 * events and reads what arrived in AdjustSdk.Events. Building a second service within one test
 * stands for an app restart, because counters and sent marks persist in the store. Creating a
 * service can already send events, so tests that count later ones clear the list first.
 */
using Kelvane.Integrations.Config;
using Kelvane.Services.Analytics.Cpa;
using Kelvane.Services.Analytics.Events;
using Kelvane.Services.Analytics.Models;
using Xunit;

namespace Kelvane.Tests.Analytics;

public class CpaTrackingTests : AnalyticsTest
{
    /// <summary>
    /// Leaving the value at 0 suits the every-time types; a type with a target, such as
    /// level_count, is rejected unless the value is positive.
    /// </summary>
    private static CpaEvent Entry(string aType, string aKey, int aValue = 0) => new() { type = aType, eventKey = aKey, value = aValue };

    /// <summary>
    /// Tracks the levels one by one in the given order, which matters because CPA progress follows
    /// the highest level so far.
    /// </summary>
    private void CompleteLevels(Services.Analytics.AnalyticsService aService, params int[] aLevels)
    {
        foreach (var level in aLevels)
        {
            aService.TrackEvent(new LevelCompleteEvent(level));
        }
    }

    [Fact]
    public void A_level_count_target_sends_its_event_once_when_the_highest_level_reaches_it()
    {
        var service = NewService(Entry("level_count", "lvl10", 10));

        CompleteLevels(service, 1, 2, 3, 4, 5, 6, 7, 8, 9);
        Assert.Empty(AdjustSdk.Events);
        CompleteLevels(service, 10);
        Assert.Equal(["lvl10"], AdjustSdk.Events);
        // Repeating level 10 and passing the target with 11 must both leave the single event
        // alone.
        CompleteLevels(service, 10, 11);
        Assert.Equal(["lvl10"], AdjustSdk.Events);
        Assert.Contains(Logged, l => l.Text == "[CPA lvl10] Level count:10/10");
    }

    [Fact]
    public void A_lower_level_completed_after_a_higher_one_changes_nothing()
    {
        var service = NewService(Entry("level_completed", "every"));
        // Drops the event that level_completed sends at start-up, leaving only those caused by
        // levels.
        AdjustSdk.Events.Clear();
        CompleteLevels(service, 8);

        // With the maximum at 8, neither 5 nor a second 8 raises it, so the only event is the one
        // from the first 8.
        CompleteLevels(service, 5, 8);

        Assert.Equal(8, service.CpaEvents.MaxCompletedLevel);
        Assert.Equal(8, Store.GetInt(CpaEventsService.MaxCompletedLevelKey));
        Assert.Equal(["every"], AdjustSdk.Events);
    }

    [Fact]
    public void A_target_already_reached_under_an_older_configuration_is_sent_at_the_next_start()
    {
        var first = NewService();
        for (var i = 0; i < 5; i++)
        {
            first.TrackEvent(new AdShownEvent(AdType.Interstitial, "inter_level_between", true));
        }

        Assert.Empty(AdjustSdk.Events);

        // The stored count of 5 already exceeds the new target of 3, so construction alone sends
        // the event.
        NewService(Entry("ad_int_count", "int3", 3));

        Assert.Equal(["int3"], AdjustSdk.Events);
        Assert.Contains(Logged, l => l.Text == "[CPA int3] Interstitial AD impression count:5/3");
    }

    [Fact]
    public void Counters_and_sent_marks_survive_a_restart_sent_once_stays_once_and_every_time_sends_at_each_start()
    {
        CpaEvent[] entries = [Entry("level_count", "lvl2", 2), Entry("level_completed", "every")];
        var first = NewService(entries);
        CompleteLevels(first, 1, 2);
        // One "every" comes from the start and one from level 1; level 2 then sends "lvl2" before
        // "every", following the order of the entries.
        Assert.Equal(["every", "every", "lvl2", "every"], AdjustSdk.Events);

        AdjustSdk.Events.Clear();
        var second = NewService(entries);
        CompleteLevels(second, 2, 3);

        Assert.Equal(3, second.CpaEvents.MaxCompletedLevel);
        Assert.Equal(1, Store.GetInt(CpaEventsService.CpaEventTracker.TrackedKeyPrefix + "lvl2"));
        // The restart sends one "every" and level 3 the other; level 2 is no new maximum, and the
        // stored mark holds "lvl2" back.
        Assert.Equal(["every", "every"], AdjustSdk.Events);
    }

    [Theory]
    [InlineData("LEVEL_COUNT", "k", 3, "Unsupported CPA event type: LEVEL_COUNT")]
    [InlineData("level_count", "  ", 3, "Event key is empty")]
    [InlineData("ad_rwd_count", "rwd0", 0, "targetLimit must be a positive number for event: rwd0")]
    public void A_bad_entry_is_reported_and_does_nothing_while_the_others_work(string aType, string aKey, int aValue, string aCause)
    {
        var service = NewService(Entry(aType, aKey, aValue), Entry("level_count", "lvl1", 1));
        CompleteLevels(service, 1);

        // The rejected entry keeps its place in the list as a no-op tracker, so the valid one
        // follows at index 1.
        Assert.IsType<NoopCpaEventTracker>(service.CpaEvents.Trackers[0]);
        Assert.Equal("noop", service.CpaEvents.Trackers[0].EventKey);
        var report = Assert.Single(Firebase.Events, e => e.StartsWith("kelvane_exception(", StringComparison.Ordinal));
        Assert.Contains($"message='Failure while setup CPA event tracker @ {aType}', cause_type='System.ArgumentException', cause_message='{aCause}'", report, StringComparison.Ordinal);
        Assert.Equal(["lvl1"], AdjustSdk.Events);
    }

    [Theory]
    [InlineData(AdType.Rewarded, true, 1, 0)]
    [InlineData(AdType.Rewarded, false, 0, 0)]
    [InlineData(AdType.Interstitial, true, 0, 1)]
    [InlineData(AdType.Interstitial, false, 0, 0)]
    [InlineData(AdType.Banner, true, 0, 0)]
    public void Only_an_advertisement_seen_to_its_end_counts(AdType aType, bool aSuccess, int aRewarded, int aInterstitials)
    {
        var service = NewService(Entry("ad_rwd_impression", "rwd"), Entry("ad_int_impression", "int"));
        AdjustSdk.Events.Clear();

        service.TrackEvent(new AdShownEvent(aType, "p", aSuccess));

        Assert.Equal((aRewarded, aInterstitials), (service.CpaEvents.AdImpressionsRwd, service.CpaEvents.AdImpressionsInt));
        // A banner raises neither counter and sends nothing, even when shown successfully.
        Assert.Equal(aRewarded + aInterstitials, AdjustSdk.Events.Count);
    }

    [Fact]
    public void Catch_up_events_of_the_start_up_wait_until_the_sdk_is_initialised()
    {
        Initialized = false;
        var service = NewService(Entry("level_completed", "every"));
        Assert.Empty(AdjustSdk.Events);

        Initialized = true;
        // A restart completes no level, so the one event expected below is the start-up one,
        // released by this call.
        service.TrackEvent(new LevelRestartEvent(1));

        Assert.Equal(["every"], AdjustSdk.Events);
    }
}
