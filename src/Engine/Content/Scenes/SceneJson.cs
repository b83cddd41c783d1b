using System.Globalization;
using System.Text.Json;

namespace Engine.Content.Scenes;

/// <summary>
/// A JSON value of a level or prefab file, read in one pass: cheaper to walk than a JSON DOM, whose
/// property enumeration costs more than its parse. Objects keep their keys in file order.
/// </summary>
internal sealed class SceneJson
{
    private static readonly JsonReaderOptions _options = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
    };

    private static readonly List<SceneJson> _noItems = new();
    private static readonly List<SceneJsonProperty> _noProperties = new();

    private readonly double _number;
    private readonly long _integer;
    private readonly bool _isInteger;
    private readonly string? _text;
    private readonly List<SceneJson>? _items;
    private readonly List<SceneJsonProperty>? _properties;

    private SceneJson(JsonValueKind kind, double number = 0, long integer = 0, bool isInteger = false, string? text = null,
        List<SceneJson>? items = null, List<SceneJsonProperty>? properties = null)
    {
        ValueKind = kind;
        _number = number;
        _integer = integer;
        _isInteger = isInteger;
        _text = text;
        _items = items;
        _properties = properties;
    }

    public JsonValueKind ValueKind { get; }

    /// <summary>Parses a whole file. Throws <see cref="JsonException"/> (with line and position) when it is not JSON.</summary>
    public static SceneJson Parse(ReadOnlySpan<byte> utf8)
    {
        var reader = new Utf8JsonReader(utf8, _options);
        if (!reader.Read())
        {
            throw new JsonException("The file is empty.", null, 0, 0);
        }

        return ReadValue(ref reader);
    }

    public string? GetString() => _text;

    public bool GetBoolean() => ValueKind == JsonValueKind.True;

    public double GetDouble() => _number;

    public float GetSingle() => (float)_number;

    /// <summary>The number as a whole number within <paramref name="min"/>..<paramref name="max"/>, or none.</summary>
    public bool TryGetInteger(long min, long max, out long value)
    {
        value = _integer;
        return ValueKind == JsonValueKind.Number && _isInteger && value >= min && value <= max;
    }

    public int GetArrayLength() => _items?.Count ?? 0;

    public List<SceneJson> EnumerateArray() => _items ?? _noItems;

    public List<SceneJsonProperty> EnumerateObject() => _properties ?? _noProperties;

    public bool TryGetProperty(string name, out SceneJson value)
    {
        if (_properties is not null)
        {
            foreach (var p in _properties)
            {
                if (p.Name == name)
                {
                    value = p.Value;
                    return true;
                }
            }
        }

        value = null!;
        return false;
    }

    /// <summary>The value as JSON text, for messages.</summary>
    public string GetRawText() => ValueKind switch
    {
        JsonValueKind.String => JsonSerializer.Serialize(_text),
        JsonValueKind.Number => _isInteger ? _integer.ToString(CultureInfo.InvariantCulture) : _number.ToString("R", CultureInfo.InvariantCulture),
        JsonValueKind.True => "true",
        JsonValueKind.False => "false",
        JsonValueKind.Null => "null",
        JsonValueKind.Array => "[...]",
        _ => "{...}",
    };

    private static SceneJson ReadValue(ref Utf8JsonReader r)
    {
        switch (r.TokenType)
        {
            case JsonTokenType.StartObject:
                {
                    var props = new List<SceneJsonProperty>();
                    while (r.Read() && r.TokenType != JsonTokenType.EndObject)
                    {
                        var name = r.GetString()!;
                        r.Read();
                        props.Add(new SceneJsonProperty(name, ReadValue(ref r)));
                    }

                    return new SceneJson(JsonValueKind.Object, properties: props);
                }

            case JsonTokenType.StartArray:
                {
                    var items = new List<SceneJson>();
                    while (r.Read() && r.TokenType != JsonTokenType.EndArray)
                    {
                        items.Add(ReadValue(ref r));
                    }

                    return new SceneJson(JsonValueKind.Array, items: items);
                }

            case JsonTokenType.String:
                return new SceneJson(JsonValueKind.String, text: r.GetString());
            case JsonTokenType.Number:
                {
                    var isInteger = r.TryGetInt64(out var l);
                    return new SceneJson(JsonValueKind.Number, isInteger ? l : r.GetDouble(), l, isInteger);
                }

            case JsonTokenType.True:
                return new SceneJson(JsonValueKind.True);
            case JsonTokenType.False:
                return new SceneJson(JsonValueKind.False);
            default:
                return new SceneJson(JsonValueKind.Null);
        }
    }
}

/// <summary>One key of a JSON object with its value.</summary>
internal readonly record struct SceneJsonProperty(string Name, SceneJson Value);
