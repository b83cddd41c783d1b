namespace Platform.Notifications;

/// <summary>The local-notification service in use: the schedule file unless a test installs its own.</summary>
public static class LocalNotifications
{
    public static ILocalNotifications Current { get; set; } = new NotificationSchedule();
}
