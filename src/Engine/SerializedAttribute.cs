namespace Engine;

/// <summary>
/// Marks a non-public field as editable state: copies of a template carry it, and level files may set it.
/// Public instance fields are editable state without the mark.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SerializedAttribute : Attribute
{
}
