/*
 * Turns JSON text into item trees and copies marked fields between objects and such trees. Reading
 * starts in Parse, which leaves the work to TryParse and logs what that reports. Serialize and
 * Deserialize both walk the list FieldsOf builds by reflection, which is cached per type in the
 * one shared static. ToItem and TryFromItem convert single values in opposite directions and must
 * support the same types, or a field that is written could not be read back.
 */
using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;
using Engine;
using Engine.Diagnostics;
using Engine.Mathematics;

namespace Quennet.Json;

/// <summary>Reads JSON text into item trees and moves the <see cref="JsonFieldAttribute"/> fields of records to and from them.</summary>
public static class QenJSON
{
    /// <summary>
    /// Filled on first use of a type and never evicted. Two threads may build the same entry at
    /// once, which is harmless because both arrive at equal lists.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, (FieldInfo Field, string Key)[]> _fields = new();

    /// <summary>The root item of a JSON text (object, array or value); none, with a warning in the log, when the text is malformed.</summary>
    public static QenJSONItem? Parse(string? text)
    {
        if (TryParse(text, out var item, out var error))
        {
            return item;
        }

        Log.Warning("QenJSON " + error);
        return null;
    }

    /// <summary>Reads a JSON text; on failure <paramref name="error"/> says what and where.</summary>
    public static bool TryParse(string? text, out QenJSONItem? item, out string error)
    {
        try
        {
            // A null text goes to the parser as a string instead of throwing here.
            item = QenJSONParser.Parse(text ?? "");
            error = "";
            return true;
        }
        catch (FormatException e)
        {
            // Only a FormatException counts as malformed text; any other exception passes through
            // to the caller.
            item = null;
            error = e.Message;
            return false;
        }
    }

    /// <summary>A new object with one member per marked field of <paramref name="source"/>, in field order.</summary>
    public static QenJSONObject Serialize(object source)
    {
        ArgumentNullException.ThrowIfNull(source);
        var result = new QenJSONObject();
        // The runtime type decides, so marked fields of a derived class are stored even when the
        // caller holds a base reference.
        foreach (var (field, key) in FieldsOf(source.GetType()))
        {
            if (ToItem(field.FieldType, field.GetValue(source)) is { } item)
            {
                result.Add(key, item);
            }
            else
            {
                // An unsupported type costs only its own field: it is logged and left out, and the
                // remaining fields are still written.
                Log.Warning($"QenJSON cannot store field {field.DeclaringType?.Name}.{field.Name} of type {field.FieldType.Name}.");
            }
        }

        return result;
    }

    /// <summary>
    /// Fills the marked fields of <paramref name="target"/> from the members of <paramref name="item"/> and returns it.
    /// A field whose member is missing, or whose stored enumeration name names no member, keeps its value.
    /// </summary>
    public static T Deserialize<T>(QenJSONItem item, T target) where T : class
    {
        ArgumentNullException.ThrowIfNull(item);
        ArgumentNullException.ThrowIfNull(target);
        foreach (var (field, key) in FieldsOf(target.GetType()))
        {
            // A leaf or an array yields no member for any key, so passing one as the item leaves
            // the target unchanged.
            if (item[key] is { } member && TryFromItem(field.FieldType, member, out var value))
            {
                field.SetValue(target, value);
            }
        }

        return target;
    }

