using System.Collections.Concurrent;
using System.Reflection;

namespace Engine.Content.Scenes;

/// <summary>
/// A settable member of a component type as level files see it: the editable fields (public instance
/// fields and fields marked <see cref="SerializedAttribute"/>) and the public read-write properties
/// declared below <see cref="Component"/> (engine components keep some state in properties).
/// </summary>
internal sealed class MemberSlot
{
    private static readonly ConcurrentDictionary<Type, Dictionary<string, MemberSlot>> _byType = new();

    private readonly FieldInfo? _field;
    private readonly PropertyInfo? _property;

    private MemberSlot(FieldInfo field)
    {
        _field = field;
        Name = field.Name;
        Type = field.FieldType;
    }

    private MemberSlot(PropertyInfo property)
    {
        _property = property;
        Name = property.Name;
        Type = property.PropertyType;
    }

    public string Name { get; }

    public Type Type { get; }

    public void Set(object target, object? value)
    {
        if (_field is not null)
        {
            _field.SetValue(target, value);
        }
        else
        {
            _property!.SetValue(target, value);
        }
    }

    public static IReadOnlyDictionary<string, MemberSlot> Of(Type componentType) => _byType.GetOrAdd(componentType, static t =>
    {
        var map = new Dictionary<string, MemberSlot>(StringComparer.Ordinal);
        foreach (var f in FieldCopier.EditableFields(t))
        {
            map[f.Name] = new MemberSlot(f);
        }

        for (var b = t; b is not null && b != typeof(Component) && b != typeof(object); b = b.BaseType)
        {
            foreach (var p in b.GetProperties(BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly))
            {
                if (p.CanRead && p.CanWrite && p.SetMethod!.IsPublic && p.GetIndexParameters().Length == 0 && !map.ContainsKey(p.Name))
                {
                    map[p.Name] = new MemberSlot(p);
                }
            }
        }

        return map;
    });
}
