namespace Kelvane;

public sealed partial class Kelvane
{
    /// <summary>Local wall-clock seconds at which the app lost focus; 0 while it is in the foreground.</summary>
    private long _pausedOnTime;

    /// <summary>
    /// A return to the app after at least the configuration's minimal gap between sessions (120 s by
    /// default) in the background is a new game session: the next serial number is given out and a
    /// game start tracked. A return before start-up has ended only clears the pause time.
    /// </summary>
    private void OnFocusChanged(bool aFocused)
    {
        if (!aFocused)
        {
            _pausedOnTime = Now();
            return;
        }

        if (Initialized && _pausedOnTime > 0 && Now() - _pausedOnTime >= Data.SessionTracking.minimalGapBetweenSessions)
        {
            TrackGameStart(_dataService!.GenerateNextSessionSerialNumber());
        }

        _pausedOnTime = 0;
    }
}
