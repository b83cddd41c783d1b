namespace Kelvane.Services.Analytics.Handlers;

/// <summary>Serves one event record type; the backends it serves are the typed handler interfaces it also implements.</summary>
public interface IAnalyticsEventHandler
{
    /// <summary>The event record type this handler serves.</summary>
    Type EventType { get; }
}