    /// <summary>
    /// Picks the form by the runtime value; the declared type matters only for null, which carries
    /// no type of its own. A null result means the type is unsupported.
    /// </summary>
    private static QenJSONItem? ToItem(Type type, object? value)
    {
        switch (value)
        {
            // A null string still becomes a leaf, so Serialize does not mistake it for an
            // unsupported type.
            case null when type == typeof(string):
                return new QenJSONData("");
            case string s:
                return new QenJSONData(s);
            case int i:
                return new QenJSONData(i);
            case float f:
                return new QenJSONData(f);
            case double d:
                return new QenJSONData(d);
            case bool b:
                return new QenJSONData(b);
            // Stored by name, so members may be renumbered without harming stored data, while
            // renaming one makes its old entries unreadable.
            case Enum e:
                return new QenJSONData(e.ToString());
            case Vector2 v2:
                return new QenJSONData(v2);
            case Vector3 v3:
                return new QenJSONData(v3);
            case Quaternion q:
                return new QenJSONData(q);
            case Color c:
                return new QenJSONData(c);
            case LayerMask mask:
                return ArrayOf(mask.ToNames().Select(n => new QenJSONData(n)));
            case int[] ints:
                return ArrayOf(ints.Select(n => new QenJSONData(n)));
            case float[] floats:
                return ArrayOf(floats.Select(n => new QenJSONData(n)));
            // A null array is written as an array without items, and therefore comes back as a
            // zero-length array, not as null.
            case null when type == typeof(int[]) || type == typeof(float[]):
                return new QenJSONArray();
            default:
                return null;
        }
    }

    /// <summary>
    /// Each item is appended under the key it already has, through the one-argument Add of the base
    /// class.
    /// </summary>
    private static QenJSONArray ArrayOf(IEnumerable<QenJSONItem> items)
    {
        var array = new QenJSONArray();
        foreach (var item in items)
        {
            array.Add(item);
        }

        return array;
    }

    /// <summary>
    /// False makes Deserialize keep the field's present value. Unreadable numbers do not count as
    /// failure: "abc" for an int field gives 0 and true, so the field is overwritten with 0.
    /// </summary>
    private static bool TryFromItem(Type type, QenJSONItem item, out object? value)
    {
        value = null;
        if (type == typeof(string))
        {
            value = item.Value;
        }
        else if (type == typeof(int))
        {
            value = item.AsInt;
        }
        else if (type == typeof(float))
        {
            value = item.AsFloat;
        }
        else if (type == typeof(double))
        {
            value = item.AsDouble;
        }
        else if (type == typeof(bool))
        {
            value = item.AsBool;
        }
        else if (type.IsEnum)
        {
            // Checked before parsing because Enum.Parse throws on an unknown name and would accept
            // numeric text such as "3". The match is case-sensitive.
            if (!Enum.GetNames(type).Contains(item.Value))
            {
                return false;
            }

            value = Enum.Parse(type, item.Value);
        }
        else if (type == typeof(Vector2))
        {
            value = item.AsVector2;
        }
        else if (type == typeof(Vector3))
        {
            value = item.AsVector3;
        }
        else if (type == typeof(Quaternion))
        {
            value = item.AsQuaternion;
        }
        else if (type == typeof(Color))
        {
            value = item.AsColor;
        }
        else if (type == typeof(LayerMask))
        {
            value = LayerMask.FromNames(item.Children.Select(c => c.Value).ToArray());
        }
        else if (type == typeof(int[]))
        {
            // A leaf has no children, so a single value stored where an array is expected gives a
            // zero-length array.
            value = item.Children.Select(c => c.AsInt).ToArray();
        }
        else if (type == typeof(float[]))
        {
            value = item.Children.Select(c => c.AsFloat).ToArray();
        }
        else
        {
            return false;
        }

        return true;
    }

    /// <summary>The marked fields of a type, base type's first, each in declaration order.</summary>
    private static (FieldInfo Field, string Key)[] FieldsOf(Type type) => _fields.GetOrAdd(type, static t =>
    {
        var chain = new List<Type>();
        for (var k = t; k is not null && k != typeof(object); k = k.BaseType)
        {
            // Inserting at the front reverses the walk from derived to base: for C deriving from B
            // deriving from A, the chain ends as A, B, C.
            chain.Insert(0, k);
        }

        // Reflection on a derived type leaves out private fields of its bases, so each level is
        // asked for its own declared fields only, which also keeps a field from appearing twice.
        // GetFields promises no order; sorting by metadata token gives declaration order.
        return chain
            .SelectMany(k => k.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                .OrderBy(f => f.MetadataToken))
            .Select(f => (Field: f, Attr: f.GetCustomAttribute<JsonFieldAttribute>()))
            .Where(p => p.Attr is not null)
            .Select(p => (p.Field, p.Attr!.Key))
            .ToArray();
    });
}
