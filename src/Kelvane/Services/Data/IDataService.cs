using Kelvane.Integrations.Config;

namespace Kelvane.Services.Data;

/// <summary>
/// The one read access to the configuration record, plus facts about this install and run. The
/// configuration properties return the record in force, never a copy: read them at the moment of use.
/// </summary>
public interface IDataService
{
    /// <summary>The configuration version in force at the very first start.</summary>
    string InitialConfigVersion { get; }

    /// <summary>The configuration version in force at this start.</summary>
    string CurrentConfigVersion { get; }

    /// <summary>The current game session's serial number, 1 at the first start.</summary>
    int SessionSerialNumber { get; }

    /// <summary>True on the very first start of the game on this install.</summary>
    bool IsFirstGameStart { get; }

    AdConfig AdConfig { get; }

    KelvaneConfig GameConfig { get; }

    CpaEvent[] CpaEvents { get; }

    SessionTracking SessionTracking { get; }

    AnrWatchdogConfig AnrWatchdogConfig { get; }

    CmpConfig CmpConfig { get; }
}
