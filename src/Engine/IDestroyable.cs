namespace Engine;

/// <summary>Something that can be destroyed; tweens and routines stop when their target is.</summary>
public interface IDestroyable
{
    bool IsDestroyed { get; }
}
