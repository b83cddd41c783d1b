namespace Platform.Watchdog;

/// <summary>The publisher's native hang watchdog: it notices an app that has stopped responding.</summary>
public interface IHangWatchdog
{
    /// <summary>
    /// Starts watching with a timeout in milliseconds; <paramref name="aOnHang"/> is called (on the
    /// watchdog's own thread) for each hang noticed later. True when a hang was already on record at
    /// the start.
    /// </summary>
    bool Initialize(int aTimeoutMs, Action aOnHang);

    /// <summary>Stops watching; a later <see cref="Initialize"/> starts again.</summary>
    void Stop();
}
