using System.Globalization;
using Engine.Storage;
using Quennet.Json;
using Quennet.Utils;

namespace Game.GameMeta.MainMenuPopup;

/// <summary>
/// The stored records of one kind of challenge level: one key-value entry per level, the key prefix
/// followed by the level's index ("hard_lvl_0"), the value the record as JSON text
/// (<c>{ "LevelIndex": 0, "LevelMode": "Passed" }</c>). Records are cached from their first load to
/// the end of the process; every save is flushed at once. A value that is not a record of this kind
/// (not JSON, an unknown mode) reads as a fresh <see cref="ChallengeLevelIconModeId.Lock"/> record and
/// is logged; the next save replaces it.
/// </summary>
public sealed class ChallengeRecords
{
    private readonly List<HardLevelData> _cache = new();

    public ChallengeRecords(string aPrefix) => Prefix = aPrefix;

    /// <summary>The key prefix of this kind.</summary>
    public string Prefix { get; }

    /// <summary>Records loaded so far; the record of index i sits at position i.</summary>
    public int CachedCount => _cache.Count;

    /// <summary>The storage key of a level index.</summary>
    public string KeyOf(int aLevelIndex) => Prefix + aLevelIndex.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The record of <paramref name="aLevelIndex"/>: the cached one, else read from the store (with every
    /// index below it not yet cached, so that position and index stay equal). A negative index gives a
    /// fresh record that is neither cached nor stored.
    /// </summary>
    public HardLevelData Load(int aLevelIndex)
    {
        if (aLevelIndex < 0)
        {
            A.Error($"Challenge record {Prefix}{aLevelIndex}: no such index");
            return new HardLevelData(aLevelIndex);
        }

        while (_cache.Count <= aLevelIndex)
        {
            _cache.Add(Read(_cache.Count));
        }

        return _cache[aLevelIndex];
    }

    /// <summary>Stores the record under its index and flushes the store.</summary>
    public void Save(HardLevelData aLevelData)
    {
        ArgumentNullException.ThrowIfNull(aLevelData);
        if (aLevelData.LevelIndex < 0)
        {
            A.Error($"Challenge record {Prefix}{aLevelData.LevelIndex}: no such index, not saved");
            return;
        }

        Prefs.SetString(KeyOf(aLevelData.LevelIndex), QenJSON.Serialize(aLevelData).ToString());
        Prefs.Flush();
    }

    /// <summary>Loads the records of indices 0 to <paramref name="aTotal"/> − 1.</summary>
    public void PreloadData(int aTotal)
    {
        for (var i = 0; i < aTotal; i++)
        {
            Load(i);
        }
    }

    /// <summary>Forgets the cached records (a fresh process).</summary>
    public void Clear() => _cache.Clear();

    private HardLevelData Read(int aLevelIndex)
    {
        var record = new HardLevelData(aLevelIndex);
        var key = KeyOf(aLevelIndex);
        var text = Prefs.GetString(key);
        if (string.IsNullOrEmpty(text))
        {
            return record;
        }

        if (!QenJSON.TryParse(text, out var item, out var error) || item is not QenJSONObject stored)
        {
            A.Error($"Challenge record {key} is not a JSON object ({(error.Length > 0 ? error : "another kind of value")}); it counts as locked");
            return record;
        }

        var mode = stored["LevelMode"]?.Value;
        if (mode is null || !Enum.TryParse<ChallengeLevelIconModeId>(mode, false, out var parsed)
            || !Enum.IsDefined(parsed) || int.TryParse(mode, out _))
        {
            A.Error($"Challenge record {key} has the unknown mode '{mode}'; it counts as locked");
            return record;
        }

        record.LevelMode = parsed;
        return record;
    }
}
