namespace Engine.Storage;

/// <summary>
/// A durable store of integer and text entries by key. Writes are held in memory and become durable
/// together at <see cref="Flush"/>, one transaction per flush.
/// </summary>
public interface IKeyValueStore : IDisposable
{
    bool HasKey(string key);

    int GetInt(string key, int fallback = 0);

    void SetInt(string key, int value);

    /// <summary>The text entry; <paramref name="fallback"/> when there is none (an integer entry reads as its decimal text).</summary>
    string GetString(string key, string fallback = "");

    void SetString(string key, string value);

    void DeleteKey(string key);

    void DeleteAll();

    /// <summary>
    /// Makes every write since the last flush durable, all or nothing. A failure of the file never
    /// throws: the writes stay readable in memory and <see cref="Trouble"/> says why they are not saved.
    /// </summary>
    void Flush();

    /// <summary>Why writes are not reaching permanent storage, or none while they are.</summary>
    string? Trouble => null;
}
