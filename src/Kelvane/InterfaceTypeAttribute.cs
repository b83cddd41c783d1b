namespace Kelvane;

public sealed partial class Kelvane
{
    /// <summary>Marks an object reference that must implement the interface <see cref="Value"/>.</summary>
    [AttributeUsage(AttributeTargets.Field)]
    public sealed class InterfaceTypeAttribute : Attribute
    {
        public InterfaceTypeAttribute(Type value) => Value = value;

        public Type Value { get; }
    }
}
