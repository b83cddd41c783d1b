using System.Collections;
using System.Reflection;

namespace Engine.Content.Scenes;

/// <summary>A converted value of a plan. Values that hold containers or references make fresh instances per build.</summary>
internal abstract class PlanValue
{
    public abstract object? Create(BuiltScene built);
}

/// <summary>A value that can be shared between builds (numbers, texts, vectors, colours, enums, null).</summary>
internal sealed class ConstantValue : PlanValue
{
    public ConstantValue(object? value) => Value = value;

    public object? Value { get; }

    public override object? Create(BuiltScene built) => Value;
}

/// <summary>A reference to an object, its placement or one of its components.</summary>
internal sealed class ReferenceValue : PlanValue
{
    public ReferenceValue(int target, ReferenceKind kind, int componentSlot)
    {
        Target = target;
        Kind = kind;
        ComponentSlot = componentSlot;
    }

    public int Target { get; }

    public ReferenceKind Kind { get; }

    public int ComponentSlot { get; }

    public override object? Create(BuiltScene built) => Kind switch
    {
        ReferenceKind.Object => built.Objects[Target],
        ReferenceKind.Transform => built.Objects[Target].Transform,
        _ => built.Components[Target][ComponentSlot],
    };
}

internal enum ReferenceKind
{
    Object,
    Transform,
    Component,
}

/// <summary>A <c>List&lt;T&gt;</c> or an array.</summary>
internal sealed class SequenceValue : PlanValue
{
    private readonly Type _type;
    private readonly Type _elementType;
    private readonly PlanValue[] _items;

    public SequenceValue(Type type, Type elementType, PlanValue[] items)
    {
        _type = type;
        _elementType = elementType;
        _items = items;
    }

    public override object? Create(BuiltScene built)
    {
        if (_type.IsArray)
        {
            var array = Array.CreateInstance(_elementType, _items.Length);
            for (var i = 0; i < _items.Length; i++)
            {
                array.SetValue(_items[i].Create(built), i);
            }

            return array;
        }

        var list = (IList)Activator.CreateInstance(_type, _items.Length)!;
        foreach (var item in _items)
        {
            list.Add(item.Create(built));
        }

        return list;
    }
}

/// <summary>A plain class or struct (for instance one item of a tutorial list) with its fields set.</summary>
internal sealed class RecordValue : PlanValue
{
    private readonly Type _type;
    private readonly (RecordMember Member, PlanValue Value)[] _members;

    public RecordValue(Type type, (RecordMember Member, PlanValue Value)[] members)
    {
        _type = type;
        _members = members;
    }

    public override object? Create(BuiltScene built)
    {
        var instance = RecordMember.New(_type);
        foreach (var (member, value) in _members)
        {
            member.Set(instance, value.Create(built));
        }

        return instance;
    }
}

/// <summary>A settable field or property of a plain record type, and how to make one.</summary>
internal sealed class RecordMember
{
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, Dictionary<string, RecordMember>> _byType = new();

    private readonly FieldInfo? _field;
    private readonly PropertyInfo? _property;

    private RecordMember(FieldInfo f)
    {
        _field = f;
        Type = f.FieldType;
    }

    private RecordMember(PropertyInfo p)
    {
        _property = p;
        Type = p.PropertyType;
    }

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

    public static Dictionary<string, RecordMember> Of(Type t) => _byType.GetOrAdd(t, static type =>
    {
        var map = new Dictionary<string, RecordMember>(StringComparer.Ordinal);
        foreach (var f in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
        {
            if (!f.IsInitOnly && (f.IsPublic || f.GetCustomAttribute<SerializedAttribute>() is not null))
            {
                map[f.Name] = new RecordMember(f);
            }
        }

        foreach (var p in type.GetProperties(BindingFlags.Instance | BindingFlags.Public))
        {
            if (p.CanWrite && p.SetMethod!.IsPublic && p.GetIndexParameters().Length == 0 && !map.ContainsKey(p.Name))
            {
                map[p.Name] = new RecordMember(p);
            }
        }

        return map;
    });

    /// <summary>A constructor that can be called without arguments (a parameterless one, or one whose parameters all have defaults).</summary>
    public static ConstructorInfo? Constructor(Type t) =>
        t.GetConstructor(Type.EmptyTypes)
        ?? t.GetConstructors().FirstOrDefault(c => c.GetParameters().All(p => p.HasDefaultValue));

    public static object New(Type t)
    {
        if (t.IsValueType)
        {
            return Activator.CreateInstance(t)!;
        }

        var ctor = Constructor(t)!;
        var parameters = ctor.GetParameters();
        return parameters.Length == 0 ? ctor.Invoke(null) : ctor.Invoke(parameters.Select(p => p.DefaultValue).ToArray());
    }
}
