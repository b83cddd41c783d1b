using Platform;

namespace Kelvane.Integrations.Vantoro;

public sealed partial class Vantoro
{
    /// <summary>Seconds in the background after which a return restarts the plugin and counts as a new app start.</summary>
    public const long AppStartGapSeconds = 120;

    private void OnFocusChanged(bool aFocused)
    {
        var now = WallClock.UnixSeconds;
        if (!aFocused)
        {
            timePause = now;
            return;
        }

        if (timePause > 0 && now - timePause >= AppStartGapSeconds)
        {
            InitPlugin();
            SendEvent("app_start");
        }
    }
}
