using Engine.Storage;
using Kelvane.Integrations.Config;
using Kelvane.Integrations.Vantoro;

namespace Kelvane.Services.Data;

/// <summary>
/// The data service. Built once per run after the configuration is final; it settles the first-start
/// flag, the configuration versions and the session serial number, saving the store after each write
/// so a crash later in the run keeps them.
/// </summary>
public sealed class DataService : IDataService
{
    public DataService()
    {
        var current = VantoroRemoteConfig.version;
        IsFirstGameStart = !Prefs.HasKey(DataKeys.InitialVersion);
        if (IsFirstGameStart)
        {
            Prefs.SetString(DataKeys.InitialVersion, current);
            Prefs.Flush();
            InitialConfigVersion = current;
        }
        else
        {
            InitialConfigVersion = Prefs.GetString(DataKeys.InitialVersion);
        }

        CurrentConfigVersion = current;
        SessionSerialNumber = NextSessionSerialNumber();
    }

    public string InitialConfigVersion { get; }

    public string CurrentConfigVersion { get; }

    public int SessionSerialNumber { get; private set; }

    public bool IsFirstGameStart { get; }

    public AdConfig AdConfig => VantoroRemoteConfig.remoteConfig.adConfig;

    public KelvaneConfig GameConfig => VantoroRemoteConfig.remoteConfig;

    public CpaEvent[] CpaEvents => VantoroRemoteConfig.remoteConfig.cpaEvents;

    public SessionTracking SessionTracking => VantoroRemoteConfig.remoteConfig.sessionTracking;

    public AnrWatchdogConfig AnrWatchdogConfig => VantoroRemoteConfig.remoteConfig.anrWatchdog;

    public CmpConfig CmpConfig => VantoroRemoteConfig.remoteConfig.cmp;

    /// <summary>Gives out the next session serial number (after a long stay in the background) and makes it the current one.</summary>
    public int GenerateNextSessionSerialNumber()
    {
        SessionSerialNumber = NextSessionSerialNumber();
        return SessionSerialNumber;
    }

    private static int NextSessionSerialNumber()
    {
        var last = Prefs.GetInt(DataKeys.SessionNumber);
        var next = last == int.MaxValue ? int.MaxValue : last + 1;
        Prefs.SetInt(DataKeys.SessionNumber, next);
        Prefs.Flush();
        return next;
    }
}
