namespace Game.Scripts.Components;

/// <summary>The removal of an awake level object by a second tap; removal is final.</summary>
public interface IRemoveable
{
    bool IsRemoved { get; }

    void Initialize();

    void Activate();

    void Remove();
}
