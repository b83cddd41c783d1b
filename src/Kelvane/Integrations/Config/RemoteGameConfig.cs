namespace Kelvane.Integrations.Config;

/// <summary>The whole configuration record: the game's section and the SDK's sections.</summary>
public sealed class RemoteGameConfig : KelvaneConfig
{
    public AdConfig adConfig = new();
    public CpaEvent[] cpaEvents = [];
    public SessionTracking sessionTracking = new();
    public AnrWatchdogConfig anrWatchdog = new();
    public CmpConfig cmp = new();
}
