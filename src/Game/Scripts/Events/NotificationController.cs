using Engine;
using Game.Scripts.Models;
using Platform.Notifications;
using Quennet.Utils;

namespace Game.Scripts.Events;

/// <summary>
/// The reminder notifications: when the player leaves the game (the window loses its focus or closes)
/// a reminder is scheduled for 24 hours later, and in the first two sessions also one for 6 days
/// later; when the player comes back every pending reminder is withdrawn.
/// </summary>
public sealed class NotificationController : Component, IGameController
{
    /// <summary>Custom data of the 6-day reminder.</summary>
    public static readonly string SHORT_NOTIFY = "short_notify";

    /// <summary>Custom data of the 24-hour reminder.</summary>
    public static readonly string LONG_NOTIFY = "long_notify";

    /// <summary>The 6-day reminder is sent while the saved session count is at most this.</summary>
    public const int ShortNotifyLastSession = 2;

    public static readonly LocalNotification ShortNotification = new(
        "🤔 Can You Pass All Levels?? 🤔", "🧠🧠🧠 Only 1% Can Do It! 😍🔴😍", TimeSpan.FromHours(144), "icon_1", "icon_0", SHORT_NOTIFY);

    public static readonly LocalNotification LongNotification = new(
        "⏰ What Time Is It? ⏰", "✏️✏️✏️ 'Pindle' Time! 😍🔴😍", TimeSpan.FromHours(24), "icon_1", "icon_0", LONG_NOTIFY);

    private const string Sender = "[NotificationController]";

    /// <summary>Writes the controller's diagnostic lines (editor switch).</summary>
    public bool debugLog;

    private bool _isInitialized;
    private bool _watchingFocus;

    public bool IsInitialized => _isInitialized;

    /// <summary>Marks the first session's launch date and withdraws what is pending, once.</summary>
    public void Initialize()
    {
        if (!_watchingFocus)
        {
            Application.FocusChanged += OnApplicationFocus;
            _watchingFocus = true;
        }

        Diagnostic("Initialize: _isInitialized = " + _isInitialized);
        if (_isInitialized)
        {
            return;
        }

        var save = SaveBoxLoader.Load();
        if (save.sessionsCount == 1)
        {
            save.firstLaunchDate = DateTime.Now;
        }

        SaveBoxLoader.Write(save);
        _isInitialized = true;
        WithdrawPending();
    }

    public void Activate()
    {
    }

    public void Deactivate()
    {
    }

    /// <summary>The focus changed: back in the game, pending reminders are withdrawn; leaving it, they are scheduled.</summary>
    public void OnApplicationFocus(bool aFocused)
    {
        Diagnostic("OnApplicationFocus: " + aFocused);
        Initialize();
        if (aFocused)
        {
            WithdrawPending();
            return;
        }

        Diagnostic("Set notifications schedule");
        try
        {
            if (SaveBoxLoader.Load().sessionsCount <= ShortNotifyLastSession)
            {
                LocalNotifications.Current.Send(ShortNotification);
                Diagnostic("push1: DONE!");
            }

            LocalNotifications.Current.Send(LongNotification);
            Diagnostic(" Notification SETED!");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            A.Error(" Notification ERROR! 1", Sender);
        }
    }

    protected override void OnDestroy()
    {
        if (_watchingFocus)
        {
            Application.FocusChanged -= OnApplicationFocus;
            _watchingFocus = false;
        }
    }

    /// <summary>Initialises the notification service with every pending notification withdrawn.</summary>
    private static void WithdrawPending()
    {
        try
        {
            LocalNotifications.Current.Initialize(true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            A.Error(" Notification ERROR! 2", Sender);
        }
    }

    private void Diagnostic(string aMessage)
    {
        if (debugLog)
        {
            A.Log(aMessage, Sender);
        }
    }
}
