/*
 * Exercises the stored record of a challenge level: its JSON text, the fallback for text that
 * cannot be read, the modes SetMode accepts and the cache that fills up by index. The constructor
 * puts an empty in-memory store behind Prefs and gathers logged errors in _errors. The tests write
 * or read Prefs directly on one side and use the loaders on the other, so a cached record cannot
 * pass for a stored one.
 */
using Engine.Diagnostics;
using Engine.Storage;
using Game.GameMeta.MainMenuPopup;
using Kelvane.Integrations.Config;
using Pindle.Tests;
using Xunit;

namespace Game.Tests.Challenge;

public sealed class ChallengeRecordTests : EngineTest
{
    private readonly List<string> _errors = [];

    public ChallengeRecordTests()
    {
        Prefs.Use(new MemoryKeyValueStore());
        Log.MessageLogged += (level, message, _) =>
        {
            if (level == LogLevel.Error)
            {
                _errors.Add(message);
            }
        };
    }

    [Theory]
    [InlineData(ChallengeId.HardLevel, "hard_lvl_3")]
    [InlineData(ChallengeId.EpicLevel, "epic_lvl_3")]
    public void ARecordIsStoredAsJsonTextUnderItsKindAndIndex(ChallengeId aKind, string aKey)
    {
        var records = ChallengeDataLoaderWrapper.RecordsOf(aKind);
        var record = records.Load(3);
        record.SetMode(ChallengeLevelIconModeId.Failed);
        records.Save(record);

        Assert.Equal("""{ "LevelIndex": 3, "LevelMode": "Failed" }""", Prefs.GetString(aKey));
        // Clear empties the cache but leaves the store, so the next Load has to read the saved
        // text. Loading index 3 fills the cache from 0 to 3, hence the count of 4.
        records.Clear();
        Assert.Equal(ChallengeLevelIconModeId.Failed, records.Load(3).LevelMode);
        Assert.Equal(4, records.CachedCount);
    }

    /// <summary>
    /// In turn: nothing stored, JSON cut off before its end, an array, an unknown mode name, a
    /// number in place of a name, and a missing mode.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{ \"LevelIndex\": 0, \"LevelMode\": \"Passed\"")]
    [InlineData("[1, 2]")]
    [InlineData("{ \"LevelIndex\": 0, \"LevelMode\": \"Golden\" }")]
    [InlineData("{ \"LevelIndex\": 0, \"LevelMode\": \"4\" }")]
    [InlineData("{ \"LevelIndex\": 0 }")]
    public void AStoredValueThatIsNoRecordReadsAsLocked(string aStored)
    {
        Prefs.SetString("hard_lvl_0", aStored);

        var record = HardLevelDataLoader.Load(0);

        Assert.Equal(ChallengeLevelIconModeId.Lock, record.LevelMode);
        // Empty text counts as no record yet and is not reported; the unreadable texts log one
        // error naming the key.
        Assert.Equal(aStored.Length == 0 ? 0 : 1, _errors.Count(e => e.Contains("hard_lvl_0", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(ChallengeLevelIconModeId.Lock, ChallengeLevelIconModeId.Close, ChallengeLevelIconModeId.Close)]
    [InlineData(ChallengeLevelIconModeId.Close, ChallengeLevelIconModeId.Passed, ChallengeLevelIconModeId.Passed)]
    [InlineData(ChallengeLevelIconModeId.Open, ChallengeLevelIconModeId.Close, ChallengeLevelIconModeId.Open)]
    [InlineData(ChallengeLevelIconModeId.Passed, ChallengeLevelIconModeId.Failed, ChallengeLevelIconModeId.Passed)]
    [InlineData(ChallengeLevelIconModeId.Failed, ChallengeLevelIconModeId.Failed, ChallengeLevelIconModeId.Failed)]
    public void SetModeOnlyRaises(ChallengeLevelIconModeId aFrom, ChallengeLevelIconModeId aTo, ChallengeLevelIconModeId aResult)
    {
        // The initializer sets the starting mode directly, since SetMode could not bring a record
        // down to a lower one.
        var record = new HardLevelData(0) { LevelMode = aFrom };
        record.SetMode(aTo);
        Assert.Equal(aResult, record.LevelMode);
    }

    [Fact]
    public void ALoadBeyondTheCacheReadsTheIndicesBeforeIt()
    {
        // Index 1 alone is stored. Load(2) must pick it up on the way and create 0 and 2 with
        // defaults, giving three cached records.
        Prefs.SetString("epic_lvl_1", """{ "LevelIndex": 1, "LevelMode": "Open" }""");

        var third = EpicLevelDataLoader.Load(2);

        Assert.Equal(2, third.LevelIndex);
        Assert.Equal(3, EpicLevelDataLoader.Records.CachedCount);
        Assert.Equal(ChallengeLevelIconModeId.Open, EpicLevelDataLoader.Load(1).LevelMode);
        // A second load returns the same object, so callers share one record per index.
        Assert.Same(third, EpicLevelDataLoader.Load(2));
    }
}
