namespace Platform.Notifications;

/// <summary>A sent notification with the local time at which it fires.</summary>
public sealed record ScheduledNotification(LocalNotification Notification, DateTime FiresAt);
