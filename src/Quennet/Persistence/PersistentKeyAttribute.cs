namespace Quennet.Persistence;

/// <summary>Marks a public field that <see cref="PersistentFields"/> stores in the key-value store under <see cref="Key"/>.</summary>
[AttributeUsage(AttributeTargets.Field, AllowMultiple = false, Inherited = true)]
public sealed class PersistentKeyAttribute : Attribute
{
    public PersistentKeyAttribute(string key) => Key = key;

    /// <summary>The store key of the field.</summary>
    public string Key { get; }
}
