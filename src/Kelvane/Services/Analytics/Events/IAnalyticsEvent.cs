using Kelvane.Services.Analytics.Handlers;

namespace Kelvane.Services.Analytics.Events;

/// <summary>Marker of every analytics event record.</summary>
public interface IAnalyticsEvent
{
    /// <summary>Lets a caller add parameters to the Firebase event a handler builds.</summary>
    public interface IExtender
    {
        FirebaseEventBuilder Extend(FirebaseEventBuilder aBuilder);
    }
}
