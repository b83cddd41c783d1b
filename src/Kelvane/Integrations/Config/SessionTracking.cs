namespace Kelvane.Integrations.Config;

/// <summary>When a return to the app counts as a new game session.</summary>
public sealed class SessionTracking
{
    /// <summary>Seconds in the background after which a return starts a new session.</summary>
    public int minimalGapBetweenSessions = 120;
}
