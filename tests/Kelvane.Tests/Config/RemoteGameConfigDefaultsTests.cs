/*
 * Pins the values a configuration record has before any document is applied, and the way
 * KelvaneConfig exposes them. One test compares a fresh RemoteGameConfig with literal values, one
 * checks that records do not share their level array, and one uses reflection to match Get
 * properties with fields. A deliberate change of a default has to be repeated here.
 */
using Kelvane.Integrations.Config;
using Xunit;

namespace Kelvane.Tests.Config;

public class RemoteGameConfigDefaultsTests
{
    [Fact]
    public void A_fresh_record_holds_the_shipped_defaults()
    {
        var c = new RemoteGameConfig();

        Assert.Equal(130, c.Levels.Length);
        // Together with the length, this shows that no level name occurs twice.
        Assert.Equal(130, c.Levels.Distinct().Count());
        Assert.Equal("L_1", c.Levels[0]);
        Assert.Equal("L_36_X2_roll_tutor", c.Levels[8]);
        Assert.Equal("L_9", c.Levels[36]);
        Assert.Equal("L_88_F", c.Levels[129]);
        // FindIndex returns the first match, so no name before index 54 may contain "remove".
        Assert.Equal(54, Array.FindIndex(c.Levels, n => n.Contains("remove", StringComparison.Ordinal)));

        // The two lists are matched by position: a field added to one needs its value at the same
        // place in the other.
        Assert.Equal(
            [true, 0, 1, 0, 1200, "0-0", 0, 10, 0, 0, 1, 2, 20, 0, 1, 3, 2, 20, 0, 2, 0, 0, 10, 3, 0],
            new object[]
            {
                c.anrWatchdogEnabled, c.FirstLevelNumber, c.ShowSkip, c.ShowChallenge, c.AddHeartDelay, c.DefaultReward,
                c.ShowChallengeTutor, c.LoopLevel, c.SkipWithoutAd, c.HintWithoutAd, c.ShowHintPopup, c.RateLevelNumber,
                c.ResetAdDelay, c.HintStepMode, c.ButtonRewardHintCount, c.PopupRewardHintCount, c.DefaultHintCount,
                c.FailAdDelay, c.ShowChestPopup, c.IntervalChestPopup, c.AdGet3Keys, c.ShowShop, c.ShowCrossPromo,
                c.CrossInterval, c.CrossMode,
            });
        Assert.Empty(c.HardLevels);
        Assert.Empty(c.EpicLevels);

        Assert.Equal((30, 35, 45), (c.adConfig.skipAfterAppStart, c.adConfig.skipAfterAnyInterstitial, c.adConfig.skipAfterAnyRewarded));
        Assert.Equal((true, true, true, false), (c.adConfig.adSlots.bannerEnabled, c.adConfig.adSlots.interEnabled, c.adConfig.adSlots.rewardEnabled, c.adConfig.adSlots.amazonVideoInterstitialEnabled));
        Assert.Empty(c.cpaEvents);
        Assert.Equal(120, c.sessionTracking.minimalGapBetweenSessions);
        Assert.Equal((false, 9999), (c.anrWatchdog.enabled, c.anrWatchdog.timeout));
        Assert.Equal((true, true), (c.cmp.enabled, c.cmp.enabledForEmptyIdfa));
    }

    /// <summary>
    /// Arrays are mutable, so a shared one would carry "changed" into the next record.
    /// </summary>
    [Fact]
    public void Every_record_gets_its_own_level_list()
    {
        var first = new RemoteGameConfig();
        first.Levels[0] = "changed";

        Assert.Equal("L_1", new RemoteGameConfig().Levels[0]);
    }

    [Fact]
    public void Each_get_accessor_reads_the_field_of_its_name()
    {
        var c = new KelvaneConfig();
        var fields = typeof(KelvaneConfig).GetFields().Where(f => f.FieldType == typeof(int)).ToList();
        for (var i = 0; i < fields.Count; i++)
        {
            // Gives every int field a different number; with the defaults, many of which are 0, an
            // accessor reading the wrong field could still match.
            fields[i].SetValue(c, 1000 + i);
        }

        var accessors = typeof(KelvaneConfig).GetProperties().Where(p => p.Name.StartsWith("Get", StringComparison.Ordinal)).ToList();
        // Keeps the loop from passing on an empty or shortened list; adding or removing an
        // accessor means changing this count.
        Assert.Equal(27, accessors.Count);
        foreach (var accessor in accessors)
        {
            // Dropping the first three letters, "Get", leaves the name of the field that must
            // exist.
            var field = typeof(KelvaneConfig).GetField(accessor.Name[3..]);
            Assert.NotNull(field);
            Assert.Equal(field.GetValue(c), accessor.GetValue(c));
        }
    }
}
