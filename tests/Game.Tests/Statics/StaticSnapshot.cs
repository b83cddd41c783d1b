using System.Collections;
using System.Globalization;
using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Game.Tests.Statics;

/// <summary>
/// The static fields of a set of assemblies, described so that two moments can be compared: values
/// by value, collections by their count, delegates by how many handlers they hold, objects of these
/// assemblies by their own fields (two levels deep), any other object by its type.
/// </summary>
internal sealed class StaticSnapshot
{
    private const int Depth = 2;

    private readonly HashSet<Assembly> _own;

    public StaticSnapshot(IEnumerable<Assembly> aAssemblies)
    {
        _own = aAssemblies.ToHashSet();
        Fields = _own.SelectMany(SafeTypes)
            .Where(t => !t.ContainsGenericParameters && !IsCompilerMade(t))
            .SelectMany(t => t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            .Where(f => !f.IsLiteral)
            .OrderBy(Name, StringComparer.Ordinal)
            .ToList();
    }

    public IReadOnlyList<FieldInfo> Fields { get; }

    /// <summary>"Namespace.Type.field", with an auto-property's backing field named after the property.</summary>
    public static string Name(FieldInfo aField)
    {
        var name = aField.Name;
        if (name.StartsWith('<') && name.IndexOf(">k__BackingField", StringComparison.Ordinal) is > 0 and var end)
        {
            name = name[1..end];
        }

        return aField.DeclaringType!.FullName!.Replace('+', '.') + "." + name;
    }

    /// <summary>Runs every type's static initialiser, so that what the types set up at first use is in place.</summary>
    public void InitialiseTypes()
    {
        foreach (var type in Fields.Select(f => f.DeclaringType!).Distinct())
        {
            RuntimeHelpers.RunClassConstructor(type.TypeHandle);
        }
    }

    public Dictionary<FieldInfo, string> Take() => Fields.ToDictionary(f => f, f => Describe(f.GetValue(null), Depth));

    /// <summary>
    /// Gives every writable field of a simple kind another value: a flag flipped, a number moved, a text
    /// extended, an enumeration stepped, a handler added to an event or callback.
    /// </summary>
    /// <returns>The values the disturbed fields held, to put back with <see cref="Restore"/>.</returns>
    public Dictionary<FieldInfo, object?> Disturb(Func<FieldInfo, bool> aSpare)
    {
        var before = new Dictionary<FieldInfo, object?>();
        foreach (var field in Fields.Where(f => !f.IsInitOnly && !aSpare(f)))
        {
            var value = field.GetValue(null);
            var other = Other(field.FieldType, value);
            if (other is not null)
            {
                before[field] = value;
                field.SetValue(null, other);
            }
        }

        return before;
    }

    /// <summary>Puts back the values <see cref="Disturb"/> changed, where a reset did not.</summary>
    public static void Restore(Dictionary<FieldInfo, object?> aBefore, IEnumerable<FieldInfo> aKept)
    {
        foreach (var field in aKept.Where(aBefore.ContainsKey))
        {
            field.SetValue(null, aBefore[field]);
        }
    }

    private static object? Other(Type aType, object? aValue)
    {
        if (aType == typeof(bool))
        {
            return !(bool)aValue!;
        }

        if (aType == typeof(string))
        {
            return (string?)aValue + "~";
        }

        if (aType.IsEnum)
        {
            var values = Enum.GetValues(aType);
            return values.Length > 1 ? values.GetValue((Array.IndexOf(values, aValue) + 1) % values.Length) : null;
        }

        if (aType == typeof(int) || aType == typeof(long) || aType == typeof(short) || aType == typeof(byte))
        {
            return Convert.ChangeType(Convert.ToInt64(aValue, CultureInfo.InvariantCulture) + 1, aType, CultureInfo.InvariantCulture);
        }

        if (aType == typeof(float) || aType == typeof(double))
        {
            var d = Convert.ToDouble(aValue, CultureInfo.InvariantCulture);
            return Convert.ChangeType(double.IsFinite(d) ? d + 1.5 : 0, aType, CultureInfo.InvariantCulture);
        }

        if (typeof(Delegate).IsAssignableFrom(aType) && aType != typeof(Delegate) && aType != typeof(MulticastDelegate))
        {
            return Delegate.Combine((Delegate?)aValue, Idle(aType));
        }

        return null;
    }

    /// <summary>A handler of a delegate type that does nothing and returns the default.</summary>
    private static Delegate Idle(Type aDelegate)
    {
        var invoke = aDelegate.GetMethod("Invoke")!;
        var parameters = invoke.GetParameters().Select(p => Expression.Parameter(p.ParameterType, p.Name)).ToArray();
        return Expression.Lambda(aDelegate, Expression.Default(invoke.ReturnType), parameters).Compile();
    }

    private string Describe(object? aValue, int aDepth)
    {
        switch (aValue)
        {
            case null:
                return "null";
            case string text:
                return "\"" + text + "\"";
            case Delegate handlers:
                return $"{handlers.GetType().Name} x{handlers.GetInvocationList().Length}";
            case Type type:
                return "typeof " + type.Name;
            case Array array:
                return $"{array.GetType().Name}[{array.Length}]";
            case IFormattable or bool:
                return aValue.GetType().Name + " " + Convert.ToString(aValue, CultureInfo.InvariantCulture);
        }

        var kind = aValue.GetType();
        if (aValue is ICollection collection)
        {
            return $"{kind.Name} #{collection.Count}";
        }

        if (kind.GetProperty("Count", BindingFlags.Public | BindingFlags.Instance) is { PropertyType: var count } property && count == typeof(int) && property.GetIndexParameters().Length == 0 && aValue is IEnumerable)
        {
            return $"{kind.Name} #{property.GetValue(aValue)}";
        }

        if (!_own.Contains(kind.Assembly) || aDepth == 0)
        {
            return kind.Name;
        }

        var inner = kind.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .OrderBy(f => f.Name, StringComparer.Ordinal)
            .Select(f => f.Name + "=" + Describe(f.GetValue(aValue), aDepth - 1));
        return kind.Name + " { " + string.Join(", ", inner) + " }";
    }

    private static bool IsCompilerMade(Type aType) =>
        aType.Name.StartsWith('<') || aType.GetCustomAttribute<CompilerGeneratedAttribute>() is not null;

    private static IEnumerable<Type> SafeTypes(Assembly aAssembly)
    {
        try
        {
            return aAssembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            return e.Types.Where(t => t is not null)!;
        }
    }
}
