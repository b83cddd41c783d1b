using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

/// <summary>
/// Copies the editable fields of a component into a new copy: public instance fields and fields
/// marked <see cref="SerializedAttribute"/>, declared on the component's type or its bases below
/// <see cref="Component"/>. References to objects, transforms and components inside the copied tree
/// are remapped; lists and arrays are copied element by element, and records marked
/// <see cref="SerializedAttribute"/> member by member; other references (materials, meshes, assets)
/// are shared.
/// </summary>
public static class FieldCopier
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> _fields = new();

    /// <summary>The editable fields of a component type, base types first, each in declaration order.</summary>
    public static FieldInfo[] EditableFields(Type type) => _fields.GetOrAdd(type, static t =>
    {
        var chain = new List<Type>();
        for (var b = t; b is not null && b != typeof(Component) && b != typeof(object); b = b.BaseType)
        {
            chain.Insert(0, b);
        }

        var list = new List<FieldInfo>();
        foreach (var b in chain)
        {
            foreach (var f in b.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (f.IsInitOnly || f.GetCustomAttribute<NonSerializedAttribute>() is not null || typeof(Delegate).IsAssignableFrom(f.FieldType))
                {
                    continue;
                }

                if (f.IsPublic || f.GetCustomAttribute<SerializedAttribute>() is not null)
                {
                    list.Add(f);
                }
            }
        }

        return list.ToArray();
    });

    public static void CopyFields(object source, object target, CloneMap map)
    {
        foreach (var f in EditableFields(source.GetType()))
        {
            f.SetValue(target, CopyValue(f.GetValue(source), map));
        }
    }

    public static object? CopyValue(object? value, CloneMap map)
    {
        switch (value)
        {
            case null:
                return null;
            case string:
                return value;
            case GameObject or Transform or Component:
                return map.Remap(value);
            case Array array:
                {
                    var copy = Array.CreateInstance(array.GetType().GetElementType()!, array.Length);
                    for (var i = 0; i < array.Length; i++)
                    {
                        copy.SetValue(CopyValue(array.GetValue(i), map), i);
                    }

                    return copy;
                }

            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                {
                    var copy = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                    foreach (var item in list)
                    {
                        copy.Add(CopyValue(item, map));
                    }

                    return copy;
                }

            default:
                {
                    var type = value.GetType();
                    if (!type.IsDefined(typeof(SerializedAttribute), false))
                    {
                        return value;
                    }

                    var copy = System.Runtime.CompilerServices.RuntimeHelpers.GetUninitializedObject(type);
                    CopyFields(value, copy, map);
                    return copy;
                }
        }
    }
}
