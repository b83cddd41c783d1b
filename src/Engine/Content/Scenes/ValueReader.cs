/*
 * Read picks a reader by the field's type and calls itself for the items of sequences and the
 * members of records, so its recursion follows the nesting of the JSON. A null result means
 * failure with the reason in error, while a JSON null that the field accepts comes back as a
 * ConstantValue holding null. Reference paths are handed to the IReferenceScope, which knows the
 * objects. A value is abandoned at its first problem, and each enclosing level puts its item
 * number or field name in front of the message on the way out.
 */
using System.Numerics;
using System.Reflection;
using System.Text.Json;
using Engine.Mathematics;

namespace Engine.Content.Scenes;

/// <summary>Resolves a reference path written in a file to an object or component of the plan.</summary>
internal interface IReferenceScope
{
    /// <summary>
    /// Returns null with the reason in error when the path does not lead to something fieldType can
    /// hold; Read passes both on unchanged. For a list of references, fieldType is the element
    /// type.
    /// </summary>
    PlanValue? Resolve(string path, Type fieldType, out string error);
}

/// <summary>
/// Converts JSON values into plan values of a field's type: numbers, bools, texts, enums by name,
/// vectors as arrays, colours as "#RRGGBB(AA)", lists and arrays, plain records, and references by path.
/// </summary>
internal static class ValueReader
{
    /// <summary>
    /// The successful result for an empty reference, shared by such fields. Returning a plain C#
    /// null instead would be taken for a failure.
    /// </summary>
    private static readonly ConstantValue _null = new(null);
    /// <summary>
    /// Names and boxed values per enum type, filled on first use. It is static and so shared by
    /// concurrent compilations, hence the concurrent dictionary.
    /// </summary>
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, Dictionary<string, object>> _enumValues = new();

    /// <summary>
    /// The order of the tests matters: IsRecord is broad and would also accept an enum declared
    /// outside System, so the more specific types come first.
    /// </summary>
    public static PlanValue? Read(SceneJson v, Type type, IReferenceScope scope, out string error)
    {
        error = "";
        if (IsReferenceType(type))
        {
            if (v.ValueKind == JsonValueKind.Null)
            {
                return _null;
            }

            // An empty text is refused here like a wrong JSON kind, so Resolve gets at least one
            // character.
            if (v.ValueKind != JsonValueKind.String || v.GetString() is not { Length: > 0 } path)
            {
                error = $"expected a path such as \"Root/Child\" or \"Root/Child#{type.Name}\" (or null), found {Describe(v)}";
                return null;
            }

            return scope.Resolve(path, type, out error);
        }

        if (type == typeof(string))
        {
            // A text field accepts null; bool, number, vector and colour fields do not.
            if (v.ValueKind is JsonValueKind.String or JsonValueKind.Null)
            {
                return new ConstantValue(v.GetString());
            }

            return Fail($"expected a text, found {Describe(v)}", out error);
        }

        if (type == typeof(bool))
        {
            return v.ValueKind is JsonValueKind.True or JsonValueKind.False
                ? new ConstantValue(v.GetBoolean())
                : Fail($"expected true or false, found {Describe(v)}", out error);
        }

        if (type.IsEnum)
        {
            return ReadEnum(v, type, out error);
        }

        if (IsNumber(type))
        {
            return ReadNumber(v, type, out error);
        }

        if (type == typeof(Vector2) || type == typeof(Vector3) || type == typeof(Vector4) || type == typeof(Quaternion))
        {
            return ReadVector(v, type, out error);
        }

        if (type == typeof(Color))
        {
            // The '#' is checked separately, so hex digits without it are refused whatever the
            // parser accepts.
            if (v.ValueKind == JsonValueKind.String && Color.TryParseHex(v.GetString(), out var c) && v.GetString()!.StartsWith('#'))
            {
                return new ConstantValue(c);
            }

            return Fail($"expected a colour \"#RRGGBB\" or \"#RRGGBBAA\", found {Describe(v)}", out error);
        }

        // Only arrays and List<T> itself are read as sequences. A field such as HashSet<T> ends at
        // the last Fail, because IsRecord turns away System types.
        if (type.IsArray || (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)))
        {
            return ReadSequence(v, type, scope, out error);
        }

