/*
 * Checks how LevelManager turns an ever-growing display number into a name from Config.Levels.
 * Each test sets the name list, and where missing levels matter BuildWith decides which files
 * exist before the lookup runs. The lookup returns a name and can also rewrite
 * Save.displayLevelIndex, so those tests assert both results.
 */
using Game.Scripts;
using Xunit;

namespace Game.Tests.Levels;

public sealed class CatalogueTests : LevelsTest
{
    /// <summary>
    /// Names are one-based while the list is zero-based, so index 3 holds "N_4".
    /// </summary>
    private static string[] Names(int aCount) => Enumerable.Range(1, aCount).Select(i => "N_" + i).ToArray();

    /// <summary>
    /// LoopLevel counts from one: with 130 names and LoopLevel 10 the repeated tail is indexes 9 to
    /// 129, 121 long, so display 250 gives 9 + 120 = 129 and 251 wraps to 9. LoopLevel 0, 131 and
    /// 200 match no entry, so looping restarts at index 0: for 200, display 389 gives (389 - 130) %
    /// 130 = 129.
    /// </summary>
    [Theory]
    [InlineData(10, 0, 0)]
    [InlineData(10, 129, 129)]
    [InlineData(10, 130, 9)]
    [InlineData(10, 131, 10)]
    [InlineData(10, 250, 129)]
    [InlineData(10, 251, 9)]
    [InlineData(200, 130, 0)]
    [InlineData(200, 389, 129)]
    [InlineData(129, 130, 128)]
    [InlineData(129, 131, 129)]
    [InlineData(129, 132, 128)]
    [InlineData(130, 129, 129)]
    [InlineData(130, 130, 129)]
    [InlineData(130, 1000, 129)]
    [InlineData(131, 130, 0)]
    [InlineData(131, 259, 129)]
    [InlineData(131, 260, 0)]
    [InlineData(0, 130, 0)]
    public void Display_index_to_real_index_loops_through_the_tail(int aLoopLevel, int aDisplay, int aReal)
    {
        Config.Levels = Names(130);
        Config.LoopLevel = aLoopLevel;

        Assert.Equal(aReal, LevelManager.ConvertDisplayLevelIndexToReal(aDisplay));
    }

    [Fact]
    public void Names_the_build_lacks_are_stepped_over_and_move_the_level_number_on()
    {
        // Index 3 is "N_4"; it and "N_5" have no file, so two steps reach "N_6" and the saved
        // number goes from 3 to 5.
        Config.Levels = Names(8);
        BuildWith("N_1", "N_2", "N_3", "N_6", "N_7", "N_8");
        SetSave(s => s.displayLevelIndex = 3);

        Assert.Equal("N_6", LevelManager.GetLevelNameByIndex(3));
        Assert.Equal(5, Save.displayLevelIndex);
    }

    [Fact]
    public void A_missing_last_name_goes_on_from_the_first_name_the_build_has()
    {
        Config.Levels = Names(8);
        BuildWith("N_3", "N_4", "N_5", "N_6", "N_7");
        // The search wraps to the start of the list, but the saved number keeps counting up
        // instead of wrapping with it.
        SetSave(s => s.displayLevelIndex = 7);

        Assert.Equal("N_3", LevelManager.GetLevelNameByIndex(7));

        // One for the missing last name, one for each of the two missing names before the first built one.
        Assert.Equal(10, Save.displayLevelIndex);
    }

    [Fact]
    public void A_level_file_that_does_not_load_counts_as_missing()
    {
        Config.Levels = ["Bad", "Good"];
        BuildWith("Good");
        // WriteLevel keeps the "Good" file and adds "Bad" to the build's names, so "Bad" is
        // skipped because loading it fails and not because its file is absent.
        WriteLevel("Bad", """{ "objects": [ { "name": "Level", "components": [{ "type": "LevelLocation" }] } ] }""");

        Assert.Equal("Good", LevelManager.GetLevelNameByIndex(0));
        Assert.Equal(1, Save.displayLevelIndex);
        Assert.Contains(Logged, l => l.Contains("unknown component 'LevelLocation' (close names: LevelLocations, Level)", StringComparison.Ordinal));
    }

    [Fact]
    public void A_list_without_any_built_name_gives_no_name_and_keeps_the_level_number()
    {
        Config.Levels = Names(5);
        BuildWith("Other");
        SetSave(s => s.displayLevelIndex = 2);

        Assert.Equal("", LevelManager.GetLevelNameByIndex(2));
        // A search that finds nothing must not leave its skipped steps in the save.
        Assert.Equal(2, Save.displayLevelIndex);
    }

    [Fact]
    public void Index_by_name_fails_for_a_name_not_in_the_list()
    {
        Config.Levels = Names(3);

        Assert.Equal(1, LevelManager.GetLevelIndexByName("N_2"));
        var e = Assert.Throws<ArgumentOutOfRangeException>(() => LevelManager.GetLevelIndexByName("Nowhere"));
        // .NET appends the parameter name to this exception's message when one is given, so the
        // exact match also requires that none is.
        Assert.Equal("Level not found: Nowhere", e.Message);
    }
}
