namespace Engine;

public abstract partial class Component
{
    /// <summary>Engine components hook into their subsystems here, right after being added to an object.</summary>
    private protected virtual void OnAttached()
    {
    }

    /// <summary>Engine components leave their subsystems here, after <see cref="OnDestroy"/>.</summary>
    private protected virtual void OnDestroyed()
    {
    }

    internal void OnAttachedInternal() => OnAttached();

    internal void OnDestroyedInternal() => OnDestroyed();
}
