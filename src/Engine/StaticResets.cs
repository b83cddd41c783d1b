using System.Reflection;

namespace Engine;

/// <summary>
/// The one registry of resets of static state. A type that keeps state in static fields (events,
/// flags, caches of run state, test doubles) registers by having one parameterless static method marked
/// <see cref="StaticResetAttribute"/> that sets every such field back to its start value:
/// <code>
/// [StaticReset]
/// private static void ResetStatics() => EventSomething = null;
/// </code>
/// Nothing else is needed: the methods are found by reflection in the engine and in every loaded
/// assembly that references it (an assembly not loaded yet has no state to reset), the engine's first,
/// then the others by name, each in the order of its type names. A test reflects over the game's
/// assemblies and fails when a static keeps a value across <see cref="EngineLoop.ResetAll"/>.
/// </summary>
public static class StaticResets
{
    private static readonly Dictionary<Assembly, Action[]> _byAssembly = new();
    private static readonly string _engineName = typeof(StaticResets).Assembly.GetName().Name!;

    /// <summary>Runs every registered reset.</summary>
    public static void RunAll()
    {
        foreach (var reset in ResetsOf(typeof(StaticResets).Assembly))
        {
            reset();
        }

        var others = AppDomain.CurrentDomain.GetAssemblies()
            .Where(a => !a.IsDynamic && a != typeof(StaticResets).Assembly && ReferencesEngine(a))
            .OrderBy(a => a.GetName().Name, StringComparer.Ordinal);
        foreach (var assembly in others)
        {
            foreach (var reset in ResetsOf(assembly))
            {
                reset();
            }
        }
    }

    /// <summary>The resets of one assembly, in the order of their types' full names (found once).</summary>
    public static IReadOnlyList<Action> ResetsOf(Assembly assembly)
    {
        lock (_byAssembly)
        {
            if (!_byAssembly.TryGetValue(assembly, out var resets))
            {
                resets = Find(assembly);
                _byAssembly[assembly] = resets;
            }

            return resets;
        }
    }

    private static bool ReferencesEngine(Assembly assembly) =>
        assembly.GetReferencedAssemblies().Any(n => n.Name == _engineName);

    private static Action[] Find(Assembly assembly)
    {
        Type[] types;
        try
        {
            types = assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            types = e.Types.Where(t => t is not null).ToArray()!;
        }

        var found = new List<Action>();
        foreach (var type in types.Where(t => !t.ContainsGenericParameters).OrderBy(t => t.FullName, StringComparer.Ordinal))
        {
            foreach (var method in type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (method.GetCustomAttribute<StaticResetAttribute>() is null)
                {
                    continue;
                }

                if (method.GetParameters().Length != 0 || method.ReturnType != typeof(void))
                {
                    throw new InvalidOperationException($"{type.FullName}.{method.Name}: a [StaticReset] method takes nothing and returns nothing.");
                }

                found.Add(method.CreateDelegate<Action>());
            }
        }

        return found.ToArray();
    }
}
