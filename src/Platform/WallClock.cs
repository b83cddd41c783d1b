using Engine;
namespace Platform;

/// <summary>
/// The wall clock the SDK layer reads (session gaps, the backend's pause time). The system clock by
/// default; tests install a clock of their own instead of waiting.
/// </summary>
public static class WallClock
{
    /// <summary>The clock in force.</summary>
    public static TimeProvider Provider { get; set; } = TimeProvider.System;

    [StaticReset]
    private static void ResetStatics() => Provider = TimeProvider.System;

    /// <summary>Local wall-clock time.</summary>
    public static DateTime LocalNow => Provider.GetLocalNow().DateTime;

    /// <summary>Whole seconds since 1970-01-01 UTC.</summary>
    public static long UnixSeconds => Provider.GetUtcNow().ToUnixTimeSeconds();
}
