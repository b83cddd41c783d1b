using Engine.Audio;

namespace Engine;

/// <summary>
/// The app's standing on the desktop: whether its window has the input focus. A window that loses
/// its focus or is minimised (an app sent to the background on a phone) is unfocused: the frame loop
/// stops advancing (clocks, input, physics, hooks, routines and tweens all wait) and the sounds pause;
/// regaining the focus resumes both where they were. The window back end reports focus changes at the
/// start of a frame; the headless driver and tests report them through <see cref="SetFocused"/>.
/// </summary>
public static class Application
{
    private static int _covers;

    /// <summary>True while the app has the input focus; true at start.</summary>
    public static bool IsFocused { get; private set; } = true;

    /// <summary>
    /// True while a window of the platform covers the app (a full-screen advertisement or a consent
    /// form, as another screen over the app on a phone): game time stands still (no physics steps, no
    /// game-time waits, no scaled tweens) while real time, the UI and input go on, so that the covering
    /// window itself works. The time scale is left as it is.
    /// </summary>
    public static bool IsCovered => _covers > 0;

    /// <summary>A covering window opens; each <see cref="Cover"/> is ended by one <see cref="Uncover"/>.</summary>
    public static void Cover() => _covers++;

    /// <summary>A covering window has closed.</summary>
    public static void Uncover() => _covers = Math.Max(0, _covers - 1);

    /// <summary>
    /// Raised on the main thread when the focus is lost (false) or regained (true), after the sounds were
    /// paused or resumed; never twice in a row with one value. Subscribers remove themselves when destroyed.
    /// </summary>
    public static event Action<bool>? FocusChanged;

    /// <summary>Reports the focus state; raises <see cref="FocusChanged"/> only when it differs from the last one reported.</summary>
    public static void SetFocused(bool focused)
    {
        if (focused == IsFocused)
        {
            return;
        }

        IsFocused = focused;
        AudioSource.Backend.SetPaused(!focused);
        FocusChanged?.Invoke(focused);
    }

    /// <summary>True once something asked the app to end (the window host and the headless loop stop at the end of the frame).</summary>
    public static bool QuitRequested { get; private set; }

    /// <summary>Asks the app to end after the current frame, as closing its window does.</summary>
    public static void Quit() => QuitRequested = true;

    internal static void Reset()
    {
        IsFocused = true;
        _covers = 0;
        QuitRequested = false;
        FocusChanged = null;
    }
}
