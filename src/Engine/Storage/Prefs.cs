using Engine.IO;

namespace Engine.Storage;

/// <summary>
/// The game's persistent key-value store. Opens <c>prefs.db</c> in the data folder on first use
/// unless a store was installed with <see cref="Use"/>. Never throws for a failure of the file: see
/// <see cref="SqliteKeyValueStore.OpenOrRecover"/> and <see cref="Trouble"/>.
/// </summary>
public static class Prefs
{
    public const string FileName = "prefs.db";

    private static IKeyValueStore? _store;

    public static IKeyValueStore Store => _store ??= SqliteKeyValueStore.OpenOrRecover(DataFolder.FilePath(FileName));

    /// <summary>
    /// Why progress is not reaching the disk (a full disk, a read-only or unreadable file), or none while
    /// it is or before the store is first used. The game tells the player once when this becomes set.
    /// </summary>
    public static string? Trouble => _store?.Trouble;

    /// <summary>Installs a store (a memory store in tests); the previous one is closed.</summary>
    public static void Use(IKeyValueStore store)
    {
        if (!ReferenceEquals(_store, store))
        {
            _store?.Dispose();
        }

        _store = store;
    }

    /// <summary>Closes the store (writes a failed flush left behind get one more try); the next use opens the file again.</summary>
    [StaticReset]
    public static void Close()
    {
        _store?.Dispose();
        _store = null;
    }

    public static bool HasKey(string key) => Store.HasKey(key);

    public static int GetInt(string key, int fallback = 0) => Store.GetInt(key, fallback);

    public static void SetInt(string key, int value) => Store.SetInt(key, value);

    public static string GetString(string key, string fallback = "") => Store.GetString(key, fallback);

    public static void SetString(string key, string value) => Store.SetString(key, value);

    public static void DeleteKey(string key) => Store.DeleteKey(key);

    public static void DeleteAll() => Store.DeleteAll();

    public static void Flush() => Store.Flush();
}
