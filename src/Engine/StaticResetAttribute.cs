namespace Engine;

/// <summary>
/// Marks a parameterless static method that puts its type's static state back to how a fresh process
/// starts. <see cref="StaticResets"/> finds every such method and <see cref="EngineLoop.ResetAll"/>
/// runs them all.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = false, Inherited = false)]
public sealed class StaticResetAttribute : Attribute
{
}
