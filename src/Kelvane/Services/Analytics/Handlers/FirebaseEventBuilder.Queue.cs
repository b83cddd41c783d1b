using Engine;
using Platform.Firebase;

namespace Kelvane.Services.Analytics.Handlers;

public sealed partial class FirebaseEventBuilder
{
    private static readonly List<FirebaseEvent> _queue = new();
    private static volatile bool _firebaseReady;

    [StaticReset]
    private static void ResetStatics() => ResetQueue();

    /// <summary>
    /// Set by the Firebase bootstrap once Firebase is usable; only ever set from false to true. Until
    /// then every event waits in the queue.
    /// </summary>
    public static bool FirebaseReady
    {
        get => _firebaseReady;
        set => _firebaseReady = value;
    }

    /// <summary>The events logged before Firebase was ready, oldest first (a copy).</summary>
    public static IReadOnlyList<FirebaseEvent> Queue
    {
        get
        {
            lock (_queue)
            {
                return _queue.ToArray();
            }
        }
    }

    /// <summary>
    /// Sends the event, first releasing every held-back event in order, when Firebase is ready;
    /// otherwise holds it back with its parameters as they are now.
    /// </summary>
    public void LogEvent()
    {
        var parameters = _parameters.ToArray();
        lock (_queue)
        {
            if (!_firebaseReady)
            {
                _queue.Add(new FirebaseEvent(eventName, parameters));
                return;
            }

            if (_queue.Count > 0)
            {
                var held = _queue.ToArray();
                _queue.Clear();
                foreach (var e in held)
                {
                    FirebaseAnalytics.LogEvent(e.Name, e.Parameters);
                }
            }

            FirebaseAnalytics.LogEvent(eventName, parameters);
        }
    }

    /// <summary>A fresh run: Firebase not ready, nothing held back.</summary>
    internal static void ResetQueue()
    {
        lock (_queue)
        {
            _queue.Clear();
            _firebaseReady = false;
        }
    }
}
