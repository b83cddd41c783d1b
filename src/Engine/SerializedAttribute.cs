namespace Engine;

/// <summary>
/// On a field: marks a non-public field as editable state: copies of a template carry it, and level
/// files may set it. Public instance fields are editable state without the mark.
/// On a class or struct: marks a plain record that components hold in their fields (directly or in
/// lists and arrays): copies of a template get their own copy of it, member by member, with the
/// objects and components it refers to remapped into the copy, as a component's own fields are.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Class | AttributeTargets.Struct)]
public sealed class SerializedAttribute : Attribute
{
}
