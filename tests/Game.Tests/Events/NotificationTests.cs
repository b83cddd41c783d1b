/*
 * Checks that losing the focus schedules the local reminders and regaining it withdraws them, both
 * in the pending list and in the file NotificationSchedule writes. The constructor moves the data
 * folder to a temporary directory and replaces the static notification service; Dispose undoes the
 * latter and deletes the directory.
 */
using System.Text.Json;
using Engine.Hosting;
using Engine.IO;
using Engine.Storage;
using Game.Scripts.Events;
using Game.Scripts.Models;
using Pindle.Tests;
using Platform.Notifications;
using Xunit;

namespace Game.Tests.Events;

public sealed class NotificationTests : EngineTest
{
    private readonly string _data = Directory.CreateTempSubdirectory("pindle-notifications-").FullName;
    /// <summary>
    /// Field initializers run before the constructor body, so this still holds the service from
    /// before the replacement.
    /// </summary>
    private readonly ILocalNotifications _savedService = LocalNotifications.Current;

    public NotificationTests()
    {
        DataFolder.Override(_data);
        Prefs.Use(new MemoryKeyValueStore());
        LocalNotifications.Current = new NotificationSchedule();
    }

    public override void Dispose()
    {
        // The service is static and would otherwise carry this test's schedule into later tests.
        LocalNotifications.Current = _savedService;

        Directory.Delete(_data, true);
        base.Dispose();
    }

    /// <summary>
    /// The short reminder belongs to the first two sessions; from the third case on, the long one
    /// stands alone.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { "short_notify", "long_notify" })]
    [InlineData(2, new[] { "short_notify", "long_notify" })]
    [InlineData(3, new[] { "long_notify" })]
    public void Leaving_schedules_the_reminders_of_the_session_and_coming_back_withdraws_them(int aSessions, string[] aScheduled)
    {
        var save = SaveBoxLoader.Load();
        save.sessionsCount = aSessions;
        SaveBoxLoader.Write(save);
        var controller = Make("NotificationController").AddComponent<NotificationController>();
        controller.Initialize();

        HeadlessDriver.SetFocus(false);

        Assert.Equal(aScheduled, LocalNotifications.Current.Pending.Select(p => p.Notification.Data));
        var file = JsonDocument.Parse(File.ReadAllText(NotificationSchedule.Path)).RootElement;
        Assert.Equal(aScheduled, file.EnumerateArray().Select(e => e.GetProperty("data").GetString()));
        // Whole hours by integer division: 86400 s gives 24 and 518400 s gives 144.
        var hours = file.EnumerateArray().ToDictionary(e => e.GetProperty("data").GetString()!, e => e.GetProperty("delay_seconds").GetInt64() / 3600);
        Assert.Equal(24, hours["long_notify"]);
        if (aSessions <= 2)
        {
            Assert.Equal(144, hours["short_notify"]);
        }

        HeadlessDriver.SetFocus(true);

        Assert.Empty(LocalNotifications.Current.Pending);
        // Withdrawing leaves the file in place with an empty array.
        Assert.Equal(0, JsonDocument.Parse(File.ReadAllText(NotificationSchedule.Path)).RootElement.GetArrayLength());
    }
}
