using System.Text.Json;
using Engine.Diagnostics;
using Engine.IO;

namespace Platform.Notifications;

/// <summary>
/// The desktop stand-in of local notifications: the pending notifications are kept in
/// <see cref="FileName"/> in the data folder (a JSON array, rewritten whole on every change), so a
/// person or a test can read what the phone would show and when. Nothing is ever displayed. A failed
/// write is logged and the schedule goes on in memory.
/// </summary>
public sealed class NotificationSchedule : ILocalNotifications
{
    public const string FileName = "notifications.json";

    /// <summary>Most notifications kept; the oldest go first beyond it.</summary>
    public const int MaxPending = 64;

    private readonly List<ScheduledNotification> _pending = new();
    private bool _failing;

    /// <summary>The schedule file's full path in the data folder in force.</summary>
    public static string Path => DataFolder.File(FileName);

    public IReadOnlyList<ScheduledNotification> Pending => _pending;

    public void Initialize(bool aCancelPending)
    {
        if (aCancelPending)
        {
            _pending.Clear();
            Save();
        }
    }

    public void Send(LocalNotification aNotification)
    {
        if (_pending.Count >= MaxPending)
        {
            _pending.RemoveAt(0);
        }

        _pending.Add(new ScheduledNotification(aNotification, WallClock.LocalNow + aNotification.Delay));
        Save();
    }

    private void Save()
    {
        try
        {
            var buffer = new MemoryStream();
            using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
            {
                json.WriteStartArray();
                foreach (var (n, firesAt) in _pending)
                {
                    json.WriteStartObject();
                    json.WriteString("title", n.Title);
                    json.WriteString("text", n.Text);
                    json.WriteNumber("delay_seconds", (long)n.Delay.TotalSeconds);
                    json.WriteString("fires_at", firesAt.ToString("s", System.Globalization.CultureInfo.InvariantCulture));
                    json.WriteString("small_icon", n.SmallIcon);
                    json.WriteString("large_icon", n.LargeIcon);
                    json.WriteString("data", n.Data);
                    json.WriteEndObject();
                }

                json.WriteEndArray();
            }

            AtomicFile.WriteAllBytes(Path, buffer.ToArray());
            _failing = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!_failing)
            {
                _failing = true;
                Log.Warning("Could not write the notification schedule " + FileName + " (" + e.Message + "); it is kept in memory.");
            }
        }
    }
}