        if (IsRecord(type))
        {
            return ReadRecord(v, type, scope, out error);
        }

        return Fail($"a field of type {type.Name} cannot be set from a file", out error);
    }

    /// <summary>
    /// Interfaces count as references, so an interface field can be filled with a component that
    /// implements it.
    /// </summary>
    public static bool IsReferenceType(Type t) =>
        t == typeof(GameObject) || t == typeof(Transform) || typeof(Component).IsAssignableFrom(t) || t.IsInterface;

    /// <summary>
    /// Reads an array of exactly <paramref name="n"/> numbers within ±<paramref name="limit"/>. False with
    /// an empty <paramref name="problem"/> when the shape is wrong, false with the reason when a number is
    /// out of range or too large to represent.
    /// </summary>
    public static bool TryReadFloats(SceneJson v, int n, double limit, out float[] values, out string problem)
    {
        // Stays empty until every item has passed, so a caller never sees a half-filled array.
        values = Array.Empty<float>();
        problem = "";
        if (v.ValueKind != JsonValueKind.Array || v.GetArrayLength() != n)
        {
            return false;
        }

        var f = new float[n];
        var i = 0;
        foreach (var e in v.EnumerateArray())
        {
            if (e.ValueKind != JsonValueKind.Number)
            {
                return false;
            }

            // Checked as a double before narrowing: a number like 1e300 has no finite float value,
            // so a check after GetSingle would come too late to see the number written.
            if (NumberLimits.Problem(e.GetDouble(), limit) is { } range)
            {
                problem = $"item {i}: {range}";
                return false;
            }

            f[i++] = e.GetSingle();
        }

        values = f;
        return true;
    }

    /// <summary>
    /// Says what was found, for the "expected ..., found ..." messages. Texts are shown as raw
    /// JSON, so their quotes and escapes stay visible.
    /// </summary>
    public static string Describe(SceneJson v) => v.ValueKind switch
    {
        JsonValueKind.String => $"a text ({Clip(v.GetRawText())})",
        JsonValueKind.Number => $"a number ({Clip(v.GetRawText())})",
        JsonValueKind.True or JsonValueKind.False => v.GetRawText(),
        JsonValueKind.Array => $"an array of {v.GetArrayLength()}",
        JsonValueKind.Object => "an object",
        JsonValueKind.Null => "null",
        _ => "nothing",
    };

    /// <summary>
    /// The result never exceeds 40 characters: a text of 41 is cut to 37 plus three dots.
    /// </summary>
    private static string Clip(string s) => s.Length <= 40 ? s : s[..37] + "...";

    /// <summary>
    /// Sets the message and yields the null that marks failure, so a reader can fail in a single
    /// return expression.
    /// </summary>
    private static PlanValue? Fail(string message, out string error)
    {
        error = message;
        return null;
    }

    /// <summary>
    /// Compares exact types, so other numeric types such as decimal or sbyte are not handled and
    /// end in Read's last Fail.
    /// </summary>
    private static bool IsNumber(Type t) =>
        t == typeof(int) || t == typeof(float) || t == typeof(double) || t == typeof(long)
        || t == typeof(short) || t == typeof(byte) || t == typeof(uint) || t == typeof(ulong);

    private static PlanValue? ReadNumber(SceneJson v, Type type, out string error)
    {
        error = "";
        if (v.ValueKind != JsonValueKind.Number)
        {
            return Fail($"expected a number, found {Describe(v)}", out error);
        }

        if (type == typeof(float) || type == typeof(double))
        {
            if (NumberLimits.Problem(v.GetDouble(), NumberLimits.Field) is { } range)
            {
                return Fail(range, out error);
            }

            return type == typeof(float) ? new ConstantValue(v.GetSingle()) : new ConstantValue(v.GetDouble());
        }

        // The range is checked before the cast, so the cast cannot wrap: 300 for a byte gives null
        // and then the error below. Each arm casts to the field's type, so the boxed constant is
        // an int for an int field and not a long.
        object? value = type switch
        {
            _ when type == typeof(int) => v.TryGetInteger(int.MinValue, int.MaxValue, out var i) ? (int)i : null,
            _ when type == typeof(long) => v.TryGetInteger(long.MinValue, long.MaxValue, out var l) ? l : null,
            _ when type == typeof(short) => v.TryGetInteger(short.MinValue, short.MaxValue, out var s) ? (short)s : null,
            _ when type == typeof(byte) => v.TryGetInteger(byte.MinValue, byte.MaxValue, out var b) ? (byte)b : null,
            _ when type == typeof(uint) => v.TryGetInteger(uint.MinValue, uint.MaxValue, out var u) ? (uint)u : null,
            _ => v.TryGetInteger(0, long.MaxValue, out var ul) ? (ulong)ul : null,
        };
        return value is null
            ? Fail($"expected a whole number that fits a {type.Name}, found {Describe(v)}", out error)
            : new ConstantValue(value);
    }

    /// <summary>
    /// Accepts one name or several separated by commas, matched with exact case.
    /// </summary>
    private static PlanValue? ReadEnum(SceneJson v, Type type, out string error)
    {
        error = "";
        var values = _enumValues.GetOrAdd(type, static t =>
            Enum.GetNames(t).ToDictionary(n => n, n => Enum.Parse(t, n), StringComparer.Ordinal));
        if (v.ValueKind != JsonValueKind.String)
        {
            return Fail($"expected one of {string.Join(", ", values.Keys)} (by name), found {Describe(v)}", out error);
        }

        var text = v.GetString()!;
        if (values.TryGetValue(text, out var single))
        {
            return new ConstantValue(single);
        }

        // Each part must be a known name before Enum.Parse sees the text, because Enum.Parse would
        // also take digits: "1" is refused here. "A, B" is trimmed to "A" and "B", while "A,"
        // fails on its empty second part.
        foreach (var part in text.Split(',', StringSplitOptions.TrimEntries))
        {
            if (!values.ContainsKey(part))
            {
                var hint = NameHints.Close(part, values.Keys);
                // Lists only the close names if there are any, otherwise all of them.
                return Fail($"'{part}' is not a {type.Name}: write one of {string.Join(", ", hint.Count > 0 ? hint : values.Keys)}", out error);
            }
        }

        // A combination of flags, "A, B".
        return new ConstantValue(Enum.Parse(type, text));
    }

    private static PlanValue? ReadVector(SceneJson v, Type type, out string error)
    {
        error = "";
        // A rotation may be three Euler angles in degrees or the four components of a quaternion;
        // the length of the array decides.
        if (type == typeof(Quaternion))
        {
            if (TryReadFloats(v, 3, NumberLimits.Rotation, out var e, out var problem))
            {
                return new ConstantValue(Rotation.Euler(e[0], e[1], e[2]));
            }

            // An empty problem means the value was not three numbers, so the four-number form is
            // tried. If three numbers were given and one is out of range, that reason is reported
            // instead.
            if (problem.Length == 0 && TryReadFloats(v, 4, NumberLimits.Field, out var q, out problem))
            {
                var quaternion = new Quaternion(q[0], q[1], q[2], q[3]);
                // Normalizing divides by the length, so a length near zero would give unusable
                // components. Other lengths are accepted and scaled: [0, 0, 0, 2] becomes [0, 0,
                // 0, 1].
                return quaternion.LengthSquared() > 1e-12f
                    ? new ConstantValue(Quaternion.Normalize(quaternion))
                    : Fail("a rotation written as [x, y, z, w] cannot be all zeros", out error);
            }

            return Fail(problem.Length > 0 ? problem : $"expected Euler degrees [x, y, z], found {Describe(v)}", out error);
        }

        // The 4 can only mean Vector4 here, since quaternions have returned above.
        var n = type == typeof(Vector2) ? 2 : type == typeof(Vector3) ? 3 : 4;
        if (!TryReadFloats(v, n, NumberLimits.Field, out var f, out var rangeProblem))
        {
            var shape = n switch { 2 => "[x, y]", 3 => "[x, y, z]", _ => "[x, y, z, w]" };
            return Fail(rangeProblem.Length > 0 ? rangeProblem : $"expected {shape}, found {Describe(v)}", out error);
        }

        object value = n switch
        {
            2 => new Vector2(f[0], f[1]),
            3 => new Vector3(f[0], f[1], f[2]),
            _ => new Vector4(f[0], f[1], f[2], f[3]),
        };
        return new ConstantValue(value);
    }

    private static PlanValue? ReadSequence(SceneJson v, Type type, IReferenceScope scope, out string error)
    {
        error = "";
        // The element type drives the recursive Read, so items may themselves be references,
        // records or further sequences.
        var element = type.IsArray ? type.GetElementType()! : type.GetGenericArguments()[0];
        if (v.ValueKind != JsonValueKind.Array)
        {
            return Fail($"expected an array, found {Describe(v)}", out error);
        }

        var items = new PlanValue[v.GetArrayLength()];
        var i = 0;
        foreach (var e in v.EnumerateArray())
        {
            var item = Read(e, element, scope, out var itemError);
            if (item is null)
            {
                // One bad item fails the whole sequence, counted from 0: [1, "a"] for an int array
                // reports "item 1: expected a number, found a text ("a")". An empty array succeeds
                // with no items.
                return Fail($"item {i}: {itemError}", out error);
            }

            items[i++] = item;
        }

        return new SequenceValue(type, element, items);
    }

    /// <summary>
    /// Accepts concrete classes and non-primitive structs outside the System namespaces. A class
    /// also needs a constructor that RecordMember can find; a struct does not, as it always has a
    /// default value.
    /// </summary>
    private static bool IsRecord(Type t) =>
        (t.IsClass || (t.IsValueType && !t.IsPrimitive)) && !t.IsAbstract && t.Namespace?.StartsWith("System", StringComparison.Ordinal) != true
        && (t.IsValueType || RecordMember.Constructor(t) is not null);

    /// <summary>
    /// A plain class or struct written as an object of its public fields and read-write properties
    /// (for instance a tutorial step, or a material with its colour). Each build makes its own instance.
    /// </summary>
    private static PlanValue? ReadRecord(SceneJson v, Type type, IReferenceScope scope, out string error)
    {
        error = "";
        if (v.ValueKind != JsonValueKind.Object)
        {
            return Fail($"expected an object with the fields of {type.Name}, found {Describe(v)}", out error);
        }

        var members = RecordMember.Of(type);
        // Holds only the members written in the file, in file order; members left out get no entry
        // in the RecordValue.
        var values = new List<(RecordMember, PlanValue)>();
        foreach (var p in v.EnumerateObject())
        {
            if (!members.TryGetValue(p.Name, out var m))
            {
                return Fail($"unknown field '{p.Name}' of {type.Name}{NameHints.Suffix(p.Name, members.Keys)}", out error);
            }

            var value = Read(p.Value, m.Type, scope, out var fieldError);
            if (value is null)
            {
                // Prefixes build up through nested values, so a bad number in a list inside a
                // record reads like "Steps: item 2: expected a number, ...".
                return Fail($"{p.Name}: {fieldError}", out error);
            }

            values.Add((m, value));
        }

        return new RecordValue(type, values.ToArray());
    }
}
