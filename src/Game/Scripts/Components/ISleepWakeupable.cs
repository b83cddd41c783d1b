using Engine;

namespace Game.Scripts.Components;

/// <summary>
/// The wake-up behaviour of a tappable entity: asleep it hangs frozen with its solid shape off; a
/// wake-up request completes one physics step later, unless an overlap refuses it.
/// </summary>
public interface ISleepWakeupable
{
    /// <summary>Raised each time the object has gone to sleep.</summary>
    Action? EventSleep { get; set; }

    /// <summary>Raised each time a wake-up request has completed.</summary>
    Action? EventWakeup { get; set; }

    bool Selected { get; }

    bool IsSleep { get; }

    bool IsWakeupOnStart { get; }

    void Initialize();

    /// <summary>Puts the object to sleep, or wakes it at once when it wakes on start.</summary>
    void Activate();

    void Sleep();

    void HideAllContents();

    /// <summary>Requests a wake-up; it completes at the end of the next physics step.</summary>
    void Wakeup();

    void Select();

    void Unselect();

    /// <summary>The scene object that carries the component.</summary>
    GameObject Owner { get; }

    void SetCollidersToTriggers(bool aActive);

    /// <summary>True from a wake-up request until it completes, and after a removal.</summary>
    bool Lock { get; set; }
}
