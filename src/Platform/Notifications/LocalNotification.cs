namespace Platform.Notifications;

/// <summary>One local notification: what it says, how long after being sent it fires, its two icons and its custom data.</summary>
public sealed record LocalNotification(string Title, string Text, TimeSpan Delay, string SmallIcon, string LargeIcon, string Data);
