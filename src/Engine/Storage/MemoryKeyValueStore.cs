/*
 * Holds integers and text in one dictionary, so a key keeps only the kind set last and the getters
 * convert on reading.
 */
namespace Engine.Storage;

/// <summary>A store that lives in memory only (tests, tools).</summary>
public sealed class MemoryKeyValueStore : IKeyValueStore
{
    private readonly Dictionary<string, object> _entries = new();

    public int FlushCount { get; private set; }

    public bool HasKey(string key) => _entries.ContainsKey(key);

    /// <summary>
    /// Text that parses as an integer is converted: "42" gives 42, while "4.2" gives the fallback.
    /// </summary>
    public int GetInt(string key, int fallback = 0) => _entries.TryGetValue(key, out var v)
        ? v switch
        {
            int i => i,
            string s when int.TryParse(s, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var p) => p,
            _ => fallback,
        }
        : fallback;

    public void SetInt(string key, int value) => _entries[key] = value;

    public string GetString(string key, string fallback = "") => _entries.TryGetValue(key, out var v)
        ? v switch
        {
            string s => s,
            int i => i.ToString(System.Globalization.CultureInfo.InvariantCulture),
            _ => fallback,
        }
        : fallback;

    /// <summary>
    /// Null is stored as empty text, so the key exists and later reads don't return the fallback.
    /// </summary>
    public void SetString(string key, string value) => _entries[key] = value ?? "";

    public void DeleteKey(string key) => _entries.Remove(key);

    public void DeleteAll() => _entries.Clear();

    public void Flush() => FlushCount++;

    /// <summary>
    /// Entries survive this call, so a store closed by Prefs can still be inspected or installed
    /// again.
    /// </summary>
    public void Dispose()
    {
    }
}
