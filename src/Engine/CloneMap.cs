namespace Engine;

/// <summary>Pairs every object, transform and component of a copied tree with its copy.</summary>
public sealed class CloneMap
{
    private readonly Dictionary<object, object> _map = new(ReferenceEqualityComparer.Instance);

    internal void Add(object original, object copy) => _map[original] = copy;

    /// <summary>The copy of <paramref name="original"/>, or none when it lies outside the copied tree.</summary>
    public object? Get(object original) => _map.TryGetValue(original, out var c) ? c : null;

    /// <summary>The copy when <paramref name="value"/> lies inside the copied tree; otherwise the value itself.</summary>
    public T Remap<T>(T value) where T : class => value is not null && _map.TryGetValue(value, out var c) ? (T)c : value!;
}
