using System.Collections.Concurrent;
using System.Reflection;
using Engine.Diagnostics;
using Engine.Storage;

namespace Quennet.Persistence;

/// <summary>
/// Moves the <see cref="PersistentKeyAttribute"/> fields of a record to and from a key-value store, one
/// entry per field, in declaration order. Stored forms: int as an integer; bool as the integer 1 or 0,
/// read true exactly when above 0; string as text; an enumeration as its member's name. Date-times
/// have no stored form and are skipped both ways.
/// </summary>
public static class PersistentFields
{
    private static readonly ConcurrentDictionary<Type, (FieldInfo Field, string Key)[]> _fields = new();

    /// <summary>Reads every marked field from <paramref name="store"/>, the field's current value standing in for a missing entry.</summary>
    public static T Load<T>(T target, IKeyValueStore store) where T : class
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(store);
        foreach (var (field, key) in FieldsOf(target.GetType()))
        {
            var type = field.FieldType;
            var current = field.GetValue(target);
            object? value;
            if (type == typeof(int))
            {
                value = store.GetInt(key, (int)current!);
            }
            else if (type == typeof(bool))
            {
                value = store.GetInt(key, (bool)current! ? 1 : 0) > 0;
            }
            else if (type == typeof(string))
            {
                value = store.GetString(key, (string?)current ?? "") ?? "";
            }
            else if (type.IsEnum)
            {
                var name = store.GetString(key, current!.ToString()!);
                if (!Enum.GetNames(type).Contains(name))
                {
                    Log.Warning($"Stored value '{name}' under '{key}' names no {type.Name}; keeping {current}.");
                    continue;
                }

                value = Enum.Parse(type, name);
            }
            else
            {
                continue;
            }

            field.SetValue(target, value);
        }

        return target;
    }

    /// <summary>Writes every marked field to <paramref name="store"/> (not flushed).</summary>
    public static void Save(object source, IKeyValueStore store)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(store);
        foreach (var (field, key) in FieldsOf(source.GetType()))
        {
            var type = field.FieldType;
            var value = field.GetValue(source);
            if (type == typeof(int))
            {
                store.SetInt(key, (int)value!);
            }
            else if (type == typeof(bool))
            {
                store.SetInt(key, (bool)value! ? 1 : 0);
            }
            else if (type == typeof(string))
            {
                store.SetString(key, (string?)value ?? "");
            }
            else if (type.IsEnum)
            {
                store.SetString(key, value!.ToString()!);
            }
        }
    }

    private static (FieldInfo Field, string Key)[] FieldsOf(Type type) => _fields.GetOrAdd(type, static t =>
    {
        var result = new List<(FieldInfo, string)>();
        foreach (var field in t.GetFields(BindingFlags.Instance | BindingFlags.Public).OrderBy(f => f.MetadataToken))
        {
            if (field.GetCustomAttribute<PersistentKeyAttribute>() is not { } mark)
            {
                continue;
            }

            var ft = field.FieldType;
            if (ft == typeof(int) || ft == typeof(bool) || ft == typeof(string) || ft.IsEnum)
            {
                result.Add((field, mark.Key));
            }
            else if (ft != typeof(DateTime) && ft != typeof(DateTimeOffset))
            {
                Log.Warning($"Field {t.Name}.{field.Name} of type {ft.Name} has no stored form and is not saved.");
            }
        }

        return result.ToArray();
    });
}
