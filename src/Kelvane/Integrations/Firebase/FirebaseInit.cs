using Engine;
using Kelvane.Services.Analytics.Handlers;
using Platform.Firebase;

namespace Kelvane.Integrations.Firebase;

/// <summary>
/// The Firebase bootstrap, attached to the SDK root at start-up. When first enabled it asks Firebase
/// to check its dependencies; the answer may arrive on a worker thread (at once, inline, when the
/// check has already completed). Available: the default app is
/// touched, debug devices get the Crashlytics key "Environment" = "Debug", Firebase events may flow
/// (<see cref="FirebaseEventBuilder.FirebaseReady"/>), and <see cref="InitTime"/> holds the seconds
/// since app start. Anything else is reported as an error; Firebase events then stay held back.
/// </summary>
public sealed class FirebaseInit : Component
{
    private static double _initTime;
    private bool _started;

    [StaticReset]
    private static void ResetStatics() => Interlocked.Exchange(ref _initTime, 0);

    /// <summary>Seconds from app start (real time) to Firebase being ready; 0 before.</summary>
    public static float InitTime => (float)Interlocked.CompareExchange(ref _initTime, 0, 0);

    protected override void OnEnable()
    {
        if (_started)
        {
            return;
        }

        _started = true;
        FirebaseApp.CheckAndFixDependenciesAsync().ContinueWith(OnDependenciesChecked, CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }

    private static void OnDependenciesChecked(Task<DependencyStatus> aCheck)
    {
        if (aCheck.IsFaulted || aCheck.IsCanceled)
        {
            var error = aCheck.Exception?.GetBaseException();
            Kelvane.LogError("Could not resolve all Firebase dependencies: " + (error?.Message ?? "cancelled"), error);
            return;
        }

        var status = aCheck.Result;
        if (status != DependencyStatus.Available)
        {
            var message = string.Format("Could not resolve all Firebase dependencies: {0}", status);
            Kelvane.LogError(message, new ApplicationException(message));
            return;
        }

        FirebaseApp.TouchDefaultInstance();
        if (Kelvane.IsDebugDevice())
        {
            Crashlytics.SetCustomKey("Environment", "Debug");
        }

        FirebaseEventBuilder.FirebaseReady = true;
        Interlocked.Exchange(ref _initTime, Time.RealTime);
        Kelvane.Log("Firebase ready");
    }
}
