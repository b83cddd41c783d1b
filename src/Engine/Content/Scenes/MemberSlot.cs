/*
 * Gives name-based write access to the members of a component type. Of reflects over a type once
 * and keeps the resulting map of names to slots in a static cache, so everything that sets the
 * same member of that type shares one slot and its use count. A caller looks up a slot by name,
 * makes a value that fits the slot's Type, and passes it to Set with the instance. Set begins with
 * reflection and changes to a delegate made by Compile once the slot has proved busy.
 */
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

    /// <summary>
    /// Each constructor fills just one of _field and _property, so a null _field means the slot
    /// wraps a property.
    /// </summary>
    private readonly FieldInfo? _field;
    private readonly PropertyInfo? _property;
    private Action<object, object?>? _setter;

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

    /// <summary>Stores a value; a compiled setter replaces reflection once the member has been set a few times.</summary>
    public void Set(object target, object? value)
    {
        if (_setter is not null)
        {
            _setter(target, value);
            return;
        }

        // Calls 1 to 7 go through reflection; the 8th compiles the setter and uses it, and later
        // calls leave at the check above. Compiling costs far more than one reflective write, so
        // rarely set members don't pay for it.
        if (++_uses >= CompileAfter)
        {
            _setter = Compile();
            _setter(target, value);
            return;
        }

        if (_field is not null)
        {
            _field.SetValue(target, value);
        }
        else
        {
            _property!.SetValue(target, value);
        }
    }

    private const int CompileAfter = 8;

    private int _uses;

    /// <summary>
    /// Builds the equivalent of (target, value) =&gt; ((Owner)target).Member = (Type)value. The
    /// cast of a value type is an unboxing, so the value must be boxed as exactly that type: a
    /// boxed int does not pass for a float member.
    /// </summary>
    private Action<object, object?> Compile()
    {
        var target = System.Linq.Expressions.Expression.Parameter(typeof(object), "target");
        var value = System.Linq.Expressions.Expression.Parameter(typeof(object), "value");
        // The declaring type may be a base class of the component; casting to it lets the delegate
        // accept instances of derived types too.
        var owner = (_field?.DeclaringType ?? _property!.DeclaringType)!;
        var typed = System.Linq.Expressions.Expression.Convert(target, owner);
        var member = _field is not null
            ? System.Linq.Expressions.Expression.Field(typed, _field)
            : System.Linq.Expressions.Expression.Property(typed, _property!);
        var assign = System.Linq.Expressions.Expression.Assign(member, System.Linq.Expressions.Expression.Convert(value, Type));
        return System.Linq.Expressions.Expression.Lambda<Action<object, object?>>(assign, target, value).Compile();
    }

    public static IReadOnlyDictionary<string, MemberSlot> Of(Type componentType) => _byType.GetOrAdd(componentType, static t =>
    {
        var map = new Dictionary<string, MemberSlot>(StringComparer.Ordinal);
        foreach (var f in FieldCopier.EditableFields(t))
        {
            map[f.Name] = new MemberSlot(f);
        }

        // Walks from the type itself towards Component and stops before it. Together with the
        // ContainsKey test this order lets a field win over a property of the same name, and a
        // derived property win over the base property it overrides or hides.
        for (var b = t; b is not null && b != typeof(Component) && b != typeof(object); b = b.BaseType)
        {
            foreach (var p in b.GetProperties(BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly))
            {
                // CanWrite is also true for a private setter, hence the separate IsPublic test.
                // Indexers are left out because Set passes no index.
                if (p.CanRead && p.CanWrite && p.SetMethod!.IsPublic && p.GetIndexParameters().Length == 0 && !map.ContainsKey(p.Name))
                {
                    map[p.Name] = new MemberSlot(p);
                }
            }
        }

        return map;
    });
}
