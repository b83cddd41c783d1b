/*
 * Runs one table of values through a single theory. For each row it builds a document holding just
 * that value, applies it, and follows the same dotted path through the record by reflection to
 * read the field back. The log is then checked for a line naming the path and the value. A
 * separate test covers the empty level list, which is replaced in a similar way.
 */
using Kelvane.Integrations.Config;
using Kelvane.Integrations.Vantoro;
using Xunit;

namespace Kelvane.Tests.Config;

/// <summary>
/// A document's values that feed arithmetic are kept within their ranges: out of range is logged and
/// the default of a fresh record stands; the ends of each range are kept.
/// </summary>
public class ConfigRangesTests : KelvaneTest
{
    /// <summary>
    /// Columns are the field's path, the value written and the value expected afterwards. Equal
    /// numbers mean the value is in range; otherwise the third is the default, as with LoopLevel,
    /// where 1 is kept and 0 gives 10.
    /// </summary>
    public static TheoryData<string, long, int> Values => new()
    {
        { "FirstLevelNumber", 1_000_000, 1_000_000 },
        { "FirstLevelNumber", 1_000_001, 0 },
        { "FirstLevelNumber", int.MaxValue, 0 },
        { "FirstLevelNumber", -1, 0 },
        { "LoopLevel", 1, 1 },
        { "LoopLevel", 0, 10 },
        { "LoopLevel", int.MinValue, 10 },
        { "IntervalChestPopup", 1, 1 },
        { "IntervalChestPopup", 0, 2 },
        { "CrossInterval", 0, 0 },
        { "CrossInterval", -3, 3 },
        { "ShowSkip", 1_000_001, 1 },
        { "RateLevelNumber", -2, 2 },
        { "DefaultHintCount", 1_000, 1_000 },
        { "DefaultHintCount", 1_001, 2 },
        { "PopupRewardHintCount", int.MaxValue, 3 },
        { "ButtonRewardHintCount", -1, 1 },
        { "FailAdDelay", 1_000_000, 1_000_000 },
        { "FailAdDelay", 1_000_001, 20 },
        { "ResetAdDelay", -20, 20 },
        { "adConfig.skipAfterAppStart", -1, 30 },
        { "adConfig.skipAfterAnyRewarded", int.MaxValue, 45 },
        { "sessionTracking.minimalGapBetweenSessions", 1_000_001, 120 },
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void A_value_out_of_its_range_is_logged_and_the_default_stands(string aPath, long aValue, int aExpected)
    {
        var parts = aPath.Split('.');
        var member = $"\"{parts[^1]}\": {aValue}";
        // For "adConfig.skipAfterAppStart" and -1 this gives "adConfig": { "skipAfterAppStart": -1
        // }; a path without a dot needs no wrapping.
        var inner = parts.Length == 1 ? member : $"\"{parts[0]}\": {{ {member} }}";

        VantoroRemoteConfig.ApplyText($$"""{ "game_config": { {{inner}} } }""");

        object section = VantoroRemoteConfig.remoteConfig;
        // Steps into the sections before the last name; for an undotted path the loop does not run
        // and the record itself is read.
        foreach (var name in parts[..^1])
        {
            section = section.GetType().GetField(name)!.GetValue(section)!;
        }

        Assert.Equal(aExpected, (int)section.GetType().GetField(parts[^1])!.GetValue(section)!);
        // A kept value must log nothing, a replaced one exactly one line.
        Assert.Equal(aExpected == aValue ? 0 : 1, CountLogged($"Configuration value {aPath} = {aValue} is out of range"));
    }

    [Fact]
    public void An_empty_level_list_gives_way_to_the_default_list()
    {
        VantoroRemoteConfig.ApplyText("""{ "game_config": { "Levels": [], "LoopLevel": 4 } }""");

        Assert.Equal(DefaultLevels.Create(), VantoroRemoteConfig.remoteConfig.Levels);
        // Only the list is replaced; LoopLevel from the same document is still taken.
        Assert.Equal(4, VantoroRemoteConfig.remoteConfig.LoopLevel);
        Assert.Equal(1, CountLogged("Configuration value Levels is an empty list"));
    }
}
