namespace Kelvane.Services.Analytics.Events;

/// <summary>Firebase Remote Config has fetched its values.</summary>
public sealed class FirebaseInitEvent(float aTimeSinceStart, float aRemoteConfigSyncTime) : IAnalyticsEvent
{
    /// <summary>Seconds from app start to Firebase being ready.</summary>
    public float TimeSinceStart { get; } = aTimeSinceStart;

    /// <summary>Seconds from app start to the end of the fetch.</summary>
    public float RemoteConfigSyncTime { get; } = aRemoteConfigSyncTime;
}
