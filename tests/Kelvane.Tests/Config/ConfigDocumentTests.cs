/*
 * Feeds JSON text to VantoroRemoteConfig.ApplyText and reads the result from that class's static
 * members. The tests cover how a document is laid over defaults: missing keys, unknown keys,
 * differently cased keys, a full document, and one document after another. Because the result is
 * static, a test applies its own text before it reads anything. WithLoopLevel and AssertSameFields
 * build and compare whole records, so a field changed by accident shows up too.
 */
using Kelvane.Integrations.Config;
using Kelvane.Integrations.Vantoro;
using Xunit;

namespace Kelvane.Tests.Config;

public class ConfigDocumentTests : KelvaneTest
{
    [Fact]
    public void A_document_holding_only_LoopLevel_leaves_every_other_field_at_its_default()
    {
        VantoroRemoteConfig.ApplyText("""{ "game_config": { "LoopLevel": 3 } }""");

        var c = VantoroRemoteConfig.remoteConfig;
        Assert.Equal(3, c.LoopLevel);
        // Compares with a fresh record that differs in LoopLevel alone, so any other field the
        // document touched would fail here.
        AssertSameFields(WithLoopLevel(3), c);
        Assert.Equal("", VantoroRemoteConfig.version);
        Assert.False(VantoroRemoteConfig.debugDevice);
    }

    [Fact]
    public void Unknown_keys_are_ignored_at_every_level_and_keys_are_case_sensitive()
    {
        VantoroRemoteConfig.ApplyText("""
            {
              "extra": { "deep": [1, 2, { "x": null }] },
              "game_config": {
                "looplevel": 3, "Unknown": "x",
                "adConfig": { "skipAfterAppStart": 12, "what": true, "adSlots": { "bannerEnabled": false, "more": 1 } },
                "cpaEvents": [ { "type": "level_count", "value": 5, "eventKey": "k1", "note": "n" } ],
                "HardLevels": [ { "name": "H1", "ChallengeId": 0, "colour": "red" } ],
                "cmp": { "Enabled": false }
              },
              "localization": [ { "code": "hello", "en": "Hello", "xx": "?" } ],
              "version": "7"
            }
            """);

        var c = VantoroRemoteConfig.remoteConfig;
        // "looplevel" does not match LoopLevel, so its 3 is dropped and the default 10 stands.
        Assert.Equal(10, c.LoopLevel);
        Assert.Equal(12, c.adConfig.skipAfterAppStart);
        Assert.False(c.adConfig.adSlots.bannerEnabled);
        // adSlots is given but has no interEnabled, so that field keeps its default of true while
        // bannerEnabled beside it changes: a partial section is merged over its defaults, not
        // taken as a whole.
        Assert.True(c.adConfig.adSlots.interEnabled);
        Assert.Equal(("level_count", 5, "k1"), (c.cpaEvents[0].type, c.cpaEvents[0].value, c.cpaEvents[0].eventKey));
        Assert.Equal("H1", c.HardLevels[0].name);
        // The document says "Enabled" with a capital, which is an unknown key here, so cmp.enabled
        // stays true.
        Assert.True(c.cmp.enabled);
        Assert.Equal("Hello", VantoroRemoteConfig.localization[0].en);
        Assert.Equal("7", VantoroRemoteConfig.version);
    }

