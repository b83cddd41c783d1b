using System.Text.Json;
using Engine;
using Engine.IO;

namespace Platform.Firebase;

/// <summary>
/// The desktop stand-in of Firebase Remote Config. A fetch reads "firebase-remote-config.json" from
/// the data folder (one JSON object of keys and plain values, at most <see cref="MaxFileBytes"/>) and
/// activates its values, keys in file order. No file means no keys. A file that is too big or not
/// such an object fails the fetch with one clear message and leaves the active values as they were.
/// The local file is read at once, so the returned task has already completed.
/// </summary>
public static class FirebaseRemoteConfig
{
    public const string FileName = "firebase-remote-config.json";

    public const int MaxFileBytes = 64 * 1024;

    private static readonly object _gate = new();
    private static KeyValuePair<string, string>[] _values = [];

    [StaticReset]
    private static void ResetStatics() => Reset();

    /// <summary>The active keys, in the order the configuration lists them.</summary>
    public static IReadOnlyList<string> Keys
    {
        get
        {
            lock (_gate)
            {
                return Array.ConvertAll(_values, v => v.Key);
            }
        }
    }

    /// <summary>The active values with their keys, in order.</summary>
    public static IReadOnlyList<KeyValuePair<string, string>> Values
    {
        get
        {
            lock (_gate)
            {
                return _values;
            }
        }
    }

    /// <summary>The active value of a key as text; empty when the key is absent.</summary>
    public static string GetString(string aKey)
    {
        lock (_gate)
        {
            foreach (var v in _values)
            {
                if (v.Key == aKey)
                {
                    return v.Value;
                }
            }
        }

        return "";
    }

    /// <summary>Fetches and activates; true when the fetched values were activated. Fails with an <see cref="InvalidDataException"/> for a bad file.</summary>
    public static Task<bool> FetchAndActivateAsync()
    {
        try
        {
            var path = DataFolder.File(FileName);
            var values = File.Exists(path) ? Read(path) : [];
            lock (_gate)
            {
                _values = values;
            }

            return Task.FromResult(true);
        }
        catch (Exception e)
        {
            return Task.FromException<bool>(e);
        }
    }

    /// <summary>Forgets the active values (a fresh install).</summary>
    public static void Reset()
    {
        lock (_gate)
        {
            _values = [];
        }
    }

    private static KeyValuePair<string, string>[] Read(string aPath)
    {
        var info = new FileInfo(aPath);
        if (info.Length > MaxFileBytes)
        {
            throw new InvalidDataException($"{FileName} is {info.Length} bytes, over the limit of {MaxFileBytes}");
        }

        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(aPath));
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                throw new InvalidDataException($"{FileName} must hold one JSON object of keys and values");
            }

            var values = new List<KeyValuePair<string, string>>();
            foreach (var member in document.RootElement.EnumerateObject())
            {
                var text = member.Value.ValueKind switch
                {
                    JsonValueKind.String => member.Value.GetString()!,
                    JsonValueKind.Number or JsonValueKind.True or JsonValueKind.False => member.Value.GetRawText(),
                    _ => throw new InvalidDataException($"{FileName}: \"{member.Name}\" must be a text, a number or true/false"),
                };
                values.Add(new(member.Name, text));
            }

            return values.ToArray();
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"{FileName} is not valid JSON: {e.Message}", e);
        }
    }
}
