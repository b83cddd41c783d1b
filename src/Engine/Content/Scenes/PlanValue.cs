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
    private readonly (FieldInfo Field, PlanValue Value)[] _fields;

    public RecordValue(Type type, (FieldInfo Field, PlanValue Value)[] fields)
    {
        _type = type;
        _fields = fields;
    }

    public override object? Create(BuiltScene built)
    {
        var instance = Activator.CreateInstance(_type)!;
        foreach (var (field, value) in _fields)
        {
            field.SetValue(instance, value.Create(built));
        }

        return instance;
    }
}
