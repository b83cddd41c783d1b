using System.Globalization;
using Engine;
using Platform.Firebase;
using Platform.Watchdog;

namespace Kelvane.Services.ANR_Watchdog;

/// <summary>
/// Starts the hang watchdog with the configured timeout (milliseconds) and reports every hang it
/// notices as "ANR Detected". Started at most once per run, after start-up, when the configuration
/// enables it.
/// </summary>
public static class AnrWatchdog
{
    private static bool _started;

    /// <summary>True once the watchdog has been started in this run.</summary>
    public static bool Started => _started;

    /// <summary>Starts the watchdog; any failure is reported as "ANR Watchdog initialization failure".</summary>
    public static void Initialize(int timeout)
    {
        if (_started)
        {
            return;
        }

        try
        {
            var hangOnRecord = HangWatchdog.Backend.Initialize(timeout, ReportHang);
            _started = true;
            Kelvane.Log(string.Format(CultureInfo.InvariantCulture, "ANR Watchdog initialized with timeout [{0}]", timeout));
            Crashlytics.SetCustomKey("ANR Watchdog", Time.RealTime.ToString("f1", CultureInfo.InvariantCulture));
            if (hangOnRecord)
            {
                ReportHang();
            }
        }
        catch (Exception e)
        {
            Kelvane.LogError("ANR Watchdog initialization failure", e);
        }
    }

    /// <summary>Stops the watchdog (the end of the run); a later start may begin again.</summary>
    [StaticReset]
    public static void Stop()
    {
        if (_started)
        {
            _started = false;
            HangWatchdog.Backend.Stop();
        }
    }

    /// <summary>Runs on the watchdog's thread while the frame loop stands still; the log and analytics are safe to call from there.</summary>
    private static void ReportHang() => Kelvane.LogError("ANR Detected", new ApplicationException("ANR"));
}
