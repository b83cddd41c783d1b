namespace Quennet.Json;

/// <summary>Marks a field that <see cref="QenJSON.Serialize"/> and <see cref="QenJSON.Deserialize"/> carry, under <see cref="Key"/>.</summary>
[AttributeUsage(AttributeTargets.Field, AllowMultiple = false, Inherited = true)]
public sealed class JsonFieldAttribute : Attribute
{
    public JsonFieldAttribute(string key) => Key = key;

    /// <summary>The member name under which the field is stored.</summary>
    public string Key { get; }
}
