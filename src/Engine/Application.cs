using Engine.Audio;

namespace Engine;

/// <summary>
/// Whether the application is in the player's hands. A window that loses its focus or is minimised
/// (an app sent to the background on a phone) is unfocused: the frame loop stops advancing (clocks,
/// input, physics, hooks, routines and tweens all wait) and the sounds pause; regaining the focus
/// resumes both where they were. The window back end and the headless driver report the focus.
/// </summary>
public static class Application
{
    static Application() => EngineLoop.ResetHooks += Reset;

    /// <summary>True while the application has the focus; true at start.</summary>
    public static bool IsFocused { get; private set; } = true;

    /// <summary>
    /// Raised on every change of focus with the new state (true: regained), after the sounds were
    /// paused or resumed. Subscribers remove themselves when they are destroyed.
    /// </summary>
    public static event Action<bool>? FocusChanged;

    /// <summary>Reports the focus; a report equal to the current state changes nothing.</summary>
    public static void SetFocused(bool aFocused)
    {
        if (aFocused == IsFocused)
        {
            return;
        }

        IsFocused = aFocused;
        AudioSource.Backend.SetPaused(!aFocused);
        FocusChanged?.Invoke(aFocused);
    }

    private static void Reset()
    {
        IsFocused = true;
        FocusChanged = null;
    }
}
