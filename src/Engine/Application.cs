namespace Engine;

/// <summary>
/// The app's standing on the desktop: whether its window has the input focus. The window back end
/// reports focus changes at the start of a frame; the headless driver and tests report them through
/// <see cref="SetFocused"/>. A phone's pause and resume map onto the same two states.
/// </summary>
public static class Application
{
    /// <summary>True while the app has the input focus; true at start.</summary>
    public static bool IsFocused { get; private set; } = true;

    /// <summary>Raised on the main thread when the focus is lost (false) or regained (true); never twice in a row with one value.</summary>
    public static event Action<bool>? FocusChanged;

    /// <summary>Reports the focus state; raises <see cref="FocusChanged"/> only when it differs from the last one reported.</summary>
    public static void SetFocused(bool focused)
    {
        if (focused == IsFocused)
        {
            return;
        }

        IsFocused = focused;
        FocusChanged?.Invoke(focused);
    }

    internal static void Reset() => IsFocused = true;
}
