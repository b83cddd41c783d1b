namespace Kelvane.Integrations.Config;

/// <summary>The hang watchdog switch and the timeout handed to it.</summary>
public sealed class AnrWatchdogConfig
{
    public bool enabled;
    public int timeout = 9999;
}
