namespace Platform.Notifications;

/// <summary>The phone's local notifications, as the game uses them.</summary>
public interface ILocalNotifications
{
    /// <summary>Makes the service ready; with <paramref name="aCancelPending"/> every pending notification is withdrawn.</summary>
    void Initialize(bool aCancelPending);

    /// <summary>Schedules a notification to fire its delay from now.</summary>
    void Send(LocalNotification aNotification);

    /// <summary>The notifications scheduled and not yet withdrawn, in the order they were sent.</summary>
    IReadOnlyList<ScheduledNotification> Pending { get; }
}
