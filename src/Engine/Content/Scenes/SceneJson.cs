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

    private readonly double _number;
    private readonly bool _isInteger;

    /// <summary>The text of a string, the items of an array or the properties of an object.</summary>
    private readonly object? _ref;

    private SceneJson(JsonValueKind kind, double number = 0, bool isInteger = false, object? reference = null)
    {
        ValueKind = kind;
        _number = number;
        _isInteger = isInteger;
        _ref = reference;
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

        return ReadValue(ref reader, new Scratch());
    }

    public string? GetString() => _ref as string;

    public bool GetBoolean() => ValueKind == JsonValueKind.True;

    public double GetDouble() => _number;

    public float GetSingle() => (float)_number;

    /// <summary>The number as a whole number within <paramref name="min"/>..<paramref name="max"/>, or none.</summary>
    public bool TryGetInteger(long min, long max, out long value)
    {
        // 3.0 is a whole number too.
        var whole = _isInteger || (Math.Abs(_number) < 9e15 && _number == Math.Floor(_number));
        value = whole ? (long)_number : 0;
        return ValueKind == JsonValueKind.Number && whole && value >= min && value <= max;
    }

    public int GetArrayLength() => (_ref as SceneJson[])?.Length ?? 0;

    public SceneJson[] EnumerateArray() => _ref as SceneJson[] ?? [];

    public SceneJsonProperty[] EnumerateObject() => _ref as SceneJsonProperty[] ?? [];

    public bool TryGetProperty(string name, out SceneJson value)
    {
        foreach (var p in EnumerateObject())
        {
            if (p.Name == name)
            {
                value = p.Value;
                return true;
            }
        }

        value = null!;
        return false;
    }

    /// <summary>The value as JSON text, for messages.</summary>
    public string GetRawText() => ValueKind switch
    {
        JsonValueKind.String => JsonSerializer.Serialize(_ref as string),
        JsonValueKind.Number => _isInteger ? ((long)_number).ToString(CultureInfo.InvariantCulture) : _number.ToString("R", CultureInfo.InvariantCulture),
        JsonValueKind.True => "true",
        JsonValueKind.False => "false",
        JsonValueKind.Null => "null",
        JsonValueKind.Array => "[...]",
        _ => "{...}",
    };

    private static SceneJson ReadValue(ref Utf8JsonReader r, Scratch scratch)
    {
        switch (r.TokenType)
        {
            case JsonTokenType.StartObject:
                {
                    var props = scratch.Properties();
                    while (r.Read() && r.TokenType != JsonTokenType.EndObject)
                    {
                        var name = scratch.Name(ref r);
                        r.Read();
                        props.Add(new SceneJsonProperty(name, ReadValue(ref r, scratch)));
                    }

                    return new SceneJson(JsonValueKind.Object, reference: scratch.Done(props));
                }

            case JsonTokenType.StartArray:
                {
                    var items = scratch.Items();
                    while (r.Read() && r.TokenType != JsonTokenType.EndArray)
                    {
                        items.Add(ReadValue(ref r, scratch));
                    }

                    return new SceneJson(JsonValueKind.Array, reference: scratch.Done(items));
                }

            case JsonTokenType.String:
                return new SceneJson(JsonValueKind.String, reference: r.GetString());
            case JsonTokenType.Number:
                {
                    if (r.TryGetInt64(out var l) && l is > -(1L << 53) and < 1L << 53)
                    {
                        return new SceneJson(JsonValueKind.Number, l, true);
                    }

                    // A number too big for a double (1e400) is kept as infinite and refused where it is used.
                    return new SceneJson(JsonValueKind.Number, r.TryGetDouble(out var d) ? d : double.PositiveInfinity);
                }

            case JsonTokenType.True:
                return new SceneJson(JsonValueKind.True);
            case JsonTokenType.False:
                return new SceneJson(JsonValueKind.False);
            default:
                return new SceneJson(JsonValueKind.Null);
        }
    }

    /// <summary>Lists reused while a file is read (one per nesting depth in use) and the property names met so far.</summary>
    private sealed class Scratch
    {
        private readonly Stack<List<SceneJson>> _items = new();
        private readonly Stack<List<SceneJsonProperty>> _properties = new();
        private readonly Dictionary<int, string[]> _names = new();

        public List<SceneJson> Items() => _items.Count > 0 ? _items.Pop() : new List<SceneJson>(8);

        public List<SceneJsonProperty> Properties() => _properties.Count > 0 ? _properties.Pop() : new List<SceneJsonProperty>(8);

        public SceneJson[] Done(List<SceneJson> list)
        {
            var array = list.ToArray();
            list.Clear();
            _items.Push(list);
            return array;
        }

        public SceneJsonProperty[] Done(List<SceneJsonProperty> list)
        {
            var array = list.ToArray();
            list.Clear();
            _properties.Push(list);
            return array;
        }

        /// <summary>A property name, the same string for every repeat of a key in the file.</summary>
        public string Name(ref Utf8JsonReader r)
        {
            if (r.ValueIsEscaped || r.HasValueSequence || r.ValueSpan.Length > 64)
            {
                return r.GetString()!;
            }

            var span = r.ValueSpan;
            var hash = System.HashCode.Combine(span.Length, span.Length > 0 ? span[0] : 0, span.Length > 1 ? span[^1] : 0, span.Length > 2 ? span[span.Length / 2] : 0);
            if (_names.TryGetValue(hash, out var bucket))
            {
                foreach (var n in bucket)
                {
                    if (r.ValueTextEquals(n))
                    {
                        return n;
                    }
                }
            }

            var name = r.GetString()!;
            _names[hash] = bucket is null ? [name] : [.. bucket, name];
            return name;
        }
    }
}

/// <summary>One key of a JSON object with its value.</summary>
internal readonly record struct SceneJsonProperty(string Name, SceneJson Value);
