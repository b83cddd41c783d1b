using Engine.IO;

namespace Engine.Storage;

/// <summary>
/// The game's persistent key-value store. Opens <c>prefs.db</c> in the data folder on first use
/// unless a store was installed with <see cref="Use"/>.
/// </summary>
public static class Prefs
{
    public const string FileName = "prefs.db";

    private static IKeyValueStore? _store;

    public static IKeyValueStore Store => _store ??= SqliteKeyValueStore.OpenOrRecover(DataFolder.File(FileName));

    /// <summary>Installs a store (a memory store in tests); the previous one is closed.</summary>
    public static void Use(IKeyValueStore store)
    {
        if (!ReferenceEquals(_store, store))
        {
            _store?.Dispose();
        }

        _store = store;
    }

    /// <summary>Closes the store; the next use opens the file again.</summary>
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
