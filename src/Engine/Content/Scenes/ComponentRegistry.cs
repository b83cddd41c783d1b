using System.Reflection;

namespace Engine.Content.Scenes;

/// <summary>
/// Turns the component type names written in level files into types. The engine's own components are
/// known from the start; the game adds its assemblies (or single types) once at start-up. A short name
/// (the type's name) resolves when exactly one known type has it; the full name always resolves.
/// </summary>
public sealed class ComponentRegistry
{
    private readonly Dictionary<string, List<Type>> _byShortName = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Type> _byFullName = new(StringComparer.Ordinal);
    private readonly HashSet<Assembly> _assemblies = new();

    /// <summary>Makes a registry that knows the engine's own components.</summary>
    public ComponentRegistry() => AddAssembly(typeof(Component).Assembly);

    /// <summary>Raised by every change; cached level plans compiled against older contents are rebuilt.</summary>
    public int Version { get; private set; }

    /// <summary>
    /// Adds every concrete top-level component type of <paramref name="assembly"/>; adding an assembly twice
    /// does nothing. Nested types are private helpers of their outer class, not level content: they are left
    /// out so that two helpers of the same short name never make a level's component name ambiguous.
    /// </summary>
    public void AddAssembly(Assembly assembly)
    {
        if (!_assemblies.Add(assembly))
        {
            return;
        }

        foreach (var t in SafeTypes(assembly))
        {
            if (IsLoadable(t) && !t.IsNested)
            {
                AddType(t, t.Name);
            }
        }

        Version++;
    }

    /// <summary>Adds one component type, under its own short name and optionally an extra one.</summary>
    public void Add(Type type, string? alias = null)
    {
        if (!IsLoadable(type))
        {
            throw new ArgumentException($"{type.FullName} is not a concrete component type with a parameterless constructor.", nameof(type));
        }

        AddType(type, type.Name);
        if (alias is not null && alias != type.Name)
        {
            AddType(type, alias);
        }

        Version++;
    }

    /// <summary>
    /// Resolves a name written in a level file. On failure <paramref name="problem"/> says why in words
    /// fit for an error message (unknown with close names, or ambiguous with the full names to write).
    /// </summary>
    public bool TryResolve(string name, out Type type, out string problem)
    {
        type = typeof(Component);
        problem = "";
        if (_byShortName.TryGetValue(name, out var list) && !HasDuplicateTypes(list))
        {
            type = list[0];
            return true;
        }

        if (_byFullName.TryGetValue(name, out var full))
        {
            type = full;
            return true;
        }

        if (list is not null)
        {
            problem = $"component type '{name}' is ambiguous: write one of {string.Join(", ", list.Select(t => t.FullName).Distinct())}";
            return false;
        }

        problem = $"unknown component '{name}'{NameHints.Suffix(name, _byShortName.Keys)}";
        return false;
    }

    private static bool HasDuplicateTypes(List<Type> list)
    {
        for (var i = 1; i < list.Count; i++)
        {
            if (list[i] != list[0])
            {
                return true;
            }
        }

        return false;
    }

    private void AddType(Type t, string shortName)
    {
        if (!_byShortName.TryGetValue(shortName, out var list))
        {
            list = new List<Type>(1);
            _byShortName[shortName] = list;
        }

        if (!list.Contains(t))
        {
            list.Add(t);
        }

        if (t.FullName is { } fn)
        {
            _byFullName[fn] = t;
        }
    }

    private static bool IsLoadable(Type t) =>
        typeof(Component).IsAssignableFrom(t) && t is { IsAbstract: false, IsGenericTypeDefinition: false }
        && t.GetConstructor(Type.EmptyTypes) is not null;

    private static IEnumerable<Type> SafeTypes(Assembly a)
    {
        try
        {
            return a.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            return e.Types.Where(t => t is not null)!;
        }
    }
}