    [Fact]
    public void Every_section_of_a_full_document_is_taken_over()
    {
        VantoroRemoteConfig.ApplyText("""
            {
              "game_config": {
                "Levels": ["A", "B"], "FirstLevelNumber": 5, "DefaultReward": "5 - 10",
                "EpicLevels": [ { "name": "E", "index": 2, "price": 3, "reward": 4, "reachLevel": 5, "inkLength": 6, "ChallengeId": 1 } ],
                "sessionTracking": { "minimalGapBetweenSessions": 60 },
                "anrWatchdog": { "enabled": true, "timeout": 5000 },
                "cmp": { "enabled": false, "enabledForEmptyIdfa": false }
              },
              "debug": true, "mediation_debugger": true,
              "game_settings": { "facebook_id": "fb" },
              "internals": { "gdpr_enabled": true, "banner_enabled": false },
              "ad_config": { "between_interstitial": 10.5, "test_ads": true },
              "ad_internals": { "rewarded_id": "r" },
              "version": "12"
            }
            """);

        var c = VantoroRemoteConfig.remoteConfig;
        Assert.Equal(["A", "B"], c.Levels);
        Assert.Equal((5, "5 - 10"), (c.FirstLevelNumber, c.DefaultReward));
        var epic = c.EpicLevels.Single();
        // ChallengeId is a number in the document and an enum in the record: 1 becomes
        // ChallengeId.EpicLevel.
        Assert.Equal(("E", 2, 3, 4, 5, 6, ChallengeId.EpicLevel), (epic.name, epic.index, epic.price, epic.reward, epic.reachLevel, epic.inkLength, epic.ChallengeId));
        Assert.Equal(60, c.sessionTracking.minimalGapBetweenSessions);
        Assert.Equal((true, 5000), (c.anrWatchdog.enabled, c.anrWatchdog.timeout));
        Assert.Equal((false, false), (c.cmp.enabled, c.cmp.enabledForEmptyIdfa));
        Assert.True(VantoroRemoteConfig.debugDevice);
        Assert.True(VantoroRemoteConfig.mediationDebugger);
        Assert.Equal("fb", VantoroRemoteConfig.gameSettings.facebook_id);
        // Only gdpr_enabled and banner_enabled are in the document; the third value,
        // rewarded_enabled, is the default showing through.
        Assert.Equal((true, false, true), (VantoroRemoteConfig.gameInternalSettings.gdpr_enabled, VantoroRemoteConfig.gameInternalSettings.banner_enabled, VantoroRemoteConfig.gameInternalSettings.rewarded_enabled));
        // after_start is not in the document either, so 30 is its default beside the two values
        // that were read.
        Assert.Equal((10.5f, 30f, true), (VantoroRemoteConfig.adsConfig.between_interstitial, VantoroRemoteConfig.adsConfig.after_start, VantoroRemoteConfig.adsConfig.test_ads));
        Assert.Equal("r", VantoroRemoteConfig.adsInternalSettings.rewarded_id);
        Assert.Equal("12", VantoroRemoteConfig.version);
    }

    /// <summary>
    /// The second document names only ShowShop. LoopLevel goes back from 3 to 10, skipAfterAppStart
    /// from 1 to 30, and debug and version are cleared, so nothing carries over from the first
    /// document.
    /// </summary>
    [Fact]
    public void A_later_document_starts_from_fresh_records()
    {
        VantoroRemoteConfig.ApplyText("""{ "game_config": { "LoopLevel": 3, "adConfig": { "skipAfterAppStart": 1 } }, "debug": true, "version": "1" }""");
        VantoroRemoteConfig.ApplyText("""{ "game_config": { "ShowShop": 7 } }""");

        var c = VantoroRemoteConfig.remoteConfig;
        Assert.Equal((10, 7, 30), (c.LoopLevel, c.ShowShop, c.adConfig.skipAfterAppStart));
        Assert.False(VantoroRemoteConfig.debugDevice);
        Assert.Equal("", VantoroRemoteConfig.version);
    }

    private static RemoteGameConfig WithLoopLevel(int aLoopLevel)
    {
        var c = new RemoteGameConfig();
        c.LoopLevel = aLoopLevel;
        return c;
    }

    /// <summary>Compares two records field by field, sections and lists included, through their JSON form.</summary>
    private static void AssertSameFields(RemoteGameConfig aExpected, RemoteGameConfig aActual)
    {
        // System.Text.Json leaves public fields out unless IncludeFields is set; without it, a
        // difference held only in a field would go unnoticed.
        var options = new System.Text.Json.JsonSerializerOptions { IncludeFields = true };
        Assert.Equal(System.Text.Json.JsonSerializer.Serialize(aExpected, options), System.Text.Json.JsonSerializer.Serialize(aActual, options));
    }
}
